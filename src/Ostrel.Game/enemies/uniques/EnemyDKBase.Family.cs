using Ostrel.Game.Content;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Enemies;

// What every unique kind shares, read from its kind row: the blow's collider "Coll_Weapon" switched by its
// clips' events, every hit descriptor of its weapon objects naming it as the attacker, the kind's sounds at an
// attack start, at the two hit reactions and at death, the push of its body away from the hero at death and
// the relic routine from floor counter 7 on. A kind class adds only its special attacks.
public abstract partial class EnemyDKBase
{
    /// <summary>The child of the glow on the ground under a unique; it goes out at death.</summary>
    public const string AuraName = "Aura";

    /// <summary>Seconds the body lies before it dissolves.</summary>
    public const float DissolveWait = 5f;

    /// <summary>The first floor counter whose uniques may drop their relic.</summary>
    public const int RelicFromCounter = 7;

    // The hit descriptors of the weapon objects, found once at the set-up.
    private readonly List<EnemyWeaponInfo> weaponInfos = new();

    /// <summary>The relic kind the unique may drop.</summary>
    public eItemRelicPropertyType RelicKind => (eItemRelicPropertyType)Kind.RelicKind;

    // The kind's part of the set-up: the blow's collider, the attacker on every weapon, the five-second corpse.
    private void SetUpKind()
    {
        Coll_Weapon = Kind.HasCollider(WeaponName) ? Transform.Find(WeaponName)?.GameObject : null;
        if (Kind.HasCollider(WeaponName) && Coll_Weapon == null)
            LogOnce.Warn("monsters", Kind.Id + " " + WeaponName, Kind.Id + " has no child \"" + WeaponName + "\"; its blow never lands");
        weaponInfos.Clear();
        GameObject.GetComponentsInChildren(weaponInfos, true);
        // A weapon object without a descriptor is simply not wired.
        foreach (var info in weaponInfos) info.enemy = this;
        weaponInfos.Clear();
        fDissolveWaitTime = DissolveWait;
        useRimShader = true;
    }

    // ---- Clip handlers -------------------------------------------------------------------------------

    /// <summary>Places the kind's rows of the clip-event table on its clips (each once per run); the template runs it after the set-up.</summary>
    public virtual void AddEventAnimationClip() => MonsterClipEvents.Place(this, Kind.Id);

    // ---- States --------------------------------------------------------------------------------------

    /// <summary>
    /// The death of every unique: the enemy's death, the kind's clean-up, the body thrown once away from the
    /// hero with a force between the kind's bounds, the relic routine from floor counter 7 on, the death sound.
    /// </summary>
    protected override void Begin_Die()
    {
        base.Begin_Die();
        DieCleanUp();
        Transform.Find(AuraName)?.GameObject.SetActive(false);
        PushAwayFromHero();
        if ((Character?.nCurrentFloor ?? 0) >= RelicFromCounter && Kind.nRelicItemID > 0)
            RunRoutine(_DropRelic(RelicKind, Kind.nRelicItemID));
        PlayKindSound(Kind.DeathSound);
    }

    /// <summary>What a kind stops of its own at death, after the enemy's death has switched its weapons off.</summary>
    protected virtual void DieCleanUp() => Disable_Coll_NormalAttack();

    // ---- Shared by the kinds -------------------------------------------------------------------------

    /// <summary>Switches an object on from the start, so an effect or a sound already showing begins again.</summary>
    protected static void Restart(GameObject? go)
    {
        if (go == null) return;
        if (go.ActiveSelf) go.SetActive(false);
        go.SetActive(true);
    }
}

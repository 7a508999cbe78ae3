using System.Collections;
using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The auto-mode dodge: for one physics step the dodge sensor counts the enemies around the hero, the hero
/// faces the emptiest direction that no wall closes and hands over to the dodge of the class in hand.
/// </summary>
public sealed class Hero_State_AutoAvoid(Hero_Main hero) : IHeroState
{
    private readonly Hero_Main hero = hero;

    /// <inheritdoc />
    public override void InitState()
    {
        hero.AnimatorControl?.SetInteger("state", 0);
        _Process();
    }

    /// <summary>Starts the dodge routine.</summary>
    public void _Process() => hero.RunRoutine(Dodge());

    private IEnumerator Dodge()
    {
        var sensor = hero.CollSkillTargets_Avoid;
        Transform? chosen = null;
        if (sensor != null)
        {
            sensor.GameObject.SetActive(true);
            yield return Wait.FixedUpdate;
            chosen = sensor.GetAvoid(hero);
            sensor.GameObject.SetActive(false);
        }
        else LogOnce.Info("hero", "dodge sensor", "the hero has no dodge sensor; the auto dodge stands still");

        if (chosen == null)
        {
            hero.NextState = hero.state_Idle;
            yield break;
        }
        var dir = chosen.Position - hero.Transform.Position;
        dir.Y = 0f;
        if (dir.LengthSquared() > 1e-12f) hero.Transform.Forward = Vector3.Normalize(dir);
        var weapon = ShellHooks.Instance.Inventory.GetEquipItem(eEquipType.eEquipType_LHand, hero.WeaponType);
        var dodge = ClassDodge(hero, weapon?.weaponType ?? eWeaponType.eWeaponType_NONE);
        if (dodge != null) hero.NextState = dodge;
    }

    /// <summary>The dodge of a weapon type: 1-2 the melee dodge, 3-4 the slide, 5-6 the teleport, else none.</summary>
    public static IHeroState? ClassDodge(Hero hero, eWeaponType type) => (int)type switch
    {
        1 or 2 => hero.state_Avoid,
        3 or 4 => hero.state_Sliding,
        5 or 6 => hero.state_Teleport,
        _ => null,
    };

    /// <inheritdoc />
    public override void EndState() => hero.state_Idle.ClearSkillWishes();
}

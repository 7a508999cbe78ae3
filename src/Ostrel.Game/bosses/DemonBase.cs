using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The frame every floor keeper fights in: its set-up (weapon colliders bound by child name, the spike row,
/// the rim fade and dissolve wait of its kind row), the boss scaling of its stats and loot, the phases by
/// health, the idle, chase and attack steps around a special-attack clock, the once-only rage, the relic roll
/// and, on a dungeon floor, the clear and the exit portal at its death. A keeper class gives only its
/// decisions, its specials and its clip handlers.
/// </summary>
public abstract partial class DemonBase : EnemyBase
{
    /// <summary>The child that holds the spike row of the keepers that have one.</summary>
    public const string SpikeName = "Spike";

    /// <summary>The exit portal's template, placed where a keeper of a dungeon floor falls.</summary>
    public const string ExitPortalTemplate = World.ExitPortalTemplate.Path;

    /// <summary>The special-attack clock, seconds.</summary>
    public float fSkillAccumTime;

    /// <summary>The once-only rage has been asked for; never cleared.</summary>
    public bool bRage;

    /// <summary>The spike row on the child "Spike", for the keepers that have one.</summary>
    public LinearSpike? spike;

    /// <summary>The exit portal's template path (set with the keeper's assets).</summary>
    public string ExitPortal = ExitPortalTemplate;

    /// <summary>The first weapon collider, every keeper's child "Coll_Weapon".</summary>
    public GameObject? Coll_Weapon;

    /// <summary>The keeper's row of the boss table (set by its template before the set-up).</summary>
    public BossKind Boss = new();

    // Every weapon collider the kind row names, in binding order; switched off together at death.
    private GameObject?[] weapons = [];

    /// <summary>The name of the first weapon collider.</summary>
    public const string WeaponName = "Coll_Weapon";

    /// <summary>Takes the authored values of the keeper's row; call before the set-up runs.</summary>
    public void ApplyBoss(BossKind kind)
    {
        Boss = kind;
        ApplyTemplateValues(kind);
        bRangeAttack = false;
    }

    /// <summary>
    /// The enemy set-up (which ends in the boss scaling), then the weapon colliders bound to this keeper, the
    /// spike row found, the rim fade and dissolve wait of the kind, and the first phase: not yet engaged.
    /// </summary>
    public override void SetUp()
    {
        base.SetUp();
        BindColliders();
        if (Boss.bSpike)
        {
            spike = DirectChild(SpikeName)?.GetComponent<LinearSpike>();
            if (spike == null) LogOnce.Warn("keeper", Boss.Id + " spike", Boss.Id + " has no spike row on its child \"" + SpikeName + "\"");
        }
        useRimShader = Boss.useRimShader;
        fDissolveWaitTime = Boss.fDissolveWaitTime;
        phaseState = ePhaseState.PhaseState_00;
        SetUpBoss();
    }

    /// <summary>The keeper's own set-up after the frame's (its other children, its sounds).</summary>
    protected virtual void SetUpBoss() { }

    // Each collider of the row: the child is stored, and its hit descriptor, if it has one, names this keeper.
    private void BindColliders()
    {
        var rows = Boss.Colliders;
        weapons = new GameObject?[rows.IsDefault ? 0 : rows.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            var child = DirectChild(rows[i].Name);
            if (child == null)
            {
                LogOnce.Warn("keeper", Boss.Id + " " + rows[i].Name, Boss.Id + " has no child \"" + rows[i].Name + "\"; that blow never lands");
                continue;
            }
            weapons[i] = child;
            if (child.GetComponent<EnemyWeaponInfo>() is { } info) info.SetAttacker(this);
        }
        Coll_Weapon = WeaponCollider(WeaponName);
    }

    /// <summary>The bound weapon collider named <paramref name="name"/>, or none.</summary>
    protected GameObject? WeaponCollider(string name)
    {
        var rows = Boss.Colliders;
        for (int i = 0; i < weapons.Length; i++)
            if (rows[i].Name == name) return weapons[i];
        return null;
    }

    /// <summary>Every weapon collider off: the base's, then each one the keeper bound.</summary>
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        for (int i = 0; i < weapons.Length; i++) weapons[i]?.SetActive(false);
    }

    /// <summary>A collider on from a clip event, unless the keeper is dead.</summary>
    protected void EnableCollider(GameObject? coll)
    {
        if (state != eEnemyState.State_Die) coll?.SetActive(true);
    }

    /// <summary>
    /// Switches on a child that plays its sound or shows its effect and switches itself off; one still on is
    /// switched off first so that it plays again.
    /// </summary>
    protected static void Play(GameObject? child)
    {
        if (child == null || child.IsDestroyed) return;
        if (child.ActiveSelf) child.SetActive(false);
        child.SetActive(true);
    }

    /// <summary>The direct child named <paramref name="name"/>, or none.</summary>
    protected GameObject? DirectChild(string name)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).GameObject.Name == name) return t.GetChild(i).GameObject;
        return null;
    }

    /// <summary>The scene's manager, or none outside the game scene.</summary>
    protected static Gamemanager? Manager => Gamemanager.Instance;
}

using System.Collections;
using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Breakables;

/// <summary>
/// A jar or a wooden crate that any weapon breaks: its pieces fly apart, it rolls its drop table three times
/// and throws the loot, its pieces fade out from 4 s after the break and then the prop switches itself off
/// for the rest of the floor. While whole it may be the hero's target; breaking and vanishing take it off.
/// </summary>
public sealed class BreakableObject : Component
{
    /// <summary>The surface program of the fading pieces; its opacity is the renderer's alpha.</summary>
    public const string FadeMaterial = "Mobile/VertexColorsDiffuse(Fade)";

    /// <summary>The name of the hero's aiming sensor, which never breaks a prop.</summary>
    public const string TargetingCollider = "Coll_Targeting";

    /// <summary>Seconds from the break to the start of the fade.</summary>
    public const float FadeDelay = 4f;

    /// <summary>Alpha lost per second while fading.</summary>
    public const float FadeSpeed = 0.5f;

    /// <summary>The drop table of every breakable prop: no relic ever.</summary>
    public static readonly TreasureClass DropTable = new()
    {
        NoDrop = 50,
        Gold = 130,
        Weapon = 10,
        Armor = 15,
        Accessory = 6,
        Relic = 0,
        Enchant = 1,
        nNormal = 260,
        nRare = 175,
        nEpic = 25,
        nUnique = 15,
        nSet = 5,
        nAddLevel = 0,
    };

    /// <summary>The debris pieces.</summary>
    public Rigidbody[] rg = [];

    /// <summary>The launch direction, turned further for every piece.</summary>
    public Vector3 dir = new(0.5f, 0.9f, 0f);

    /// <summary>The last torque axis drawn.</summary>
    public Vector3 torque;

    /// <summary>Broken.</summary>
    public bool isBoom;

    /// <summary>A jar (its own break sound) rather than a wooden prop.</summary>
    public bool bJar;

    /// <summary>The drop table.</summary>
    public TreasureClass TC;

    /// <summary>Whether the pieces are fading.</summary>
    public bool bFade = true;

    /// <summary>The pieces' opacity.</summary>
    public float fAlpha = 1f;

    /// <summary>Times the prop broke (once at most).</summary>
    public int BreakCount { get; private set; }

    private static IBreakableServices Services => BreakableHooks.Instance.Services;

    /// <inheritdoc />
    protected override void Awake()
    {
        dir = new Vector3(0.5f, 0.9f, 0f);
        TC = DropTable;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (isBoom) return;
        var layer = other.GameObject.Layer;
        if (layer != GameLayers.Index(GameLayers.Coll_PlayerWeapon) && layer != GameLayers.Index(GameLayers.Coll_EnemyWeapon)) return;
        if (other.GameObject.Name == TargetingCollider) return;
        Boom();
    }

    /// <summary>Breaks the prop now; a broken prop does not break again.</summary>
    public void Boom()
    {
        if (isBoom) return;
        SoundManager.Instance?.PlaySound(bJar ? SoundNames.Break_Jar : SoundNames.Break_Wood, true);
        var own = GameObject.GetComponent<Collider>();
        if (own != null) own.Enabled = false;
        Services.DelPossibleTarget(GameObject);
        isBoom = true;
        BreakCount++;

        var rand = Rng.Cosmetic; // the pieces are only seen
        int gsw = GameLayers.Index(GameLayers.GSW);
        for (int i = 0; i < rg.Length; i++)
        {
            var piece = rg[i];
            if (piece == null || piece.IsDestroyed) continue;
            var go = piece.GameObject;
            if (go.GetComponent<MeshRenderer>() is { } r) r.MaterialKey = FadeMaterial;
            go.Layer = gsw;
            if (go.GetComponent<Collider>() is { } c)
            {
                c.IsTrigger = false;
                c.Enabled = true;
            }
            piece.IsKinematic = false;
            dir = Vector3.Transform(dir, MathEx.Euler(0, rand.Range(0, 360), 0));
            piece.AddForce(dir * rand.Range(3000, 4000));
            torque = new Vector3(rand.Range(-1f, 1f), rand.Range(-1f, 1f), rand.Range(-1f, 1f));
            piece.AddTorque(torque * 2000f);
        }
        RunRoutine(DropItem());
        RunRoutine(Fade());
    }

    // The break's routines are objects made with the prop and started over at its break: props break in the
    // middle of a fight, and the loot, its piles and the fade were iterators made then. A break rolls three
    // times, so at most three rewards throw their piles at once.
    private readonly LootRolls lootRolls;
    private readonly FadeSteps fadeSteps;
    private readonly FortunePiles fortunePiles;

    /// <summary>Makes the prop with its break's routines.</summary>
    public BreakableObject()
    {
        fadeSteps = new FadeSteps(this);
        fortunePiles = new FortunePiles(3, FortunePileCount, ThrowLoot, 0.1f);
        lootRolls = new LootRolls(this, RollLoot, fortunePiles, ThrowLoot);
    }

    /// <summary>The loot: three rolls a tenth of a second apart, after a tenth of a second.</summary>
    public IEnumerator DropItem() => lootRolls.Start(3, 0.1f);

    private ItemBase? RollLoot() => Services.RandomGenerateItem(TC);

    /// <summary>The most coins (gold) or gems a pile may hold plus one, by the stack of the experience relic (-1: none).</summary>
    public static int FortuneBound(bool gold, int xpRelicStack) => xpRelicStack switch
    {
        >= 100 => 8,
        >= 50 => 6,
        >= 10 => gold ? 6 : 4,
        _ => 4,
    };

    /// <summary>Throws one gold or gem reward out 1 to a few times, a tenth of a second apart; each carries the same reward.</summary>
    public IEnumerator DropFortune(ItemBase fortune) => fortunePiles.Throw(fortune);

    private int FortunePileCount(ItemBase fortune) =>
        Rng.Shared.Range(1, FortuneBound(fortune.ItemType == eItemType.eItemType_Gold, Services.XpRelicStack));

    // A drop or one pile, thrown from the prop.
    private void ThrowLoot(ItemBase item) => Services.Drop(item, Transform.Position, 1f);

    /// <summary>The pieces fade out from 4 s after the break, over about 2 s; then the prop switches itself off.</summary>
    public IEnumerator Fade()
    {
        fadeSteps.Reset();
        return fadeSteps;
    }

    private sealed class FadeSteps(BreakableObject prop) : PieceFade
    {
        protected override float Delay => FadeDelay;
        protected override float Rate => FadeSpeed;
        protected override bool Fading { get => prop.bFade; set => prop.bFade = value; }
        protected override float Alpha { get => prop.fAlpha; set => prop.fAlpha = value; }

        protected override void ShowAlpha(float alpha)
        {
            var rg = prop.rg;
            for (int i = 0; i < rg.Length; i++)
                if (rg[i] != null && !rg[i].IsDestroyed && rg[i].GameObject.GetComponent<MeshRenderer>() is { } r) r.Alpha = alpha;
        }

        // Off the hero's list again, and the prop switches itself off for the rest of the floor.
        protected override void Faded()
        {
            Services.DelPossibleTarget(prop.GameObject);
            prop.GameObject.SetActive(false);
        }
    }
}

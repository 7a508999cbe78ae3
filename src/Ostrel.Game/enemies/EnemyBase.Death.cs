using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

// Death: out of the hero's target list, weapons off, the splat, off the enemy layers, the rim fading, a death
// pose, the shadow gone, then the loot (not for a summoned enemy) and the kill told to its listeners (the
// floor's experience and kill bar, which pass over a summoned one); the body dissolves and the object
// switches itself off 4 s later.
public abstract partial class EnemyBase
{
    /// <summary>The rim colour the death fade lowers.</summary>
    public const string RimColorProperty = "_RimColor";
    /// <summary>The rim fade's rate per second, and the level below which a colour counts as gone.</summary>
    public const float RimFadeRate = 0.5f, RimGone = 0.01f;
    /// <summary>Seconds from the dissolve (or the wait) to the object switching off.</summary>
    public const float GoneAfter = 4f;
    /// <summary>Seconds before each loot roll in auto mode and in control mode, and between gold or gem piles.</summary>
    public const float AutoPickWait = 0.1f, PickWait = 0.15f, PileWait = 0.12f;
    /// <summary>The force of every throw of loot.</summary>
    public const float DropForce = 1f;
    /// <summary>The death poses' animator values start here.</summary>
    public const int DiePose = 1000;

    private bool rimFading;
    private int flashEndFrame = -1;

    /// <summary>
    /// The start of death, once: off the hero's target list, weapons off, the splat, the "Default" layer and a
    /// kinematic body, the rim fade, a death pose, the shadow off, unless summoned the loot rolls, and the kill
    /// raised once. The families and the bosses call this from their overrides.
    /// </summary>
    protected virtual void Begin_Die()
    {
        Hero.Instance?.DelPossibleTarget(GameObject);
        Disable_Coll();
        ApplyCrushEffect();
        GameObject.Layer = 0;
        if (rg != null)
        {
            rg.IsKinematic = true;
            rg.UseGravity = false;
        }
        if (useRimShader)
        {
            bRimSlowOff = true;
            RimSlowOff();
        }
        if (NumAnimation_Die != 0) SetAnimState(DiePose + Rng.Shared.Range(0, NumAnimation_Die));
        shadow?.SetActive(false);
        if (!isSummon) RunRoutine(DropItem());
        Kills.Raise(new KillNotice(GameObject, stat.fXpRatio, isSummon));
    }

    // The run's listeners of kills, looked up once per enemy.
    private KillNotices? kills;

    private KillNotices Kills => kills ??= KillNotices.Instance;

    /// <summary>
    /// The death routine after <see cref="Begin_Die"/>: after the family's pause the rim fade stops; the body
    /// dissolves once no hit flash shows (from the frame after the flash), and 4 s later the object is off.
    /// </summary>
    protected virtual IEnumerator Process_Die()
    {
        dieSteps ??= new DieSteps(this);
        dieSteps.Reset();
        return dieSteps;
    }

    private DieSteps? dieSteps;

    // The death routine's steps, one object per enemy made with it.
    private sealed class DieSteps(EnemyBase enemy) : StepRoutine
    {
        private enum Phase : byte { Start, AfterWait, Flash, Gone, Off, Done }

        private Phase phase;
        private Dissolve? dissolve;

        protected override void OnBegin()
        {
            phase = Phase.Start;
            dissolve = null;
        }

        protected override bool Step()
        {
            while (true)
            {
                switch (phase)
                {
                    case Phase.Start:
                        if (enemy.state != eEnemyState.State_Die) return Done();
                        phase = Phase.AfterWait;
                        if (enemy.fDissolveWaitTime > 0f) return Yield(Wait.Seconds(enemy.fDissolveWaitTime));
                        continue;
                    case Phase.AfterWait:
                        if (enemy.useRimShader) enemy.bRimSlowOff = false;
                        dissolve = enemy.GameObject.GetComponent<Dissolve>();
                        phase = dissolve != null ? Phase.Flash : Phase.Gone;
                        continue;
                    case Phase.Flash:
                        if (enemy.isFlashing || Time.FrameCount == enemy.flashEndFrame) return NextFrame();
                        dissolve!.StartDissolve();
                        phase = Phase.Gone;
                        continue;
                    case Phase.Gone:
                        phase = Phase.Off;
                        return Yield(Wait.Seconds(GoneAfter));
                    case Phase.Off:
                        phase = Phase.Done;
                        enemy.GameObject.SetActive(false);
                        return Done();
                    default:
                        return Done();
                }
            }
        }

        private bool Done()
        {
            phase = Phase.Done;
            dissolve = null;
            return Finish();
        }
    }

    /// <summary>The splat pool and sound of a splat kind (stone has no pool of its own and uses dust).</summary>
    public static (string? Pool, string? Sound) CrushOf(CrushEffectType kind) => kind switch
    {
        CrushEffectType.CrusType_Blood => ("Splat_Blood", SoundNames.Crush_Blood),
        CrushEffectType.CrusType_Dust => ("Splat_Dust", SoundNames.Crush_Dust),
        CrushEffectType.CrusType_Ice => ("Splat_Ice", SoundNames.Crush_Ice),
        CrushEffectType.CrusType_Stone => ("Splat_Dust", SoundNames.Crush_Stone),
        _ => (null, null),
    };

    /// <summary>The splat at the hit position and its sound; an empty pool still plays the sound.</summary>
    public void ApplyCrushEffect()
    {
        var (poolName, sound) = CrushOf(crushType);
        if (poolName == null) return;
        var at = (HitPostion ?? Transform).Position;
        ObjectPool.Instance?.GetPool(poolName).TakeOrNone(at, Quaternion.Identity);
        if (sound != null) SoundManager.Instance?.PlaySound(sound, true);
    }

    /// <summary>Starts the rim fade: the rim colour of every material falls by half per second, paused while a flash shows.</summary>
    public void RimSlowOff() => rimFading = true;

    private void RimFrame(float dt)
    {
        if (!rimFading || isFlashing) return;
        bool done = false;
        for (int i = 0; i < renderers.Length; i++)
        {
            var m = renderers[i]?.Material;
            if (m == null) continue;
            var c = m.GetColor(RimColorProperty);
            c -= c * (dt * RimFadeRate);
            if (c.X < RimGone && c.Y < RimGone && c.Z < RimGone) done = true;
            else m.SetColor(RimColorProperty, c);
        }
        if (done) rimFading = false;
    }

    /// <summary>The loot: <see cref="nNumTCPick"/> rolls of the drop table, each after a short wait; gold and gems come as piles.</summary>
    public IEnumerator DropItem() => LootRollsOf().Start(nNumTCPick, Character?.nMode == 1 ? AutoPickWait : PickWait);

    // The loot routine, made with the enemy (an enemy drops its loot once, at its death).
    private LootRolls? lootRolls;

    private LootRolls LootRollsOf() => lootRolls ??= new LootRolls(this, RollLoot, FortunePilesOf(), ThrowLoot);

    private ItemBase? RollLoot() => ItemManager.Instance.RandomGenerateItem(TC);

    /// <summary>
    /// The bound a of the piles of one gold or gem reward (1 to a − 1 piles): 4, or 6 under the matching boost;
    /// 2 more below floor counter 10 and 1 more below 30; with the experience relic 2 more for gold from 10
    /// relics, for a gem from 50, and 2 more for either from 100. <paramref name="relicStack"/> is -1 without it.
    /// </summary>
    public static int PileBound(bool gold, bool boosted, int nCurrentFloor, int relicStack)
    {
        int a = boosted ? 6 : 4;
        if (nCurrentFloor < 10) a += 2;
        else if (nCurrentFloor < 30) a += 1;
        if (relicStack >= 0)
        {
            if (gold && relicStack > 9) a += 2;
            if (!gold && relicStack >= 50) a += 2;
            if (relicStack >= 100) a += 2;
        }
        return a;
    }

    /// <summary>Throws one gold or gem reward as 1 to a − 1 piles (see <see cref="PileBound"/>), each carrying the same reward.</summary>
    public IEnumerator DropFortune(ItemBase Fortune) => FortunePilesOf().Throw(Fortune);

    // The piles' routines, made with the enemy (one; a second only for rolls whose piles overlap), each free
    // again once its piles are thrown.
    private FortunePiles? fortunePiles;

    private FortunePiles FortunePilesOf() => fortunePiles ??= new FortunePiles(1, FortunePileCount, ThrowLoot, PileWait);

    private int FortunePileCount(ItemBase fortune)
    {
        bool gold = fortune.ItemType == eItemType.eItemType_Gold;
        var boosts = FloorHooks.Instance.Services;
        bool boosted = gold ? boosts.Boost_isBoost(BoostType.Boost_Gold) : boosts.Boost_isBoost(BoostType.Boost_Gem);
        int relic = MyInfo.Instance.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP)?.nStack ?? -1;
        return Rng.Shared.Range(1, PileBound(gold, boosted, Character?.nCurrentFloor ?? 0, relic));
    }

    // A drop or one pile, thrown from where the enemy fell.
    private void ThrowLoot(ItemBase item) => ItemManager.Instance.Drop(item, Transform.Position, DropForce);
}

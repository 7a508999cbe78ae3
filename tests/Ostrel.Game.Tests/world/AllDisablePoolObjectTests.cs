/*
 * Checks that AllDisablePoolObject brings every copy in use back to its pool without unmaking the
 * pools, and that it does so in a fixed order. PoolFixture supplies the host, loads the pools and
 * lists them by name. The tests take copies out, call the switch-off once and then compare live
 * and free counts. One test swaps in templates that record their own return, to see the order;
 * another gives the hero a separate set of magician pools, to see that this set is reached too.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Tests.World;

public class AllDisablePoolObjectTests
{
    [Fact]
    public void After_the_switch_off_every_copy_of_every_pool_is_free_and_the_pools_stay_made_and_bound()
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        var all = PoolFixture.AllPools(pools);
        // Guards the list itself, since a pool missing from it would escape the checks below. The
        // variant counts follow PoolTable, while 65, 14 and 4 are written out here and must be
        // changed by hand when such a pool is added or dropped.
        Assert.Equal(65 + 14 + PoolTable.NormalEffect.Length + PoolTable.FireEffect.Length + PoolTable.ColdEffect.Length + PoolTable.LightEffect.Length + 4, all.Count);
        var anchor = new GameObject("Anchor").Transform;
        foreach (var (_, pool) in all)
        {
            // Two copies leave each pool, by the two ways of taking: one at a position, one under
            // a transform.
            pool.Take(Vector3.Zero, Quaternion.Identity);
            pool.TakeUnder(anchor);
        }
        // A growing pool taken past its size, a copy switched off under a parent that is off, work on a copy.
        for (int i = 0; i < 25; i++) pools.Bullet01!.Take(Vector3.Zero, Quaternion.Identity);
        var tip = pools.ItemNameToolTip!.Take(Vector3.Zero, Quaternion.Identity)!;
        var combat = pools.CombatTextPool!.Take(Vector3.Zero, Quaternion.Identity)!;
        combat.GetComponent<Ostrel.Game.Shell.CombatTextDisable>()!.SetDamage(12m, false);
        host.RunFrames(2);
        // Without this the zero counts after the switch-off would prove nothing for a pool that
        // had no copy out to begin with.
        Assert.All(all, p => Assert.True(p.Pool.LiveCount > 0, p.Name));

        pools.AllDisablePoolObject();

        foreach (var (name, pool) in all)
        {
            Assert.True(pool.LiveCount == 0, name + " still has copies out");
            // Free equal to Count means no copy was lost on the way back, and Count above zero
            // rules out a pool that was simply emptied.
            Assert.True(pool.FreeCount == pool.Count && pool.Count > 0, name);
            Assert.All(pool.Copies, c => Assert.False(c.GameObject.ActiveSelf));
        }
        Assert.False(tip.ActiveSelf);
        Assert.False(combat.ActiveSelf);
        Assert.Same(pools.CombatTextPool, PoolObject.At(ObjectPool.CombatTextPath));
        // The 25 extra takes made this pool grow past its table size; the switch-off keeps the
        // added copies instead of trimming them.
        Assert.True(pools.Bullet01!.Count > PoolTable.Hero[0].Size);
        Assert.NotNull(pools.Bullet01.Take(Vector3.Zero, Quaternion.Identity));

        host.RunFrames(2); // nothing switched off comes back by itself
        // The one live copy is the bullet taken just above. A higher sum would mean that a
        // returned copy had switched itself on again during the two frames.
        Assert.Equal(1, all.Sum(p => p.Pool.LiveCount));
    }

    /// <summary>
    /// Writes the name of its object into a list at the moment it goes back to its pool. The copies
    /// share one list, so the sequence across different pools can be read from it. The log is null
    /// until the template has set it, and a return before that is not recorded.
    /// </summary>
    private sealed class Recorder : PooledObject
    {
        public List<string>? log;
        protected override void OnReturned() => log?.Add(GameObject.Name);
    }

    [Fact]
    public void The_switch_off_runs_hit_effects_first_then_the_magician_pools_in_the_reset_order_then_the_named_pools()
    {
        using var host = PoolFixture.Host();
        var order = new List<string>();
        // Three pools from each of the three groups, enough to show both the order of the groups
        // and the order inside each.
        string[] paths =
        [
            PoolTable.Folder + "/Bullet01", PoolTable.Folder + "/DungeonPortal", PoolTable.Folder + "/CombatTextPool",
            PoolTable.MagicianFolder + "/Hurricane", PoolTable.MagicianFolder + "/FireBall", PoolTable.MagicianFolder + "/PillarFire",
            PoolTable.HitEffectFolder + "/Hit_ArmorPiercing", PoolTable.HitEffectFolder + "/Hit_Light1", PoolTable.HitEffectFolder + "/Hit_Normal0",
        ];
        foreach (string path in paths)
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            // Registered before PoolFixture.Load, because the pools must be made from these
            // recording templates.
            host.Runtime.Templates.Register(path, parent =>
            {
                var go = new GameObject(name, parent);
                go.AddComponent<Recorder>().log = order;
                return go;
            });
        }
        var pools = PoolFixture.Load(host);
        var anchor = new GameObject("Anchor").Transform;
        foreach (string path in paths.Reverse())
        {
            string name = path[(path.LastIndexOf('/') + 1)..];
            // The text pool's object is named for its place under the canvas ("CombatText").
            var pool = name == "CombatTextPool" ? pools.CombatTextPool! : PoolFixture.AllPools(pools).Single(p => p.Pool.Name == name).Pool;
            pool.TakeUnder(anchor);
        }
        // Drops whatever was recorded while the pools were built and the copies taken, so that
        // only the switch-off is judged.
        order.Clear();

        pools.AllDisablePoolObject();

        Assert.Equal(["Hit_Normal0", "Hit_Light1", "Hit_ArmorPiercing", "PillarFire", "FireBall", "Hurricane", "CombatTextPool", "Bullet01", "DungeonPortal"], order);
    }

    /// <summary>
    /// The least that can stand in for a hero who owns magician pools: heroObjectPool is the member
    /// the test sets, and the rest is there to satisfy the interfaces.
    /// </summary>
    private sealed class MagicianHero : Component, IFloorHero, IMagicianPoolOwner
    {
        public MagicianObjectPool? heroObjectPool { get; set; }
        public bool bDie => false;
        public bool bNonAttacking { get; set; }
        public bool bTimeFail => false;
        public int nCanNumImmRevival => 0;
        public void ClearCombatEnemies() { }
        public void SetAgentEnabled(bool enabled) { }
        public void ChangeDress(string modelPath) { }
        public void CreateHero() { }
        public void ResetData() { }
        public void RevivalImmediate() { }
        public void SetIdle() { }
        public void TimeFail() { }
        public void UpdateHPBar() { }
        public void UpdateMPBar() { }
        public void Summon_Drone() { }
        public void SummonSpawn() { }
        public Vector3 GetAroundPoint(int slot) => Vector3.Zero;
    }

    [Fact]
    public void The_heros_own_magician_pools_are_switched_off_as_well_as_the_ones_it_found_under_the_pools()
    {
        using var host = PoolFixture.Host();
        var pools = PoolFixture.Load(host);
        // AllDisablePoolObject is given no hero, so it has to find one in the scene; this object
        // has the player tag and a component that is an IMagicianPoolOwner.
        var heroObject = new GameObject("Hero") { Tag = GameTags.Player };
        var hero = heroObject.AddComponent<MagicianHero>();
        // A hero that built its own set (as a scene without the pools' tree might): both sets go off.
        var own = new GameObject("OwnMagicianPools").AddComponent<MagicianObjectPool>();
        own.BuildPools();
        hero.heroObjectPool = own;
        // If the two sets were one object, the pair of zero counts below would show only one
        // switch-off.
        Assert.NotSame(pools.magicianPools, own);
        own.Meteo!.Take(Vector3.Zero, Quaternion.Identity);
        pools.magicianPools!.Meteo!.Take(Vector3.Zero, Quaternion.Identity);

        pools.AllDisablePoolObject();

        Assert.Equal(0, own.Meteo.LiveCount);
        Assert.Equal(0, pools.magicianPools.Meteo.LiveCount);

        // The usual case: the hero holds the very pools under "ObjectPool"; switched off once, all free.
        hero.heroObjectPool = GameObject.Find(MagicianObjectPool.Path)!.GetComponent<MagicianObjectPool>();
        var orb = pools.magicianPools.Orb_Fire!.TakeUnder(heroObject.Transform)!;
        pools.AllDisablePoolObject();
        Assert.False(orb.ActiveSelf);
        // The orb was taken under the hero's own transform, and it still counts as free again
        // along with the rest of its pool.
        Assert.Equal(pools.magicianPools.Orb_Fire.Count, pools.magicianPools.Orb_Fire.FreeCount);
    }
}

using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>
/// What the keeper tests add to the enemy fixture: a keeper from its real template, awake and standing in idle
/// with its routines held (so a test moves its steps itself) or left running, the run's pools, a hero's weapon, the
/// times at which a switch changed, and the live copies of a pool.
/// </summary>
internal static class KeeperFixture
{
    /// <summary>Out of a keeper's sight of the hero at the origin, on the fixture's floor.</summary>
    public static readonly Vector3 Far = new(0f, 0f, 40f);

    /// <summary>
    /// The keeper <paramref name="id"/> at <paramref name="at"/> facing +Z, switched on, through its start into
    /// idle; with <paramref name="hold"/> its routines are then stopped so only the test's calls move it.
    /// </summary>
    public static T Keeper<T>(this EnemyFixture fx, string id, Vector3 at, bool hold = true) where T : DemonBase
    {
        fx.Pools();
        fx.Info.stat.fMaxHP = fx.Info.stat.fCurHP = fx.Info.stat.fDestHP = 1e9f;
        var go = fx.Host.Runtime.Templates.Instantiate(EnemyKind.TemplatePrefix + id, at, Quaternion.Identity);
        var keeper = go.GetComponent<T>() ?? throw new InvalidOperationException(id + " is not a " + typeof(T).Name);
        if (!fx.RunUntil(() => keeper.state == eEnemyState.State_Idle, 1f)) throw new InvalidOperationException(id + " never reached idle");
        if (hold)
        {
            keeper.StopAllRoutines();
            keeper.state = eEnemyState.State_Idle;
        }
        return keeper;
    }

    /// <summary>A weapon of the hero's side, never critical.</summary>
    public static HeroWeaponInfo Sword(this EnemyFixture fx)
    {
        fx.Info.stat.fCritProb = 0f;
        var go = new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) };
        return go.AddComponent<HeroWeaponInfo>();
    }

    /// <summary>Counts the draws of <paramref name="step"/> over <paramref name="n"/> tries, by what it returned.</summary>
    public static Dictionary<TOut, int> Tally<TOut>(int n, Func<TOut> step) where TOut : notnull
    {
        var counts = new Dictionary<TOut, int>();
        for (int i = 0; i < n; i++)
        {
            var k = step();
            counts[k] = counts.GetValueOrDefault(k) + 1;
        }
        return counts;
    }

    /// <summary>
    /// Runs <paramref name="seconds"/> of frames and returns the seconds (from now) at which
    /// <paramref name="on"/> changed, each with its new value.
    /// </summary>
    public static List<(float At, bool On)> Switches(this EnemyFixture fx, Func<bool> on, float seconds)
    {
        var changes = new List<(float, bool)>();
        bool last = on();
        int frames = (int)MathF.Ceiling(seconds / EnemyFixture.Frame);
        for (int i = 1; i <= frames; i++)
        {
            fx.Host.RunFrames(1);
            bool now = on();
            if (now != last) changes.Add((i * EnemyFixture.Frame, now));
            last = now;
        }
        return changes;
    }

    /// <summary>
    /// The first live copy of <paramref name="pool"/> flies at 20 from <paramref name="from"/> toward a point 1.5 above
    /// <paramref name="target"/>, and its blow is <paramref name="keeper"/>'s.
    /// </summary>
    public static void AssertAimedShot(Ostrel.Platform.Pooling.Pool pool, Transform from, Transform target, DemonBase keeper)
    {
        var shot = pool.Copies.First(c => c.GameObject.ActiveSelf).GameObject;
        var v = shot.GetComponent<Ostrel.Platform.Physics.Rigidbody>()!.Velocity;
        var aim = Vector3.Normalize(target.Position + new Vector3(0, 1.5f, 0) - from.Position);
        Assert.Equal(20f, v.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(v), aim) > 0.9999f);
        Assert.Same(keeper, shot.GetComponent<Ostrel.Game.Enemies.EnemyWeaponInfo>()!.enemy);
    }

    /// <summary>The live copies of a pool, in no set order.</summary>
    public static List<GameObject> Live(Ostrel.Platform.Pooling.Pool pool)
    {
        var live = new List<GameObject>();
        foreach (var copy in pool.Copies) if (copy.GameObject.ActiveSelf) live.Add(copy.GameObject);
        return live;
    }
}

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
/// with its routines held (so a test moves its steps itself), the run's pools, and a hero's weapon.
/// </summary>
internal static class KeeperFixture
{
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
}

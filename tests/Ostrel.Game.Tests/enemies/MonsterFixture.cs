using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>
/// What the monster tests add to the enemy fixture: monsters made from their real templates, the run's named
/// pools and sound service, sounds counted as they start, and a monster put straight into a state.
/// </summary>
internal static class MonsterFixture
{
    /// <summary>
    /// A monster of <paramref name="id"/> from its template "Enemy/" + id, at <paramref name="at"/> facing +Z. The
    /// hero is made to outlast any fight, so a test watches the monster and not the hero's death.
    /// </summary>
    public static T Monster<T>(this EnemyFixture fx, string id, Vector3 at) where T : EnemyMonster
    {
        fx.Info.stat.fMaxHP = fx.Info.stat.fCurHP = fx.Info.stat.fDestHP = 1e9f;
        var go = fx.Host.Runtime.Templates.Instantiate(EnemyKind.TemplatePrefix + id, at, Quaternion.Identity);
        return go.GetComponent<T>() ?? throw new InvalidOperationException(id + " is not a " + typeof(T).Name);
    }

    /// <summary>The run's named pools with their stand-in templates.</summary>
    public static ObjectPool Pools(this EnemyFixture fx)
    {
        var pools = ObjectPool.Instance;
        if (pools != null) return pools;
        pools = new GameObject(ObjectPool.ObjectName).AddComponent<ObjectPool>();
        pools.BuildPools();
        return pools;
    }

    /// <summary>The run's sound service, past the first 0.15 s in which its repeat guard holds every name back.</summary>
    public static SoundManager Sounds(this EnemyFixture fx)
    {
        var sound = SoundManager.Instance ?? SoundObjects.BuildService();
        fx.Host.RunSeconds(0.2f);
        return sound;
    }

    /// <summary>How many voices of <paramref name="name"/> are sounding.</summary>
    public static int Playing(string name)
    {
        int n = 0;
        foreach (var v in AudioSystem.Of(Runtime.Current).Voices) if (v.Name == name) n++;
        return n;
    }

    /// <summary>Puts a woken monster into <paramref name="s"/> at once, as a hit, a stun or a stance would.</summary>
    public static void Enter(this EnemyFixture fx, EnemyBase monster, eEnemyState s)
    {
        monster.state = s;
        fx.Host.RunFrames(1);
    }

    /// <summary>Kills a monster as a killing hit does: its routines stop and the death routine starts.</summary>
    public static void Kill(this EnemyFixture fx, EnemyBase monster)
    {
        monster.StopAllRoutines();
        monster.state = eEnemyState.State_Die;
        monster.NextState();
    }
}

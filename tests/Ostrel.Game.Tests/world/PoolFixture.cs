/*
 * Builds and loads a scene holding the whole set of pools, for the pool tests to share. Call Host
 * first, which only registers the scene, then Load, which runs its builder, and pass the result to
 * AllPools.
 */
using System.Reflection;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Tests.World;

/// <summary>A scene "Game" built as the game scene builds its pools: the tree, the canvas with its text pools, the binding.</summary>
internal static class PoolFixture
{
    public const string Scene = "Game";

    public static HeadlessHost Host(int seed = 12345, List<ObjectPool?>? built = null)
    {
        var host = new HeadlessHost(seed: seed);
        host.Runtime.Scenes.Register(Scene, _ =>
        {
            var pools = ObjectPoolTree.Build();
            // Records what the builder was handed on each load, so a test can see whether a second
            // load got the kept pools.
            built?.Add(pools);
            var canvas = new GameObject("Canvas(HealthBar)");
            TextPools.Build(canvas.Transform);
            // Binding comes last because it looks for the text pools under the canvas and leaves a
            // missing one null.
            pools!.SetObjectsInGame();
        });
        return host;
    }

    public static ObjectPool Load(HeadlessHost host)
    {
        SceneManager.LoadScene(Scene);
        // Instance is read only after these frames have let the load take effect.
        host.RunFrames(2);
        return ObjectPool.Instance!;
    }

    /// <summary>Every pool of the run: the 65 named ones, the magician's 14 and every hit-effect pool.</summary>
    public static List<(string Name, Pool Pool)> AllPools(ObjectPool pools)
    {
        var all = new List<(string, Pool)>();
        foreach (string name in ObjectPool.PoolNames) all.Add((name, pools.GetPool(name)!));
        // Reflection picks up a newly added magician pool without a change here.
        foreach (var f in typeof(MagicianObjectPool).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (f.FieldType == typeof(Pool)) all.Add(("Magician/" + f.Name, (Pool)f.GetValue(pools.magicianPools)!));
        var hits = pools.hitEffects!;
        foreach (var p in hits.NormalEffect.Concat(hits.FireEffect).Concat(hits.ColdEffect).Concat(hits.LightEffect)
                     .Append(hits.StunEffect).Append(hits.BulletEffect).Append(hits.ArrowEffect).Append(hits.ArmorPiercingEffect))
            all.Add(("Hit/" + p!.Name, p));
        return all;
    }
}

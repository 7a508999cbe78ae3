using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.World.Effects;

/// <summary>A headless run with the game's layers and a pool of one effect template made by the builder.</summary>
internal sealed class EffectFixture : IDisposable
{
    public HeadlessHost Host { get; }

    public EffectFixture(float frameStep = 1f / 60f)
    {
        Host = new HeadlessHost(frameStep);
        GameLayers.Register(Host.Runtime);
    }

    /// <summary>A pool of <paramref name="size"/> copies of <paramref name="t"/>.</summary>
    public static Pool PoolOf(EffectTemplate t, int size = 2) => new(t.Name, parent => EffectBuilder.Build(t, parent), size);

    /// <summary>A pool of copies made by <paramref name="make"/>, switched off before their components are added.</summary>
    public static Pool PoolOf(string name, Action<GameObject> make, int size = 1)
        => new(name, parent =>
        {
            var go = new GameObject(name, parent);
            go.SetActive(false);
            make(go);
            return go;
        }, size);

    /// <summary>A solid box of the default layer at <paramref name="at"/>: something a shot can hit.</summary>
    public static BoxCollider Wall(Vector3 at, float size = 1f)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        return box;
    }

    /// <summary>A burst that lives <paramref name="life"/> seconds.</summary>
    public static SparkLook Burst(float life) => new(Vector4.One, 0.1f, 1f, life) { Burst = 4, Duration = 0.02f };

    /// <summary>A shot of the player's side that flies along +X.</summary>
    public static EffectTemplate Shot(float flight, EffectTemplate? blast = null, bool through = false, params SparkLook[] sparks)
        => new("TestShot", EffectBehaviour.ProjectileShotDisable)
        {
            Side = EffectSide.Player, DisableTime = flight, LaunchSpeed = 10f, HitRadius = 0.2f, AlwaysThrough = through, Blast = blast,
            Parts = [new LookPart("Core", PrimitiveType.Sphere, Vector4.One, new Vector3(0.2f))],
            Sparks = sparks,
        };

    /// <summary>An explosion child whose particles live <paramref name="life"/> seconds.</summary>
    public static EffectTemplate Blast(float life, bool withSparks = true)
        => new("TestBlast", EffectBehaviour.SelfParticleSystemDisable)
        {
            Side = EffectSide.Player, HitRadius = 1f,
            Parts = [new LookPart("Ball", PrimitiveType.Sphere, Vector4.One, new Vector3(0.5f))],
            Sparks = withSparks ? [Burst(life)] : [],
        };

    public static T Of<T>(GameObject copy) where T : class => copy.GetComponent<T>()!;

    public void Dispose() => Host.Dispose();
}

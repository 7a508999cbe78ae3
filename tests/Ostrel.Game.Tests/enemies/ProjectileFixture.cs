using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>A headless run with the game's layers, pools of the projectile templates and fighters to hit.</summary>
internal sealed class ProjectileFixture : IDisposable
{
    public HeadlessHost Host { get; }

    public ProjectileFixture(float frameStep = 0.02f)
    {
        Host = new HeadlessHost(frameStep);
        GameLayers.Register(Host.Runtime);
        ProjectileTemplates.Register(Host.Runtime.Templates);
    }

    /// <summary>A pool of the template registered for <paramref name="name"/>.</summary>
    public Pool PoolOf(string name, int size = 2)
    {
        var templates = Host.Runtime.Templates;
        return new Pool(name, p => templates.Instantiate(ProjectileTemplates.PathOf(name), p), size);
    }

    /// <summary>Builds the game's named pools in this run, so aiming signs can be taken.</summary>
    public ObjectPool ScenePools() => ObjectPoolTree.Build()!;

    /// <summary>A body on <paramref name="layer"/> at <paramref name="at"/> that keeps what struck it.</summary>
    public static Struck Fighter(Vector3 at, string layer, float size = 1f)
    {
        var go = new GameObject("Fighter") { Layer = GameLayers.Index(layer) };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        return go.AddComponent<Struck>();
    }

    /// <summary>A plain object to aim at, with no collider.</summary>
    public static Transform Mark(Vector3 at)
    {
        var go = new GameObject("Mark");
        go.Transform.Position = at;
        return go.Transform;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Keeps every collider that entered its object.</summary>
internal sealed class Struck : Component
{
    public readonly List<Collider> Hits = new();

    protected override void OnTriggerEnter(Collider other) => Hits.Add(other);
}

using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The wave portal "Wave/EnemyPortal": a violet rift on the ground, a ring of dark standing stones with a
/// glowing rim turning slowly round a swirling disc, with sparks rising; the enemies appear at its centre.
/// Nothing else on a floor is violet and turning, so a portal reads at once as where the wave comes from.
/// </summary>
public static class WavePortalTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "Wave/EnemyPortal";

    /// <summary>The radius of the ring of stones.</summary>
    public const float Radius = 1.6f;

    private const int Stones = 8;
    private static readonly Vector4 Rift = new(0.55f, 0.18f, 0.95f, 1f);
    private static readonly Vector4 Stone = new(0.16f, 0.12f, 0.2f, 1f);
    private static readonly Vector4 Core = new(0.95f, 0.6f, 1f, 1f);

    /// <summary>Registers the template with a run.</summary>
    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    /// <summary>Builds one portal under <paramref name="parent"/>, switched on.</summary>
    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("EnemyPortal", parent);
        var spawn = new GameObject("SpawnPoint", root.Transform);
        var ring = new GameObject("Ring", root.Transform);
        for (int i = 0; i < Stones; i++)
        {
            float a = i * MathF.Tau / Stones;
            var stone = PrimitiveParts.Add(ring.Transform, "Stone" + i, PrimitiveType.Cube,
                new Vector3(MathF.Sin(a) * Radius, 0.5f + (i % 2) * 0.25f, MathF.Cos(a) * Radius), new Vector3(0.35f, 1f + (i % 2) * 0.5f, 0.35f), Stone);
            stone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
            stone.RimColor = Rift;
        }
        var disc = PrimitiveParts.Add(ring.Transform, "Rift", PrimitiveType.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(Radius * 2f, 0.03f, Radius * 2f), Rift);
        disc.FlashAmount = 0.5f;
        disc.Alpha = 0.8f;
        var swirl = PrimitiveParts.Add(ring.Transform, "Swirl", PrimitiveType.Cube, new Vector3(0, 0.07f, 0), new Vector3(Radius * 1.6f, 0.02f, 0.35f), Core);
        swirl.FlashAmount = 0.6f;
        var swirl2 = PrimitiveParts.Add(ring.Transform, "Swirl", PrimitiveType.Cube, new Vector3(0, 0.07f, 0), new Vector3(0.35f, 0.02f, Radius * 1.6f), Core);
        swirl2.FlashAmount = 0.6f;
        ring.AddComponent<WavePortalSpin>();

        var sparks = new GameObject("Sparks", root.Transform);
        sparks.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        sparks.Transform.Forward = Vector3.UnitY;
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.EmissionRate = 24;
        ps.StartColor = Core;
        ps.StartSpeed = 2.2f;
        ps.StartSize = 0.18f;

        var portal = root.AddComponent<SpawnEnemyPortal>();
        portal.spawn_dummy = spawn.Transform;
        return root;
    }
}

/// <summary>Turns the portal's ring about the vertical axis.</summary>
public sealed class WavePortalSpin : Component
{
    /// <summary>Turns per second, in radians.</summary>
    public float Speed = 1.4f;

    private float angle;

    /// <inheritdoc />
    protected override void Update()
    {
        angle = (angle + Speed * Time.DeltaTime) % MathF.Tau;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
    }
}

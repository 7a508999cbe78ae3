/*
 * Assembles the portal in code as one object tree: the root holds the trigger and the ExitPortal
 * component, and the children give it its look. Build makes the root first, then hangs the ring,
 * glow, column, sparks and arrow under it, with each solid shape going through Part. It keeps no
 * state between calls, so each call gives a separate portal.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World;

/// <summary>
/// The exit portal: a glowing ring of stones on the ground under a pale column of light with sparks rising
/// through it, a trigger the hero steps into, and the hint arrow above it, switched off until shown.
/// </summary>
public static class ExitPortalTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "World/ExitPortal";

    /// <summary>Radius of the ring and of the trigger.</summary>
    public const float Radius = 1.4f;

    private const int RingStones = 14;
    private static readonly Vector4 Glow = new(0.35f, 0.85f, 1f, 1f);
    private static readonly Vector4 Stone = new(0.3f, 0.34f, 0.45f, 1f);
    private static readonly Vector4 Hint = new(1f, 0.85f, 0.2f, 1f);

    /// <summary>Builds one portal under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform? parent)
    {
        // Index registers the game's layers if the current runtime lacks them, so a runtime must
        // be current here. On the Portal layer the trigger meets only the Player layer.
        var go = new GameObject(ExitPortal.ObjectName, parent) { Layer = GameLayers.Index(GameLayers.Portal) };
        var trigger = go.AddComponent<CapsuleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = Radius;
        trigger.Height = 3f;
        trigger.Center = new Vector3(0, 1.5f, 0);
        go.AddComponent<ExitPortal>();

        var ring = new GameObject("Ring", go.Transform);
        for (int i = 0; i < RingStones; i++)
        {
            float a = i * MathF.Tau / RingStones;
            var stone = Part("Stone" + i, ring.Transform, PrimitiveType.Cube, new Vector3(MathF.Sin(a) * Radius, 0.12f, MathF.Cos(a) * Radius), new Vector3(0.5f, 0.24f, 0.22f), Stone);
            // The extra quarter turn points the stone's long side, 0.5 along its own X, at the
            // centre: stone 0 sits at (0, 0.12, 1.4) and its X axis turns onto -Z.
            stone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a + MathF.PI / 2);
            stone.RimColor = Glow;
        }
        var disc = Part("Glow", go.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(Radius * 2f, 0.02f, Radius * 2f), Glow);
        disc.FlashAmount = 0.6f;
        disc.Alpha = 0.7f;
        // Three quarters of the disc's width, 2.1 against 2.8, which keeps the column inside the
        // ring.
        var column = Part("Column", go.Transform, PrimitiveType.Cylinder, new Vector3(0, 1.6f, 0), new Vector3(Radius * 1.5f, 1.6f, Radius * 1.5f), Glow);
        column.Alpha = 0.3f;
        column.RimColor = Glow;
        column.FlashAmount = 0.3f;

        var sparks = new GameObject("Sparks", go.Transform);
        sparks.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        sparks.Transform.Forward = Vector3.UnitY;
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Looping = true;
        // 30 sparks a second living 1.8 seconds make about 54 at once, so the limit of 80 does not
        // cut the stream.
        ps.EmissionRate = 30;
        ps.StartColor = Glow;
        ps.StartSpeed = 1.6f;
        ps.StartLifetime = 1.8f;
        ps.StartSize = 0.12f;
        ps.ConeAngle = 12f;
        ps.MaxParticles = 80;

        var arrow = new GameObject(ExitPortal.ArrowName, go.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, 4f, 0);
        var tip = Part("Tip", arrow.Transform, PrimitiveType.Cone, Vector3.Zero, new Vector3(0.8f, 0.7f, 0.8f), Hint);
        // The half turn about X puts the cone upside down, so it points at the portal with the
        // shaft above it.
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        tip.FlashAmount = 0.3f;
        Part("Shaft", arrow.Transform, PrimitiveType.Cube, new Vector3(0, 0.8f, 0), new Vector3(0.3f, 0.9f, 0.3f), Hint);
        arrow.SetActive(false);
        return go;
    }

    private static MeshRenderer Part(string name, Transform parent, PrimitiveType shape, Vector3 position, Vector3 scale, Vector4 color)
        => PrimitiveParts.Add(parent, name, shape, position, scale, color);
}

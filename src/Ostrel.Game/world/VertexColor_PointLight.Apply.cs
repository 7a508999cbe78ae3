using System.Numerics;
using System.Runtime.CompilerServices;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World;

// Adding the light into one object's vertex colours, and collecting the objects in reach without a trigger report.
public sealed partial class VertexColor_PointLight
{
    [ThreadStatic] private static Vector4[]? scratch;
    [ThreadStatic] private static Collider[]? overlaps;
    [ThreadStatic] private static Runtime? syncedRuntime;
    [ThreadStatic] private static int syncedFrame;

    /// <summary>
    /// Adds the light into the vertex colours of the object of <paramref name="target"/>: its own mesh, then the
    /// parts under it that have no collider of their own (a prop is a collider with primitive parts under it; a
    /// part with its own collider is lit when that collider enters the trigger). Each vertex within the trigger
    /// sphere gains <see cref="lightcolor"/> × (1 − distance² / range²) × max(0, N·L) × <see cref="Intensity"/>,
    /// on all four channels. A mesh is written into only where some vertex gains light.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyLight(Transform target)
    {
        var renderer = target.GameObject.GetComponent<MeshRenderer>();
        if (renderer?.Mesh != null) Light(renderer, target);
        for (int i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (child.GameObject.GetComponent<Collider>() == null) ApplyLight(child);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Light(MeshRenderer renderer, Transform target)
    {
        var mesh = renderer.Mesh!;
        var colors = mesh.Colors;
        if (colors.Length == 0) return;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        // The light in the object's frame, unscaled: the exact inverse of the object's turn (negated Euler
        // angles undo a turn about one axis only, and props are tilted as well as turned).
        var l = Vector3.Transform(Transform.Position - target.Position, Quaternion.Inverse(target.Rotation));
        var scale = target.LossyScale;
        bool scaled = (scale - Vector3.One).LengthSquared() >= 1e-10f;
        // Normals follow the inverse scale, so a stretched shape still faces where its surface faces.
        var normalScale = scaled ? new Vector3(Inverse(scale.X), Inverse(scale.Y), Inverse(scale.Z)) : Vector3.One;
        float rangeSq = Range, limitSq = fLimitRange;
        var add = lightcolor * Intensity;
        Vector4[]? lit = null;
        for (int i = 0; i < colors.Length; i++)
        {
            var v = scaled ? vertices[i] * scale : vertices[i];
            var d = l - v;
            float q = d.LengthSquared();
            // A vertex exactly at the light has no direction to it: it is left as it is.
            if (q > limitSq || q <= 0f) continue;
            float a = 1f - q / rangeSq;
            if (a <= 0f) continue;
            var n = normals[i];
            if (scaled)
            {
                n *= normalScale;
                float len = n.Length();
                if (!(len > 0f) || float.IsInfinity(len)) continue;
                n /= len;
            }
            float ndl = Vector3.Dot(n, d) / MathF.Sqrt(q);
            if (!(ndl > 0f)) continue;
            if (lit == null)
            {
                lit = Scratch(colors.Length);
                colors.CopyTo(lit);
            }
            lit[i] += add * (a * ndl);
        }
        // Meshes are shared between copies of a prop (and the floor colour's copy of a primitive between every
        // prop drawn with it): the light goes into this renderer's own copy, which later lights write into too.
        if (lit != null) renderer.OwnMesh()!.SetColors(lit.AsSpan(0, colors.Length));
    }

    private static float Inverse(float s) => MathF.Abs(s) < 1e-6f ? 1e6f * (s < 0 ? -1f : 1f) : 1f / s;

    private static Vector4[] Scratch(int length)
    {
        var s = scratch;
        if (s == null || s.Length < length) scratch = s = new Vector4[Math.Max(length, 1024)];
        return s;
    }

    /// <summary>What the trigger would report on the first physics step: every collider the sphere overlaps now.</summary>
    private void CollectOverlaps()
    {
        var sphere = GameObject.GetComponent<SphereCollider>();
        if (sphere == null || !sphere.IsActiveAndEnabled) return;
        var s = Transform.LossyScale;
        float radius = sphere.Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var center = Transform.TransformPoint(sphere.Center);
        // The build rescales the floor's node right before it bakes, so the queries must see this frame's
        // transforms; once a frame is enough, as baking moves nothing.
        if (syncedRuntime != Runtime || syncedFrame != Time.FrameCount)
        {
            Physics.SyncTransforms();
            syncedRuntime = Runtime;
            syncedFrame = Time.FrameCount;
        }
        int mask = PhysicsSettings.GetCollisionMask(GameObject.Layer);
        var found = overlaps ??= new Collider[256];
        int count;
        while ((count = Physics.OverlapSphere(center, radius, found, mask, QueryTriggerInteraction.Collide)) == found.Length)
            overlaps = found = new Collider[found.Length * 2];
        for (int i = 0; i < count; i++)
        {
            var c = found[i];
            found[i] = null!;
            if (c.GameObject != GameObject) objs.Add(c.GameObject);
        }
    }
}

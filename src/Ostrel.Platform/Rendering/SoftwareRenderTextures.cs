using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// The headless renderer of render textures: each frame it draws every enabled camera that has a render
/// texture (by depth, lowest first) into pixels in memory, so a test can read what a minimap or another
/// off-screen view shows. Meshes are drawn flat (base colour times vertex colours, no light), opaque ones with
/// a depth test, see-through ones blended from far to near, masked ones last, with the camera's clear flags
/// and back faces culled as the desktop does. Screen cameras are not drawn. Nothing is allocated per frame
/// once the textures exist.
/// </summary>
public sealed class SoftwareRenderTextures : IRenderer
{
    private sealed class Target
    {
        public int Width, Height, Version = -1;
        public Vector4[] Color = [];
        public float[] Depth = [];
    }

    private readonly Dictionary<string, Target> targets = new(StringComparer.Ordinal);
    private readonly List<Camera> order = new(8);
    private readonly List<MeshRenderer> opaque = new(256);
    private readonly List<(float Distance, MeshRenderer Renderer)> blended = new(32);
    private readonly List<MeshRenderer> masked = new(4);

    /// <summary>Renderers drawn in the last frame, counted once per camera that drew them.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Frames rendered so far.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// The colour of a pixel of a render texture, x from the left and y from the top of the camera's picture;
    /// transparent black for a texture not drawn yet or a pixel outside it.
    /// </summary>
    public Vector4 ReadPixel(string texture, int x, int y)
    {
        if (!targets.TryGetValue(texture, out var t) || x < 0 || y < 0 || x >= t.Width || y >= t.Height) return Vector4.Zero;
        return t.Color[y * t.Width + x];
    }

    /// <summary>The colour of a render texture at texture coordinates (0, 0) bottom left to (1, 1) top right, as a shader reads it.</summary>
    public Vector4 Sample(string texture, float u, float v)
    {
        if (!targets.TryGetValue(texture, out var t) || t.Width == 0) return Vector4.Zero;
        return Sample(t, u, v);
    }

    /// <inheritdoc />
    public void Render(Runtime runtime)
    {
        Frames++;
        DrawnLastFrame = 0;
        var world = RenderWorld.Of(runtime);
        order.Clear();
        var cams = world.Cameras;
        for (int i = 0; i < cams.Count; i++) if (cams[i].TargetTexture != null) order.Add(cams[i]);
        for (int i = 1; i < order.Count; i++)
        {
            var c = order[i];
            int j = i - 1;
            while (j >= 0 && order[j].Depth > c.Depth) { order[j + 1] = order[j]; j--; }
            order[j + 1] = c;
        }
        for (int i = 0; i < order.Count; i++)
        {
            var cam = order[i];
            var texture = world.FindRenderTexture(cam.TargetTexture!);
            if (texture == null) continue;
            var target = TargetFor(texture);
            if (cam.ClearFlags == CameraClearFlags.SolidColor)
            {
                Array.Fill(target.Color, cam.ClearColor);
                Array.Fill(target.Depth, 1f);
            }
            DrawCamera(world, cam, target);
        }
    }

    private Target TargetFor(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture.Name, out var t)) targets[texture.Name] = t = new Target();
        if (t.Version != texture.Version)
        {
            // A new image starts empty, as a new graphics-card texture does.
            t.Width = texture.Width;
            t.Height = texture.Height;
            t.Version = texture.Version;
            t.Color = new Vector4[t.Width * t.Height];
            t.Depth = new float[t.Width * t.Height];
            Array.Fill(t.Depth, 1f);
        }
        return t;
    }

    private void DrawCamera(RenderWorld world, Camera cam, Target target)
    {
        float aspect = target.Height > 0 ? target.Width / (float)target.Height : 1f;
        var viewProj = cam.ViewMatrix * cam.ProjectionFor(aspect);
        var frustum = new Frustum(viewProj);
        var camPos = cam.Transform.Position;
        opaque.Clear();
        blended.Clear();
        masked.Clear();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDrawn || !cam.SeesLayer(r.GameObject.Layer)) continue;
            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds)) continue;
            if (r.MaskTexture != null) masked.Add(r);
            else if (r.EffectiveAlpha < 0.999f) blended.Add((Vector3.DistanceSquared(bounds.Center, camPos), r));
            else opaque.Add(r);
        }
        for (int i = 0; i < opaque.Count; i++) DrawMesh(opaque[i], viewProj, target, blend: false, null);
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        for (int i = 0; i < blended.Count; i++) DrawMesh(blended[i].Renderer, viewProj, target, blend: true, null);
        for (int i = 0; i < masked.Count; i++)
        {
            var r = masked[i];
            // A mask not drawn yet reads as black: the surface stays whole.
            targets.TryGetValue(r.MaskTexture!, out var mask);
            DrawMesh(r, viewProj, target, blend: true, mask ?? Empty);
        }
        DrawnLastFrame += opaque.Count + blended.Count + masked.Count;
    }

    private static readonly Target Empty = new();

    private static void DrawMesh(MeshRenderer r, in Matrix4x4 viewProj, Target target, bool blend, Target? mask)
    {
        var mesh = r.Mesh!;
        var model = r.Transform.LocalToWorld;
        var mvp = model * viewProj;
        var verts = mesh.Vertices;
        var colors = mesh.Colors;
        var idx = mesh.Indices;
        var tint = new Vector4(r.BaseColor.X, r.BaseColor.Y, r.BaseColor.Z, r.EffectiveAlpha);
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            int i0 = idx[t], i1 = idx[t + 1], i2 = idx[t + 2];
            var c0 = Vector4.Transform(new Vector4(verts[i0], 1f), mvp);
            var c1 = Vector4.Transform(new Vector4(verts[i1], 1f), mvp);
            var c2 = Vector4.Transform(new Vector4(verts[i2], 1f), mvp);
            // No clipping against the near plane: a triangle reaching behind the camera is left out.
            if (c0.W <= 1e-6f || c1.W <= 1e-6f || c2.W <= 1e-6f) continue;
            var p0 = ToPixel(c0, target);
            var p1 = ToPixel(c1, target);
            var p2 = ToPixel(c2, target);
            // Front faces wind clockwise seen from outside; with pixel rows counted downward that is a negative
            // edge area, so the corners are taken in the other order to fill.
            float area = Edge(p0, p2, p1);
            if (area <= 0f) continue;
            Fill(target, p0, p2, p1, area, colors[i0] * tint, colors[i2] * tint, colors[i1] * tint,
                mask != null ? new Vector2(verts[i0].X, verts[i0].Y) : default,
                mask != null ? new Vector2(verts[i2].X, verts[i2].Y) : default,
                mask != null ? new Vector2(verts[i1].X, verts[i1].Y) : default, blend, mask);
        }
    }

    private static Vector3 ToPixel(Vector4 clip, Target target)
    {
        float x = clip.X / clip.W, y = clip.Y / clip.W, z = clip.Z / clip.W;
        return new Vector3((x + 1f) * 0.5f * target.Width, (1f - y) * 0.5f * target.Height, z);
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static void Fill(Target target, Vector3 p0, Vector3 p1, Vector3 p2, float area, Vector4 c0, Vector4 c1, Vector4 c2,
        Vector2 l0, Vector2 l1, Vector2 l2, bool blend, Target? mask)
    {
        int w = target.Width, h = target.Height;
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int maxX = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int maxY = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        float inv = 1f / area;
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                float w0 = Edge(p1, p2, p), w1 = Edge(p2, p0, p), w2 = Edge(p0, p1, p);
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                w0 *= inv; w1 *= inv; w2 *= inv;
                float z = p0.Z * w0 + p1.Z * w1 + p2.Z * w2;
                if (z < 0f || z > 1f) continue;
                int at = y * w + x;
                if (z >= target.Depth[at]) continue;
                var c = c0 * w0 + c1 * w1 + c2 * w2;
                if (mask != null)
                {
                    var local = l0 * w0 + l1 * w1 + l2 * w2;
                    c.W *= 1f - Math.Clamp(Sample(mask, local.X + 0.5f, local.Y + 0.5f).X, 0f, 1f);
                }
                if (!blend)
                {
                    target.Color[at] = c with { W = 1f };
                    target.Depth[at] = z;
                    continue;
                }
                var under = target.Color[at];
                float a = Math.Clamp(c.W, 0f, 1f);
                var rgb = new Vector3(c.X, c.Y, c.Z) * a + new Vector3(under.X, under.Y, under.Z) * (1f - a);
                target.Color[at] = new Vector4(rgb, a + under.W * (1f - a));
            }
        }
    }

    // Nearest texel; v = 0 is the bottom row of the camera's picture, as on the graphics card.
    private static Vector4 Sample(Target t, float u, float v)
    {
        if (t.Width == 0) return Vector4.Zero;
        int x = Math.Clamp((int)(u * t.Width), 0, t.Width - 1);
        int y = Math.Clamp((int)((1f - v) * t.Height), 0, t.Height - 1);
        return t.Color[y * t.Width + x];
    }
}

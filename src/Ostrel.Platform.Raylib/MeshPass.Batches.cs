using System.Numerics;
using System.Runtime.InteropServices;
using Ostrel.Platform.Rendering;
using Raylib_cs;
using OMesh = Ostrel.Platform.Rendering.Mesh;

namespace Ostrel.Platform.Raylib;

// The batches: a renderer's detail and group, its instance values, their staging and their instanced draws.
internal sealed unsafe partial class MeshPass
{
    /// <summary>
    /// A coarser copy of a shared primitive, or of a primitive's copy in colours of its own, when its girth covers
    /// few pixels (<see cref="PrimitiveDetail"/>); for a mesh with a chain of coarser copies (a baked body, the
    /// blob shadow), the coarsest copy made for a bounding radius of at least the one it covers on screen.
    /// </summary>
    private static OMesh Detail(MeshRenderer r, OMesh mesh, in Bounds bounds, Vector3 camPos, Camera cam, float pixelsPerUnit)
    {
        if (mesh.Coarser != null)
        {
            float radius = PrimitiveDetail.Radius(r.Transform.LocalToWorld, mesh.Bounds.Extents);
            return mesh.ForScreenRadius(OnScreen(radius, bounds, camPos, cam, pixelsPerUnit));
        }
        var kind = mesh.PrimitiveKind ?? mesh.CopiedShape;
        if (kind == null || mesh.Lod != 0) return mesh;
        float size = PrimitiveDetail.DetailSize(r.Transform.LocalToWorld, mesh.Bounds.Extents);
        var level = PrimitiveDetail.For(kind.Value, OnScreen(size, bounds, camPos, cam, pixelsPerUnit));
        // A primitive's copy in colours of its own (a lit prop or hero part) is drawn as coarse, in its colours.
        return mesh.PrimitiveKind != null ? level : mesh.CoarseInOwnColours(level);
    }

    // Pixels a length in the world covers at the bounds' distance from the camera.
    private static float OnScreen(float length, in Bounds bounds, Vector3 camPos, Camera cam, float pixelsPerUnit)
        => cam.Projection == Rendering.CameraProjection.Orthographic
            ? length * pixelsPerUnit
            : length / MathF.Max(Vector3.Distance(bounds.Center, camPos), 1e-3f) * pixelsPerUnit;

    private Batch BatchFor(MeshRenderer r, OMesh mesh)
    {
        if (r.MaterialKey == null) { var s = Single(mesh); active.Add(s); return s; }
        if (!batches.TryGetValue((mesh, r.MaterialKey), out var b))
        {
            b = new Batch { Mesh = mesh };
            batches[(mesh, r.MaterialKey)] = b;
        }
        if (b.Pass != pass)
        {
            b.Pass = pass;
            b.LastFrame = frame;
            b.Count = 0;
            active.Add(b);
        }
        return b;
    }

    private Batch Single(OMesh mesh)
    {
        if (singleUsed == singles.Count) singles.Add(new Batch());
        var b = singles[singleUsed++];
        b.Mesh = mesh;
        b.Count = 0;
        return b;
    }

    private static void Append(Batch b, MeshRenderer r)
    {
        int need = (b.Count + 1) * FloatsPerInstance;
        if (need > b.Data.Length) Array.Resize(ref b.Data, Math.Max(need, b.Data.Length * 2));
        WriteInstance(b.Data.AsSpan(b.Count * FloatsPerInstance, FloatsPerInstance), r);
        b.Count++;
    }

    // A renderer's per-instance values: model matrix, base colour and opacity, rim and flash, vertex-colour share.
    private static void WriteInstance(Span<float> span, MeshRenderer r)
    {
        // The row-vector world matrix laid out row by row is the column-major OpenGL matrix of the same
        // transform: written as is, it needs no transpose (raylib's own instancing takes raylib matrices,
        // which is why its callers transpose).
        var m = r.Transform.LocalToWorld;
        MemoryMarshal.Write(MemoryMarshal.AsBytes(span), in m);
        var c = r.BaseColor;
        span[16] = c.X; span[17] = c.Y; span[18] = c.Z; span[19] = r.EffectiveAlpha;
        var rim = r.RimColor;
        span[20] = rim.X * rim.W; span[21] = rim.Y * rim.W; span[22] = rim.Z * rim.W;
        span[23] = Math.Clamp(r.FlashAmount, 0f, 1f);
        span[24] = Math.Clamp(r.VertexColours, 0f, 1f);
        span[25] = span[26] = span[27] = 0f;
    }

    // Finds (uploading where new) each batch's mesh and writes its instances into the mapped buffer, or where that
    // is full or missing adds them to the stream (uploaded after all steps). The mapped buffer's slices start at
    // multiples of an instance, so a slice's offset is a whole first instance.
    private void Stage(List<Batch> step)
    {
        for (int i = 0; i < step.Count; i++)
        {
            var b = step[i];
            if (b.Count == 0) continue;
            b.Gpu = meshes.Get(b.Mesh);
            int offset = ring?.Write(MemoryMarshal.AsBytes(b.Data.AsSpan(0, b.Count * FloatsPerInstance))) ?? -1;
            if (offset >= 0)
            {
                b.Buffer = ring!.Buffer;
                b.First = offset / Stride;
            }
            else
            {
                b.Buffer = 0;
                b.First = instances.Add(b.Data, b.Count);
            }
        }
    }

    // One instanced draw of a staged batch. Under the shared buffers' array of the program, with a base instance,
    // the draw changes no vertex array and no pointer; without a base instance the instance inputs move to the
    // batch's first instance; each mesh's own array (no shared buffers) takes the instance inputs anew.
    private void Issue(Batch b, Layout layout)
    {
        var gpu = b.Gpu;
        if (b.Count == 0 || gpu.IndexCount == 0) return;
        uint vao = layout.Array != 0 ? layout.Array : gpu.VertexArray;
        if (vao != bound)
        {
            Rlgl.EnableVertexArray(vao);
            bound = vao;
            if (layout.Array == 0) layout.PointedBuffer = 0;
        }
        bool baseInstance = GlDraw.HasBaseInstance && layout.Array != 0;
        int offset = baseInstance ? 0 : b.First * Stride;
        uint buffer = b.Buffer != 0 ? b.Buffer : instances.Buffer;
        if (layout.PointedBuffer != buffer || layout.PointedOffset != offset)
        {
            Rlgl.EnableVertexBuffer(buffer);
            for (int i = 0; i < 4; i++) Attribute((uint)(layout.Transform + i), offset + i * 16);
            Attribute((uint)layout.Color, offset + 64);
            if (layout.Rim >= 0) Attribute((uint)layout.Rim, offset + 80);
            if (layout.Extra >= 0) Attribute((uint)layout.Extra, offset + 96);
            layout.PointedBuffer = buffer;
            layout.PointedOffset = offset;
        }
        GlDraw.Triangles(gpu.IndexCount, gpu.FirstIndex, b.Count, gpu.FirstVertex, baseInstance ? b.First : 0);
        DrawCalls++;
        Instances += b.Count;
        Triangles += gpu.TriangleCount * b.Count;
        Vertices += gpu.VertexCount * b.Count;
    }

    private static void Attribute(uint location, int offset)
    {
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttribute(location, 4, GlFloat, false, Stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }
}

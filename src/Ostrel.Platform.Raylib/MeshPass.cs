using System.Numerics;
using System.Runtime.InteropServices;
using Ostrel.Platform.Rendering;
using Raylib_cs;
using OMesh = Ostrel.Platform.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Draws the mesh renderers a camera sees with the lit shader: opaque renderers grouped by mesh and
/// material key into one instanced draw each, then the see-through ones one by one from far to near.
/// Instance data goes straight into a vertex buffer per group, reused from frame to frame. Renderers with a
/// mask texture come last, unlit, through the mask program (one draw each).
/// </summary>
internal sealed unsafe partial class MeshPass : IDisposable
{
    private const int FloatsPerInstance = 28; // model matrix 16, base colour 4, rim + flash 4, vertex-colour share + 3 spare
    private const int Stride = FloatsPerInstance * sizeof(float);
    private const int GlFloat = 0x1406;

    private sealed class Batch
    {
        public OMesh Mesh = null!;
        public float[] Data = new float[FloatsPerInstance * 16];
        public int Count;
        public uint Vbo;
        public int VboCapacity;
        public int LastFrame;
        public int Pass;
    }

    private readonly Shader shader, maskShader;
    private readonly int locTransform, locColor, locRim, locExtra;
    private readonly SceneUniforms litScene;
    private readonly int maskTransform, maskColor, maskViewProj, maskSampler;
    private readonly GpuMeshCache meshes;
    // Null where the context has no persistent buffers: each batch then uploads into a buffer of its own.
    private readonly UploadRing? ring;
    private readonly RenderTargets targets;
    private readonly List<MeshRenderer> masked = new(4);
    private readonly List<MeshRenderer> candidates = new(4096);
    private readonly Dictionary<(OMesh, string?), Batch> batches = new();
    private readonly List<Batch> active = new(64);
    private readonly List<Batch> singles = new(64);
    private readonly List<(int Order, float Distance, MeshRenderer Renderer)> blended = new(64);
    private int singleUsed, frame, pass;

    /// <summary>Draw calls issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers drawn in the last frame.</summary>
    public int Instances { get; private set; }

    /// <summary>Renderers the cameras' culling looked at in the last frame.</summary>
    public int Visited { get; private set; }

    /// <summary>Triangles drawn in the last frame (every instance's).</summary>
    public int Triangles { get; private set; }

    /// <summary>Vertices the graphics driver shaded in the last frame (every instance's).</summary>
    public int Vertices { get; private set; }

    private readonly RenderProfile? profile;

    public MeshPass(GpuMeshCache meshes, RenderTargets targets, RenderProfile? profile)
    {
        this.meshes = meshes;
        this.targets = targets;
        this.profile = profile;
        shader = RL.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        locTransform = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        locColor = RL.GetShaderLocationAttrib(shader, "instanceColor");
        locRim = RL.GetShaderLocationAttrib(shader, "instanceRim");
        locExtra = RL.GetShaderLocationAttrib(shader, "instanceExtra");
        litScene = new SceneUniforms(shader);
        maskShader = RL.LoadShaderFromMemory(Shaders.MaskVertex, Shaders.MaskFragment);
        maskTransform = RL.GetShaderLocationAttrib(maskShader, "instanceTransform");
        maskColor = RL.GetShaderLocationAttrib(maskShader, "instanceColor");
        maskViewProj = RL.GetShaderLocation(maskShader, "viewProj");
        maskSampler = RL.GetShaderLocation(maskShader, "mask");
        LoadBodyShader();
        ring = UploadRing.TryCreate(1 << 20, Stride);
    }

    /// <summary>Whether the shader compiled and its instance inputs were found.</summary>
    public bool IsValid => shader.Id > 0 && locTransform >= 0 && maskShader.Id > 0 && maskTransform >= 0 && BodiesValid;

    /// <summary>Starts a frame's counting.</summary>
    public void BeginFrame()
    {
        ring?.BeginFrame();
        frame++;
        DrawCalls = 0;
        Instances = 0;
        Triangles = 0;
        Vertices = 0;
        Visited = 0;
        crowd.Drawn(JoinedBodies);
        JoinedBodies = 0;
    }

    /// <summary>Draws what <paramref name="cam"/> sees; <paramref name="viewProj"/> is in raylib's convention.</summary>
    public void Draw(RenderWorld world, Camera cam, Frustum frustum, Matrix4x4 viewProj, float pixelsPerUnit)
    {
        var renderers = candidates;
        renderers.Clear();
        world.Cull(frustum, cam.CullingMask, renderers);
        var camPos = cam.Transform.Position;
        active.Clear();
        activeBodies.Clear();
        blended.Clear();
        masked.Clear();
        singleUsed = 0;
        pass++;
        Visited += renderers.Count;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var body = r.Body;
            // A body taken this pass took all its renderers (the rest of them cost no look).
            if (body != null && body.DrawnInPass == pass) continue;
            if (!r.IsDrawn || !cam.SeesLayer(r.GameObject.Layer)) continue;
            if (body != null && body.Parts.CanJoin)
            {
                // The first renderer seen of a body takes the whole body.
                if (!frustum.Intersects(r.WorldBounds)) continue;
                body.DrawnInPass = pass;
                AddBody(body, cam, frustum, camPos, pixelsPerUnit);
                continue;
            }
            if (!frustum.Intersects(r.WorldBounds)) continue;
            Route(r, cam, camPos, pixelsPerUnit);
        }

        profile?.Mark(RenderProfile.Pass.MeshLists);
        var light = world.Light;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        litScene.Set(viewProj, camPos, light);

        for (int i = 0; i < active.Count; i++) Submit(active[i]);
        if (activeBodies.Count > 0)
        {
            DrawBodies(viewProj, camPos, light);
            Rlgl.EnableShader(shader.Id);
        }
        // The opaque part of the view goes to the driver's fill threads while the rest is issued (flushing
        // more often, every few thousand triangles, measured no better: each hand-over starts the fill anew).
        DriverFlush.Now();

        if (blended.Count > 0)
        {
            blended.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            // By blend order, far to near within one, and a run of neighbours in that order drawing the same mesh
            // goes in one instanced draw (instances are drawn in their order): the blob shadows of a crowd, an
            // order below the rest, are one draw.
            Batch? run = null;
            for (int i = 0; i < blended.Count; i++)
            {
                var r = blended[i].Renderer;
                var mesh = Detail(r, r.Mesh!, r.WorldBounds, camPos, cam, pixelsPerUnit);
                if (run == null || !ReferenceEquals(run.Mesh, mesh))
                {
                    if (run != null) Submit(run);
                    run = Single(mesh);
                }
                Append(run, r);
            }
            if (run != null) Submit(run);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableShader();
        if (masked.Count > 0) DrawMasked(viewProj);
    }

    // A renderer the camera sees, by its kind: masked, see-through (sorted later) or opaque (into its batch).
    private void Route(MeshRenderer r, Camera cam, Vector3 camPos, float pixelsPerUnit)
    {
        var bounds = r.WorldBounds;
        if (r.MaskTexture != null) { masked.Add(r); return; }
        float alpha = r.EffectiveAlpha;
        // Wholly see-through (a blast faded out, a ring not yet grown in) shows nothing: no draw for it.
        if (alpha <= 0f) return;
        if (alpha < 0.999f)
        {
            blended.Add((r.BlendOrder, Vector3.DistanceSquared(bounds.Center, camPos), r));
            return;
        }
        var batch = BatchFor(r, Detail(r, r.Mesh!, bounds, camPos, cam, pixelsPerUnit));
        Append(batch, r);
    }

    // Unlit surfaces whose opacity a render texture takes away (the minimap's fog): blended, no depth writes.
    private void DrawMasked(Matrix4x4 viewProj)
    {
        Rlgl.EnableShader(maskShader.Id);
        RL.SetShaderValueMatrix(maskShader, maskViewProj, viewProj);
        RL.SetShaderValue(maskShader, maskSampler, 0, ShaderUniformDataType.Int);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < masked.Count; i++)
        {
            var r = masked[i];
            // A mask that has no image yet lets nothing through: the surface is drawn whole.
            uint tex = targets.TryGet(r.MaskTexture!, out var rt) ? rt.Texture.Id : BlackTexture();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(tex);
            var b = Single(r.Mesh!);
            Append(b, r);
            Submit(b, maskTransform, maskColor, -1);
            Rlgl.DisableTexture();
        }
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
    }

    private Texture2D black;

    private uint BlackTexture()
    {
        if (black.Id != 0) return black.Id;
        var image = RL.GenImageColor(1, 1, Color.Black);
        black = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        return black.Id;
    }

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

    private void Submit(Batch b) => Submit(b, locTransform, locColor, locRim, locExtra);

    private void Submit(Batch b, int transformAt, int colorAt, int rimAt, int extraAt = -1)
    {
        if (b.Count == 0) return;
        var gpu = meshes.Get(b.Mesh);
        int bytes = b.Count * Stride;
        int offset = ring?.Write(MemoryMarshal.AsBytes(b.Data.AsSpan(0, b.Count * FloatsPerInstance))) ?? -1;
        Rlgl.EnableVertexArray(gpu.VaoId);
        if (offset >= 0) Rlgl.EnableVertexBuffer(ring!.Buffer);
        else
        {
            offset = 0;
            fixed (float* data = b.Data)
            {
                if (b.Vbo == 0 || bytes > b.VboCapacity)
                {
                    if (b.Vbo != 0) Rlgl.UnloadVertexBuffer(b.Vbo);
                    b.VboCapacity = Math.Max(bytes, Stride * 64);
                    b.Vbo = Rlgl.LoadVertexBuffer(null, b.VboCapacity, true);
                }
                Rlgl.EnableVertexBuffer(b.Vbo);
                Rlgl.UpdateVertexBuffer(b.Vbo, data, bytes, 0);
            }
        }
        for (int i = 0; i < 4; i++) Attribute((uint)(transformAt + i), offset + i * 16);
        Attribute((uint)colorAt, offset + 64);
        if (rimAt >= 0) Attribute((uint)rimAt, offset + 80);
        if (extraAt >= 0) Attribute((uint)extraAt, offset + 96);
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, b.Count);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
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

    /// <summary>Frees the groups not drawn for a while (their meshes are gone).</summary>
    public void EndFrame()
    {
        if (frame % 300 != 0) return;
        ForgetBodyBatches();
        List<(OMesh, string?)>? gone = null;
        foreach (var (key, b) in batches)
            if (frame - b.LastFrame > 600) (gone ??= new()).Add(key);
        if (gone == null) return;
        foreach (var key in gone)
        {
            var b = batches[key];
            if (b.Vbo != 0) Rlgl.UnloadVertexBuffer(b.Vbo);
            batches.Remove(key);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var b in batches.Values) if (b.Vbo != 0) Rlgl.UnloadVertexBuffer(b.Vbo);
        foreach (var b in singles) if (b.Vbo != 0) Rlgl.UnloadVertexBuffer(b.Vbo);
        batches.Clear();
        RL.UnloadShader(shader);
        RL.UnloadShader(maskShader);
        DisposeBodies();
        ring?.Dispose();
        if (black.Id != 0) RL.UnloadTexture(black);
    }
}

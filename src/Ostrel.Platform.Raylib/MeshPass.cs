using System.Numerics;
using Ostrel.Platform.Rendering;
using Raylib_cs;
using OMesh = Ostrel.Platform.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Draws the mesh renderers a camera sees with the lit shader: opaque renderers grouped by mesh and
/// material key into one instanced draw each, then the see-through ones one by one from far to near.
/// Renderers with a mask texture come last, unlit, through the mask program (one draw each). The pass's instance
/// values are written into the mapped buffer (<see cref="UploadRing"/>; else they go to the card in one upload,
/// <see cref="InstanceStream"/>) before any draw; each draw then reads its own from its first instance, its mesh
/// from its place in the shared buffers, under one vertex array per program.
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
        public int LastFrame;
        public int Pass;
        // Set when the step's instances are staged: the mesh's place, the buffer of its instances (0: the stream's)
        // and the first of them there.
        public GpuMesh Gpu;
        public uint Buffer;
        public int First;
    }

    /// <summary>A program's instance inputs and the vertex array it draws under, with where its instance inputs point.</summary>
    private sealed class Layout(int transform, int color, int rim, int extra)
    {
        public readonly int Transform = transform, Color = color, Rim = rim, Extra = extra;
        // The shared buffers' vertex array for the program (0: each mesh's own).
        public uint Array;
        public uint PointedBuffer;
        public int PointedOffset;
    }

    private readonly Shader shader, maskShader;
    private readonly int locTransform, locColor, locRim, locExtra;
    private readonly SceneUniforms litScene;
    private readonly int maskTransform, maskColor, maskViewProj, maskSampler;
    private readonly GpuMeshCache meshes;
    // Null where the context has no persistent buffers: the instances then go through the stream.
    private readonly UploadRing? ring;
    private readonly RenderTargets targets;
    private readonly List<MeshRenderer> masked = new(4);
    private readonly List<MeshRenderer> candidates = new(4096);
    private readonly Dictionary<(OMesh, string?), Batch> batches = new();
    private readonly List<Batch> active = new(64);
    private readonly List<Batch> singles = new(64);
    private readonly List<(int Order, float Distance, MeshRenderer Renderer)> blended = new(64);
    private readonly List<Batch> runs = new(64), maskRuns = new(4);
    private readonly InstanceStream instances = new(FloatsPerInstance);
    private readonly Layout lit, mask;
    private readonly uint bodyArray;
    private uint bound;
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
        lit = new Layout(locTransform, locColor, locRim, locExtra);
        mask = new Layout(maskTransform, maskColor, -1, -1);
        lit.Array = VertexArrayFor(shader);
        mask.Array = VertexArrayFor(maskShader);
        bodyArray = VertexArrayFor(bodyShader);
        Rlgl.DisableVertexArray();
        if (ring != null)
        {
            advanceRing = ring.Advance;
            FramePresenter.Presented += advanceRing;
        }
    }

    private readonly Action? advanceRing;

    /// <summary>
    /// Called once a view's lists are built, before its first drawing command: the renderer shows the last
    /// picture and clears the window there, so that the lists of the first view on screen are built while the
    /// driver still finishes the last frame.
    /// </summary>
    public Action? BeforeIssue { get; set; }

    // The shared buffers' vertex array for a program, its vertex inputs where the program has them.
    private uint VertexArrayFor(Shader program)
        => meshes.NewVertexArray(RL.GetShaderLocationAttrib(program, "vertexPosition"), RL.GetShaderLocationAttrib(program, "vertexTexCoord"),
            RL.GetShaderLocationAttrib(program, "vertexNormal"), RL.GetShaderLocationAttrib(program, "vertexColor"));

    /// <summary>Whether the shader compiled and its instance inputs were found.</summary>
    public bool IsValid => shader.Id > 0 && locTransform >= 0 && maskShader.Id > 0 && maskTransform >= 0 && BodiesValid;

    /// <summary>Starts a frame's counting.</summary>
    public void BeginFrame()
    {
        frame++;
        instances.BeginFrame();
        DrawCalls = 0;
        Instances = 0;
        Triangles = 0;
        Vertices = 0;
        Visited = 0;
        crowd.Drawn(JoinedBodies);
        JoinedBodies = 0;
        BodyTriangles = 0;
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

        // By blend order, far to near within one, and a run of neighbours in that order drawing the same mesh goes
        // in one instanced draw (instances are drawn in their order): the blob shadows of a crowd, an order below
        // the rest, are one draw.
        runs.Clear();
        if (blended.Count > 0)
        {
            blended.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance));
            Batch? run = null;
            for (int i = 0; i < blended.Count; i++)
            {
                var r = blended[i].Renderer;
                var mesh = Detail(r, r.Mesh!, r.WorldBounds, camPos, cam, pixelsPerUnit);
                if (run == null || !ReferenceEquals(run.Mesh, mesh))
                {
                    run = Single(mesh);
                    runs.Add(run);
                }
                Append(run, r);
            }
        }
        maskRuns.Clear();
        for (int i = 0; i < masked.Count; i++)
        {
            var b = Single(masked[i].Mesh!);
            Append(b, masked[i]);
            maskRuns.Add(b);
        }

        profile?.Mark(RenderProfile.Pass.MeshLists);
        BeforeIssue?.Invoke();
        var light = world.Light;
        Rlgl.DrawRenderBatchActive();
        // Everything the pass uploads goes first, then the draws. A threaded driver stops at an upload it cannot
        // queue and runs the calls queued so far on this thread: after the draws, that would be their vertex work.
        Stage(active);
        Stage(runs);
        Stage(maskRuns);
        instances.Upload();
        UploadBodies();
        bound = 0;

        Rlgl.EnableShader(shader.Id);
        litScene.Set(viewProj, camPos, light);
        for (int i = 0; i < active.Count; i++) Issue(active[i], lit);
        if (activeBodies.Count > 0)
        {
            // The ground and the props go to the fill threads while the crowd's bodies are set up (see DrawBodies).
            DriverFlush.Now();
            DrawBodies(viewProj, camPos, light);
            Rlgl.EnableShader(shader.Id);
        }
        // The opaque part of the view goes to the driver's fill threads while the rest is issued.
        DriverFlush.Now();

        if (runs.Count > 0)
        {
            Rlgl.DisableDepthMask();
            for (int i = 0; i < runs.Count; i++) Issue(runs[i], lit);
            Rlgl.EnableDepthMask();
        }
        Rlgl.DisableShader();
        if (maskRuns.Count > 0) DrawMasked(viewProj);
        Rlgl.DisableVertexArray();
        bound = 0;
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

    /// <summary>Frees the groups not drawn for a while (their meshes are gone).</summary>
    public void EndFrame()
    {
        if (frame % 300 != 0) return;
        ForgetBodyBatches();
        List<(OMesh, string?)>? gone = null;
        foreach (var (key, b) in batches)
            if (frame - b.LastFrame > 600) (gone ??= new()).Add(key);
        if (gone == null) return;
        foreach (var key in gone) batches.Remove(key);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        batches.Clear();
        instances.Dispose();
        RL.UnloadShader(shader);
        RL.UnloadShader(maskShader);
        DisposeBodies();
        if (advanceRing != null) FramePresenter.Presented -= advanceRing;
        ring?.Dispose();
        if (black.Id != 0) RL.UnloadTexture(black);
    }
}

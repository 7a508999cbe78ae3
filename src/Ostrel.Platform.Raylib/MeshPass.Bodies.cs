using System.Numerics;
using Ostrel.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Baked bodies drawn joined: every body of a kind whose renderers take the same levels of detail goes in one
/// instanced draw of the joined mesh, where drawing each renderer alone took one draw per renderer and level.
/// Each renderer's per-instance values go into a float texture, five texels a slot, the slots of a body side by
/// side and the bodies of one draw one after the other; the body program reads them by instance and vertex slot.
/// A renderer that cannot join (see-through, masked, another mesh than the bake's) is drawn as any other.
/// </summary>
internal sealed unsafe partial class MeshPass
{
    private const int SlotTexels = 5;
    internal const int SlotFloats = SlotTexels * 4;
    private const int SlotsPerRow = 64;
    private const int RowTexels = SlotsPerRow * SlotTexels;
    private const int MaxRows = 8192;
    private const int Textures = 2;

    private sealed class BodyBatch
    {
        public BodyMesh Mesh = null!;
        public float[] Data = new float[SlotFloats * 16];
        public int Bodies;
        public int Pass;
        public int Base;
        public GpuMesh Gpu;
    }

    private readonly Dictionary<(BodyParts, long), BodyBatch> bodyBatches = new();
    private readonly List<BodyBatch> activeBodies = new(64);
    private readonly uint[] bodyTextures = new uint[Textures];
    private int bodyRows, bodyTexture, bodySlots;
    private float[] bodyData = new float[SlotFloats * SlotsPerRow * 16];

    /// <summary>Bodies drawn joined in the last frame.</summary>
    public int JoinedBodies { get; private set; }

    /// <summary>Triangles of the bodies drawn joined in the last frame (part of <see cref="Triangles"/>).</summary>
    public int BodyTriangles { get; private set; }

    private CrowdDetail crowd;

    /// <summary>Whether the bodies are drawn coarser for a crowd in view (<see cref="CrowdDetail"/>).</summary>
    public bool CrowdDetailOn => crowd.InCrowd;

    private Shader bodyShader;
    private SceneUniforms bodyScene;
    private int bodyDataAt, bodyBaseAt, bodyStrideAt;

    private void LoadBodyShader()
    {
        bodyShader = RL.LoadShaderFromMemory(Shaders.BodyVertex, Shaders.LitFragment);
        bodyScene = new SceneUniforms(bodyShader);
        bodyDataAt = RL.GetShaderLocation(bodyShader, "bodyData");
        bodyBaseAt = RL.GetShaderLocation(bodyShader, "bodyBase");
        bodyStrideAt = RL.GetShaderLocation(bodyShader, "bodyStride");
    }

    private bool BodiesValid => bodyShader.Id > 0 && bodyDataAt >= 0 && bodyBaseAt >= 0;

    /// <summary>
    /// Takes a body one of whose renderers the camera sees: its renderers that can join go into the draw of its
    /// kind and levels, the others the way of any renderer.
    /// </summary>
    private void AddBody(BakedBody body, Camera cam, Frustum frustum, Vector3 camPos, float pixelsPerUnit)
    {
        var parts = body.Parts;
        var renderers = body.Renderers;
        // One scale from world to pixels for the whole body, at its root's distance, rounded to half octaves:
        // bodies of a kind at about the same distance take the same levels and share a draw. A crowd in view takes
        // coarser copies (CrowdDetail).
        float perUnit = (cam.Projection == Rendering.CameraProjection.Orthographic
            ? pixelsPerUnit
            : pixelsPerUnit / MathF.Max(Vector3.Distance(body.Root.Position, camPos), 1e-3f)) * crowd.Scale;
        perUnit = MathF.Pow(2f, MathF.Round(MathF.Log2(MathF.Max(perUnit, 1e-6f)) * 2f) * 0.5f);
        long key = 0;
        int joined = 0;
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            int level = BodyParts.Absent;
            if (r.IsDrawn && cam.SeesLayer(r.GameObject.Layer))
            {
                if (ReferenceEquals(r.Mesh, parts.meshes[i]) && r.MaskTexture == null && r.EffectiveAlpha >= 0.999f)
                {
                    level = parts.LevelFor(i, parts.radii[i] * AxisScale(r.Transform.LocalToWorld) * perUnit);
                    joined++;
                }
                else if (frustum.Intersects(r.WorldBounds)) Route(r, cam, camPos, pixelsPerUnit);
            }
            key = BodyParts.WithLevel(key, i, level);
        }
        if (joined == 0) return;
        var joinedMesh = parts.Joined(key);
        if (joinedMesh == null)
        {
            // Too large to join: each renderer alone.
            for (int i = 0; i < renderers.Length; i++)
                if (((key >> (i * 4)) & 0xF) != BodyParts.Absent) Route(renderers[i], cam, camPos, pixelsPerUnit);
            return;
        }
        if (!bodyBatches.TryGetValue((parts, key), out var batch))
        {
            batch = new BodyBatch { Mesh = joinedMesh };
            bodyBatches[(parts, key)] = batch;
        }
        if (batch.Pass != pass)
        {
            batch.Pass = pass;
            batch.Bodies = 0;
            activeBodies.Add(batch);
        }
        int need = (batch.Bodies + 1) * joinedMesh.SlotCount * SlotFloats;
        if (need > batch.Data.Length) Array.Resize(ref batch.Data, Math.Max(need, batch.Data.Length * 2));
        int at = batch.Bodies * joinedMesh.SlotCount * SlotFloats;
        for (int i = 0; i < renderers.Length; i++)
        {
            if (((key >> (i * 4)) & 0xF) == BodyParts.Absent) continue;
            WriteSlot(batch.Data.AsSpan(at, SlotFloats), renderers[i]);
            at += SlotFloats;
        }
        batch.Bodies++;
    }

    // A joined renderer's slot (see Shaders.BodyVertex): the world matrix's rows as the shader multiplies them (our
    // row-vector matrix's columns), then the base colour and vertex-colour share, then rim and flash.
    internal static void WriteSlot(Span<float> span, MeshRenderer r)
    {
        var m = r.Transform.LocalToWorld;
        span[0] = m.M11; span[1] = m.M21; span[2] = m.M31; span[3] = m.M41;
        span[4] = m.M12; span[5] = m.M22; span[6] = m.M32; span[7] = m.M42;
        span[8] = m.M13; span[9] = m.M23; span[10] = m.M33; span[11] = m.M43;
        var c = r.BaseColor;
        span[12] = c.X; span[13] = c.Y; span[14] = c.Z;
        span[15] = Math.Clamp(r.VertexColours, 0f, 1f);
        var rim = r.RimColor;
        span[16] = rim.X * rim.W; span[17] = rim.Y * rim.W; span[18] = rim.Z * rim.W;
        span[19] = Math.Clamp(r.FlashAmount, 0f, 1f);
    }

    private static float AxisScale(in Matrix4x4 m)
        => MathF.Sqrt(MathF.Max(MathF.Max(
            new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M21, m.M22, m.M23).LengthSquared()),
            new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

    /// <summary>Uploads the slots of the bodies taken this pass (before any draw of the pass: see <see cref="Draw"/>).</summary>
    private void UploadBodies()
    {
        if (activeBodies.Count == 0) return;
        int slots = 0;
        for (int i = 0; i < activeBodies.Count; i++)
        {
            var b = activeBodies[i];
            b.Base = slots;
            slots += b.Bodies * b.Mesh.SlotCount;
        }
        int rows = (slots + SlotsPerRow - 1) / SlotsPerRow;
        if (rows > MaxRows)
        {
            // More than the texture holds: the rest are dropped this frame, which a crowd that large never reaches.
            rows = MaxRows;
            slots = rows * SlotsPerRow;
        }
        // The slots go into the mapped buffer and the texture is filled from there by the driver; without
        // one, they are gathered here and uploaded from this memory.
        int rowBytes = RowTexels * 4 * sizeof(float);
        byte* mappedAt = null;
        int source = ring != null ? ring.Reserve(rows * rowBytes, out mappedAt) : -1;
        if (source < 0 && bodyData.Length < rows * SlotsPerRow * SlotFloats) Array.Resize(ref bodyData, rows * SlotsPerRow * SlotFloats);
        var gathered = source >= 0 ? new Span<float>(mappedAt, rows * SlotsPerRow * SlotFloats) : bodyData.AsSpan();
        for (int i = 0; i < activeBodies.Count; i++)
        {
            var b = activeBodies[i];
            int floats = Math.Min(b.Bodies * b.Mesh.SlotCount, Math.Max(slots - b.Base, 0)) * SlotFloats;
            b.Data.AsSpan(0, floats).CopyTo(gathered[(b.Base * SlotFloats)..]);
        }
        // Two textures in turn: the one written was not drawn from by the frame the driver may still be finishing.
        bodyTexture = (bodyTexture + 1) % Textures;
        if (rows > bodyRows || bodyTextures[bodyTexture] == 0)
        {
            int height = Math.Max(16, bodyRows);
            while (height < rows) height *= 2;
            for (int t = 0; t < Textures; t++)
            {
                if (bodyTextures[t] != 0) Rlgl.UnloadTexture(bodyTextures[t]);
                bodyTextures[t] = Rlgl.LoadTexture(null, RowTexels, height, PixelFormat.UncompressedR32G32B32A32, 1);
            }
            bodyRows = height;
        }
        // Meshes found (uploaded where new) before any draw: an upload binds a vertex array of the buffers' own.
        for (int i = 0; i < activeBodies.Count; i++) activeBodies[i].Gpu = meshes.Get(activeBodies[i].Mesh);
        bound = 0;
        uint texture = bodyTextures[bodyTexture];
        if (source >= 0)
        {
            // With a buffer bound as the texture's source, the data pointer is the offset into it.
            ring!.BindAsTextureSource();
            Rlgl.UpdateTexture(texture, 0, 0, RowTexels, rows, PixelFormat.UncompressedR32G32B32A32, (void*)source);
            ring.UnbindTextureSource();
        }
        else
        {
            fixed (float* data = bodyData) Rlgl.UpdateTexture(texture, 0, 0, RowTexels, rows, PixelFormat.UncompressedR32G32B32A32, data);
        }
        bodySlots = slots;
    }

    /// <summary>Draws the bodies uploaded, each kind and levels in one call.</summary>
    // The crowd's bodies go to the driver's fill threads in one piece, with the rest of the opaque view. Handed over
    // in parts as they were binned, each part was a picture pass of the fill threads of its own, which all wait at
    // its end for the slowest of them, on the few tiles the crowd covers: with the picture shown late, the parts'
    // overlap bought less than those waits cost (150 monsters in view, 21 pairs of runs back to back: faster in 15,
    // by about 3 fps on average, and about 0.4 ms less of the driver's thread a frame).
    private void DrawBodies(Matrix4x4 viewProj, Vector3 camPos, AmbientLight light)
    {
        if (activeBodies.Count == 0) return;
        int slots = bodySlots;
        uint texture = bodyTextures[bodyTexture];
        Rlgl.EnableShader(bodyShader.Id);
        bodyScene.Set(viewProj, camPos, light);
        RL.SetShaderValue(bodyShader, bodyDataAt, 1, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(texture);
        for (int i = 0; i < activeBodies.Count; i++)
        {
            var b = activeBodies[i];
            int bodies = Math.Min(b.Bodies, Math.Max(slots - b.Base, 0) / b.Mesh.SlotCount);
            if (bodies <= 0) continue;
            var gpu = b.Gpu;
            if (gpu.IndexCount == 0) continue;
            RL.SetShaderValue(bodyShader, bodyBaseAt, b.Base, ShaderUniformDataType.Int);
            RL.SetShaderValue(bodyShader, bodyStrideAt, b.Mesh.SlotCount, ShaderUniformDataType.Int);
            // The shared buffers' array is bound once for all the kinds' draws.
            uint vao = bodyArray != 0 ? bodyArray : gpu.VertexArray;
            if (vao != bound)
            {
                Rlgl.EnableVertexArray(vao);
                bound = vao;
            }
            GlDraw.Triangles(gpu.IndexCount, gpu.FirstIndex, bodies, gpu.FirstVertex, 0);
            DrawCalls++;
            JoinedBodies += bodies;
            Instances += bodies * b.Mesh.SlotCount;
            Triangles += gpu.TriangleCount * bodies;
            BodyTriangles += gpu.TriangleCount * bodies;
            Vertices += gpu.VertexCount * bodies;
        }
        Rlgl.DisableVertexArray();
        bound = 0;
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
    }

    // Frees the draws of kinds and levels not drawn for a while.
    private void ForgetBodyBatches()
    {
        List<(BodyParts, long)>? gone = null;
        foreach (var (key, b) in bodyBatches)
            if (pass - b.Pass > 1200) (gone ??= new()).Add(key);
        if (gone == null) return;
        foreach (var key in gone) bodyBatches.Remove(key);
    }

    private void DisposeBodies()
    {
        for (int t = 0; t < Textures; t++)
            if (bodyTextures[t] != 0) Rlgl.UnloadTexture(bodyTextures[t]);
        RL.UnloadShader(bodyShader);
    }
}

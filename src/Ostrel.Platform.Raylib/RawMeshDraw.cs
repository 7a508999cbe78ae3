using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;
using OMesh = Ostrel.Platform.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The yardstick of the renderer's own cost: the meshes the main camera draws, taken once, then drawn every
/// frame straight through raylib, one instanced draw per mesh, material and colour, with the same camera
/// matrices and the same per-vertex sun and ambient light, and nothing else: no walk of the scene, no culling,
/// no interface. Put in place of the scene renderer for the frames to measure.
/// </summary>
public sealed unsafe class RawMeshDraw : IRenderer, IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize(mat3(instanceTransform) * vertexNormal);
            vec4 base = vertexColor * colDiffuse;
            fragColor = vec4(base.rgb * (ambient + lightColor * max(dot(n, -lightDir), 0.0)), base.a);
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private sealed class Group
    {
        public Raylib_cs.Mesh Gpu;
        public Color Color;
        public Matrix4x4[] Transforms = [];
    }

    private readonly Shader shader;
    private Material material;
    private readonly int locLight, locLightColor, locAmbient;
    private readonly List<Group> groups = new();
    private readonly Dictionary<OMesh, Raylib_cs.Mesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private bool captured;

    /// <summary>Creates the drawer; the window must be open.</summary>
    public RawMeshDraw()
    {
        shader = RL.LoadShaderFromMemory(Vertex, Shaders.LitFragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        locLight = RL.GetShaderLocation(shader, "lightDir");
        locLightColor = RL.GetShaderLocation(shader, "lightColor");
        locAmbient = RL.GetShaderLocation(shader, "ambient");
        material = RL.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Draw calls of a frame: one per mesh, material and colour taken.</summary>
    public int DrawCalls => groups.Count;

    /// <summary>Instances drawn in a frame.</summary>
    public int Instances { get; private set; }

    /// <summary>Takes the meshes again at the next frame (after the scene changed what it draws).</summary>
    public void Recapture() => captured = false;

    /// <inheritdoc />
    public void Render(Runtime runtime)
    {
        var world = RenderWorld.Of(runtime);
        var cam = world.MainCamera;
        if (!captured && cam != null) Capture(world, cam);
        FramePresenter.PresentPending();
        RL.BeginDrawing();
        RL.ClearBackground(cam != null ? Convert.ToColor(cam.ClearColor) : Color.Black);
        if (cam != null)
        {
            SceneRenderer.CameraMatrices(cam, RL.GetScreenWidth(), RL.GetScreenHeight(), out var view, out var proj);
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.SetMatrixProjection(proj);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.SetMatrixModelView(view);
            Rlgl.EnableDepthTest();
            var light = world.Light;
            RL.SetShaderValue(shader, locLight, Vector3.Normalize(light.SunDirection), ShaderUniformDataType.Vec3);
            RL.SetShaderValue(shader, locLightColor, new Vector3(light.SunColor.X, light.SunColor.Y, light.SunColor.Z), ShaderUniformDataType.Vec3);
            RL.SetShaderValue(shader, locAmbient, new Vector3(light.Color.X, light.Color.Y, light.Color.Z), ShaderUniformDataType.Vec3);
            for (int i = 0; i < groups.Count; i++)
            {
                var g = groups[i];
                material.Maps[(int)MaterialMapIndex.Diffuse].Color = g.Color;
                RL.DrawMeshInstanced(g.Gpu, material, g.Transforms, g.Transforms.Length);
            }
            RL.EndMode3D();
        }
        RL.EndDrawing();
    }

    private void Capture(RenderWorld world, Camera cam)
    {
        captured = true;
        groups.Clear();
        Instances = 0;
        var byKey = new Dictionary<(OMesh, string?, Vector4), List<Matrix4x4>>();
        var order = new List<(OMesh Mesh, string? Material, Vector4 Color)>();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDrawn || !cam.SeesLayer(r.GameObject.Layer)) continue;
            var key = (r.Mesh!, r.MaterialKey, r.BaseColor with { W = r.EffectiveAlpha });
            if (!byKey.TryGetValue(key, out var list)) { byKey[key] = list = new(); order.Add(key); }
            // Raylib's instancing takes column-vector matrices: the transpose of ours.
            list.Add(Matrix4x4.Transpose(r.Transform.LocalToWorld));
            Instances++;
        }
        foreach (var key in order)
        {
            if (!uploaded.TryGetValue(key.Mesh, out var gpu)) uploaded[key.Mesh] = gpu = GpuMeshCache.Upload(key.Mesh);
            groups.Add(new Group { Gpu = gpu, Color = Convert.ToColor(key.Color), Transforms = byKey[key].ToArray() });
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var m in uploaded.Values) RL.UnloadMesh(m);
        uploaded.Clear();
        groups.Clear();
        // The material's shader is ours: unloaded once, with the material's own maps.
        RL.UnloadMaterial(material);
    }
}

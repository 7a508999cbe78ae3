using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The desktop renderer: each frame, the cameras drawing into render textures, then the screen cameras
/// by depth (through the grey-scale effect when the main camera has it on), the world-space interface in
/// the main camera's view, the screen interface on top, and a screenshot when one was asked for. The screen
/// interface goes to the driver as a few draws from a mapped buffer (<see cref="ScreenStream"/>); where its
/// vertices must be copied through the driver's queue instead, it is drawn into a layer of its own before the
/// scene, right after the last picture is shown (see <see cref="InterfaceLayer"/>), and laid over the scene at the
/// end, so the copy does not wait behind the crowd's draws.
/// </summary>
public sealed partial class SceneRenderer : IRenderer, IDisposable
{
    private readonly GpuMeshCache meshes = new();
    private readonly MeshPass meshPass;
    private readonly EffectPass effects;
    private readonly RenderTargets targets = new();
    private readonly UIPainter ui;
    private readonly InterfaceLayer layer = new();
    private readonly Shader grayscale;
    private readonly int grayAmountLoc;
    private readonly List<Camera> order = new(8);
    private RenderTexture2D sceneTarget;
    private string? screenshotPath;
    private readonly System.Diagnostics.Stopwatch renderClock = new();
    private double renderMsTotal, textureMsTotal;
    private int renderedFrames;
    private readonly RenderProfile? profile = RenderProfile.Enabled ? new RenderProfile() : null;

    /// <summary>Creates the renderer; the window must be open. <paramref name="fonts"/> draws every text.</summary>
    internal SceneRenderer(FontSet fonts)
    {
        meshPass = new MeshPass(meshes, targets, profile);
        meshPass.BeforeIssue = () => StartScreen(depthTest: true);
        effects = new EffectPass();
        ui = new UIPainter(fonts, targets);
        grayscale = RL.LoadShaderFromMemory(Shaders.PostVertex, Shaders.GrayscaleFragment);
        grayAmountLoc = RL.GetShaderLocation(grayscale, "amount");
    }

    /// <summary>Whether the lit shader compiled.</summary>
    public bool IsValid => meshPass.IsValid && effects.IsValid && ui.IsValid && grayscale.Id > 0;

    /// <summary>Figures of the last frame: draw calls, renderers, particles and interface items drawn.</summary>
    public (int DrawCalls, int Renderers, int Particles, int UIItems) LastFrame { get; private set; }

    /// <summary>Triangles and vertices of the meshes drawn in the last frame, every instance counted.</summary>
    public (int Triangles, int Vertices) LastFrameGeometry => (meshPass.Triangles, meshPass.Vertices);

    /// <summary>Monster bodies drawn joined in the last frame and their triangles (part of <see cref="LastFrameGeometry"/>).</summary>
    public (int Bodies, int Triangles) LastFrameBodies => (meshPass.JoinedBodies, meshPass.BodyTriangles);

    /// <summary>Renderers the cameras' culling looked at in the last frame (every camera's, render textures' included).</summary>
    public int LastFrameVisited => meshPass.Visited;

    /// <summary>The milliseconds the last frame spent drawing (and waiting for the picture).</summary>
    public double LastRenderMs { get; private set; }

    /// <summary>The average milliseconds spent drawing (and waiting for the picture) per frame so far.</summary>
    public double AverageRenderMs => renderedFrames > 0 ? renderMsTotal / renderedFrames : 0;

    /// <summary>Draw calls of the cameras that draw into render textures (the minimap and its fog) in the last frame.</summary>
    public int LastTextureDrawCalls { get; private set; }

    /// <summary>
    /// The average milliseconds per frame of the cameras that draw into render textures: the time to issue
    /// their drawing, and with OSTREL_RENDER_PROFILE set the driver's work on it as well.
    /// </summary>
    public double AverageTextureMs => renderedFrames > 0 ? textureMsTotal / renderedFrames : 0;

    /// <summary>Forgets the drawing time measured so far (after warm-up frames).</summary>
    public void ResetRenderTime() { renderMsTotal = 0; textureMsTotal = 0; renderedFrames = 0; profile?.Reset(); }

    /// <summary>Forgets the per-pass breakdown measured so far (to measure a part of a run on its own).</summary>
    public void ResetProfile() => profile?.Reset();

    /// <summary>The per-pass breakdown when OSTREL_RENDER_PROFILE is set; otherwise null.</summary>
    public string? ProfileSummary => profile?.Summary();

    /// <summary>Asks for a PNG of the next frame drawn; the file is written before the frame is shown.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Raised with the path after a screenshot was written (or with null when it failed).</summary>
    public event Action<string?>? ScreenshotTaken;

    /// <inheritdoc />
    public void Render(Runtime runtime)
    {
        renderClock.Restart();
        profile?.BeginFrame();
        var world = RenderWorld.Of(runtime);
        targets.Sync(world);
        meshPass.BeginFrame();
        int particles = 0;
        var uiSystem = UISystem.Find(runtime);
        SortCameras(world);
        profile?.Mark(RenderProfile.Pass.Prepare);

        RL.BeginDrawing();
        // Where the screen interface is drawn into its layer before the scene, the pictures it shows from render
        // textures must be drawn before it.
        bool texturesFirst = ui.CopiesVertices;
        if (texturesFirst) particles += DrawTextureCameras(world);

        int sw = RL.GetScreenWidth(), sh = RL.GetScreenHeight();
        var main = world.MainCamera;
        float gray = main?.GameObject.GetComponent<GrayscaleEffect>()?.EffectiveAmount ?? 0f;
        bool post = gray > 0.001f;
        if (uiSystem != null)
        {
            ui.PrepareWorld(uiSystem.DrawList);
            ui.PrepareScreen(uiSystem.DrawList);
        }
        screen = (uiSystem?.DrawList, sw, sh, post);
        if (post)
        {
            EnsureSceneTarget(sw, sh);
            RL.BeginTextureMode(sceneTarget);
        }
        bool cleared = false;
        for (int i = 0; i < order.Count; i++)
        {
            var cam = order[i];
            if (cam.TargetTexture != null) continue;
            // The first view on screen shows the last picture and clears once its lists are built (StartScreen).
            if (!cleared) { screenClear = Convert.ToColor(cam.ClearColor); cleared = true; }
            // A camera of no layers (the interface's model camera while no window shows a model) draws nothing:
            // its view costs no culling, no effects walk and no state changes. The main camera's world interface
            // is drawn in its view all the same.
            if (cam.CullingMask == 0 && cam != main) continue;
            particles += DrawCamera(world, cam, sw, sh, cam == main ? uiSystem?.DrawList : null);
        }
        // With no view on screen the picture is still shown, and the screen cleared to black.
        if (!cleared) screenClear = Color.Black;
        // When no view on screen drew (a camera of no layers), the picture is shown and cleared here.
        StartScreen(depthTest: false);
        if (post)
        {
            RL.EndTextureMode();
            RL.BeginShaderMode(grayscale);
            RL.SetShaderValue(grayscale, grayAmountLoc, gray, ShaderUniformDataType.Float);
            RL.DrawTextureRec(sceneTarget.Texture, new Rectangle(0, 0, sw, -sh), Vector2.Zero, Color.White);
            RL.EndShaderMode();
        }
        // The cameras that draw into render textures go after the scene: showing the last picture waits for every
        // command issued before it, and issued before the scene (their target changes each hand a part of the frame
        // to the driver's fill threads on its own), theirs held the picture back by a few milliseconds of a crowded
        // frame. Only the screen interface shows their pictures, and it is drawn after them.
        if (!texturesFirst) particles += DrawTextureCameras(world);

        if (layer.Pending || screen.List != null)
        {
            if (layer.Pending) layer.Composite();
            else ui.DrawScreen(screen.List!, sw, sh);
            screen.List = null;
            profile?.MarkCpu(RenderProfile.Pass.ScreenInterfaceCpu);
            profile?.Mark(RenderProfile.Pass.ScreenInterface);
        }
        LastFrame = (meshPass.DrawCalls, meshPass.Instances, particles, ui.ItemsDrawn);
        if (screenshotPath != null) TakeScreenshot();
        FramePresenter.EndFrame();
        meshes.EndFrame();
        meshPass.EndFrame();
        profile?.Mark(RenderProfile.Pass.Present);
        profile?.EndFrame();
        LastRenderMs = renderClock.Elapsed.TotalMilliseconds;
        renderMsTotal += LastRenderMs;
        renderedFrames++;
    }

    private Color? screenClear;

    // The cameras that draw into render textures, by depth (the minimap's fog before the minimap that shows it).
    // Returns the particles drawn.
    private int DrawTextureCameras(RenderWorld world)
    {
        double from = renderClock.Elapsed.TotalMilliseconds;
        int callsBefore = meshPass.DrawCalls;
        int particles = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var cam = order[i];
            if (cam.TargetTexture == null || !targets.TryGet(cam.TargetTexture, out var rt)) continue;
            RL.BeginTextureMode(rt);
            // A camera that clears nothing draws over its last picture (the minimap's fog of war builds up so).
            if (cam.ClearFlags == Rendering.CameraClearFlags.SolidColor) RL.ClearBackground(Convert.ToColor(cam.ClearColor));
            if (cam.CullingMask != 0) particles += DrawCamera(world, cam, rt.Texture.Width, rt.Texture.Height, null);
            RL.EndTextureMode();
        }
        LastTextureDrawCalls = meshPass.DrawCalls - callsBefore;
        textureMsTotal += renderClock.Elapsed.TotalMilliseconds - from;
        return particles;
    }

    // This frame's screen interface (none when it drew already), the window's size, and whether the scene is
    // drawn into the grey-scale effect's target.
    private (UIDrawList? List, int Width, int Height, bool Post) screen;

    // Before anything is drawn on screen: the last picture is shown (when it was left to show late), the
    // screen interface is drawn into its layer where its vertices are copied, and the first view's clear goes
    // in. The mesh pass calls it within its camera's set-up, with the depth test on.
    private void StartScreen(bool depthTest)
    {
        if (screenClear is not { } colour) return;
        screenClear = null;
        FramePresenter.PresentPending();
        profile?.Mark(RenderProfile.Pass.Present);
        DrawInterfaceLayer(depthTest);
        RL.ClearBackground(colour);
        profile?.Mark(RenderProfile.Pass.Clear);
    }

    // Draws the screen interface into its layer, where its vertices are copied through the driver's queue, then
    // puts back what the scene's drawing had set: its target (the window or the grey-scale effect's), its
    // matrices and the depth test. Otherwise it is drawn straight over the scene at the end of the frame.
    private void DrawInterfaceLayer(bool depthTest)
    {
        var (list, width, height, post) = screen;
        if (list == null || !ui.CopiesVertices) return;
        screen.List = null;
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        if (depthTest) Rlgl.DisableDepthTest();
        layer.Begin(width, height);
        ui.DrawScreen(list, width, height);
        layer.End();
        if (post) RL.BeginTextureMode(sceneTarget);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        if (depthTest) Rlgl.EnableDepthTest();
        profile?.MarkCpu(RenderProfile.Pass.ScreenInterfaceCpu);
        profile?.Mark(RenderProfile.Pass.ScreenInterface);
    }

    private void SortCameras(RenderWorld world)
    {
        order.Clear();
        var cams = world.Cameras;
        for (int i = 0; i < cams.Count; i++) order.Add(cams[i]);
        // Insertion sort by depth: a handful of cameras, stable.
        for (int i = 1; i < order.Count; i++)
        {
            var c = order[i];
            int j = i - 1;
            while (j >= 0 && order[j].Depth > c.Depth) { order[j + 1] = order[j]; j--; }
            order[j + 1] = c;
        }
    }

    private void EnsureSceneTarget(int w, int h)
    {
        if (sceneTarget.Id != 0 && sceneTarget.Texture.Width == w && sceneTarget.Texture.Height == h) return;
        if (sceneTarget.Id != 0) RL.UnloadRenderTexture(sceneTarget);
        sceneTarget = RL.LoadRenderTexture(w, h);
    }

    private void TakeScreenshot()
    {
        string path = screenshotPath!;
        screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        bool ok = RL.ExportImage(image, path);
        RL.UnloadImage(image);
        ScreenshotTaken?.Invoke(ok ? path : null);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        meshPass.Dispose();
        effects.Dispose();
        meshes.Dispose();
        ui.Dispose();
        layer.Dispose();
        targets.Dispose();
        if (sceneTarget.Id != 0) RL.UnloadRenderTexture(sceneTarget);
        RL.UnloadShader(grayscale);
    }
}

using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// What a run draws: its enabled renderers, cameras, particle systems and trails (kept in lists, so the
/// backend walks no scene trees), and its render textures by name. As a frame system it simulates the
/// particles and trails on game time and sends the visibility notifications. Created on first use, it
/// adds itself to the runtime's frame systems.
/// </summary>
public sealed partial class RenderWorld : IFrameSystem
{
    private readonly Runtime runtime;
    private readonly List<MeshRenderer> renderers = new(1024);
    private readonly List<Camera> cameras = new(4);
    private readonly List<ParticleSystem> particleSystems = new(64);
    private readonly List<TrailRenderer> trails = new(32);
    private readonly Dictionary<string, RenderTexture> textures = new(StringComparer.Ordinal);
    private readonly List<RenderTexture> textureList = new();

    private RenderWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>The render world of a run, made and hooked into its frame on first use.</summary>
    public static RenderWorld Of(Runtime runtime)
    {
        var world = runtime.Services.Find<RenderWorld>();
        if (world != null) return world;
        world = new RenderWorld(runtime);
        runtime.Services.Register(world);
        runtime.FrameSystems.Add(world);
        return world;
    }

    /// <summary>The enabled mesh renderers, in the order they were enabled (holes closed by swapping).</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The enabled cameras.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The enabled particle systems.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>The enabled trails.</summary>
    public IReadOnlyList<TrailRenderer> Trails => trails;

    /// <summary>The render textures, in creation order.</summary>
    public IReadOnlyList<RenderTexture> RenderTextures => textureList;

    /// <summary>The scene lighting of the run.</summary>
    public AmbientLight Light => AmbientLight.Of(runtime);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].IsMain) return cameras[i];
            return null;
        }
    }

    /// <summary>The render texture of that name, made with the size on first request (later sizes resize it).</summary>
    public RenderTexture GetRenderTexture(string name, int width, int height)
    {
        if (textures.TryGetValue(name, out var t)) { t.Resize(width, height); return t; }
        t = new RenderTexture(name, width, height);
        textures[name] = t;
        textureList.Add(t);
        return t;
    }

    private RenderGrid? grid;

    /// <summary>
    /// Appends to <paramref name="into"/> the enabled renderers that may lie in <paramref name="view"/>: those of
    /// the cells of a grid over the ground that the view reaches, and those wider than a cell, so a caller still
    /// tests each against the view (and whether it is drawn). A renderer is in the list once. The first call
    /// starts the grid; it follows the renderers' moves from then on, so worlds nobody culls (headless play)
    /// pay nothing for it.
    /// </summary>
    public void Cull(in Frustum view, List<MeshRenderer> into) => Cull(view, -1, into);

    /// <summary>
    /// As <see cref="Cull(in Frustum, List{MeshRenderer})"/> for a view of the layers in <paramref name="layers"/>
    /// (a bit a layer, as a camera's culling mask): cells holding no renderer on those layers are left out, the
    /// others appended whole (the caller still tests each renderer's layer).
    /// </summary>
    public void Cull(in Frustum view, int layers, List<MeshRenderer> into)
    {
        if (layers == 0) return;
        if (grid == null)
        {
            grid = new RenderGrid();
            for (int i = 0; i < renderers.Count; i++) grid.Insert(renderers[i]);
        }
        grid.Cull(view, layers, runtime.layersVersion, into);
    }

    /// <summary>The render texture of that name, or null.</summary>
    public RenderTexture? FindRenderTexture(string name) => textures.GetValueOrDefault(name);

    internal void Add(MeshRenderer r)
    {
        if (r.worldSlot >= 0) return;
        Add(renderers, r, ref r.worldSlot);
        if (r.GameObject.visibilityListeners > 0) Add(watched, r, ref r.watchSlot);
        grid?.Insert(r);
    }

    internal void Remove(MeshRenderer r)
    {
        if (r.worldSlot >= 0) grid?.Remove(r);
        Remove(renderers, r, ref r.worldSlot, static (x, i) => x.worldSlot = i);
        Remove(watched, r, ref r.watchSlot, static (x, i) => x.watchSlot = i);
        if (r.IsVisible) { r.IsVisible = false; Notify(r, false); }
    }

    internal void Add(Camera c) => Add(cameras, c, ref c.worldSlot);
    internal void Remove(Camera c) => Remove(cameras, c, ref c.worldSlot, static (x, i) => x.worldSlot = i);
    internal void Add(ParticleSystem p) => Add(particleSystems, p, ref p.worldSlot);
    internal void Remove(ParticleSystem p) => Remove(particleSystems, p, ref p.worldSlot, static (x, i) => x.worldSlot = i);
    internal void Add(TrailRenderer t) => Add(trails, t, ref t.worldSlot);
    internal void Remove(TrailRenderer t) => Remove(trails, t, ref t.worldSlot, static (x, i) => x.worldSlot = i);

    private static void Add<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0) return;
        slot = list.Count;
        list.Add(item);
    }

    private static void Remove<T>(List<T> list, T item, ref int slot, Action<T, int> setSlot)
    {
        if (slot < 0) return;
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
        slot = -1;
    }

    /// <inheritdoc />
    public void OnFrame(Runtime rt)
    {
        float dt = rt.GameDelta;
        for (int i = 0; i < particleSystems.Count; i++) particleSystems[i].Simulate(dt);
        for (int i = 0; i < trails.Count; i++) trails[i].Simulate(dt);
        UpdateVisibility();
    }
}

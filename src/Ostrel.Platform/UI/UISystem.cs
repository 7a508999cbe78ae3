using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// The interface toolkit of one runtime, a frame system registered on <see cref="Runtime.FrameSystems"/> by
/// the first canvas: each frame, after the late updates, it lays out every canvas, delivers the pointer
/// events of the active <see cref="EventSystem"/> (hit-testing what was just laid out); when the backend
/// first asks for <see cref="DrawList"/> after that, it lays out again and fills it. Layout allocates nothing
/// in steady state; text meshes are rebuilt only when they change.
/// </summary>
public sealed partial class UISystem : IFrameSystem
{
    private readonly Runtime runtime;
    // Sized for a scene's canvases with its pooled combat texts, so that a text's first showing in play does not grow it.
    private readonly List<Canvas> canvases = new(64);
    private bool orderDirty;
    private int registrations;
    private ITextMeasure textMeasure = new FixedAdvanceTextMeasure();

    private UISystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The toolkit of <paramref name="runtime"/>, created and registered on first use.</summary>
    public static UISystem For(Runtime runtime)
    {
        var found = runtime.Services.Find<UISystem>();
        if (found != null) return found;
        var created = new UISystem(runtime);
        runtime.Services.Register(created);
        runtime.FrameSystems.Add(created);
        return created;
    }

    /// <summary>The toolkit of <paramref name="runtime"/>, or null when no interface exists yet.</summary>
    public static UISystem? Find(Runtime runtime) => runtime.Services.Find<UISystem>();

    /// <summary>The toolkit of the current runtime.</summary>
    public static UISystem Current => For(Runtime.Current);

    private readonly UIDrawList drawList = new();
    private bool drawStale;

    /// <summary>
    /// What to draw this frame. It is gathered when first read after the frame's events, so a run that never
    /// draws (headless play) never pays for it.
    /// </summary>
    public UIDrawList DrawList
    {
        get
        {
            GatherDrawIfStale();
            return drawList;
        }
    }

    private void GatherDrawIfStale()
    {
        if (!drawStale) return;
        drawStale = false;
        Walk(draw: true);
    }

    /// <summary>The glyph measure used by text layout; the backend sets its font measure here. Setting it rebuilds every text.</summary>
    public ITextMeasure TextMeasure
    {
        get => textMeasure;
        set { textMeasure = value ?? throw new ArgumentNullException(nameof(value)); MeasureVersion++; }
    }

    /// <summary>Bumped whenever <see cref="TextMeasure"/> changes.</summary>
    public int MeasureVersion { get; private set; }

    // Every enabled event system, the latest enabled last. A scene load builds the next scene while the
    // last one is still loaded, so two can be on at once; when the old scene's goes, the new one's takes over.
    private readonly List<EventSystem> eventSystems = new(4);

    /// <summary>The event system delivering pointer events (the latest enabled one still enabled), or null.</summary>
    public EventSystem? EventSystem => eventSystems.Count > 0 ? eventSystems[^1] : null;

    internal void AddEventSystem(EventSystem es)
    {
        eventSystems.Remove(es);
        eventSystems.Add(es);
    }

    internal void RemoveEventSystem(EventSystem es) => eventSystems.Remove(es);

    /// <summary>
    /// Whether an enabled event system will go on serving <paramref name="scene"/>: one of its own or one
    /// in the persistent scene. One in a scene that a load is replacing does not count.
    /// </summary>
    public bool HasEventSystemFor(Scene scene)
    {
        for (int i = 0; i < eventSystems.Count; i++)
        {
            var owner = eventSystems[i].GameObject.Scene;
            if (owner == scene || owner == runtime.Scenes.Persistent) return true;
        }
        return false;
    }

    /// <summary>Keys typed this frame, fed by the backend, read by the focused <see cref="InputField"/>.</summary>
    public TextInputQueue TextInput { get; } = new();

    /// <summary>The screen size in pixels (from the runtime's input state).</summary>
    public Vector2 ScreenSize => runtime.Input.ScreenSize;

    /// <inheritdoc />
    public void OnFrame(Runtime rt)
    {
        Walk(draw: false);
        eventsDelivered = false;
        ProcessEvents();
        // A handler may have moved, shown or hidden anything: lay out again now, as the game reads it. With
        // no event, the layout just made stands and only the drawing is left for whoever asks for it.
        if (eventsDelivered) Walk(draw: true);
        else drawStale = true;
    }

    /// <summary>Lays out every canvas now (rectangles, screen corners and hit areas), without drawing.</summary>
    public void UpdateLayout() => Walk(draw: false);

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.registration = registrations++;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void MarkCanvasOrderDirty() => orderDirty = true;

    private void SortCanvases()
    {
        if (!orderDirty) return;
        orderDirty = false;
        // Insertion sort: stable, and the list is short and nearly sorted.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j])) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b)
        => a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.registration < b.registration;
}

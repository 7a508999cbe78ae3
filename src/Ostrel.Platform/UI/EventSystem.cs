using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// Switches pointer events on: while an event system is active, the interface reads the runtime's pointer
/// each frame, hit-tests the topmost raycast target and sends down, up, click, enter, exit, scroll and drag
/// events. A drag begins once the pointer has moved <see cref="PixelDragThreshold"/> pixels from where it
/// went down; a click needs the release over the same object with no drag begun. Several may be enabled
/// at once (a scene being built over the one it replaces); the latest enabled one is the active one, and
/// when it goes the one enabled before it takes over.
/// </summary>
public sealed class EventSystem : Component
{
    private int pixelDragThreshold = 10;

    /// <summary>The distance in pixels the pointer must move before a drag begins.</summary>
    public int PixelDragThreshold { get => pixelDragThreshold; set => pixelDragThreshold = Math.Max(0, value); }

    /// <summary>The active event system of the current runtime, or null.</summary>
    public static EventSystem? Current => Runtime.CurrentOrNull is { } rt ? UISystem.Find(rt)?.EventSystem : null;

    /// <inheritdoc />
    protected override void OnEnable() => UISystem.For(Runtime).AddEventSystem(this);

    /// <inheritdoc />
    protected override void OnDisable() => UISystem.Find(Runtime)?.RemoveEventSystem(this);
}

using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>The pointer as the event handlers see it; one instance per event system, reused every frame.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer position in screen pixels (origin top left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object that took the pointer-down, or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the pointer, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>Whether a drag has begun since the pointer went down.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether the drag waits for the pointer to move the event system's threshold; a handler of potential drags may clear it.</summary>
    public bool UseDragThreshold { get; set; } = true;
}

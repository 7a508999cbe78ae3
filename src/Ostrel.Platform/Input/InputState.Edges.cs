namespace Ostrel.Platform.Input;

public sealed partial class InputState
{
    /// <summary>The most pointer presses and releases one frame keeps; later ones in the same frame are dropped.</summary>
    public const int MaxPointerEdges = 16;

    // This frame's pointer presses (true) and releases (false) in the order they came, each a change of the
    // held state: a press and release between two frames is a click, not nothing.
    private readonly bool[] pointerEdges = new bool[MaxPointerEdges];
    private int pointerEdgeCount;

    /// <summary>The pointer's presses and releases this frame.</summary>
    public int PointerEdgeCount => pointerEdgeCount;

    /// <summary>Whether this frame's <paramref name="index"/>th pointer change was a press (else a release).</summary>
    public bool PointerEdge(int index) => (uint)index < (uint)pointerEdgeCount
        ? pointerEdges[index]
        : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Queues a press (<paramref name="down"/>) or release of the pointer seen since the last frame, in the
    /// order it happened; one that does not change the held state is ignored. The held state follows the last one.
    /// </summary>
    public void QueuePointer(bool down)
    {
        bool before = pointerEdgeCount > 0 ? pointerEdges[pointerEdgeCount - 1] : pointerWasHeld;
        if (down == before) return;
        AddPointerEdge(down);
        PointerHeld = down;
    }

    private void AddPointerEdge(bool down)
    {
        if (pointerEdgeCount < MaxPointerEdges) pointerEdges[pointerEdgeCount++] = down;
    }

    /// <summary>
    /// A key went down since the last frame, whether or not it is still held: it reads as pressed this
    /// frame (held, not held the frame before), so a tap shorter than a frame still counts. Call after
    /// setting the key's held state.
    /// </summary>
    public void TapKey(Key key)
    {
        held[(int)key] = true;
        wasHeld[(int)key] = false;
    }
}

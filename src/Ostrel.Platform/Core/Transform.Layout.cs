namespace Ostrel.Platform.Core;

public sealed partial class Transform
{
    // Interface layout bookkeeping, read and cleared by the interface toolkit's layout pass. A transform
    // marks itself when it moves or changes shape and marks every parent up to the first one already marked
    // as holding a marked descendant, so the pass walks down marked paths only and skips clean subtrees.
    // Marks on transforms no interface lays out are never cleared, which keeps their marking to one step.
    internal const byte LayoutMoved = 1, LayoutChanged = 2, LayoutChild = 4;
    internal byte layoutFlags = LayoutChanged;

    // Set by a layout group on this object: switching a child on or off, or reordering, re-arranges them all.
    internal bool arrangesChildren;

    internal void MarkLayout(byte flag)
    {
        layoutFlags |= flag;
        for (var p = parent; p != null && (p.layoutFlags & LayoutChild) == 0; p = p.parent) p.layoutFlags |= LayoutChild;
    }

    // The children's set, order or active states changed.
    internal void MarkArrangement()
    {
        if (arrangesChildren) MarkLayout(LayoutChanged);
    }
}

using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// Places the active children of its object in a grid of equal cells, in child order from the start corner
/// along the start axis, each child anchored to the top left and sized to <see cref="CellSize"/>. The block
/// of cells is aligned in the padded rectangle by <see cref="ChildAlignment"/>. With <see cref="FitContent"/>
/// the group's own size follows its cells (the height of a flexible row-first grid, the width of a flexible
/// column-first one, both of a fixed one), so a scroll view's content grows with its rows.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private readonly List<RectTransform> children = new(16);
    private RectPadding padding;
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridCorner startCorner = GridCorner.UpperLeft;
    private GridAxis startAxis = GridAxis.Horizontal;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private GridConstraint constraint = GridConstraint.Flexible;
    private int constraintCount = 2;
    private bool fitContent;

    /// <summary>Free space inside the rectangle.</summary>
    public RectPadding Padding { get => padding; set { if (EqualityComparer<RectPadding>.Default.Equals(padding, value)) return; padding = value; Changed(); } }

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize { get => cellSize; set { if (EqualityComparer<Vector2>.Default.Equals(cellSize, value)) return; cellSize = value; Changed(); } }

    /// <summary>The gap between cells.</summary>
    public Vector2 Spacing { get => spacing; set { if (EqualityComparer<Vector2>.Default.Equals(spacing, value)) return; spacing = value; Changed(); } }

    /// <summary>Where the first child goes.</summary>
    public GridCorner StartCorner { get => startCorner; set { if (EqualityComparer<GridCorner>.Default.Equals(startCorner, value)) return; startCorner = value; Changed(); } }

    /// <summary>The axis filled first.</summary>
    public GridAxis StartAxis { get => startAxis; set { if (EqualityComparer<GridAxis>.Default.Equals(startAxis, value)) return; startAxis = value; Changed(); } }

    /// <summary>Where the block of cells sits in the padded rectangle.</summary>
    public TextAnchor ChildAlignment { get => childAlignment; set { if (EqualityComparer<TextAnchor>.Default.Equals(childAlignment, value)) return; childAlignment = value; Changed(); } }

    /// <summary>What fixes the column or row count.</summary>
    public GridConstraint Constraint { get => constraint; set { if (EqualityComparer<GridConstraint>.Default.Equals(constraint, value)) return; constraint = value; Changed(); } }

    /// <summary>The fixed column or row count.</summary>
    public int ConstraintCount { get => constraintCount; set { if (EqualityComparer<int>.Default.Equals(constraintCount, value)) return; constraintCount = value; Changed(); } }

    /// <summary>Whether the group's own size follows its cells.</summary>
    public bool FitContent { get => fitContent; set { if (EqualityComparer<bool>.Default.Equals(fitContent, value)) return; fitContent = value; Changed(); } }

    /// <summary>The columns of the last arrangement.</summary>
    public int ColumnCount { get; private set; }

    /// <summary>The rows of the last arrangement.</summary>
    public int RowCount { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => RectTransform.Of(GameObject);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Transform.arrangesChildren = true;
        Changed();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Transform.arrangesChildren = false;
        Changed();
    }

    private void Changed() => Transform.MarkLayout(Transform.LayoutChanged);

    private int CountActive()
    {
        int n = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.ActiveSelf && !go.IsDestroyed && go.GetComponent<RectTransform>() != null) n++;
        }
        return n;
    }

    // Cells along x and y for n children in a rectangle of this size.
    private (int cols, int rows) Cells(int n, Vector2 size)
    {
        if (n == 0) return (0, 0);
        int cols, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = Math.Max(1, ConstraintCount);
                rows = (n + cols - 1) / cols;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Max(1, ConstraintCount);
                cols = (n + rows - 1) / rows;
                break;
            default:
                if (StartAxis == GridAxis.Horizontal)
                {
                    cols = Fit(size.X - Padding.Left - Padding.Right, CellSize.X, Spacing.X, n);
                    rows = (n + cols - 1) / cols;
                }
                else
                {
                    rows = Fit(size.Y - Padding.Top - Padding.Bottom, CellSize.Y, Spacing.Y, n);
                    cols = (n + rows - 1) / rows;
                }
                break;
        }
        return (cols, rows);
    }

    private static int Fit(float space, float cell, float gap, int n)
        => Math.Clamp(cell + gap <= 0 ? n : (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)), 1, n);

    private Vector2 Required(int cols, int rows)
        => new(cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);

    internal bool FitToContent(ref Vector2 size)
    {
        if (!FitContent) return false;
        var (cols, rows) = Cells(CountActive(), size);
        var need = Required(cols, rows) + new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        bool fitX = Constraint != GridConstraint.Flexible || StartAxis == GridAxis.Vertical;
        bool fitY = Constraint != GridConstraint.Flexible || StartAxis == GridAxis.Horizontal;
        var fitted = new Vector2(fitX ? need.X : size.X, fitY ? need.Y : size.Y);
        if (fitted == size) return false;
        size = fitted;
        return true;
    }

    internal void Arrange(UIRect rect)
    {
        children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveSelf || go.IsDestroyed) continue;
            var rt = go.GetComponent<RectTransform>();
            if (rt != null) children.Add(rt);
        }
        int n = children.Count;
        var (cols, rows) = Cells(n, rect.Size);
        ColumnCount = cols;
        RowCount = rows;
        if (n == 0) { children.Clear(); return; }
        int perMain = StartAxis == GridAxis.Horizontal ? cols : rows;
        int actualX = StartAxis == GridAxis.Horizontal ? Math.Min(cols, n) : (n + perMain - 1) / perMain;
        int actualY = StartAxis == GridAxis.Horizontal ? (n + perMain - 1) / perMain : Math.Min(rows, n);
        var need = Required(actualX, actualY);
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        float left = Padding.Left + (rect.Width - Padding.Left - Padding.Right - need.X) * column * 0.5f;
        float top = Padding.Top + (rect.Height - Padding.Top - Padding.Bottom - need.Y) * row * 0.5f;
        bool fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        var cell = CellSize;
        for (int i = 0; i < n; i++)
        {
            int x = StartAxis == GridAxis.Horizontal ? i % perMain : i / perMain;
            int y = StartAxis == GridAxis.Horizontal ? i / perMain : i % perMain;
            if (fromRight) x = actualX - 1 - x;
            if (fromBottom) y = actualY - 1 - y;
            float cellLeft = left + x * (cell.X + Spacing.X);
            float cellTop = top + y * (cell.Y + Spacing.Y);
            var c = children[i];
            c.AnchorMin = new Vector2(0, 1);
            c.AnchorMax = new Vector2(0, 1);
            c.SizeDelta = cell;
            var pivot = c.Pivot;
            c.AnchoredPosition = new Vector2(cellLeft + pivot.X * cell.X, -(cellTop + (1 - pivot.Y) * cell.Y));
        }
        children.Clear();
    }
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>Shrinks its grid layout's cells on screens narrower than 16:9 once, when created: cell x and y times the screen factor.</summary>
public sealed class UI_GridScaler : Component
{
    /// <inheritdoc />
    protected override void Awake()
    {
        var grid = GameObject.GetComponent<GridLayoutGroup>();
        if (grid == null) return;
        float f = ScreenFactor.Current();
        if (f >= 1f) return;
        var c = grid.CellSize;
        grid.CellSize = new Vector2(c.X * f, c.Y * f);
    }
}

using System.Numerics;

namespace Ostrel.Game.Content;

/// <summary>What stands on the pillar cells of an arena.</summary>
public enum ArenaPillar
{
    /// <summary>A block of black stone with a glowing crown.</summary>
    Obsidian,
    /// <summary>A cluster of ice crystals.</summary>
    Crystal,
    /// <summary>A tree: a thick trunk under a wide crown of leaves.</summary>
    Tree,
}

/// <summary>
/// One wave arena, drawn as a map of square cells of <see cref="CellSize"/> units, row 0 at the far (north)
/// side: 'X' floor, '.' nothing, 'P' a pillar, 'L' a brazier with its light, 'S' the hero's start, 'C' the
/// chest, 'E' the exit portal, and 'a' to 'e' the points of portal groups a to e. Every mark but '.' is floor.
/// Cell (column 0, row 0) lies at <see cref="Origin"/>; walls stand on every edge between floor and nothing.
/// </summary>
public sealed record WaveArena
{
    /// <summary>The edge of a cell in world units.</summary>
    public const float CellSize = 4f;

    /// <summary>The wave scene's name.</summary>
    public required string Id { get; init; }

    public required string[] Map { get; init; }

    /// <summary>The north-west corner of cell (0, 0).</summary>
    public Vector3 Origin { get; init; } = new(-4f, 0f, 4f);

    public required Vector4 Floor { get; init; }
    public required Vector4 FloorAlt { get; init; }
    /// <summary>The seams between floor tiles; they glow when <see cref="SeamsGlow"/> is set.</summary>
    public required Vector4 Seam { get; init; }
    public bool SeamsGlow { get; init; }
    public required Vector4 Wall { get; init; }
    public required Vector4 Trim { get; init; }
    public required ArenaPillar Pillar { get; init; }
    public required Vector4 PillarColor { get; init; }
    /// <summary>The colour of what glows: a pillar's crown or crystals, the brazier's fire, the tree's fruit.</summary>
    public required Vector4 Glow { get; init; }
    public required Vector4 LightColor { get; init; }
    public float LightRange { get; init; } = 14f;
    public float LightIntensity { get; init; } = 0.9f;
    public float WallHeight { get; init; } = 2.6f;
    /// <summary>The scene's key light and its direction, the fog past the walls and the ground far below it.</summary>
    public required Vector4 KeyLight { get; init; }
    public Vector3 KeyDirection { get; init; } = new(0.4f, -1f, 0.6f);
    public required Vector4 Fog { get; init; }
    public required Vector4 Underlay { get; init; }

    /// <summary>The centre of cell (<paramref name="col"/>, <paramref name="row"/>) on the floor.</summary>
    public Vector3 CellCentre(int col, int row) => Origin + new Vector3((col + 0.5f) * CellSize, 0f, -(row + 0.5f) * CellSize);

    /// <summary>Whether the cell is inside the map and not empty.</summary>
    public bool IsFloor(int col, int row) => row >= 0 && row < Map.Length && col >= 0 && col < Map[row].Length && Map[row][col] != '.';

    /// <summary>The cell of a world point (rounded down), which may lie outside the map.</summary>
    public (int Col, int Row) CellOf(Vector3 p)
        => ((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((Origin.Z - p.Z) / CellSize));

    /// <summary>The centres of the cells marked <paramref name="mark"/>, row by row.</summary>
    public List<Vector3> Cells(char mark)
    {
        var list = new List<Vector3>();
        for (int r = 0; r < Map.Length; r++)
            for (int c = 0; c < Map[r].Length; c++)
                if (Map[r][c] == mark) list.Add(CellCentre(c, r));
        return list;
    }

    /// <summary>The portal groups in letter order, each its points in map order.</summary>
    public List<List<Vector3>> PortalGroups()
    {
        var groups = new List<List<Vector3>>();
        for (char g = 'a'; g <= 'e'; g++)
        {
            var points = Cells(g);
            if (points.Count > 0) groups.Add(points);
        }
        return groups;
    }
}

namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// The tiles of a layout's cells: which cell owns each tile, and the adjacency of cells whose tiles share an
/// edge. A generated layout and a drawn one are joined the same way.
/// </summary>
internal static class GridCellTiles
{
    private static readonly (int x, int z)[] Steps = { (1, 0), (0, 1), (-1, 0), (0, -1) };

    /// <summary>Gives every tile of <paramref name="c"/> to it, over any cell that owned the tile before.</summary>
    public static void Claim(Dictionary<(int, int), int> owner, Cell c)
    {
        var b = c.Bounds;
        for (int z = b.Location.z; z < b.Location.z + b.Size.z; z++)
            for (int x = b.Location.x; x < b.Location.x + b.Size.x; x++) owner[(x, z)] = c.Id;
    }

    /// <summary>
    /// Makes two cells adjacent, both ways, wherever a tile of one touches a tile the other owns along an edge.
    /// The cells' ids run from 1 in list order.
    /// </summary>
    public static void JoinAdjacent(List<Cell> cells, Dictionary<(int, int), int> owner)
    {
        foreach (var c in cells)
        {
            var b = c.Bounds;
            for (int z = b.Location.z; z < b.Location.z + b.Size.z; z++)
                for (int x = b.Location.x; x < b.Location.x + b.Size.x; x++)
                    foreach (var (sx, sz) in Steps)
                        if (owner.TryGetValue((x + sx, z + sz), out int other) && other != c.Id)
                        {
                            c.AddAdjacent(other);
                            cells[other - 1].AddAdjacent(c.Id);
                        }
        }
    }
}

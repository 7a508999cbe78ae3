namespace Ostrel.Platform.World.Navigation;

/// <summary>A rectangle of usable cells on one connected surface, inside one tile.</summary>
internal sealed class NavRegion
{
    public int MinX, MinZ, MaxX, MaxZ;
    public int Tile;
    public bool Alive;
    // The region's nodes, row by row, in its tile's node buffer from NodeOffset on: a tile's regions share one
    // buffer the size of the tile's nodes, so rebuilding a tile allocates nothing.
    public int[] Nodes = Array.Empty<int>();
    public int NodeOffset;
    // A rectangle next to carved holes borders many small ones: room for them from the start.
    public readonly List<NavPortal> Portals = new(16);

    public int Width => MaxX - MinX + 1;

    public int NodeAt(int x, int z) => Nodes[NodeOffset + (z - MinZ) * Width + (x - MinX)];
}

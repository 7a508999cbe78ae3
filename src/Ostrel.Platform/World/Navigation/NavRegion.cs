namespace Ostrel.Platform.World.Navigation;

/// <summary>A rectangle of usable cells on one connected surface, inside one tile.</summary>
internal sealed class NavRegion
{
    public int MinX, MinZ, MaxX, MaxZ;
    public int Tile;
    public bool Alive;
    public int[] Nodes = new int[16];
    public readonly List<NavPortal> Portals = new(8);

    public int Width => MaxX - MinX + 1;

    public int NodeAt(int x, int z) => Nodes[(z - MinZ) * Width + (x - MinX)];
}

using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>The box of a cell in grid units: its corner location and its size (width x, height y, length z).</summary>
public readonly record struct GridBounds(IntVector3 Location, IntVector3 Size)
{
    /// <summary>Centre of the floor of the box in grid units: x + width / 2, y, z + length / 2.</summary>
    public Vector3 Center => new(Location.x + Size.x / 2f, Location.y, Location.z + Size.z / 2f);

    /// <summary>Whether the tile (x, z) lies inside the box's footprint.</summary>
    public bool Contains(int x, int z) => x >= Location.x && z >= Location.z && x < Location.x + Size.x && z < Location.z + Size.z;
}

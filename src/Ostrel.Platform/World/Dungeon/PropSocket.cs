using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>A marker: a named place of the layout (a floor tile, a wall, a door, a stair, a room centre) that themes dress.</summary>
public sealed class PropSocket
{
    /// <summary>Number of the marker within its build, in emission order from 0.</summary>
    public int Id { get; internal set; }

    /// <summary>The marker's name, which themes look up (see <see cref="DungeonMarkerNames"/>); listeners may rename markers.</summary>
    public string SocketType = "";

    /// <summary>The marker's transform in layout units (before the world scale).</summary>
    public Matrix4x4 Transform = Matrix4x4.Identity;

    /// <summary>The grid tile the marker belongs to (x, height, z).</summary>
    public IntVector3 GridPosition;

    /// <summary>Id of the cell the marker belongs to.</summary>
    public int cellId;

    /// <inheritdoc />
    public override string ToString() => $"{SocketType} #{Id} cell {cellId} at {GridPosition}";
}

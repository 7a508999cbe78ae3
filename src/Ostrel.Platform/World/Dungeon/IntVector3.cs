namespace Ostrel.Platform.World.Dungeon;

/// <summary>A point or size in whole grid units.</summary>
public readonly record struct IntVector3(int x, int y, int z)
{
    /// <inheritdoc />
    public override string ToString() => $"({x}, {y}, {z})";
}

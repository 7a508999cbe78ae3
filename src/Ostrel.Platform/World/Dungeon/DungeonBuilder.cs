using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>What a marker emitter is given: the built layout, its configuration, and the emit operation.</summary>
public sealed class DungeonBuilder
{
    private readonly List<PropSocket> markers;

    /// <summary>The layout being dressed.</summary>
    public DungeonModel Model { get; }

    /// <summary>The layout's configuration.</summary>
    public DungeonConfig? Config => Model.Config;

    /// <summary>Every marker emitted so far, in order.</summary>
    public IReadOnlyList<PropSocket> Markers => markers;

    /// <summary>A builder that appends to <paramref name="markers"/> (a tool or fixture may emit into a list of its own).</summary>
    public DungeonBuilder(DungeonModel model, List<PropSocket> markers)
    {
        Model = model;
        this.markers = markers;
    }

    /// <summary>Adds a marker with its name, transform (layout units), grid position and cell id.</summary>
    public PropSocket EmitMarker(string name, Matrix4x4 transform, IntVector3 gridPosition, int cellId)
    {
        var socket = new PropSocket { Id = markers.Count, SocketType = name, Transform = transform, GridPosition = gridPosition, cellId = cellId };
        markers.Add(socket);
        return socket;
    }
}

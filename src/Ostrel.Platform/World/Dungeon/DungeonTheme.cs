namespace Ostrel.Platform.World.Dungeon;

/// <summary>A theme: for each marker name, the props that may dress such a marker, tried in order.</summary>
public sealed class DungeonTheme
{
    private readonly Dictionary<string, List<PropTemplateData>> byMarker = new();

    /// <summary>The theme's name.</summary>
    public string Name { get; }

    /// <summary>An empty theme.</summary>
    public DungeonTheme(string name) => Name = name;

    /// <summary>Appends a prop for the marker name; returns the theme for chaining.</summary>
    public DungeonTheme Add(string markerName, PropTemplateData prop)
    {
        if (!byMarker.TryGetValue(markerName, out var list)) byMarker[markerName] = list = new List<PropTemplateData>();
        list.Add(prop);
        return this;
    }

    /// <summary>The marker names the theme dresses, in the order they were first given a prop.</summary>
    public IEnumerable<string> MarkerNames => byMarker.Keys;

    /// <summary>The props of a marker name, or null.</summary>
    public IReadOnlyList<PropTemplateData>? PropsFor(string markerName) => byMarker.TryGetValue(markerName, out var list) ? list : null;

    /// <inheritdoc />
    public override string ToString() => Name;
}

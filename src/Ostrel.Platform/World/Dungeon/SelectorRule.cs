using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>Decides whether a theme's prop may stand at a marker. The base admits every prop.</summary>
public class SelectorRule
{
    /// <summary>
    /// True admits the prop: <paramref name="socket"/> is the marker, <paramref name="propData"/> the prop's theme
    /// data, <paramref name="propTransform"/> the marker's transform combined with the prop's offset (layout units),
    /// <paramref name="model"/> the layout and <paramref name="random"/> the generator's seeded source.
    /// </summary>
    public virtual bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random) => true;
}

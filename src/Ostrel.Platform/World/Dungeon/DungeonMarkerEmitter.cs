using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>A component on a dungeon's object that adds markers of its own after the builder's; switched off, it is skipped.</summary>
public abstract class DungeonMarkerEmitter : Component
{
    /// <summary>Emits markers through <paramref name="builder"/>.</summary>
    public virtual void EmitMarkers(DungeonBuilder builder) { }
}

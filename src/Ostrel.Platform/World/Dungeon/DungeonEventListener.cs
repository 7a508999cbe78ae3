using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// A component on a dungeon's object that hooks into its build. The dungeon calls, in this order:
/// <see cref="OnPostDungeonLayoutBuild"/>, (markers are emitted) <see cref="OnDungeonMarkersEmitted"/>,
/// (themes are applied) <see cref="OnPostDungeonBuild"/>; and <see cref="OnDungeonDestroyed"/> on destroy.
/// Listeners switched off are skipped.
/// </summary>
public abstract class DungeonEventListener : Component
{
    /// <summary>The layout is built; no marker exists yet.</summary>
    public virtual void OnPostDungeonLayoutBuild(DungeonGenerator dungeon, DungeonModel model) { }

    /// <summary>Every marker is emitted; the list may be changed before the themes dress it.</summary>
    public virtual void OnDungeonMarkersEmitted(DungeonGenerator dungeon, DungeonModel model, List<PropSocket> markers) { }

    /// <summary>The props are placed.</summary>
    public virtual void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model) { }

    /// <summary>The dungeon's build was destroyed.</summary>
    public virtual void OnDungeonDestroyed(DungeonGenerator dungeon) { }
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Gives dead-end rooms the treasure-room theme: after each layout, every room with exactly one way in that
/// is not one of the two rooms farthest apart (the hero's and the keeper's) gets a theme override volume over
/// its footprint, and the generator dresses everything inside it with <see cref="TreasureRoomTheme"/>.
/// </summary>
/// <remarks>
/// A room's ways in are its neighbours other than corridor padding: the padding strips beside a corridor's
/// mouth touch the room too, but nobody walks in through them, and counting them would leave no room of a
/// padded layout a dead end.
/// </remarks>
public sealed class OverrideVolume : DungeonEventListener
{
    /// <summary>Height of a treasure-room volume, in layout units.</summary>
    public const float VolumeHeight = 5f;

    /// <summary>The theme given to dead-end rooms (template data).</summary>
    public DungeonTheme? TreasureRoomTheme;

    /// <summary>Template of a theme override volume; null (or a path with no template) makes a bare volume object.</summary>
    public string? themeVolumeTemplate;

    /// <summary>The volumes this listener has made.</summary>
    public readonly List<GameObject> managedVolumes = new();

    /// <summary>The first of the two rooms farthest apart on the last layout, or null.</summary>
    public Cell? StartCell;

    /// <summary>The second of them, or null.</summary>
    public Cell? EndCell;

    /// <inheritdoc />
    public override void OnPostDungeonLayoutBuild(DungeonGenerator dungeon, DungeonModel model)
    {
        DestroyManagedVolumes();
        if (model is not GridDungeonModel grid)
        {
            RuleNotices.Warn("OverrideVolume.layout", "OverrideVolume: the layout is not a grid layout; no treasure rooms");
            return;
        }
        FindStartEndRooms(grid, out StartCell, out EndCell);
        var cells = grid.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.CellType != CellType.Room || cell == StartCell || cell == EndCell || WaysIn(grid, cell) != 1) continue;
            DecorateRoom(dungeon, grid, cell, TreasureRoomTheme);
        }
        if (managedVolumes.Count == 0) RuleNotices.Info("OverrideVolume.none", "OverrideVolume: a layout without a dead-end room gets no treasure room");
    }

    /// <summary>How many neighbours of the cell are not corridor padding (a neighbour the layout does not know counts).</summary>
    public static int WaysIn(GridDungeonModel model, Cell cell)
    {
        int n = 0;
        var adjacent = cell.AdjacentCells;
        for (int i = 0; i < adjacent.Count; i++)
            if (model.GetCell(adjacent[i]) is not { CellType: CellType.CorridorPadding }) n++;
        return n;
    }

    /// <inheritdoc />
    public override void OnDungeonDestroyed(DungeonGenerator dungeon) => DestroyManagedVolumes();

    /// <summary>
    /// Destroys every volume made so far and empties the list. Each is switched off at once, so a build later in
    /// the same frame (a rebuilt layout) no longer dresses anything with it while it waits for the end of the frame.
    /// </summary>
    public void DestroyManagedVolumes()
    {
        for (int i = 0; i < managedVolumes.Count; i++)
        {
            var go = managedVolumes[i];
            if (go == null || go.IsDestroyed) continue;
            go.SetActive(false);
            GameObject.Destroy(go);
        }
        managedVolumes.Clear();
    }

    /// <summary>The two rooms farthest apart when the layout has both, else none.</summary>
    public static void FindStartEndRooms(GridDungeonModel model, out Cell? startCell, out Cell? endCell)
    {
        var rooms = model.FindFurthestRooms();
        if (rooms != null && rooms.Length == 2 && rooms[0] != null && rooms[1] != null)
        {
            startCell = rooms[0];
            endCell = rooms[1];
        }
        else
        {
            startCell = null;
            endCell = null;
        }
    }

    /// <summary>Puts a volume with <paramref name="theme"/> over the cell's footprint, 5 units high; nothing without a cell or a theme.</summary>
    public void DecorateRoom(DungeonGenerator dungeon, GridDungeonModel model, Cell? cell, DungeonTheme? theme)
    {
        if (cell == null) return;
        if (theme == null)
        {
            RuleNotices.Warn("OverrideVolume.theme", "OverrideVolume: no treasure-room theme is set; dead-end rooms keep the floor's themes");
            return;
        }
        var s = model.GridConfig.GridCellSize;
        var at = cell.Bounds.Location;
        var size = cell.Bounds.Size;
        var corner = new Vector3(at.x * s.X, at.y * s.Y, at.z * s.Z);
        var extent = new Vector3(size.x * s.X, size.y * s.Y, size.z * s.Z);
        var go = MakeVolumeObject();
        go.Transform.Position = corner + extent / 2;
        go.Transform.LocalScale = new Vector3(extent.X, VolumeHeight, extent.Z);
        var volume = go.GetComponent<ThemeOverrideVolume>() ?? go.AddComponent<ThemeOverrideVolume>();
        volume.Dungeon = dungeon;
        volume.OverrideTheme = theme;
        managedVolumes.Add(go);
    }

    private GameObject MakeVolumeObject()
    {
        if (themeVolumeTemplate != null)
        {
            if (Templates.Exists(themeVolumeTemplate)) return Templates.Instantiate(themeVolumeTemplate);
            if (RuleNotices.First("OverrideVolume.template"))
                Log.Warn("OverrideVolume: no template '" + themeVolumeTemplate + "'; a bare volume stands in for it");
        }
        return new GameObject("TreasureRoomVolume");
    }

    /// <inheritdoc />
    protected override void OnDestroy() => DestroyManagedVolumes();
}

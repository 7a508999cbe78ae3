/*
 * Runs the dungeon generator as a scene component and checks what a build and a destroy do to
 * listeners, scene objects, themes, copies and bounds. Each test opens a HeadlessHost before it
 * makes objects, then sets the config and themes, calls Build and reads the results from the
 * generator. The nested listener, emitter and rules write into one shared Log, so the order of
 * calls between them can be compared. MakeDungeon wires them together and returns the generator
 * unbuilt, which lets a test register its template and choose when to build.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Platform.Tests.World.Dungeon;

public class DungeonComponentTests
{
    private sealed class Log { public readonly List<string> Calls = new(); }

    /// <summary>
    /// Log must be set before Build, because the callbacks dereference it. Name prefixes each
    /// entry, so two listeners can share a log and still be told apart.
    /// </summary>
    private sealed class RecordingListener : DungeonEventListener
    {
        public Log? Log;
        public string Name = "L";
        public int MarkersSeen;
        public bool SawRoomCentre;
        public override void OnPostDungeonLayoutBuild(DungeonGenerator dungeon, DungeonModel model) => Log!.Calls.Add(Name + ".PostLayout");
        public override void OnDungeonMarkersEmitted(DungeonGenerator dungeon, DungeonModel model, List<PropSocket> markers)
        {
            Log!.Calls.Add(Name + ".MarkersEmitted");
            // The count is taken during the callback. Comparing it later with
            // dungeon.Markers.Count shows that the list was already complete at this point.
            MarkersSeen = markers.Count;
            SawRoomCentre = markers.Exists(m => m.SocketType == "RoomCenter");
        }
        public override void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model) => Log!.Calls.Add(Name + ".PostBuild");
        public override void OnDungeonDestroyed(DungeonGenerator dungeon) => Log!.Calls.Add(Name + ".Destroyed");
    }

    /// <summary>
    /// Adds one RoomCenter marker per room, which is what lets the test expect as many rule calls
    /// as there are rooms.
    /// </summary>
    private sealed class CentreEmitter : DungeonMarkerEmitter
    {
        public Log? Log;
        public override void EmitMarkers(DungeonBuilder builder)
        {
            // Logged before the model check, so the call is recorded even for a model that gets no
            // markers.
            Log!.Calls.Add("E.Emit");
            if (builder.Model is not GridDungeonModel g) return;
            var s = g.GridConfig.GridCellSize;
            foreach (var c in g.Cells)
                if (c.CellType == CellType.Room)
                    builder.EmitMarker("RoomCenter", Matrix4x4.CreateTranslation(c.Center * s), c.Bounds.Location, c.Id);
        }
    }

    /// <summary>
    /// Accepts every socket, so each CanSelect entry should be matched by one GetTransform entry.
    /// </summary>
    private sealed class LoggingSelector(Log log) : SelectorRule
    {
        public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        { log.Calls.Add("CanSelect"); return true; }
    }

    /// <summary>
    /// Leaves the placement to the base rule, so logging does not change where the prop ends up.
    /// </summary>
    private sealed class LoggingTransform(Log log) : TransformationRule
    {
        public override void GetTransform(PropSocket socket, DungeonModel model, Matrix4x4 propTransform, DungeonRandom random, out Vector3 position, out Quaternion rotation, out Vector3 scale)
        {
            log.Calls.Add("GetTransform");
            base.GetTransform(socket, model, propTransform, random, out position, out rotation, out scale);
        }
    }

    /// <summary>
    /// Callers register the Props/Brazier template themselves before they build. The out values
    /// hand back the objects whose state the tests inspect afterwards.
    /// </summary>
    private static DungeonGenerator MakeDungeon(Log log, out RecordingListener listener, out RecordingListener off, out GameObject items)
    {
        items = new GameObject("DungeonItems");
        var go = new GameObject("Dungeon_Test");
        var dungeon = go.AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = 491941952;
        var theme = DungeonTestThemes.Stone(dungeon.Config.GridCellSize);
        // Only the brazier carries the logging rules, so their entries count RoomCenter sockets
        // and not floors or walls.
        theme.Add("RoomCenter", new PropTemplateData
        {
            NodeId = "Brazier", TemplatePath = "Props/Brazier", AffectsNavigation = false,
            SelectionRule = new LoggingSelector(log), TransformRule = new LoggingTransform(log)
        });
        dungeon.Themes.Add(theme);
        listener = go.AddComponent<RecordingListener>();
        listener.Log = log;
        go.AddComponent<CentreEmitter>().Log = log;
        off = go.AddComponent<RecordingListener>();
        // The switched-off listener still gets the log: a call to it would then show up as an
        // "Off." entry that the test can look for.
        off.Log = log; off.Name = "Off"; off.Enabled = false;
        return dungeon;
    }

    [Fact]
    public void BuildCallsListenersEmittersAndRulesInOrderAndSkipsSwitchedOffOnes()
    {
        using var host = new HeadlessHost();
        Templates.Register("Props/Brazier", parent => new GameObject("Brazier", parent));
        var log = new Log();
        var dungeon = MakeDungeon(log, out var listener, out _, out _);
        dungeon.Build();

        var phases = new List<string>();
        // Folds runs of equal entries into one: CanSelect, CanSelect, GetTransform becomes
        // CanSelect, GetTransform. The first five phases are thus the same whether the rules run
        // room by room or in batches.
        foreach (var c in log.Calls) if (phases.Count == 0 || phases[^1] != c) phases.Add(c);
        Assert.Equal(new[] { "L.PostLayout", "E.Emit", "L.MarkersEmitted", "CanSelect", "GetTransform" }, phases.Take(5));
        // Checked from the end, because the number of phases in between can vary with the number
        // of rooms.
        Assert.Equal("L.PostBuild", phases[^1]);
        Assert.DoesNotContain(log.Calls, c => c.StartsWith("Off."));
        Assert.True(listener.SawRoomCentre, "the emitter's markers come before the listeners see the list");
        Assert.Equal(dungeon.Markers.Count, listener.MarkersSeen);
        int rooms = ((GridDungeonModel)dungeon.ActiveModel!).Cells.Count(c => c.CellType == CellType.Room);
        Assert.Equal(rooms, log.Calls.Count(c => c == "CanSelect"));
        Assert.Equal(rooms, log.Calls.Count(c => c == "GetTransform"));

        // Emptied so that the exact comparison below sees only what destroying the dungeon logs.
        log.Calls.Clear();
        dungeon.DestroyDungeon();
        Assert.Equal(new[] { "L.Destroyed" }, log.Calls);
    }

    [Fact]
    public void PropsAreSceneObjectsUnderTheItemNodeWithTheirDataAndGoOnDestroy()
    {
        using var host = new HeadlessHost();
        Templates.Register("Props/Brazier", parent => new GameObject("Brazier", parent));
        var dungeon = MakeDungeon(new Log(), out _, out _, out var items);
        dungeon.Build();
        // Equal counts come first, since the loop pairs child i with placed prop i and so relies
        // on both having the same order.
        Assert.Equal(dungeon.PlacedProps.Count, items.Transform.ChildCount);
        for (int i = 0; i < items.Transform.ChildCount; i++)
        {
            var child = items.Transform.GetChild(i);
            var data = child.GameObject.GetComponent<DungeonPropData>();
            Assert.NotNull(data);
            // The dungeon was neither moved nor turned, so a child's local position should equal
            // the prop's layout translation.
            Assert.Equal(dungeon.PlacedProps[i].Transform.Translation.X, child.LocalPosition.X, 3);
            Assert.Equal(dungeon.PlacedProps[i].Transform.Translation.Y, child.LocalPosition.Y, 3);
            // Brazier and DoorFrame are the two templates made with AffectsNavigation false, so
            // they expect false and any other node, such as Wall, expects true.
            Assert.Equal(data!.PropData!.NodeId == "Brazier" || data.PropData.NodeId == "DoorFrame" ? false : true, data.AffectsNavigation);
        }
        Assert.Contains(dungeon.SpawnedObjects, o => o.Name == "Brazier");

        dungeon.DestroyDungeon();
        // The children are counted after a frame has run, so removal that is put off until then is
        // counted too.
        host.RunFrames(1);
        Assert.Equal(0, items.Transform.ChildCount);
        Assert.False(dungeon.IsBuilt);
    }

    /// <summary>
    /// Places its volume during the layout callback: the room's bounds are known by then, while
    /// markers and props are still to come, so the override can take part in the same build.
    /// </summary>
    private sealed class RoomOverride : DungeonEventListener
    {
        public DungeonTheme? Theme;
        public Cell? Room;
        public override void OnPostDungeonLayoutBuild(DungeonGenerator dungeon, DungeonModel model)
        {
            var g = (GridDungeonModel)model;
            Room = g.Cells.First(c => c.CellType == CellType.Room);
            var s = g.GridConfig.GridCellSize;
            // Grid bounds become layout units here. A room at (2, 0, 3) of size (4, 1, 6) with
            // cells of (4, 2, 4) has corner (8, 0, 12) and extent (16, 0, 24), so the volume is
            // centred at (16, 0, 24). The zero height keeps that centre at the room's floor level.
            var corner = new Vector3(Room.Bounds.Location.x, Room.Bounds.Location.y, Room.Bounds.Location.z) * s;
            var extent = new Vector3(Room.Bounds.Size.x, 0, Room.Bounds.Size.z) * s;
            var go = new GameObject("Volume");
            go.Transform.Position = corner + extent / 2;
            go.Transform.LocalScale = new Vector3(extent.X, 5, extent.Z);
            var v = go.AddComponent<ThemeOverrideVolume>();
            v.Dungeon = dungeon; v.OverrideTheme = Theme;
        }
    }

    [Fact]
    public void MarkersInsideAnOverrideVolumeTakeItsTheme()
    {
        using var host = new HeadlessHost();
        new GameObject("DungeonItems");
        var dungeon = new GameObject("D").AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = 77;
        dungeon.Themes.Add(DungeonTestThemes.Stone(dungeon.Config.GridCellSize));
        // Treasure covers only Ground, which the last assertion needs: a wall in the room could
        // then come only from the stone theme.
        var treasure = new DungeonTheme("Treasure").Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "GoldFloor" });
        var listener = dungeon.GameObject.AddComponent<RoomOverride>();
        listener.Theme = treasure;
        dungeon.Build();
        var room = listener.Room!;
        foreach (var p in dungeon.PlacedProps.Where(p => p.Socket.SocketType == DungeonMarkerNames.Ground))
        {
            // Membership goes by the socket's cell id, not by position, so tiles on the room's
            // edge are decided exactly.
            bool inside = p.Socket.cellId == room.Id;
            Assert.Equal(inside ? "GoldFloor" : "Floor", p.Data.NodeId);
        }
        // Shows that the volume's theme replaces the stone theme inside the room and is not laid
        // over it.
        Assert.DoesNotContain(dungeon.PlacedProps, p => p.Socket.cellId == room.Id && p.Data.NodeId == "Wall");
    }

    [Fact]
    public void CopyWithAnotherThemeKeepsTheLayoutAndChangesTheProps()
    {
        using var host = new HeadlessHost();
        var items = new GameObject("DungeonItems");
        var minimapItems = new GameObject("MinimapItems");
        var dungeon = new GameObject("D").AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = 1774351104;
        dungeon.Config.vWorldScale = new Vector3(2, 1, 2);
        dungeon.Themes.Add(DungeonTestThemes.Stone(dungeon.Config.GridCellSize));
        dungeon.Build();

        var tiles = new DungeonTheme("Minimap").Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "MapTile", AffectsNavigation = false });
        var copy = dungeon.CreateCopy(new[] { tiles });
        // Set before Build so that the copy's tiles land under their own node and the two sets can
        // be counted apart.
        copy.SceneProvider.ItemParent = minimapItems.Transform;
        copy.Build();

        Assert.Equal(dungeon.Config.Seed, copy.Config.Seed);
        Assert.Equal(dungeon.Config.vWorldScale, copy.Config.vWorldScale);
        Assert.NotSame(dungeon.Config, copy.Config);
        var a = (GridDungeonModel)dungeon.ActiveModel!; var b = (GridDungeonModel)copy.ActiveModel!;
        // The prop lists are left empty because the themes differ on purpose; only layout and
        // markers must agree.
        Assert.Equal(LayoutHash.Of(a, dungeon.Markers, Array.Empty<PlacedProp>()), LayoutHash.Of(b, copy.Markers, Array.Empty<PlacedProp>()));
        Assert.All(copy.PlacedProps, p => Assert.Equal("MapTile", p.Data.NodeId));
        // One tile is expected per grid square of every cell: a 2 by 2 room and a 3 by 1 corridor
        // would give 7.
        Assert.Equal(a.Cells.Sum(c => c.Bounds.Size.x * c.Bounds.Size.z), minimapItems.Transform.ChildCount);
        Assert.Equal(dungeon.PlacedProps.Count, items.Transform.ChildCount);
    }

    [Fact]
    public void BoundsCoverTheLayoutAtWorldScale()
    {
        using var host = new HeadlessHost();
        // No theme is added, so the bounds have to come from the layout and not from placed props.
        var dungeon = new GameObject("D").AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = 5;
        dungeon.Config.vWorldScale = new Vector3(1.5f, 1, 1.5f);
        dungeon.Build();
        var bounds = dungeon.GetDungeonBounds();
        var g = (GridDungeonModel)dungeon.ActiveModel!;
        var s = g.GridConfig.GridCellSize * dungeon.Config.vWorldScale;
        foreach (var c in g.Cells)
        {
            Assert.True(bounds.Contains(c.Center * s), $"{c} centre outside {bounds}");
            // The far corner is taken one level above the cell's base, so the bounds must also
            // cover a full storey over each floor.
            var far = new Vector3(c.Bounds.Location.x + c.Bounds.Size.x, c.Bounds.Location.y + 1, c.Bounds.Location.z + c.Bounds.Size.z) * s;
            Assert.True(bounds.Contains(far), $"{c} far corner outside {bounds}");
        }
    }
}

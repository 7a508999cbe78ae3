/*
 * Checks that a dungeon's own position and rotation carry over to the scene objects it builds and
 * to its bounds. PlacedProps keep their layout positions, so each test works out the expected
 * place from them and compares it with the child of the same index under the item node. The
 * transform is set before Build in both tests.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Platform.Tests.World.Dungeon;

public class DungeonPlacementTests
{
    [Fact]
    public void ACopyStandingHighAboveTheFloorBuildsItsPropsThereAndItsBoundsFollow()
    {
        using var host = new HeadlessHost();
        var items = new GameObject("DungeonItems");
        var mapItems = new GameObject("MinimapItems");
        var dungeon = new GameObject("D").AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = 491941952;
        dungeon.Themes.Add(DungeonTestThemes.Stone(dungeon.Config.GridCellSize));
        dungeon.Build();

        var tiles = new DungeonTheme("Map").Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "MapTile", AffectsNavigation = false });
        var copy = dungeon.CreateCopy(new[] { tiles });
        copy.Transform.Position = new Vector3(0, 1001, 0);
        copy.SceneProvider.ItemParent = mapItems.Transform;
        copy.Build();

        // The floor's props stand at their layout positions; the copy's are the same tiles 1001 units higher.
        for (int i = 0; i < items.Transform.ChildCount; i++)
            Assert.Equal(dungeon.PlacedProps[i].Transform.Translation, items.Transform.GetChild(i).LocalPosition);
        // Without this, the loop below would pass on an empty node.
        Assert.True(mapItems.Transform.ChildCount > 0);
        for (int i = 0; i < mapItems.Transform.ChildCount; i++)
        {
            // The copy is only raised, not turned or scaled, so adding the offset gives the full
            // expected position.
            var want = copy.PlacedProps[i].Transform.Translation + new Vector3(0, 1001, 0);
            var got = mapItems.Transform.GetChild(i).LocalPosition;
            // Near 1001 a float moves in steps of about 0.00006, so exact equality could fail
            // through rounding alone.
            Assert.True(Vector3.Distance(want, got) < 1e-3f, $"tile {i} at {got}, expected {want}");
        }

        var floor = dungeon.GetDungeonBounds();
        var high = copy.GetDungeonBounds();
        // Both dungeons share one layout, so the size must stay the same and only the centre may
        // move.
        Assert.Equal(floor.Size.X, high.Size.X, 3);
        Assert.Equal(floor.Size.Y, high.Size.Y, 3);
        Assert.Equal(floor.Center.Y + 1001, high.Center.Y, 2);
    }

    [Fact]
    public void ATurnedDungeonTurnsItsPropsAboutItsOwnPosition()
    {
        using var host = new HeadlessHost();
        var items = new GameObject("DungeonItems");
        var dungeon = new GameObject("D").AddComponent<DungeonGenerator>();
        dungeon.Config.Seed = 7;
        dungeon.Themes.Add(new DungeonTheme("Tiles").Add(DungeonMarkerNames.Ground, new PropTemplateData { NodeId = "Tile" }));
        dungeon.Transform.Position = new Vector3(10, 0, -5);
        dungeon.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        dungeon.Build();

        // System.Numerics applies the left matrix first, so tiles turn about the layout origin and
        // then move. A tile at (1, 0, 0) turns to (0, 0, -1) and lands at (10, 0, -6). The other
        // order would swing the offset round as well.
        var frame = Matrix4x4.CreateFromQuaternion(dungeon.Transform.Rotation) * Matrix4x4.CreateTranslation(10, 0, -5);
        for (int i = 0; i < items.Transform.ChildCount; i++)
        {
            var want = Vector3.Transform(dungeon.PlacedProps[i].Transform.Translation, frame);
            Assert.True(Vector3.Distance(want, items.Transform.GetChild(i).LocalPosition) < 1e-3f);
        }
        // The bounds still enclose every placed tile.
        var bounds = dungeon.GetDungeonBounds();
        // The small lift keeps a tile lying exactly on the lower face of the bounds from failing
        // through rounding.
        for (int i = 0; i < items.Transform.ChildCount; i++)
            Assert.True(bounds.Contains(items.Transform.GetChild(i).LocalPosition + new Vector3(0, 0.01f, 0)));
    }
}

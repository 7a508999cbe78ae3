/*
 * Checks how the minimap is built for a floor and taken down again. A build makes a second dungeon
 * generator from the floor's settings, lays its hidden tiles far above the floor, fits the fog
 * surface and its camera to them, and finishes over the following frame. Some tests call the
 * bounds step alone with hand-made tiles, others run a whole build through the fixture or through
 * the floor's services. MiniMapFixture holds the generator, the rig and the items root that these
 * steps share. A floor must be torn down before the next is built, and the tests check what
 * returns to its resting state.
 */
using System.Numerics;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World.Minimap;

public class MiniMapBuildTests
{
    /// <summary>
    /// The cube mesh is one unit wide, so under an unscaled parent the local scale is the tile's
    /// size in world units.
    /// </summary>
    private static void Tile(Transform parent, Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Tile", parent);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>().Mesh = Mesh.Primitive(PrimitiveType.Cube);
    }

    [Theory]
    // Tiles spanning 60 × 40 centred at (30, ·, 20): the box holds the origin already.
    [InlineData(1f, 1f, 60f, 40f, 30f, 20f, 65f, 65f, 32.5f)]
    // The larger extent is along z: its size and its scale decide.
    [InlineData(1f, 1f, 30f, 50f, 15f, 25f, 55f, 55f, 27.5f)]
    [InlineData(2f, 2f, 60f, 40f, 60f, 40f, 130f, 130f, 65f)]
    public void The_fog_surface_and_its_camera_fit_the_tiles(float wx, float wz, float sx, float sz, float qx, float qz, float scaleX, float scaleY, float ortho)
    {
        // Size is (larger extent + 5) × world scale, and the camera takes half of it. In the third
        // row that is (60 + 5) × 2 = 130 and 65. The place is the tiles' centre times the scale,
        // so (30, 20) becomes (60, 40).
        using var f = new MiniMapFixture();
        var gen = f.Generator;
        // The bounds step is called without a build before it, so the references and the dungeon
        // copy it reads are set by hand.
        gen.miniMapRoot = f.Items.Transform;
        gen.FOWQuad = f.Rig.FOWQuad;
        gen.FOWCamera = f.Rig.FOWCamera;
        gen.minimapDungeon = new GameObject("Copy").AddComponent<DungeonGenerator>();
        gen.minimapDungeon.Config.vWorldScale = new Vector3(wx, 1f, wz);
        Tile(f.Items.Transform, new Vector3(sx / 2f, 1001f, sz / 2f), new Vector3(sx, 1f, sz));

        gen.CalculateLocalBounds();

        var q = f.Rig.FOWQuad.Transform;
        Assert.Equal(new Vector3(qx, 1009f, qz), q.Position);
        Assert.Equal(new Vector3(scaleX, scaleY, 1f), q.LocalScale);
        Assert.Equal(ortho, f.Rig.FOWCamera.OrthographicSize, 3);
    }

    [Fact]
    public void Without_tiles_the_fog_surface_is_the_margin_wide_at_the_origin()
    {
        using var f = new MiniMapFixture();
        var gen = f.Generator;
        gen.miniMapRoot = f.Items.Transform;
        gen.FOWQuad = f.Rig.FOWQuad;
        gen.FOWCamera = f.Rig.FOWCamera;
        gen.minimapDungeon = new GameObject("Copy").AddComponent<DungeonGenerator>();
        gen.minimapDungeon.Config.vWorldScale = new Vector3(2f, 1f, 2f);

        gen.CalculateLocalBounds();

        Assert.Equal(new Vector3(0f, 1009f, 0f), f.Rig.FOWQuad.Transform.Position);
        // With no extent only the margin remains: (0 + 5) × 2 = 10, and half of that for the
        // camera.
        Assert.Equal(new Vector3(10f, 10f, 1f), f.Rig.FOWQuad.Transform.LocalScale);
        Assert.Equal(5f, f.Rig.FOWCamera.OrthographicSize, 3);
    }

    [Fact]
    public void The_copy_is_the_same_layout_in_minimap_tiles_high_above_the_floor()
    {
        using var f = new MiniMapFixture();
        var ws = new Vector3(2f, 1f, 2f);
        var floor = f.BuildFloor(23u, ws);
        var copy = f.Generator.minimapDungeon!;
        var s = floor.Config.GridCellSize;

        Assert.NotSame(floor, copy);
        Assert.Equal(floor.Config.Seed, copy.Config.Seed);
        Assert.Equal(MiniMapTheme.Name, Assert.Single(copy.Themes).Name);
        // Same layout: a ground tile on every ground marker of the floor.
        int floorGround = floor.Markers.Count(m => m.SocketType == DungeonMarkerNames.Ground);
        Assert.Equal(floorGround, f.Tiles("MiniGround").Count);
        Assert.NotEmpty(f.Tiles("MiniWall"));
        Assert.Equal(new Vector3(s.X, 1f, s.Z), MiniMapGenerator.minimapGroundScale);
        // A wall is two units longer than its cell and two thick, so a cell 4 wide gives a wall of
        // 6 × 1 × 2. Both scales are static and hold the values of the last build.
        Assert.Equal(new Vector3(s.X + 2f, 1f, 2f), MiniMapGenerator.minimapWallScale);

        int layer = GameLayers.Index(GameLayers.MiniMap);
        foreach (var tile in f.Tiles())
        {
            Assert.Equal(layer, tile.Layer);
            Assert.False(tile.GetComponent<MeshRenderer>()!.Enabled);   // hidden until revealed
            var box = tile.GetComponent<BoxCollider>()!;
            // The colliders are on while the pictures are off, so a tile can be touched before it
            // is seen.
            Assert.True(box.IsTrigger && box.Enabled);
        }
        var ground = f.Tiles("MiniGround")[0].Transform;
        Assert.Equal(new Vector3(s.X, 1f, s.Z), ground.LocalScale);

        // The generator stands at 1001 × the world scale's y, the fog at 1009 × y; the tiles take the world scale.
        Assert.Equal(1001f * ws.Y, f.Rig.Root.Transform.Position.Y);
        Assert.Equal(1009f * ws.Y, f.Rig.FOWQuad.Transform.Position.Y);
        Assert.Equal(ws, f.Items.Transform.LocalScale);
        Assert.Equal(CameraClearFlags.Nothing, f.Rig.FOWCamera.ClearFlags);
        // A minimap tile lies right over its floor tile.
        var marker = floor.Markers.First(m => m.SocketType == DungeonMarkerNames.Ground);
        // The marker's place is unscaled, so it is brought to the world scale before the
        // comparison. The check pairs the first ground marker with the first ground tile and thus
        // relies on tiles being laid in marker order.
        var below = Vector3.Transform(marker.Transform.Translation, Matrix4x4.CreateScale(ws));
        var first = f.Tiles("MiniGround")[0].Transform.Position;
        Assert.Equal(below.X, first.X, 3);
        Assert.Equal(below.Z, first.Z, 3);
        Assert.Equal(1001f * ws.Y + below.Y, first.Y, 3);
    }

    [Fact]
    public void The_fog_camera_clears_only_in_the_build_frame()
    {
        using var f = new MiniMapFixture();
        // What the last floor left in the fog.
        var last = f.BuildFloor(31u);
        // Standing the hero on a marker with the mask on draws a clearing into the fog there. The
        // new floor has the same seed, so this spot can be compared before and after the clear.
        f.Hero.Transform.Position = last.Markers[0].Transform.Translation;
        f.Rig.PlayerMask.SetActive(true);
        f.World.Host.RunFrames(2);
        // Without this check the low value expected after the clear could also mean that nothing
        // was ever revealed.
        Assert.True(f.Revealed(f.Hero.Transform.Position) > 0.9f);
        f.Teardown(last);
        var floor = WorldFixture.Floor(31u);

        // Built inside a frame, as the floor build does: its first step at once, the clear drawn that frame.
        f.InFrame(() => f.Generator.BuildMiniMap(floor));
        // Still the state of the build frame: the tiles are laid, the camera clears to a solid
        // colour and the items root has scale one. One frame later the clearing is off, so that
        // what the hero uncovers stays, and the root takes the floor's scale.
        Assert.Equal(CameraClearFlags.SolidColor, f.Rig.FOWCamera.ClearFlags);
        Assert.NotEmpty(f.Tiles());
        Assert.Equal(Vector3.One, f.Items.Transform.LocalScale);
        Assert.True(f.Revealed(f.Hero.Transform.Position) < 0.1f);
        f.World.Host.RunFrames(1);
        Assert.Equal(CameraClearFlags.Nothing, f.Rig.FOWCamera.ClearFlags);
        Assert.Equal(floor.Config.vWorldScale, f.Items.Transform.LocalScale);
    }

    [Fact]
    public void The_copy_runs_without_the_floors_emitters_and_listeners()
    {
        using var f = new MiniMapFixture();
        var floor = WorldFixture.Floor(5u);
        // The floor's own emitter is there to show that only the copy's components are switched
        // off. It must still be enabled after the build.
        var floorOwn = floor.GameObject.AddComponent<RoomMidEmitter>();
        // A copy made from a template carries the template's components: here one standing ready.
        var template = new GameObject("Template");
        template.AddComponent<DungeonGenerator>();
        var onCopy = template.AddComponent<RoomMidEmitter>();
        var bake = template.AddComponent<TerrainBakeListener>();
        var treasure = template.AddComponent<OverrideVolume>();
        // Handing over a ready object takes the place of a copy made by the generator, which lets
        // the test keep hold of its components.
        f.Generator.miniMapDungeonObject = template;

        f.Generator.BuildMiniMap(floor);

        Assert.Same(template, f.Generator.miniMapDungeonObject);   // an existing copy is used again
        Assert.False(onCopy.Enabled);
        Assert.False(bake.Enabled);
        Assert.False(treasure.Enabled);
        // Being disabled is not enough. The emitter must have been off before the copy laid its
        // markers, or room and corridor centres would appear among them.
        Assert.DoesNotContain(f.Generator.minimapDungeon!.Markers, m => m.SocketType is RoomMidEmitter.RoomCenter or RoomMidEmitter.CorridorCenter);
        Assert.True(floorOwn.Enabled);
        Assert.NotEmpty(f.Tiles());
    }

    [Fact]
    public void Each_floor_gets_a_fresh_copy_and_leaves_nothing_of_the_last()
    {
        using var f = new MiniMapFixture();
        var first = f.BuildFloor(11u);
        // The copy and its tiles are fetched before the teardown so that their destruction can be
        // checked afterwards.
        var firstCopy = f.Generator.miniMapDungeonObject!;
        var firstTiles = f.Tiles();
        f.Teardown(first);

        Assert.True(firstCopy.IsDestroyed);
        Assert.All(firstTiles, t => Assert.True(t.IsDestroyed));
        Assert.Empty(f.Tiles());
        Assert.Equal(Vector3.One, f.Items.Transform.LocalScale);
        // These are the resting values: the fog surface low and at unit size, the items root
        // unscaled and the rig's root at 1001. The next floor's build starts from them.
        Assert.Equal(new Vector3(0f, 3f, 0f), f.Rig.FOWQuad.Transform.Position);
        Assert.Equal(Vector3.One, f.Rig.FOWQuad.Transform.LocalScale);
        Assert.Equal(1001f, f.Rig.Root.Transform.Position.Y);

        // A different seed and scale, so anything carried over from the first floor would show in
        // the tile count.
        var second = f.BuildFloor(12u, new Vector3(1.5f, 1f, 1.5f));
        Assert.NotSame(firstCopy, f.Generator.miniMapDungeonObject);
        int ground = second.Markers.Count(m => m.SocketType == DungeonMarkerNames.Ground);
        Assert.Equal(ground, f.Tiles("MiniGround").Count);
        // One copy of a dungeon stands besides the floor: the fresh one.
        var generators = new List<DungeonGenerator>();
        // Inactive objects are included, so a leftover copy that was merely switched off would be
        // counted too.
        GameObject.FindObjectsOfType(generators, includeInactive: true);
        Assert.Equal(2, generators.Count);
        Assert.Contains(second, generators);
        Assert.Contains(f.Generator.minimapDungeon!, generators);
    }

    [Fact]
    public void The_floor_reaches_the_scenes_minimap_through_its_services()
    {
        using var f = new MiniMapFixture();
        var manager = NavMeshSourceTests.Manager();
        var floor = WorldFixture.Floor(3u);

        // The call goes through the static services. The test does not pass the generator along,
        // and the next check shows that the manager ends up with the scene's own.
        Ostrel.Game.Floor.Gamemanager.Services.BuildMiniMap(floor);
        Assert.Same(f.Generator, manager.miniMap);
        Assert.NotNull(f.Generator.minimapDungeon);
        Assert.NotEmpty(f.Tiles());
        f.World.Host.RunFrames(2);

        Ostrel.Game.Floor.Gamemanager.Services.DestroyMiniMap();
        // The link to the copy is gone as soon as the call returns, while the root's height is
        // checked only after a frame has run.
        Assert.Null(f.Generator.minimapDungeon);
        f.World.Host.RunFrames(1);
        Assert.Equal(1001f, f.Rig.Root.Transform.Position.Y);
    }
}

/*
 * Runs the minimap over MiniMapFixture's headless world and reads the outcome back from pixels,
 * renderers, colliders and transforms. The fog and tile tests build a floor, put the hero on a
 * ground tile, run frames and then look; the tracker and dot tests need no floor and compare local
 * positions with the followed object's. Changes to the hero, the mask or a foe show up after
 * frames have run, so the RunFrames calls between a change and its check matter. Floors come from
 * fixed seeds, which keeps the chosen tiles the same from run to run.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.World.Minimap;

public class MiniMapPlayTests
{
    /// <summary>
    /// A bare enemy whose death is a settable flag, so a test can kill it between two frames
    /// without any combat.
    /// </summary>
    private sealed class Foe : Component, IMiniMapEnemy
    {
        public bool IsDead { get; set; }
    }

    // The world positions of the floor's ground tiles, from its markers and world scale.
    private static List<Vector3> GroundTiles(DungeonGenerator floor)
        => floor.Markers.Where(m => m.SocketType == DungeonMarkerNames.Ground)
            .Select(m => m.Transform.Translation * floor.Config.vWorldScale).ToList();

    // Two ground tiles far apart on the floor: the hero starts at one and walks to the other.
    private static (Vector3 From, Vector3 To) FarApart(DungeonGenerator floor)
    {
        var tiles = GroundTiles(floor);
        var from = tiles[0];
        // Only the order matters here, so squared distances do. The floor needs at least one
        // ground tile, or the index above throws.
        var to = tiles.OrderByDescending(t => Vector3.DistanceSquared(t, from)).First();
        return (from, to);
    }

    [Fact]
    public void The_fog_opens_around_the_hero_as_it_walks_and_stays_open_behind_it()
    {
        using var f = new MiniMapFixture();
        var floor = f.BuildFloor(41u);
        var (from, to) = FarApart(floor);
        f.Hero.Transform.Position = from;
        f.Rig.PlayerMask.SetActive(true);
        f.World.Host.RunFrames(2);

        // Revealed gives the fog texture's red channel: near 1 is open, near 0 is fog. The far
        // tile must start closed, or the check after the walk would prove nothing.
        Assert.True(f.Revealed(from) > 0.9f);
        Assert.True(f.Revealed(to) < 0.1f);
        // Halfway between the reveal radius and the view's edge the map is still fog.
        var aside = from + new Vector3(MiniMapRig.RevealRadius + 4f, 0f, 0f);
        Assert.True(f.Revealed(aside) < 0.1f);

        // The walk, in steps shorter than the reveal radius.
        for (int i = 1; i <= 40; i++)
        {
            // The loop starts at 1 and ends at 40, so the first step is 1/40 of the way and the
            // last lands exactly on the far tile.
            f.Hero.Transform.Position = Vector3.Lerp(from, to, i / 40f);
            f.World.Host.RunFrames(1);
        }
        f.World.Host.RunFrames(1);
        Assert.True(f.Revealed(to) > 0.9f);
        Assert.True(f.Revealed(from) > 0.9f);                      // kept: the fog camera clears nothing now
        // The midpoint was passed about twenty steps earlier, so it shows that the whole way stays
        // open and not just its two ends.
        Assert.True(f.Revealed(Vector3.Lerp(from, to, 0.5f)) > 0.9f);
    }

    [Fact]
    public void The_fog_is_drawn_again_only_when_the_mask_has_moved()
    {
        using var f = new MiniMapFixture();
        var floor = f.BuildFloor(41u);
        var fog = f.Rig.FOWCamera.GameObject.GetComponent<MiniMapFogDraw>()!;
        var start = GroundTiles(floor)[0];
        f.Hero.Transform.Position = start;
        f.World.Host.RunFrames(3);
        // The count so far is the baseline, so any drawing done while the floor was built does not
        // disturb the comparisons below.
        int hidden = fog.Draws;
        Assert.False(f.Rig.FOWCamera.Enabled);                    // no mask yet: nothing to draw

        f.Rig.PlayerMask.SetActive(true);
        f.World.Host.RunFrames(2);
        Assert.True(fog.Draws > hidden);
        int shown = fog.Draws;
        f.World.Host.RunFrames(10);
        Assert.Equal(shown, fog.Draws);                           // standing still draws nothing
        // A move of 0.6 of the redraw distance stays under the threshold, so the count must hold
        // even though three frames run.
        f.Hero.Transform.Position = start + new Vector3(MiniMapFogDraw.RedrawDistance * 0.6f, 0f, 0f);
        f.World.Host.RunFrames(3);
        Assert.Equal(shown, fog.Draws);
        // The new place is measured from the start and not from the small move before it, so it
        // lies one full reveal radius from where the fog was last drawn.
        var step = start + new Vector3(MiniMapRig.RevealRadius, 0f, 0f);
        f.Hero.Transform.Position = step;
        f.World.Host.RunFrames(3);
        // Exactly one more: the first frame that sees the move draws, and the frames after it find
        // the mask at rest.
        Assert.Equal(shown + 1, fog.Draws);
        // This point is 1.8 reveal radii from the start, beyond the first circle, so the new
        // drawing must have opened it. The start itself must still be open from before.
        Assert.True(f.Revealed(step + new Vector3(MiniMapRig.RevealRadius * 0.8f, 0f, 0f)) > 0.9f);
        Assert.True(f.Revealed(start) > 0.9f);
    }

    [Fact]
    public void The_minimaps_picture_shows_revealed_tiles_around_the_hero_and_fog_elsewhere()
    {
        using var f = new MiniMapFixture();
        var floor = f.BuildFloor(41u);
        var tiles = GroundTiles(floor);
        // The middle of the marker list, which is not necessarily the middle of the floor.
        var at = tiles[tiles.Count / 2];
        f.Hero.Transform.Position = at;
        f.Rig.PlayerMask.SetActive(true);
        f.World.Host.RunFrames(3);

        // A tile next to the hero (not under the arrow) shows in the floor's colour.
        var near = tiles.Where(t => Vector3.Distance(t, at) is > 3f and < 6f).First();
        // The near tile lies between 3 and 6 units away: far enough to clear the arrow, close
        // enough to be revealed. First throws if the seed gives no such tile.
        var pixel = f.MapPixel(near);
        Assert.True(Vector4.Distance(pixel, MiniMapLook.Ground) < 0.05f, "near tile: " + pixel);
        // A floor tile out of reach is fogged over, as is the space around the floor.
        var far = tiles.Where(t => Vector3.Distance(t, at) is > MiniMapRig.RevealRadius + 6f and < MiniMapRig.ViewHalfSize - 2f).FirstOrDefault();
        // With no tile in that band FirstOrDefault gives the zero vector and the check is skipped,
        // so another seed may leave the fogged case untested.
        if (far != default) Assert.True(Vector4.Distance(f.MapPixel(far), MiniMapLook.Fog) < 0.05f, "far tile: " + f.MapPixel(far));
        // The hero's arrow is drawn over everything at the picture's centre.
        var centre = f.Renderer.ReadPixel(MiniMapRig.Texture, MiniMapRig.TextureSize / 2, MiniMapRig.TextureSize / 2);
        Assert.True(Vector4.Distance(centre, MiniMapLook.Hero) < 0.05f, "centre: " + centre);
    }

    [Fact]
    public void The_heros_marker_reveals_each_tile_once()
    {
        using var f = new MiniMapFixture();
        var floor = f.BuildFloor(9u);
        var (from, to) = FarApart(floor);
        f.Hero.Transform.Position = from;
        f.World.Host.RunFrames(3);

        // An enabled renderer is what counts as revealed. The list is taken now so that the later
        // walk can be compared with it.
        var revealed = f.Tiles().Where(t => t.GetComponent<MeshRenderer>()!.Enabled).ToList();
        Assert.NotEmpty(revealed);
        foreach (var tile in f.Tiles())
        {
            // Height is left out of the distance below, since the tiles and the hero are at
            // different heights in the world.
            bool on = tile.GetComponent<MeshRenderer>()!.Enabled;
            var flat = new Vector2(tile.Transform.Position.X - from.X, tile.Transform.Position.Z - from.Z);
            // Revealed ones have their collider off; far ones are still waiting.
            Assert.Equal(on, !tile.GetComponent<BoxCollider>()!.Enabled);
            // Tiles between the radius and 12 units beyond it may be either on or off; for them
            // just the pairing of renderer and collider is checked.
            if (flat.Length() > MiniMapRig.RevealRadius + 12f) Assert.False(on);
        }

        // Back and forth: the tiles revealed stay revealed and are not tested again.
        var probe = revealed[0].GetComponent<MeshRenderer>()!;
        f.Hero.Transform.Position = to;
        f.World.Host.RunFrames(2);
        f.Hero.Transform.Position = from;
        f.World.Host.RunFrames(2);
        Assert.True(probe.Enabled);
        Assert.False(revealed[0].GetComponent<BoxCollider>()!.Enabled);
        // The visit to the far end must have added tiles, so the count has to exceed the first one
        // and not merely match it.
        Assert.True(f.Tiles().Count(t => t.GetComponent<MeshRenderer>()!.Enabled) > revealed.Count);
    }

    [Fact]
    public void The_tracker_follows_the_hero_and_the_arrow_turns_with_it_while_the_map_keeps_north_up()
    {
        using var f = new MiniMapFixture(new Vector3(4f, 0f, 6f));
        // Taken before any frame runs, to compare with the camera's rotation after the hero has
        // turned.
        var rotation = f.Rig.Camera.Transform.Rotation;
        f.World.Host.RunFrames(1);
        var root = f.Rig.Root.Transform.Position;
        Assert.Equal(new Vector3(4f, 0f, 6f), f.Rig.Tracker.Transform.LocalPosition);
        // The hero's world position becomes the tracker's local position, so in the world the
        // tracker sits at the minimap root plus (4, 0, 6), away from the floor itself.
        Assert.Equal(root + new Vector3(4f, 0f, 6f), f.Rig.Tracker.Transform.Position);

        f.Hero.Transform.Position = new Vector3(-10f, 2f, 30f);
        f.Hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);   // facing +X
        f.World.Host.RunFrames(1);
        Assert.Equal(new Vector3(-10f, 2f, 30f), f.Rig.Tracker.Transform.LocalPosition);
        var arrow = f.Rig.PlayerMarker.Transform.Find("Arrow")!;
        // A quarter turn about Y carries the forward +Z onto +X. The small tolerance takes up the
        // rounding of the quaternion.
        Assert.True(Vector3.Distance(arrow.Forward, Vector3.UnitX) < 1e-4f);
        Assert.Equal(rotation, f.Rig.Camera.Transform.Rotation);
        // The camera looks straight down with +Z at the picture's top.
        Assert.True(Vector3.Distance(f.Rig.Camera.Transform.Forward, -Vector3.UnitY) < 1e-5f);
        Assert.True(Vector3.Distance(f.Rig.Camera.Transform.Up, Vector3.UnitZ) < 1e-5f);

        // A new hero (the old one gone) is found again.
        GameObject.DestroyImmediate(f.Hero.GameObject);
        // The old hero was destroyed immediately, not at the end of a frame, so the tracker meets
        // the next frame with just the new one to find.
        var next = f.World.AddHero(new Vector3(1f, 0f, 1f));
        f.World.Host.RunFrames(1);
        Assert.Equal(next.Transform.Position, f.Rig.Tracker.Transform.LocalPosition);
    }

    /// <summary>
    /// The same death is played in both modes: the dot stays on in floor mode and is switched off
    /// in wave mode. The following before it must work alike in both.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GameMode_Floor, true)]
    [InlineData(GameMode.GameMode_Wave, false)]
    public void A_dot_follows_its_enemy_and_goes_off_at_its_death_on_wave_floors_only(GameMode mode, bool stays)
    {
        using var f = new MiniMapFixture();
        var manager = NavMeshSourceTests.Manager();
        // The mode is set before any frame runs, as the dot's reaction to the death depends on it.
        manager.currentGameMode = mode;
        var foe = new GameObject("Foe").AddComponent<Foe>();
        foe.Transform.Position = new Vector3(12f, 0f, -3f);
        var dot = f.Rig.KeeperDot;
        dot.SettrackingTransform(foe.Transform);
        dot.GameObject.SetActive(true);
        f.World.Host.RunFrames(1);
        Assert.Equal(new Vector3(12f, 0f, -3f), dot.Transform.LocalPosition);
        Assert.Equal(f.Rig.Root.Transform.Position + new Vector3(12f, 0f, -3f), dot.Transform.Position);

        foe.Transform.Position = new Vector3(20f, 1f, 5f);
        f.World.Host.RunFrames(1);
        // The height is carried over as well: the foe's Y of 1 appears in the dot's local
        // position.
        Assert.Equal(new Vector3(20f, 1f, 5f), dot.Transform.LocalPosition);

        foe.IsDead = true;
        f.World.Host.RunFrames(1);
        Assert.Equal(stays, dot.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A pooled enemy is reused instead of destroyed, so a dot that kept its transform would jump
    /// to the next enemy using that copy. The test covers a copy switched off, the same copy taken
    /// again, and a copy destroyed outright.
    /// </summary>
    [Fact]
    public void Dots_of_pooled_enemies_go_off_when_their_copies_return_to_the_pool()
    {
        using var f = new MiniMapFixture();
        var pool = new GameObject("Pool");
        var copies = new List<GameObject>();
        var dots = new List<MiniMapEnemyDots>();
        for (int i = 0; i < 3; i++)
        {
            var copy = new GameObject("Enemy" + i, pool.Transform);
            // The copies stand at x = 0, 5 and 10, so each dot's position tells which one it
            // followed.
            copy.Transform.Position = new Vector3(i * 5f, 0f, 0f);
            copies.Add(copy);
            var dot = f.Rig.AddWaveEnemyDot("Dot" + i);
            dot.trackingTransform = copy.Transform;
            dot.GameObject.SetActive(true);
            dots.Add(dot);
        }
        f.Rig.WaveMode.SetActive(true);
        f.World.Host.RunFrames(1);
        Assert.All(dots, d => Assert.True(d.GameObject.ActiveSelf));

        // The middle copy goes back to its pool (switched off) and is taken again elsewhere.
        copies[1].SetActive(false);
        f.World.Host.RunFrames(1);
        Assert.False(dots[1].GameObject.ActiveSelf);
        // Being switched off is not enough: the reference has to be cleared too, or the dot would
        // still be tied to the copy when it is reused.
        Assert.Null(dots[1].trackingTransform);
        copies[1].Transform.Position = new Vector3(99f, 0f, 99f);
        copies[1].SetActive(true);
        f.World.Host.RunFrames(1);
        Assert.False(dots[1].GameObject.ActiveSelf);
        // The copy is active again at (99, 0, 99), yet the dot keeps the last place it followed, x
        // = 5, which shows that it no longer reads the copy.
        Assert.Equal(new Vector3(5f, 0f, 0f), dots[1].Transform.LocalPosition);
        // A destroyed copy lets its dot go the same way; the others follow on.
        GameObject.DestroyImmediate(copies[2]);
        copies[0].Transform.Position = new Vector3(-4f, 0f, 2f);
        f.World.Host.RunFrames(1);
        Assert.False(dots[2].GameObject.ActiveSelf);
        Assert.True(dots[0].GameObject.ActiveSelf);
        Assert.Equal(new Vector3(-4f, 0f, 2f), dots[0].Transform.LocalPosition);
    }

    /// <summary>
    /// Both orders of the wave's end are run. With the minimap hidden first, the mark is already
    /// inactive in the hierarchy when the pool puts it away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wave_mark_back_in_its_pool_lets_go_of_its_enemy_even_with_the_minimap_hidden_first(bool hiddenFirst)
    {
        using var f = new MiniMapFixture();
        NavMeshSourceTests.Manager().currentGameMode = GameMode.GameMode_Wave;
        var marks = f.Rig.WaveMode.Transform.Find("Enemies")!.GameObject.GetComponent<MiniMapMarkPool>()!;
        f.Rig.WaveMode.SetActive(true);
        var foe = new GameObject("Foe").AddComponent<Foe>();
        var mark = marks.Take()!;
        mark.trackingTransform = foe.Transform;
        f.World.Host.RunFrames(1);
        // Active in the hierarchy needs the parents on as well, which is why the wave part was
        // switched on before the mark was taken.
        Assert.True(mark.GameObject.ActiveInHierarchy);

        // The wave's end hides the wave's part of the minimap and puts every mark away, in either order.
        if (hiddenFirst) f.Rig.WaveMode.SetActive(false);
        marks.DisableAll();
        // No frame runs between DisableAll and these checks, so the mark must let go during the
        // call itself and not in a later update.
        Assert.Equal(0, marks.Pool!.LiveCount);
        Assert.Null(mark.trackingTransform);
    }

    [Fact]
    public void Steady_play_with_the_minimap_drawn_allocates_nothing()
    {
        using var f = new MiniMapFixture();
        var floor = f.BuildFloor(41u);
        var (from, to) = FarApart(floor);
        f.Rig.PlayerMask.SetActive(true);
        var foe = new GameObject("Keeper").AddComponent<Foe>();
        f.Rig.KeeperDot.trackingTransform = foe.Transform;
        f.Rig.KeeperDot.GameObject.SetActive(true);
        // Kept outside Round, so each round carries on along the path where the last one stopped.
        int frame = 0;
        void Round()
        {
            for (int i = 0; i < 30; i++, frame++)
            {
                // Maps the sine from -1..1 to 0..1. One full swing takes about 126 frames (2π /
                // 0.05): t starts at 0.5, nears 1 at frame 31 and 0 at frame 94.
                float t = (MathF.Sin(frame * 0.05f) + 1f) * 0.5f;
                f.Hero.Transform.Position = Vector3.Lerp(from, to, t);
                f.Hero.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, frame * 0.1f);
                // The foe walks the same line the other way, so its dot moves in every measured
                // frame too.
                foe.Transform.Position = Vector3.Lerp(to, from, t);
                f.World.Host.RunFrames(1);
            }
        }
        // A first walk reveals the way; the rounds then go back and forth over it.
        for (int i = 0; i < 4; i++) Round();
        // The four rounds before this cover 120 frames and so reach both ends of the path. Tiles
        // and fog are opened there, outside the measurement.
        Assert.Equal(0, Allocations.Least(Round));
        // Guards the zero above: a renderer that drew nothing would also allocate nothing.
        Assert.True(f.Renderer.DrawnLastFrame > 0);
    }
}

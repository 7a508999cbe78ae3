/*
 * Plays the real game scene headless up to its first floor and checks that the minimap belongs to
 * that floor, then builds the floor again and checks that nothing of the earlier minimap is left.
 * Play drives the menus and hands over a running host, which the test disposes. Tiles reads the
 * live minimap tiles from the scene, so it has to be called again after a rebuild.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World.Minimap;

public class MiniMapGameSceneTests
{
    private static HeadlessHost Play()
    {
        var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, 0);
        ScreenHost.Press(host, "StartGame");
        Assert.True(host.RunUntil(() => SceneManager.GetScene(CharacterSelect.SceneName) == null, 120));
        // The continue button coming on is the sign that the floor is built, so nothing about the
        // floor can be read before it.
        Assert.True(host.RunUntil(() => Gamemanager.Instance?.LoadingContinueBtn?.ActiveSelf == true, 600), "the first floor was not built");
        return host;
    }

    private static List<GameObject> Tiles()
    {
        var items = GameObject.Find(GameScenePaths.MinimapItems)!.Transform;
        var list = new List<GameObject>();
        // Destroyed children can still be listed under the parent, so they are left out of the
        // count.
        for (int i = 0; i < items.ChildCount; i++) if (!items.GetChild(i).GameObject.IsDestroyed) list.Add(items.GetChild(i).GameObject);
        return list;
    }

    [Fact]
    public void Every_floor_of_the_game_scene_gets_its_own_minimap_and_the_last_ones_goes()
    {
        using var host = Play();
        var gm = Gamemanager.Instance!;
        var map = gm.miniMap ?? MiniMapGenerator.Instance!;
        var copy = map.minimapDungeon!;
        Assert.Equal(gm.dungeon!.Config.Seed, copy.Config.Seed);
        var tiles = Tiles();
        Assert.Equal(gm.dungeon.Markers.Count(m => m.SocketType == DungeonMarkerNames.Ground), tiles.Count(t => t.Name == "MiniGround"));
        // Fitted to the floor, the tiles at its world scale, the fog kept from now on; the mask the fog camera sees is shown.
        Assert.True(map.FOWQuad!.Transform.LocalScale.X > MiniMapGenerator.FogMargin * gm.dungeon.Config.vWorldScale.X);
        Assert.Equal(gm.dungeon.Config.vWorldScale, GameObject.Find(GameScenePaths.MinimapItems)!.Transform.LocalScale);
        Assert.Equal(CameraClearFlags.Nothing, map.FOWCamera!.ClearFlags);
        Assert.True(gm.minimapPlayerMask!.ActiveSelf);
        Assert.True(map.FOWCamera.SeesLayer(gm.minimapPlayerMask.Layer));
        Assert.Same(GameObject.Find("MiniMap/Tracker/minimapPlayerMask"), gm.minimapPlayerMask);

        // The floor built again: the old copy and its tiles are gone, the new ones stand alone.
        gm.LoadingContinueBtn!.SetActive(false);
        gm.Build();
        // The button was switched off before Build because it is the signal waited for here; left
        // on, the wait would end at once on the old floor.
        Assert.True(host.RunUntil(() => gm.LoadingContinueBtn.ActiveSelf, 600), "the floor was not built again");
        Assert.True(copy.IsDestroyed);
        Assert.All(tiles, t => Assert.True(t.IsDestroyed));
        var again = Tiles();
        Assert.Equal(gm.dungeon!.Markers.Count(m => m.SocketType == DungeonMarkerNames.Ground), again.Count(t => t.Name == "MiniGround"));
        var copies = new List<DungeonGenerator>();
        GameObject.FindObjectsOfType(copies, includeInactive: true);
        // The two are the floor's own generator and its minimap copy; a leftover from the first
        // build would make three, even if inactive.
        Assert.Equal(2, copies.Count);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}

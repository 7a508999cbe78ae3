using System.Runtime.CompilerServices;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.Bosses;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Floor;

/// <summary>
/// A floor is let go of when the next one begins: of the objects in the scenes during a floor's play, none that
/// was destroyed with it is still reachable once the next floor's play has begun. The real game scene in auto
/// mode, from a dungeon floor through a wave floor to the next dungeon floor, so the hero, the enemies, the
/// minimap's marks, the floor's pools and the builds of both kinds have all held something of the floor left.
/// </summary>
public class FloorReleaseTests
{
    // Weak references to every object in the loaded scenes (made here, so the test's frame holds none of them).
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> InScenes()
    {
        var refs = new List<WeakReference>();
        void Add(Transform t)
        {
            refs.Add(new WeakReference(t.GameObject));
            for (int i = 0; i < t.ChildCount; i++) Add(t.GetChild(i));
        }
        foreach (var scene in Runtime.Current.Scenes.Loaded)
            foreach (var root in scene.RootObjects) Add(root.Transform);
        return refs;
    }

    // After full collections: the names of the destroyed objects among them that something still reaches.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<string> DestroyedStillReachable(List<WeakReference> refs)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var names = new List<string>();
        foreach (var weak in refs)
            if (weak.Target is GameObject { IsDestroyed: true } go) names.Add(go.Name);
        return names;
    }

    private static string Sample(List<string> names) =>
        $"{names.Count} destroyed objects still reachable: " + string.Join(", ", names.GroupBy(n => n).OrderByDescending(g => g.Count()).Take(8).Select(g => $"{g.Key} x{g.Count()}"));

    private static void NextFloor(Platform.Hosting.HeadlessHost host, Gamemanager gm)
    {
        gm.BuildNextLevel();
        Assert.True(host.RunUntil(() => !gm.bStartGame, 1200), "no new floor build started");
        ScreenHost.PlayFloor(host);
    }

    [Fact]
    public void Once_the_next_floor_begins_nothing_destroyed_with_the_last_one_is_still_reachable()
    {
        // Floor 4 (a dungeon floor) as a new auto-mode character.
        using var host = KeeperScreen.Play(nMode: 1, floor: 8);
        var gm = Gamemanager.Instance!;
        Assert.Equal(GameMode.GameMode_Floor, gm.currentGameMode);
        // Long enough for the hero to pick a waypoint, walk and fight.
        host.RunSeconds(8f);
        var dungeonFloor = InScenes();
        Assert.Contains(dungeonFloor, w => w.Target is GameObject { Name: "Waypoint" });

        NextFloor(host, gm);
        Assert.Equal(GameMode.GameMode_Wave, gm.currentGameMode);
        var left = DestroyedStillReachable(dungeonFloor);
        Assert.True(left.Count == 0, "after the dungeon floor, " + Sample(left));

        // Into the first phase: its monsters are out, each marked on the minimap.
        host.RunSeconds(8f);
        var waveFloor = InScenes();
        NextFloor(host, gm);
        Assert.Equal(GameMode.GameMode_Floor, gm.currentGameMode);
        left = DestroyedStillReachable(waveFloor);
        Assert.True(left.Count == 0, "after the wave floor, " + Sample(left));
    }
}

/*
 * Checks scenes whose builder is an iterator, so that the build can spread over frames. Load
 * returns an operation at once; the build begins at the end of a frame, and the tests follow it
 * through Progress, IsDone and Scene while the host runs frames. Until a single load is finished
 * the old scene stays active and keeps updating, and objects made by the builder are awake but not
 * started. The other cases are a builder without waits, a load within a build, a scene unloaded in
 * mid-build and a builder that throws.
 */
using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class SceneBuildTests
{
    /// <summary>A floor made over four frames: ground, a probe, a nested step making a wall, then the exit.</summary>
    private static IEnumerator BuildFloor(Scene scene)
    {
        new GameObject("ground");
        scene.ReportBuildProgress(0.25f);
        yield return null;
        new GameObject("props").AddComponent<Probe>();
        scene.ReportBuildProgress(0.5f);
        yield return null;
        // Yielding the iterator makes the build wait for the nested step to end, so the exit is
        // made after the wall and the loose stone.
        yield return BuildWall();
        new GameObject("exit");
        scene.ReportBuildProgress(1f);
    }

    private static IEnumerator BuildWall()
    {
        yield return null;
        // Finds the ground although its scene is still being built. As a child of the ground, the
        // wall is not counted among the scene's roots.
        new GameObject("wall", GameObject.Find("ground")!.Transform);
        new GameObject("looseStone"); // a root made by a nested step belongs to the scene being built too
    }

    [Fact]
    public void A_routine_build_runs_over_frames_and_the_single_load_replaces_the_old_scene_only_at_the_end()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("Menu", _ => new GameObject("menu").AddComponent<Probe>());
        rt.Scenes.Register("Floor", BuildFloor);
        rt.Scenes.Load("Menu");
        host.RunFrames(1);
        var menu = GameObject.Find("menu")!.GetComponent<Probe>()!;
        var loadedEvents = new List<(string scene, int roots)>();
        // Attached after Menu has loaded, so the list can hold only what the Floor load raises.
        // The root count is read inside the event, which shows what had been made at that moment.
        rt.Scenes.SceneLoaded += (s, _) => loadedEvents.Add((s.Name, s.RootObjects.Count));

        var op = rt.Scenes.Load("Floor");
        Assert.Same(op, rt.Scenes.CurrentLoad);
        Assert.Equal(0f, op.Progress);
        host.RunFrames(1); // the build begins at the end of this frame
        var floor = op.Scene!;
        Assert.True(floor.IsBuilding);
        Assert.Same(floor, GameObject.Find("ground")!.Scene);
        Assert.Equal("Menu", rt.Scenes.ActiveScene.Name); // the old scene is still the one playing
        Assert.NotNull(GameObject.Find(SceneLoader.ObjectName));
        Assert.Same(rt.Scenes.Persistent, GameObject.Find(SceneLoader.ObjectName)!.Scene);
        float early = op.Progress;
        // The builder has reported 0.25 by now. The test fixes no exact figure, only that the load
        // has visibly begun and does not yet claim to be finished.
        Assert.InRange(early, 0.1f, 0.99f);

        int menuUpdates = menu.Updates;
        host.RunFrames(2);
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, early + 0.01f, 0.99f);
        Assert.Equal(menuUpdates + 2, menu.Updates); // the old scene (and a loading screen in it) goes on
        var props = GameObject.Find("props")!.GetComponent<Probe>()!;
        Assert.Equal(new[] { "Awake", "OnEnable" }, props.Calls); // made, but not started while building
        // Neither counter can go below zero, so a sum of zero means that both are zero.
        Assert.Equal(0, props.Updates + props.FixedUpdates);
        Assert.Empty(loadedEvents);

        // RunUntil tells whether the condition came true within the given frames, so a build that
        // hangs fails here instead of running on.
        Assert.True(host.RunUntil(() => op.IsDone, maxFrames: 5));
        Assert.Equal(1f, op.Progress);
        Assert.False(floor.IsBuilding);
        Assert.Null(rt.Scenes.CurrentLoad);
        Assert.Null(GameObject.Find("menu"));
        Assert.Contains("OnDestroy", menu.Calls);
        Assert.Same(floor, rt.Scenes.ActiveScene);
        Assert.Same(floor, GameObject.Find("looseStone")!.Scene);
        Assert.NotNull(GameObject.Find("ground/wall"));
        Assert.NotNull(GameObject.Find("exit"));
        // The four roots are ground, props, looseStone and exit. A count below four would mean
        // that the event came before the build was finished.
        Assert.Equal(new[] { ("Floor", 4) }, loadedEvents); // raised once, with the whole scene made
        Assert.DoesNotContain(rt.Scenes.Loaded, s => s.Name == "Menu");

        host.RunFrames(1); // started on the frame after the build, as a one-frame build's objects are
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, props.Calls);
        Assert.Equal(1, props.Updates);
    }

    [Fact]
    public void A_builder_that_never_yields_is_done_in_the_frame_a_one_frame_builder_would_be()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // The yield break makes this an iterator, so it is registered as a build over frames
        // although it has no wait in it.
        static IEnumerator Quick(Scene s) { new GameObject("quick").AddComponent<Probe>(); yield break; }
        rt.Scenes.Register("Quick", Quick);
        rt.Scenes.Register("Plain", _ => new GameObject("plain"));
        var quick = rt.Scenes.Load("Quick");
        host.RunFrames(1);
        Assert.True(quick.IsDone);
        Assert.Equal("Quick", rt.Scenes.ActiveScene.Name);
        host.RunFrames(1);
        // Made at the end of the first frame, the object gets its first Update in the second,
        // hence exactly one.
        Assert.Equal(1, GameObject.Find("quick")!.GetComponent<Probe>()!.Updates);

        var plain = rt.Scenes.Load("Plain"); // a one-frame builder replaces a routine-built scene as before
        host.RunFrames(1);
        Assert.True(plain.IsDone);
        Assert.Null(GameObject.Find("quick"));
        Assert.Equal("Plain", rt.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Scenes_loaded_while_a_build_runs_survive_it_and_a_scene_unloaded_mid_build_stops_its_builder()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        bool cleanedUp = false;
        IEnumerator Town(Scene s)
        {
            new GameObject("town");
            // Starts another load from inside a running build. The single load of Town must
            // replace only the scenes that were there before its build, or it would throw away the
            // UI it asked for.
            var ui = SceneManager.LoadScene("TownUI", LoadSceneMode.Additive);
            yield return ui; // the builder waits for a scene it loads itself
            yield return null;
        }
        IEnumerator Endless(Scene s)
        {
            // Leaving the endless loop from outside runs the finally block only if the iterator is
            // disposed, so cleanedUp shows that a stopped builder gets its cleanup and is not
            // merely dropped.
            try { while (true) { new GameObject("brick"); yield return null; } }
            finally { cleanedUp = true; }
        }
        rt.Scenes.Register("Town", Town);
        rt.Scenes.Register("TownUI", _ => new GameObject("townUi"));
        rt.Scenes.Register("Endless", Endless);

        var endless = rt.Scenes.Load("Endless", LoadSceneMode.Additive);
        // Two frames are enough for the build to begin, and as it has no end it is still
        // unfinished when Town is asked for.
        host.RunFrames(2);
        var town = rt.Scenes.Load("Town"); // replaces Untitled and the unfinished Endless
        Assert.True(host.RunUntil(() => town.IsDone, maxFrames: 10));
        Assert.NotNull(GameObject.Find("town"));
        Assert.NotNull(GameObject.Find("townUi")); // loaded after the Town build began: kept
        // The operation of the abandoned load ends too, though its scene was never completed, so
        // code waiting on it does not hang. IsDone therefore does not mean that the scene is
        // there: IsLoaded tells that.
        Assert.True(endless.IsDone);
        Assert.False(endless.Scene!.IsLoaded);
        Assert.True(cleanedUp);
        Assert.Null(GameObject.Find("brick"));
        Assert.True(host.Log.Contains(LogLevel.Warn, "'Endless' unloaded before its build finished"));
        host.RunFrames(3); // the stopped builder makes nothing more
        // Counts bricks among the roots of every loaded scene, since a builder that went on might
        // put them into a scene other than its own.
        Assert.Equal(0, rt.Scenes.Loaded.Sum(s => s.RootObjects.Count(o => o.Name == "brick")));
    }

    [Fact]
    public void A_failing_builder_is_logged_as_the_scenes_and_the_load_still_ends()
    {
        using var host = new HeadlessHost().ExpectError("scene 'Broken' failed to build");
        var rt = host.Runtime;
        IEnumerator Broken(Scene s)
        {
            // Made before the throw. The failure does not undo it: the load ends with the
            // incomplete scene active and this object in it.
            new GameObject("half");
            yield return null;
            // Thrown in the second step, a frame after the first, so the error arises within the
            // host's frame loop and not in the call to Load.
            throw new InvalidOperationException("no exit tile");
        }
        rt.Scenes.Register("Broken", Broken);
        var op = rt.Scenes.Load("Broken");
        Assert.True(host.RunUntil(() => op.IsDone, maxFrames: 5));
        Assert.True(host.Log.Contains(LogLevel.Error, "no exit tile"));
        Assert.Equal("Broken", rt.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("half"));
    }
}

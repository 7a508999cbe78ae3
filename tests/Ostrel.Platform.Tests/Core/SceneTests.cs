/*
 * Checks loading, unloading and searching of scenes, together with the services and templates that
 * hang on the same runtime. A test registers builders under names, asks for a load and then runs
 * frames, because the request alone changes nothing. A single load replaces the scenes before it,
 * except for objects marked to survive, while an additive load leaves them and the active scene as
 * they are. The last tests cover template lookup and the separation of two hosts alive at once.
 */
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Core;

public class SceneTests
{
    [Fact]
    public void FindLooksThroughEveryLoadedSceneByNameOrPathAndAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("Game", _ =>
        {
            var floor = new GameObject("floor");
            // Made as a root and then moved under the floor, so it can be found both by its bare
            // name and by the path floor/waypoint.
            new GameObject("waypoint").Transform.SetParent(floor.Transform);
        });
        rt.Scenes.Register("Wave", _ => new GameObject("arena"));
        rt.Scenes.Load("Game");
        host.RunFrames(1);
        rt.Scenes.LoadAsync("Wave", LoadSceneMode.Additive, frames: 1);
        host.RunFrames(2);
        Assert.NotNull(GameObject.Find("arena"));
        Assert.Equal("waypoint", GameObject.Find("waypoint")?.Name);
        Assert.Equal("waypoint", GameObject.Find("floor/waypoint")?.Name);
        // Both names exist, but the waypoint is not a child of the arena: a path must match the
        // parentage and not just its last part.
        Assert.Null(GameObject.Find("arena/waypoint"));
        Assert.Null(GameObject.Find("nowhere"));
        // The auto player looks for its waypoints by name in play, and the skills their sounds by path.
        Assert.Equal(0, Allocations.Least(() =>
        {
            // Goes round four kinds of search: a name found, a name missing, a path found and a
            // path missing. Misses count too, since they have to look through the loaded scenes.
            // The names are literals, so the loop makes no strings of its own that would spoil the
            // count.
            for (int i = 0; i < 50; i++) GameObject.Find((i % 4) switch { 0 => "waypoint", 1 => "nowhere", 2 => "floor/waypoint", _ => "arena/waypoint" });
        }));
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsSurvivors()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("A", _ => new GameObject("fromA"));
        rt.Scenes.Register("B", _ => new GameObject("fromB"));
        var keeper = new GameObject("keeper");
        // Without this the keeper would go with the starting scene as soon as A is loaded. It has
        // to outlast two single loads here.
        GameObject.DontDestroyOnLoad(keeper);
        rt.Scenes.Load("A");
        Assert.Null(GameObject.Find("fromA")); // applied at the end of the frame
        host.RunFrames(1);
        Assert.NotNull(GameObject.Find("fromA"));
        rt.Scenes.Load("B");
        host.RunFrames(1);
        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.NotNull(GameObject.Find("keeper"));
        Assert.Equal("B", rt.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void AdditiveLoadOverFramesThenUnload()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("Game", _ => new GameObject("game"));
        rt.Scenes.Register("Wave", _ => new GameObject("wave"));
        rt.Scenes.Load("Game");
        host.RunFrames(1);
        // Asks for the load to take three frames: after two it must still be open, and the third
        // completes it.
        var op = rt.Scenes.LoadAsync("Wave", LoadSceneMode.Additive, frames: 3);
        host.RunFrames(2);
        Assert.False(op.IsDone);
        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.NotNull(GameObject.Find("wave"));
        Assert.NotNull(GameObject.Find("game"));
        Assert.Equal("Game", rt.Scenes.ActiveScene.Name);
        // As with a load, the scene goes when a frame is run, after which neither its objects nor
        // its name can be found.
        rt.Scenes.Unload("Wave");
        host.RunFrames(1);
        Assert.Null(GameObject.Find("wave"));
        Assert.Null(rt.Scenes.GetScene("Wave"));
    }

    [Fact]
    public void SceneServiceIsCachedUntilItsSceneUnloads()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("Game", _ => new GameObject("mgr").AddComponent<Probe>());
        rt.Scenes.Register("Other", _ => { });
        rt.Scenes.Load("Game");
        host.RunFrames(1);
        // The builder registers nothing as a service: the lookup finds the component in the loaded
        // scene. Once that scene is gone it must answer null and not hand out the component it
        // found before.
        var first = rt.Services.Scene<Probe>();
        Assert.NotNull(first);
        Assert.Same(first, rt.Services.Scene<Probe>());
        rt.Scenes.Load("Other");
        host.RunFrames(1);
        Assert.Null(rt.Services.Scene<Probe>());
    }

    [Fact]
    public void TemplatesInstantiateUnderAParentAndUnknownPathsNameThePath()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // The builder gets the parent from Instantiate and has to pass it on to the object it
        // makes.
        rt.Templates.Register("Enemy/Goblin", parent => new GameObject("Goblin", parent));
        var root = new GameObject("Enemies");
        var copy = rt.Templates.Instantiate("Enemy/Goblin", root.Transform);
        Assert.Same(root.Transform, copy.Transform.Parent);
        var e = Assert.Throws<KeyNotFoundException>(() => rt.Templates.Instantiate("Enemy/Nope"));
        Assert.Contains("Enemy/Nope", e.Message);
    }

    [Fact]
    public void HostsAreIsolated()
    {
        using var a = new HeadlessHost();
        a.Runtime.Services.Register(new List<int> { 1 });
        // Made while the first host is still alive. It must not see the list registered there, and
        // Runtime.Current now means the runtime of this newer host.
        using var b = new HeadlessHost();
        Assert.Null(b.Runtime.Services.Find<List<int>>());
        Assert.Same(b.Runtime, Runtime.Current);
    }
}

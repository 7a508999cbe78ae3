/*
 * Checks how long a SceneBound value lasts: a bound value replaces the fallback until its scene
 * unloads, the binding is cleared or another Bind takes its place. Scenes are registered with
 * builders, and loads and unloads take effect as the host runs frames, so each change is followed
 * by a run before the assertions. One test binds from a component's Awake during a build over
 * frames, the other calls Bind directly with a named scene.
 */
using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class SceneBoundTests
{
    private interface ISpeed { float Speed { get; } }

    private sealed class FixedSpeed(float speed) : ISpeed { public float Speed => speed; }

    /// <summary>A scene's manager that binds itself to a run-wide service when made.</summary>
    private sealed class Manager : Component, ISpeed
    {
        public float Speed => 2f;
        /// <summary>
        /// Runs while the scene's builder is adding the component. Bind gets no scene here, only
        /// the component, and the test checks that the binding ends up with the scene being built.
        /// </summary>
        protected override void Awake() => Runtime.Services.Get<Hooks>().Speed.Bind(this);
    }

    /// <summary>
    /// Nothing here registers this service: asking for it is enough, and the test and the manager
    /// get the same instance, which is how the test sees the manager's binding.
    /// </summary>
    private sealed class Hooks
    {
        public readonly SceneBound<ISpeed> Speed = new(new FixedSpeed(1f));
    }

    [Fact]
    public void A_binding_made_during_a_build_lasts_until_its_scene_unloads_and_no_longer()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var hooks = rt.Services.Get<Hooks>();
        // The first yield puts the manager's Awake in a later step of the build, and the second
        // keeps the build going after it, so the binding is made in the middle of a load.
        static IEnumerator Game(Scene s) { yield return null; new GameObject("mgr").AddComponent<Manager>(); yield return null; }
        rt.Scenes.Register("Game", Game);
        rt.Scenes.Register("Menu", _ => { });
        rt.Scenes.Register("Town", _ => { });
        rt.Scenes.Load("Menu");
        host.RunFrames(1);

        var load = rt.Scenes.Load("Game");
        Assert.True(host.RunUntil(() => load.IsDone));
        // Bound while Menu was still the active scene: the binding follows the manager's own scene.
        Assert.True(hooks.Speed.IsBound);
        Assert.Same(load.Scene, hooks.Speed.Scene);
        Assert.Equal(2f, hooks.Speed.Value.Speed);

        rt.Scenes.Load("Town", LoadSceneMode.Additive); // another scene coming and going leaves it alone
        host.RunFrames(1);
        rt.Scenes.Unload("Town");
        host.RunFrames(1);
        Assert.Equal(2f, hooks.Speed.Value.Speed);

        rt.Scenes.Load("Menu");
        host.RunFrames(1);
        Assert.False(hooks.Speed.IsBound);
        Assert.Null(hooks.Speed.Scene);
        Assert.Same(hooks.Speed.Fallback, hooks.Speed.Value);
        Assert.Empty(load.Scene!.bindings); // the unloaded scene holds nothing of the run either
    }

    [Fact]
    public void Rebinding_moves_the_binding_and_the_persistent_scene_keeps_it()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        rt.Scenes.Register("A", _ => { });
        rt.Scenes.Register("B", _ => { });
        rt.Scenes.Load("A");
        rt.Scenes.Load("B", LoadSceneMode.Additive);
        host.RunFrames(1);
        var bound = new SceneBound<ISpeed>(new FixedSpeed(1f));
        bound.Bind(new FixedSpeed(3f), rt.Scenes.GetScene("A")!);
        // Takes the place of the binding to A. From here only B's unload could end it, so
        // unloading A must leave the value 4.
        bound.Bind(new FixedSpeed(4f), rt.Scenes.GetScene("B")!);
        rt.Scenes.Unload("A");
        host.RunFrames(1);
        Assert.Equal(4f, bound.Value.Speed); // A's unload no longer touches it

        // The persistent scene is not replaced by a single load, so the value 5 outlasts the loads
        // of A and B that follow.
        bound.Bind(new FixedSpeed(5f), rt.Scenes.Persistent);
        rt.Scenes.Load("A");
        host.RunFrames(1);
        Assert.Equal(5f, bound.Value.Speed);

        // Keeps hold of the second A, which the single load of B then unloads. Binding to a scene
        // that is no longer loaded throws, and the value bound before stays in place.
        var gone = rt.Scenes.GetScene("A")!;
        rt.Scenes.Load("B");
        host.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => bound.Bind(new FixedSpeed(6f), gone));
        Assert.Equal(5f, bound.Value.Speed);
        bound.Clear();
        Assert.Equal(1f, bound.Value.Speed);
    }
}

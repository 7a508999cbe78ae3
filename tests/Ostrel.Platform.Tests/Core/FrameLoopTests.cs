/*
 * Runs the headless host frame by frame and checks what a frame does: how many physics steps it
 * takes, when life cycle callbacks and delayed invokes fire, and when destroyed objects disappear.
 * Other tests cover finding objects, calling private base methods by name and reparenting
 * transforms. Most lean on Probe, whose call list and counters are compared between RunFrames
 * calls. Where timing matters the host gets a fixed frame length, so due times can be worked out
 * by hand.
 */
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class FrameLoopTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]   // 1 s of play at 60 fps: 50 steps of 0.02 s
    [InlineData(1f / 30f, 1f, 30, 50)]
    [InlineData(1f / 60f, 0.5f, 60, 25)] // half speed: half the game time
    [InlineData(1f / 60f, 0f, 60, 0)]    // stopped: no steps at all
    [InlineData(1f / 60f, 1.5f, 60, 75)]
    [InlineData(0.5f, 1f, 2, 16)]        // long frames are capped at 1/3 s of game time each
    [InlineData(1f / 60f, 1f, 600, 500)] // ten seconds: float frame lengths must not lose a step on the way
    [InlineData(1f / 144f, 1f, 1440, 500)]
    [InlineData(0.01f, 1f, 1000, 500)]   // two frames per step: the step lands exactly on every second frame
    public void PhysicsStepsFollowGameTime(float frame, float scale, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(frame);
        host.Runtime.TimeScale = scale;
        host.RunFrames(frames);
        // Steps are game time divided by 0.02 s: 60 frames of 1/60 s at scale 1.5 make 1.5 s,
        // hence 75.
        Assert.Equal(expectedSteps, host.Runtime.FixedStepCount);
    }

    [Fact]
    public void LifeCycleCallsComeInOrderAndOnlyWhileActive()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("p");
        var probe = go.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, while Start waits for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
        host.RunFrames(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, probe.Calls);
        Assert.Equal(2, probe.Updates);
        go.SetActive(false);
        host.RunFrames(3);
        Assert.Equal(2, probe.Updates);
        go.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(3, probe.Updates);
        GameObject.Destroy(go);
        // Destroy is deferred, so nothing new is recorded until the next frame, which adds
        // OnDisable and then OnDestroy. Switching back on had repeated OnEnable only, not Awake or
        // Start.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable" }, probe.Calls);
        host.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, probe.Calls);
    }

    [Fact]
    public void ComponentOnInactiveObjectIsCreatedOnFirstActivation()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("p");
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        host.RunFrames(1);
        // Even Awake is held back while the object is inactive, so code cannot count on it having
        // run after AddComponent.
        Assert.Empty(probe.Calls);
        go.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, probe.Calls);
    }

    [Fact]
    public void DestroyAtOnceHidesFromFindInTheSameFrameButDeferredDoesNot()
    {
        using var host = new HeadlessHost();
        var later = new GameObject("later");
        var now = new GameObject("now");
        GameObject.Destroy(later);
        GameObject.DestroyImmediate(now);
        // Between Destroy and the next frame the object can still be found, unlike one destroyed
        // immediately.
        Assert.NotNull(GameObject.Find("later"));
        Assert.Null(GameObject.Find("now"));
        Assert.True(now.IsDestroyed);
        host.RunFrames(1);
        Assert.Null(GameObject.Find("later"));
    }

    [Fact]
    public void FindByNamePathTagAndType()
    {
        using var host = new HeadlessHost();
        var managers = new GameObject("Managers");
        var sound = new GameObject("UISound", managers.Transform);
        var buy = new GameObject("BuyItem", sound.Transform) { Tag = "Shop" };
        buy.AddComponent<Probe>();
        var hidden = new GameObject("Hidden", sound.Transform);
        hidden.SetActive(false);
        Assert.Same(buy, GameObject.Find("Managers/UISound/BuyItem"));
        Assert.Same(buy, GameObject.Find("BuyItem"));
        // The global Find skips inactive objects, but Transform.Find reaches them by a path
        // relative to the transform it is called on.
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Same(hidden.Transform, managers.Transform.Find("UISound/Hidden"));
        Assert.Same(buy, GameObject.FindWithTag("Shop"));
        Assert.NotNull(GameObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void InvokeRunsOnGameTimeAndRepeats()
    {
        using var host = new HeadlessHost(0.1f);
        var probe = new GameObject("p").AddComponent<Probe>();
        // Falls due at 0.25 s and then at 0.75 s. Two frames reach 0.2 s and run nothing, the
        // third reaches 0.3 s and runs the first tick.
        probe.InvokeRepeating(nameof(Probe.Tick), 0.25f, 0.5f);
        host.RunFrames(2);
        Assert.Equal(0, probe.Ticks);
        host.RunFrames(1); // t = 0.3
        Assert.Equal(1, probe.Ticks);
        host.Runtime.TimeScale = 0;
        // Twenty frames at scale 0 add no game time, so the repeat stays due at 0.75 s and comes
        // within the five frames after the restart.
        host.RunFrames(20);
        Assert.Equal(1, probe.Ticks);
        host.Runtime.TimeScale = 1;
        host.RunFrames(5); // t = 0.8
        Assert.Equal(2, probe.Ticks);
        Assert.True(probe.IsInvoking(nameof(Probe.Tick)));
        probe.CancelInvoke();
        host.RunFrames(10);
        Assert.Equal(2, probe.Ticks);
    }

    [Fact]
    public void SwitchingTheObjectOffCancelsPendingInvokesButDisablingTheComponentDoesNot()
    {
        using var host = new HeadlessHost(0.1f);
        var probe = new GameObject("p").AddComponent<Probe>();
        probe.InvokeRepeating(nameof(Probe.Tick), 0.1f, 0.1f);
        probe.Enabled = false;
        host.RunFrames(3);
        // Ticks at 0.1, 0.2 and 0.3 s all arrive although the component is disabled.
        Assert.Equal(3, probe.Ticks);
        probe.GameObject.SetActive(false);
        Assert.False(probe.IsInvoking(nameof(Probe.Tick)));
        // Switching the object on again does not bring the cancelled repeat back, so the count
        // stays at 3.
        probe.GameObject.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(3, probe.Ticks);
    }

    private class EnemyBase : Component
    {
        public int Hits, Spawns;
        /// <summary>
        /// Reflection on Dragon does not return private members of its base, so the lookup by name
        /// has to walk up the base types to find this.
        /// </summary>
        private void Hit(int amount) => Hits += amount;
        private void Spawn() => Spawns++;
    }

    private sealed class Dragon : EnemyBase { }

    [Fact]
    public void CallsByNameReachPrivateMethodsOfABaseClass()
    {
        using var host = new HeadlessHost(0.1f);
        var dragon = new GameObject("dragon").AddComponent<Dragon>();
        Assert.True(dragon.SendMessage("Hit", 3));
        Assert.Equal(3, dragon.Hits);
        dragon.Invoke("Spawn", 0.1f);
        dragon.InvokeRepeating("Spawn", 0.2f, 0.5f);
        Assert.True(dragon.IsInvoking("Spawn"));
        // Two frames reach 0.2 s: the single call runs at 0.1 s and the repeat first at 0.2 s,
        // giving 2; its next run at 0.7 s is out of reach.
        host.RunFrames(2);
        Assert.Equal(2, dragon.Spawns);
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void TransformKeepsWorldPlacementWhenReparented()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        a.Transform.Position = new(10, 0, 0);
        a.Transform.Rotation = MathEx.Euler(0, 90, 0);
        var b = new GameObject("b");
        b.Transform.Position = new(10, 0, 5);
        // Reparenting keeps the world position and recomputes the local one. Turned by 90 degrees,
        // the parent's local +X points along world -Z, so 5 units along +Z become local (-5, 0,
        // 0).
        b.Transform.SetParent(a.Transform);
        AssertNear(new(10, 0, 5), b.Transform.Position);
        AssertNear(new(-5, 0, 0), b.Transform.LocalPosition);
        AssertNear(new(1, 0, 0), a.Transform.Forward); // +90 about Y turns forward to +X
        a.Transform.Position = new(0, 0, 0);
        // Only the parent moved, by -10 along X, and the child's world position follows by the
        // same amount.
        AssertNear(new(0, 0, 5), b.Transform.Position);
    }

    /// <summary>
    /// Compares by distance, as rotation maths in floats seldom gives exact values.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual)
        => Assert.True((expected - actual).Length() < 1e-4f, $"expected {expected}, got {actual}");
}

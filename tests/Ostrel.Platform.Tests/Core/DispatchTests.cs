/*
 * Exercises the ways the engine finds code or objects indirectly: handlers called by name with
 * converted arguments, delayed invokes, trigger callbacks, scene services looked up by type, and
 * layer masks built from names. The receivers append a line to Calls for each call, so one list
 * shows which handler ran, with what value and in what order. Each test makes a host first and
 * then builds its objects, and runs frames only where the behaviour depends on time, physics or
 * scene loading.
 */
using System.Numerics;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using static Ostrel.Platform.Tests.Physics.SceneFixture;

namespace Ostrel.Platform.Tests.Core;

public class DispatchTests
{
    /// <summary>
    /// An animation event is given no value of this type, so Paint receives the default struct and
    /// logs code 0.
    /// </summary>
    private readonly struct Tint(int code) { public int Code => code; }

    private class Receiver : Component
    {
        public readonly List<string> Calls = new();
        public void Shout() => Calls.Add("shout");
        public void Hit(int power) => Calls.Add($"hit {power}");
        public void Blend(float weight) => Calls.Add($"blend {weight:0.##}");
        public void Say(string? line) => Calls.Add($"say {line ?? "null"}");
        public void Paint(Tint tint) => Calls.Add($"paint {tint.Code}");
        public void Target(GameObject who) => Calls.Add($"target {who.Name}");
        // A handler that returns a value is still called; its result is ignored.
        public bool Check() { Calls.Add("check"); return true; }
        public virtual void Turn() => Calls.Add("turn base");
    }

    private sealed class LoudReceiver : Receiver
    {
        public override void Turn() => Calls.Add("turn derived");
    }

    private sealed class Faulty : Component
    {
        public void Hit(int power) => throw new InvalidOperationException("broken " + power);
    }

    /// <summary>
    /// The handler's parameter type picks the event's field: int takes 7, float 0.25 and string
    /// "step". Turn is looked up on a derived receiver, so the override must run and not the base
    /// method.
    /// </summary>
    [Theory]
    [InlineData("Shout", "shout")]
    [InlineData("Hit", "hit 7")]
    [InlineData("Blend", "blend 0.25")]
    [InlineData("Say", "say step")]
    [InlineData("Paint", "paint 0")]
    [InlineData("Check", "check")]
    [InlineData("Turn", "turn derived")]
    public void AnimationEventReachesEachParameterKind(string handler, string expected)
    {
        using var host = new HeadlessHost();
        var r = new GameObject("actor").AddComponent<LoudReceiver>();
        var e = new AnimationEvent { FunctionName = handler, IntParameter = 7, FloatParameter = 0.25f, StringParameter = "step" };
        // Twice: the second call goes through the cached handler.
        Assert.True(r.SendMessage(handler, e));
        Assert.True(r.SendMessage(handler, e));
        Assert.Equal(new[] { expected, expected }, r.Calls);
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void TypedArgumentsConvertToTheHandlersParameter()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("actor");
        var r = go.AddComponent<Receiver>();
        Assert.True(r.SendMessage("Hit", 3));
        Assert.True(r.SendMessage("Hit", 2.9f));      // a float to an int handler truncates
        Assert.True(r.SendMessage("Blend", 2));
        Assert.True(r.SendMessage("Say", 5));
        Assert.True(r.SendMessage("Say", (string?)null));
        Assert.True(r.SendMessage("Hit"));             // no argument: the parameter's default
        Assert.True(r.SendMessage("Target", go));
        Assert.True(r.SendMessage("Shout", 99));       // an argument to a parameterless handler is dropped
        // With no handler of that name the call returns false and adds nothing to Calls.
        Assert.False(r.SendMessage("Nobody", 1));
        Assert.Equal(new[] { "hit 3", "hit 2", "blend 2", "say 5", "say null", "hit 0", "target actor", "shout" }, r.Calls);
    }

    [Fact]
    public void FaultyHandlerIsLoggedAndTheOtherComponentsStillReceive()
    {
        using var host = new HeadlessHost().ExpectError("broken 4");
        var go = new GameObject("actor");
        go.AddComponent<Faulty>();
        var r = go.AddComponent<Receiver>();
        var switchedOff = go.AddComponent<Receiver>();
        switchedOff.Enabled = false;
        // The result is still true although Faulty throws, because the enabled Receiver handles
        // the message; the disabled one on the same object is passed over.
        Assert.True(r.SendMessage("Hit", 4));
        Assert.Equal(new[] { "hit 4" }, r.Calls);
        Assert.Empty(switchedOff.Calls);
        // One failure gives one error entry, which must carry both the exception's text and the
        // handler's name so that the culprit can be found.
        var error = Assert.Single(host.Log.Entries, x => x.Level == LogLevel.Error);
        Assert.Contains("broken 4", error.Message);
        Assert.Contains("Hit", error.Message);
    }

    [Fact]
    public void InvokeOfAValueReturningMethodRunsAndAnUnknownNameIsAnError()
    {
        using var host = new HeadlessHost(0.1f).ExpectError("'Missing'");
        var r = new GameObject("actor").AddComponent<LoudReceiver>();
        // Three frames of 0.1 s follow. Check falls due at 0.05 s and runs once, Turn runs once in
        // each frame, and the unknown name ends in a logged error, not an exception in the test.
        r.Invoke("Check", 0.05f);
        r.InvokeRepeating("Turn", 0f, 0.1f);
        r.Invoke("Missing", 0f);
        host.RunFrames(3);
        Assert.Equal(1, r.Calls.Count(c => c == "check"));
        Assert.Equal(3, r.Calls.Count(c => c == "turn derived"));
        Assert.Contains(host.Log.Entries, x => x.Level == LogLevel.Error && x.Message.Contains("'Missing'"));
    }

    private class StayCounter : Component
    {
        public int Stays;
        protected override void OnTriggerStay(Collider other) => Stays++;
    }

    /// <summary>
    /// Declares no callback of its own, so the engine must notice the override inherited from
    /// StayCounter when it decides who gets stay calls.
    /// </summary>
    private sealed class DerivedStayCounter : StayCounter { }

    [Fact]
    public void TriggerStayReachesATypeThatInheritsTheOverride()
    {
        using var host = new HeadlessHost();
        var zone = Zone("Zone", Vector3.Zero, 1f);
        var counter = zone.AddComponent<DerivedStayCounter>();
        Ball("Visitor", new Vector3(0.5f, 0, 0), kinematic: true);
        host.RunFrames(10);
        // A lower bound keeps the test independent of exactly how many stay calls ten frames
        // produce.
        Assert.True(counter.Stays >= 5, $"stays: {counter.Stays}");
    }

    private class Service : Component { }

    private sealed class SpecialService : Service { }

    [Fact]
    public void SceneServiceMissIsForgottenWhenOneIsAddedOrASceneLoads()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // Asked twice so that the second lookup meets any remembered miss; adding a component must
        // then clear it, or the lookup below would still give null.
        Assert.Null(rt.Services.Scene<Service>());
        Assert.Null(rt.Services.Scene<Service>());
        // A subclass added later answers for its base type.
        var added = new GameObject("late").AddComponent<SpecialService>();
        Assert.Same(added, rt.Services.Scene<Service>());

        // The service found before must not outlive its object: after an immediate destroy the
        // lookup gives null again, which also sets up the miss that the scene load has to clear.
        GameObject.DestroyImmediate(added.GameObject);
        Assert.Null(rt.Services.Scene<Service>());
        rt.Scenes.Register("WithService", _ => new GameObject("mgr").AddComponent<Service>());
        rt.Scenes.Load("WithService");
        host.RunFrames(1);
        Assert.NotNull(rt.Services.Scene<Service>());
    }

    /// <summary>
    /// Each known name sets the bit of its layer number, so Water and Enemy give 16 + 512 = 528. An
    /// unknown name adds no bit and does not spoil the others.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Water" }, 1 << 4)]
    [InlineData(new[] { "Water", "Enemy" }, 1 << 4 | 1 << 9)]
    [InlineData(new[] { "Water", "Nope", "Enemy" }, 1 << 4 | 1 << 9)]
    [InlineData(new[] { "Default", "UI", "Water", "Enemy" }, 1 | 1 << 5 | 1 << 4 | 1 << 9)]
    [InlineData(new[] { "Default", "UI", "Water", "Enemy", "Hero" }, 1 | 1 << 5 | 1 << 4 | 1 << 9 | 1 << 10)]
    [InlineData(new[] { "Nope" }, 0)]
    public void LayerMaskOverloadsAgreeWithTheListForm(string[] names, int expected)
    {
        using var host = new HeadlessHost();
        // Only these three layers are defined here; the cases also rely on Default being layer 0
        // and UI layer 5 from the start.
        Layers.Define(4, "Water");
        Layers.Define(9, "Enemy");
        Layers.Define(10, "Hero");
        // One to four names go through separate arguments and five through the array, so each call
        // shape is compared with the same expected mask.
        int fixedForm = names.Length switch
        {
            1 => Layers.GetMask(names[0]),
            2 => Layers.GetMask(names[0], names[1]),
            3 => Layers.GetMask(names[0], names[1], names[2]),
            4 => Layers.GetMask(names[0], names[1], names[2], names[3]),
            _ => Layers.GetMask(names),
        };
        Assert.Equal(expected, fixedForm);
        Assert.Equal(expected, host.Runtime.Layers.GetMask(names));
    }
}

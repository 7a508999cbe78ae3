/*
 * Drives Animator through whole frames of a HeadlessHost and checks what it plays, which clip
 * events reach the components beside it, and how it poses child parts. The usual path is to build
 * a controller of states and clips, give it to an animator, set the integer "state" to a state's
 * number, run frames and then read the state info or the part's transform. Clips come from the
 * host's AnimationLibrary, from the controller itself or from an override, so the host has to
 * exist first. Frame lengths are chosen so that the expected times can be worked out by hand. Two
 * tests also measure allocation on the thread that runs the frames.
 */
using System.Numerics;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip events find these methods by name: FunctionName must match, and the event's integer is
    /// passed where the method takes one.
    /// </summary>
    private sealed class Receiver : Component
    {
        public readonly List<(string Name, float At, int Arg)> Calls = new();
        public void Hit(int power) => Calls.Add(("Hit", Time.GameTime, power));
        public void Step() => Calls.Add(("Step", Time.GameTime, 0));
    }

    /// <summary>
    /// Builds an actor with three states, picked by setting "state" to 0, 10 or 20. Attack plays
    /// once for 0.8 s and leaves for Idle, while Walk loops every 0.5 s at a pace multiplied by
    /// MoveSpeed. The clips go into the host's library, where the states find them by name.
    /// </summary>
    private static (Animator Animator, Receiver Receiver) MakeActor(HeadlessHost host, float transition = 0f)
    {
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        lib.Add(new AnimationClip("Idle", 1f, loop: true));
        lib.Add(new AnimationClip("Attack", 0.8f));
        lib.Add(new AnimationClip("Walk", 0.5f, loop: true));
        var ctrl = new AnimatorController("Actor") { TransitionSeconds = transition };
        ctrl.AddState("Idle", "Idle", 0);
        ctrl.AddState("Attack", "Attack", 20, "Attack").ExitTo = "Idle";
        ctrl.AddState("Walk", "Walk", 10).SpeedParameter = "MoveSpeed";
        ctrl.Floats["MoveSpeed"] = 1f;
        var go = new GameObject("actor");
        var receiver = go.AddComponent<Receiver>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = ctrl;
        return (animator, receiver);
    }

    /// <summary>
    /// Two seconds outlast the 0.8 s attack, so two calls show that no event is lost or repeated.
    /// "state" stays at 20 all the while, yet after the exit to Idle the attack does not start
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(0.25f)] // frames longer than the gap between events
    public void ClipEventsFireOnceAtTheirTimeAtAnyFrameRate(float frame)
    {
        using var host = new HeadlessHost(frame);
        var (animator, receiver) = MakeActor(host);
        var clip = host.Runtime.Services.Get<AnimationLibrary>().FindClip("Attack")!;
        var e = new AnimationEvent { FunctionName = "Hit", Time = 0.3f, IntParameter = 7 };
        clip.AddEvent(e);
        e.Time = 0.5f; // one event object serves several placements
        clip.AddEvent(e);
        animator.SetInteger("state", 20);
        host.RunSeconds(2f);
        Assert.Equal(2, receiver.Calls.Count);
        Assert.All(receiver.Calls, c => Assert.Equal(7, c.Arg));
    }

    /// <summary>
    /// The event falls at 0.25, 0.75, 1.25 and 1.75 s, and the extra 0.01 s keeps rounding from
    /// cutting the last cycle short. At double speed one second covers two seconds of clip, which
    /// is again four cycles.
    /// </summary>
    [Fact]
    public void LoopingClipFiresItsEventEveryCycle()
    {
        using var host = new HeadlessHost(1f / 60f);
        var (animator, receiver) = MakeActor(host);
        host.Runtime.Services.Get<AnimationLibrary>().FindClip("Walk")!.AddEvent(new AnimationEvent { FunctionName = "Step", Time = 0.25f });
        animator.SetInteger("state", 10);
        host.RunSeconds(2.01f); // four cycles of 0.5 s
        Assert.Equal(4, receiver.Calls.Count);
        animator.SetFloat("MoveSpeed", 2f); // the speed parameter doubles the pace
        receiver.Calls.Clear();
        host.RunSeconds(1f);
        Assert.Equal(4, receiver.Calls.Count);
    }

    // Names built at run time are other string objects than the controller's; the parameters outgrow their
    // first room; a new controller starts again from its own defaults.
    [Fact]
    public void FloatParametersAreFoundByNameWhateverStringHoldsItAndResetWithTheController()
    {
        using var host = new HeadlessHost(1f / 60f);
        var (animator, _) = MakeActor(host);
        // Joined by a call at run time, so it is a different object from the literal. A lookup
        // that compared references would miss it.
        string built = string.Concat("Move", "Speed");
        Assert.Equal(1f, animator.GetFloat(built));
        animator.SetFloat(built, 3f);
        Assert.Equal(3f, animator.GetFloat("MoveSpeed"));
        for (int i = 0; i < 9; i++) animator.SetFloat("P" + i, i * 0.5f);
        for (int i = 0; i < 9; i++) Assert.Equal(i * 0.5f, animator.GetFloat("P" + i));
        Assert.Equal(3f, animator.GetFloat("MoveSpeed"));
        // Reading a name that was never set gives 0 and does not throw, so a misspelt parameter
        // goes unnoticed.
        Assert.Equal(0f, animator.GetFloat("Unknown"));
        var ctrl = new AnimatorController("Other");
        ctrl.AddState("Idle", "Idle", 0);
        ctrl.Floats["AttackSpeed"] = 1.5f;
        animator.Controller = ctrl;
        // Values set on the animator do not survive a change of controller: MoveSpeed and P3 are
        // gone, and AttackSpeed has its default from the new one.
        Assert.Equal(0f, animator.GetFloat("MoveSpeed"));
        Assert.Equal(0f, animator.GetFloat("P3"));
        Assert.Equal(1.5f, animator.GetFloat("AttackSpeed"));
    }

    /// <summary>
    /// Normalised time is the time played divided by the clip's length: 0.4 / 0.8 = 0.5. Six more
    /// frames reach 1.0 s, past the end of the clip.
    /// </summary>
    [Fact]
    public void NormalisedTimeTagAndExitState()
    {
        using var host = new HeadlessHost(0.1f);
        var (animator, _) = MakeActor(host);
        animator.SetInteger("state", 20);
        host.RunFrames(4); // the state is picked and played in the same frame: 0.4 s
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsTag("Attack"));
        Assert.Equal(0.5f, info.NormalizedTime, 3);
        host.RunFrames(6);
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name); // left for Idle after one play
    }

    /// <summary>
    /// A transition of 0.1 s takes five frames of 0.02 s. After two of them the old state is still
    /// the current one and the new one is reported as next; after seven the change is complete.
    /// </summary>
    [Fact]
    public void TransitionKeepsTheSourceStateCurrentUntilItEnds()
    {
        using var host = new HeadlessHost(0.02f);
        var (animator, _) = MakeActor(host, transition: 0.1f);
        // One frame lets Idle become the current state, so that there is something to blend from.
        host.RunFrames(1);
        animator.SetInteger("state", 10);
        host.RunFrames(2);
        Assert.True(animator.IsInTransition(0));
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name);
        Assert.Equal("Walk", animator.GetNextAnimatorStateInfo().Name);
        host.RunFrames(5);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal("Walk", animator.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void SpeedZeroFreezesAndUnscaledPlaysWhileGameTimeStops()
    {
        using var host = new HeadlessHost(0.1f);
        var (animator, _) = MakeActor(host);
        animator.SetInteger("state", 20);
        host.RunFrames(1);
        animator.Speed = 0;
        host.RunFrames(5);
        // The one frame played before the freeze gives 0.1 / 0.8 = 0.125, and five frames at speed
        // zero add nothing.
        Assert.Equal(0.125f, animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);
        animator.Speed = 1;
        host.Runtime.TimeScale = 0;
        host.RunFrames(4);
        Assert.Equal(0.125f, animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);
        // Real frame time goes on while the time scale is zero, so four frames add 0.4 s: (0.1 +
        // 0.4) / 0.8 = 0.625.
        animator.UpdateUnscaled = true;
        host.RunFrames(4);
        Assert.Equal(0.625f, animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void OverrideControllerGivesClipsByNameAndKeepsEventsPerClip()
    {
        using var host = new HeadlessHost(0.05f);
        var (animator, receiver) = MakeActor(host);
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        var heavy = new AnimationClip("Attack_Heavy", 0.4f);
        heavy.AddEvent(new AnimationEvent { FunctionName = "Hit", Time = 0.1f, IntParameter = 3 });
        // Replaces the clip for one name and leaves the others to the library. The plain Attack
        // clip has no event, so the one call with argument 3 can come only from the heavy one.
        animator.Override = new AnimatorOverrideController(animator.Controller!, lib) { ["Attack"] = heavy };
        Assert.Same(heavy, animator.Override["Attack"]);
        Assert.Same(lib.FindClip("Idle"), animator.Override["Idle"]);
        animator.Rebind();
        animator.SetInteger("state", 20);
        host.RunSeconds(1f);
        Assert.Single(receiver.Calls);
        Assert.Equal(3, receiver.Calls[0].Arg);
    }

    /// <summary>
    /// Two kinds use the same clip names with different lengths and powers. The lengths 0.5 and 2,
    /// against 5 for the library's clip, tell which one is playing.
    /// </summary>
    [Fact]
    public void ControllersWithOwnClipsOfOneNamePlayTheirOwnEvenThroughAnOverride()
    {
        using var host = new HeadlessHost(0.05f);
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        lib.Add(new AnimationClip("attack1", 5f)); // a library clip of the same name must not be picked
        Animator Make(string kind, float length, int power)
        {
            var ctrl = new AnimatorController(kind) { TransitionSeconds = 0f };
            ctrl.AddState("Idle", "idle", 0);
            // No exit state is given, so the attack stays current once it is over. The wolf's 0.5
            // s clip ends well inside the run and still fires its hit just once.
            ctrl.AddState("Attack", "attack1", 20, "Attack");
            ctrl.AddClip(new AnimationClip("idle", 1f, loop: true));
            ctrl.AddClip(new AnimationClip("attack1", length)).AddEvent(new AnimationEvent { FunctionName = "Hit", Time = 0.1f, IntParameter = power });
            var go = new GameObject(kind);
            go.AddComponent<Receiver>();
            var a = go.AddComponent<Animator>();
            a.Controller = ctrl;
            return a;
        }
        var wolf = Make("wolf", 0.5f, 1);
        var spider = Make("spider", 2f, 2);
        // An override built over the controller still finds the controller's own clip, so events added through it stay on that kind's clip.
        spider.Override = new AnimatorOverrideController(spider.Controller!, lib);
        Assert.Same(spider.Controller!.FindClip("attack1"), spider.Override["attack1"]);
        wolf.SetInteger("state", 20);
        spider.SetInteger("state", 20);
        host.RunFrames(2);
        Assert.Equal(0.5f, wolf.GetCurrentAnimatorStateInfo().Length);
        Assert.Equal(2f, spider.GetCurrentAnimatorStateInfo().Length);
        host.RunSeconds(1f);
        Assert.Equal([1], wolf.GameObject.GetComponent<Receiver>()!.Calls.Select(c => c.Arg));
        Assert.Equal([2], spider.GameObject.GetComponent<Receiver>()!.Calls.Select(c => c.Arg));
    }

    /// <summary>
    /// Here the wave climbs from 0.2 to 0.6 and falls until 1. Phase 0.4 is half way up, where the
    /// easing also gives 0.5, and phase 1.4 wraps round to 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.2f, 0f)]   // before the pulse starts
    [InlineData(0.4f, 0.5f)] // half way up, eased
    [InlineData(0.6f, 1f)]   // the peak
    [InlineData(0.8f, 0.5f)] // half way down
    [InlineData(1.0f, 0f)]   // ended
    [InlineData(1.4f, 0.5f)] // a looping clip's next cycle
    public void PulseRisesToItsPeakAndFallsBack(float phase, float expected)
    {
        var t = new PoseTrack { Shape = PoseShape.Pulse, From = 0.2f, Peak = 0.6f, To = 1f };
        Assert.Equal(expected, t.Wave(phase), 3);
    }

    /// <summary>
    /// An end that lies before the peak, here 0, means there is no way down: the wave stays at 1
    /// after 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1.0f, 1f)] // a fall holds once down
    public void PulseWithoutAnEndHolds(float phase, float expected)
    {
        var t = new PoseTrack { Shape = PoseShape.Pulse, From = 0.1f, Peak = 0.5f, To = 0f };
        Assert.Equal(expected, t.Wave(phase), 3);
    }

    [Fact]
    public void ShiftedPartLungesOutAndComesBackToRest()
    {
        using var host = new HeadlessHost(0.05f);
        var ctrl = new AnimatorController("lunger") { TransitionSeconds = 0f };
        ctrl.AddState("Idle", "idle", 0);
        ctrl.AddState("Bite", "bite", 20, "Attack");
        ctrl.AddClip(new AnimationClip("idle", 1f, loop: true));
        var bite = ctrl.AddClip(new AnimationClip("bite", 1f));
        // With no degrees the track only moves the part. The shift is added to the rest position
        // in proportion to the wave, so Z reaches 0.4 at half a second while Y keeps its 0.5.
        bite.Tracks.Add(new PoseTrack { PartPath = "Body", Shape = PoseShape.Pulse, Degrees = 0f, From = 0f, Peak = 0.5f, To = 1f, Shift = new System.Numerics.Vector3(0, 0, 0.4f) });
        var go = new GameObject("beast");
        var body = new GameObject("Body", go.Transform);
        body.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.5f, 0);
        var animator = go.AddComponent<Animator>();
        animator.Controller = ctrl;
        animator.SetInteger("state", 20);
        host.RunSeconds(0.5f);
        Assert.Equal(0.4f, body.Transform.LocalPosition.Z, 2);
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, 3);
        // 1.1 s in all is past the end of the one-second bite, where the wave is back at zero
        // although the state has not been left.
        host.RunSeconds(0.6f);
        Assert.Equal(0f, body.Transform.LocalPosition.Z, 3);
        animator.SetInteger("state", 0); // a clip without tracks on the part gives it back its rest pose
        host.RunFrames(2);
        Assert.Equal(new System.Numerics.Vector3(0, 0.5f, 0), body.Transform.LocalPosition);
    }

    // A receiver of its own: no other test has looked up its handlers.
    private sealed class Stomper : Component
    {
        public int Stomps, Roars;
        /// <summary>
        /// Adds up the argument, so the 2 expected below is one call with power 2, while Roars
        /// counts calls.
        /// </summary>
        public void Stomp(int power) => Stomps += power;
        public void Roar() => Roars++;
    }

    [Fact]
    public void PreparedEventsAreCalledAtTheirFirstFireWithoutLookingThemUpAgain()
    {
        using var host = new HeadlessHost(0.05f);
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        var ctrl = new AnimatorController("stomper") { TransitionSeconds = 0f };
        ctrl.AddState("Walk", "stomp_walk", 0);
        var walk = ctrl.AddClip(new AnimationClip("stomp_walk", 1f, loop: true));
        var go = new GameObject("giant");
        var stomper = go.AddComponent<Stomper>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = ctrl;
        animator.Override = new AnimatorOverrideController(ctrl, lib);
        // Goes through the override by clip name and must reach the controller's own clip, since
        // that is the one the state plays.
        animator.ClipOf("stomp_walk")!.AddEvent(new AnimationEvent { FunctionName = "Stomp", Time = 0.12f, IntParameter = 2 });
        animator.ClipOf("stomp_walk")!.AddEvent(new AnimationEvent { FunctionName = "Roar", Time = 0.14f });
        // Comes after both events are added and the receiver is in place, so that their handlers
        // can be found ahead of the first fire.
        animator.PrepareEvents();
        host.RunFrames(2); // posed, before the events
        // Two frames have reached 0.10 s, just short of the events at 0.12 and 0.14 s, so the
        // measured frames up to 0.20 s contain both first fires. The count covers this thread
        // alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((2, 1), (stomper.Stomps, stomper.Roars));
        // Looked up at the fire, the two handlers cost several kilobytes of reflection; what is left is the
        // runtime's own first call of them.
        Assert.True(bytes < 512, $"the first fire allocated {bytes} bytes");
    }

    [Fact]
    public void AnActorGivenAnOverrideAsItIsMadeAllocatesNothingAtItsFirstPose()
    {
        // A monster's clip events come through an override set while it is made; it is first posed in play.
        using var host = new HeadlessHost(0.05f);
        var lib = host.Runtime.Services.Get<AnimationLibrary>();
        var ctrl = new AnimatorController("beast") { TransitionSeconds = 0f };
        ctrl.AddState("Walk", "walk", 0);
        ctrl.AddState("Bite", "bite", 10);
        var walk = ctrl.AddClip(new AnimationClip("walk", 1f, loop: true));
        var bite = ctrl.AddClip(new AnimationClip("bite", 0.5f));
        // Paths run from the animator's object down, so the head is found under the body. Make
        // builds these two by hand and the rest as direct children.
        string[] limbs = ["Body", "Body/Head", "LegL", "LegR", "ArmL", "ArmR", "Tail"];
        foreach (string limb in limbs)
        {
            walk.Tracks.Add(new PoseTrack { PartPath = limb, Axis = Vector3.UnitX, Degrees = 20f });
            bite.Tracks.Add(new PoseTrack { PartPath = limb, Axis = Vector3.UnitZ, Degrees = 30f });
        }
        Animator Make()
        {
            var go = new GameObject("beast");
            var body = new GameObject("Body", go.Transform);
            new GameObject("Head", body.Transform);
            foreach (string limb in limbs[2..]) new GameObject(limb, go.Transform);
            var animator = go.AddComponent<Animator>();
            animator.Controller = ctrl;
            animator.Override = new AnimatorOverrideController(ctrl, lib);
            new GameObject("Shadow", go.Transform); // added after the animator, as a spawn's extras are
            return animator;
        }
        Make();
        host.RunFrames(2); // the first of its kind: the runtime's own first-use work
        // Shares the controller and clips with the first actor but has its own parts, so work done
        // per actor has to be finished by the time Make returns.
        var beast = Make();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frame did pose the parts, as zero bytes would also result from
        // an animator that did nothing.
        Assert.NotEqual(Quaternion.Identity, beast.Transform.Find("Body/Head")!.LocalRotation);
    }

    [Fact]
    public void TracksOnOnePartStackAndPartsLeftAloneOrAddedLaterAreHandled()
    {
        using var host = new HeadlessHost(0.05f);
        var ctrl = new AnimatorController("stacker") { TransitionSeconds = 0f };
        ctrl.AddState("Swing", "swing", 0);
        ctrl.AddState("Kick", "kick", 10);
        var swing = ctrl.AddClip(new AnimationClip("swing", 1f, loop: true));
        // The axis is not of unit length on purpose of the check: the expected turn below
        // normalises it, so its length must not change the angle.
        swing.Tracks.Add(new PoseTrack { PartPath = "Body/Arm", Axis = new Vector3(2, 0, 0), Degrees = 40f });
        swing.Tracks.Add(new PoseTrack { PartPath = "Leg", Axis = Vector3.UnitZ, Degrees = 20f, Offset = 0.5f });
        // A second track on a part already listed, with another part's track between them, so
        // tracks have to be gathered by part and not just from neighbouring entries.
        swing.Tracks.Add(new PoseTrack { PartPath = "Body/Arm", Axis = Vector3.UnitY, Degrees = 10f, Offset = 0.25f, Lift = 0.2f });
        // There is no Tail yet; a track whose part is missing has to be passed over without
        // upsetting the others.
        swing.Tracks.Add(new PoseTrack { PartPath = "Tail", Axis = Vector3.UnitX, Degrees = 30f });
        var kick = ctrl.AddClip(new AnimationClip("kick", 1f, loop: true));
        kick.Tracks.Add(new PoseTrack { PartPath = "Leg", Axis = Vector3.UnitX, Degrees = 60f, Shift = new Vector3(0, 0, 0.3f) });
        var go = new GameObject("walker");
        var body = new GameObject("Body", go.Transform);
        var arm = new GameObject("Arm", body.Transform);
        var leg = new GameObject("Leg", go.Transform);
        // A rest pose other than identity shows whether turns are added to the rest or replace it.
        var armRest = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        arm.Transform.LocalRotation = armRest;
        arm.Transform.LocalPosition = new Vector3(0.4f, 1f, 0);
        leg.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var animator = go.AddComponent<Animator>();
        animator.Controller = ctrl;

        static Quaternion Turn(Vector3 axis, float degrees, float wave) => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * wave * MathF.PI / 180f);
        static void Near(Quaternion want, Quaternion got) => Assert.True(MathF.Abs(Quaternion.Dot(want, got)) > 0.99999f, $"{want} != {got}");
        host.RunFrames(3); // 0.15 s into the swing
        float phase = animator.GetCurrentAnimatorStateInfo().NormalizedTime;
        // At phase 0.15 the waves are about 0.81 and 0.59. The arm then turns by about 32.4 and
        // 5.9 degrees and rises by 0.118; the leg, half a cycle on, swings to about -16.2 degrees.
        float w1 = MathF.Sin(2f * MathF.PI * phase), w2 = MathF.Sin(2f * MathF.PI * (phase + 0.25f));
        // The first track on the arm starts from its rest pose, the second turns and lifts on top of it.
        Near(armRest * Turn(Vector3.UnitX, 40f, w1) * Turn(Vector3.UnitY, 10f, w2), arm.Transform.LocalRotation);
        // A lift works upwards only: the negative half of the wave counts as zero.
        Assert.Equal(1f + 0.2f * MathF.Max(0f, w2), arm.Transform.LocalPosition.Y, 4);
        Near(Turn(Vector3.UnitZ, 20f, MathF.Sin(2f * MathF.PI * (phase + 0.5f))), leg.Transform.LocalRotation);

        // A part that appears later is posed from then on.
        var tail = new GameObject("Tail", go.Transform);
        host.RunFrames(1);
        phase = animator.GetCurrentAnimatorStateInfo().NormalizedTime;
        Near(Turn(Vector3.UnitX, 30f, MathF.Sin(2f * MathF.PI * phase)), tail.Transform.LocalRotation);

        // The kick leaves the arm and the tail alone: they go back to rest; the leg follows the kick.
        animator.SetInteger("state", 10);
        // The transition takes no time, so after two frames the kick alone shapes the pose and
        // nothing of the swing is blended in.
        host.RunFrames(2);
        Near(armRest, arm.Transform.LocalRotation);
        Assert.Equal(new Vector3(0.4f, 1f, 0), arm.Transform.LocalPosition);
        Near(Quaternion.Identity, tail.Transform.LocalRotation);
        phase = animator.GetCurrentAnimatorStateInfo().NormalizedTime;
        float kw = MathF.Sin(2f * MathF.PI * phase);
        Near(Turn(Vector3.UnitX, 60f, kw), leg.Transform.LocalRotation);
        // The leg rests at Z = 0, so its Z is the shift times the wave: about 0.3 × 0.59 = 0.18 at
        // phase 0.1.
        Assert.Equal(0.3f * kw, leg.Transform.LocalPosition.Z, 4);

        // A new controller puts every part back in its rest pose before it plays.
        animator.Controller = new AnimatorController("still");
        Near(armRest, arm.Transform.LocalRotation);
        Assert.Equal(new Vector3(0, 0.5f, 0), leg.Transform.LocalPosition);
    }

    /// <summary>
    /// One frame of 0.1 s gives 0.1 / 0.8 = 0.125, and the five frames while switched off leave it
    /// there.
    /// </summary>
    [Fact]
    public void SwitchedOffAnimatorDoesNotAdvance()
    {
        using var host = new HeadlessHost(0.1f);
        var (animator, _) = MakeActor(host);
        animator.SetInteger("state", 20);
        host.RunFrames(1);
        animator.Enabled = false;
        host.RunFrames(5);
        Assert.Equal(0.125f, animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);
    }
}

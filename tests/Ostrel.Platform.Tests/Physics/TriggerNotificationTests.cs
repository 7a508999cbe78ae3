/*
 * Checks when trigger colliders report Enter, Stay and Exit, and to which objects. Each test
 * places a trigger and a visitor, attaches an EventRecorder to the side it watches, runs some
 * frames and counts log entries such as "Enter:Visitor", where the name is that of the other
 * object. Scenes change between runs by moving, switching, relayering or destroying objects, so a
 * count includes what earlier phases logged. Exact counts are used for Enter and Exit, since a
 * duplicate is as wrong as a missing one.
 */
using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using static Ostrel.Platform.Tests.Physics.SceneFixture;

namespace Ostrel.Platform.Tests.Physics;

public class TriggerNotificationTests
{
    [Fact]
    public void EnterStayExitReachBothObjects()
    {
        using var host = new HeadlessHost();
        var zone = Zone("Zone", Vector3.Zero, 1f);
        var zoneLog = zone.AddComponent<EventRecorder>();
        var visitor = Ball("Visitor", new Vector3(5, 0, 0), kinematic: true);
        var visitorLog = visitor.AddComponent<EventRecorder>();

        host.RunFrames(5);
        Assert.Empty(zoneLog.Log);

        // Radii 1 and 0.5 overlap while the centres are less than 1.5 apart: 1.2 is inside, and
        // the starting distance of 5 is well outside.
        visitor.Transform.Position = new Vector3(1.2f, 0, 0);
        host.RunFrames(5);
        Assert.Equal(1, zoneLog.CountOf("Enter:Visitor"));
        Assert.Equal(1, visitorLog.CountOf("Enter:Zone"));
        // Stay repeats while the overlap lasts, so only a lower bound is checked; the exact number
        // depends on how many physics steps fall into five frames.
        Assert.True(zoneLog.CountOf("Stay:Visitor") >= 2);

        visitor.Transform.Position = new Vector3(5, 0, 0);
        host.RunFrames(3);
        Assert.Equal(1, zoneLog.CountOf("Exit:Visitor"));
        Assert.Equal(1, visitorLog.CountOf("Exit:Zone"));
        // Exit has to be the last entry: a Stay delivered after it would tell the zone that the
        // visitor is still there.
        Assert.Equal("Exit:Visitor", zoneLog.Log[^1]);
    }

    [Fact]
    public void SwitchingAColliderOffAndOnInsideReportsExitThenANewEnter()
    {
        using var host = new HeadlessHost();
        var zone = Zone("Zone", Vector3.Zero, 2f);
        var zoneLog = zone.AddComponent<EventRecorder>();
        var enemy = Ball("Enemy", new Vector3(0.5f, 0, 0), kinematic: true);
        var collider = enemy.GetComponent<SphereCollider>()!;
        host.RunFrames(3);
        Assert.Equal(1, zoneLog.CountOf("Enter:Enemy"));

        // The enemy never moves in this test, so each further Exit and Enter can only come from
        // the switching.
        collider.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(1, zoneLog.CountOf("Exit:Enemy"));
        collider.Enabled = true;
        host.RunFrames(3);
        Assert.Equal(2, zoneLog.CountOf("Enter:Enemy"));

        // The same through the object: switched off, then on again in one frame.
        enemy.SetActive(false);
        // No step runs while the object is off, so comparing overlaps before and after would show
        // no change. The switch itself must end the old contact, which raises Exit from 1 to 2 and
        // Enter from 2 to 3.
        enemy.SetActive(true);
        host.RunFrames(3);
        Assert.Equal(2, zoneLog.CountOf("Exit:Enemy"));
        Assert.Equal(3, zoneLog.CountOf("Enter:Enemy"));
    }

    [Fact]
    public void EveryPulseOfAWeaponColliderIsANewEntry()
    {
        using var host = new HeadlessHost();
        var target = Ball("Target", Vector3.Zero, kinematic: true);
        var targetLog = target.AddComponent<EventRecorder>();
        var weapon = new GameObject("Coll_Weapon");
        var box = weapon.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        // The box already surrounds the target, so it is switched off before any frame runs;
        // otherwise a fifth Enter would be logged before the first pulse.
        box.Enabled = false;
        host.RunFrames(2);

        for (int pulse = 0; pulse < 4; pulse++)
        {
            box.Enabled = true;
            // Each half of a pulse lasts 0.14 s, seven steps of 0.02 s, so both the on and the off
            // state are seen by physics. Four pulses must give four Enters and four Exits, with
            // none merged.
            host.RunSeconds(0.14f);
            box.Enabled = false;
            host.RunSeconds(0.14f);
        }
        Assert.Equal(4, targetLog.CountOf("Enter:Coll_Weapon"));
        Assert.Equal(4, targetLog.CountOf("Exit:Coll_Weapon"));
    }

    [Fact]
    public void TriggerOnAChildAlsoNotifiesTheBodyObject()
    {
        using var host = new HeadlessHost();
        var pickup = new GameObject("Pickup");
        pickup.Transform.Position = new Vector3(0, 0.5f, 0);
        var rb = pickup.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        var pickupLog = pickup.AddComponent<EventRecorder>();
        // The sensor has no body of its own and attaches to the Rigidbody on its parent. An
        // overlap is therefore reported to two objects, the one holding the collider and the one
        // holding the body.
        var sensor = new GameObject("HeroColl", pickup.Transform);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = 1.5f;
        sphere.IsTrigger = true;
        var sensorLog = sensor.AddComponent<EventRecorder>();
        Assert.Same(rb, sphere.AttachedRigidbody);

        var hero = Ball("Hero", new Vector3(1.5f, 0.5f, 0), kinematic: true);
        host.RunFrames(3);
        Assert.Equal(1, sensorLog.CountOf("Enter:Hero"));
        Assert.Equal(1, pickupLog.CountOf("Enter:Hero"));
        // The body's object must hear about the visitor only, never about itself through its own
        // child.
        Assert.Equal(0, pickupLog.CountOf("Enter:Pickup"));
    }

    [Fact]
    public void ChildColliderFollowsItsBody()
    {
        using var host = new HeadlessHost();
        var carrier = new GameObject("Carrier");
        var rb = carrier.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var child = new GameObject("Blade", carrier.Transform);
        // The carrier travels along z = 0 and the target lies at z = 2, so only a blade that keeps
        // its offset while the body moves can reach it. After 1 s at 10 units/s the blade's centre
        // is close to the target's, at x = 10.
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        var blade = child.AddComponent<BoxCollider>();
        blade.IsTrigger = true;
        var target = Zone("Target", new Vector3(10, 0, 2), 0.5f);
        var log = target.AddComponent<EventRecorder>();

        rb.Velocity = new Vector3(10, 0, 0);
        host.RunSeconds(1f);
        Assert.True(carrier.Transform.Position.X > 8f);
        Assert.Equal(1, log.CountOf("Enter:Blade"));
    }

    [Fact]
    public void IgnoredLayersAndLayerChangesAtRunTime()
    {
        using var host = new HeadlessHost();
        const int player = 8, enemy = 9;
        PhysicsSettings.IgnoreLayerCollision(player, enemy);
        var zone = Zone("Sensor", Vector3.Zero, 2f, layer: player);
        var log = zone.AddComponent<EventRecorder>();
        var foe = Ball("Foe", Vector3.Zero, kinematic: true, layer: enemy);
        host.RunFrames(3);
        Assert.Empty(log.Log);
        // The pair is asked for in the opposite order to the one it was set in: ignoring two
        // layers works both ways.
        Assert.True(PhysicsSettings.GetIgnoreLayerCollision(enemy, player));

        // Moving the object to another layer is picked up in the next step.
        foe.Layer = 0;
        host.RunFrames(2);
        Assert.Equal(1, log.CountOf("Enter:Foe"));
        // Going back to an ignored layer must end the running contact with an Exit, although
        // neither object has moved.
        foe.Layer = enemy;
        host.RunFrames(2);
        Assert.Equal(1, log.CountOf("Exit:Foe"));
    }

    [Fact]
    public void DestroyedVisitorLeavesWithAnExitToTheOtherSide()
    {
        using var host = new HeadlessHost();
        var zone = Zone("Zone", Vector3.Zero, 2f);
        var log = zone.AddComponent<EventRecorder>();
        var visitor = Ball("Visitor", Vector3.Zero, kinematic: true);
        host.RunFrames(2);
        GameObject.Destroy(visitor);
        host.RunFrames(3);
        // Stay entries are dropped and only the first remaining one is compared, which shows that
        // the visitor was inside before it was destroyed. The Exit is counted separately.
        Assert.Equal(new[] { "Enter:Visitor" }, log.Log.Where(e => !e.StartsWith("Stay")).Take(1));
        Assert.Equal(1, log.CountOf("Exit:Visitor"));
    }

    /// <summary>
    /// Switches a trigger on for a single physics step and notes how many entries had arrived when
    /// that step ended.
    /// </summary>
    private sealed class SensorProbe : Component
    {
        public SphereCollider Volume = null!;
        public readonly List<string> Inside = new();
        /// <summary>
        /// Starts at -1 so that a routine that never got past its wait can be told from a step that
        /// found nothing, which would leave 0.
        /// </summary>
        public int SeenAfterOneStep = -1;

        protected override void OnTriggerEnter(Collider other) => Inside.Add(other.GameObject.Name);

        public IEnumerator Probe()
        {
            Volume.Enabled = true;
            // The routine resumes once the physics step is over, so the Enter calls of that step
            // must already have been made; if they came later, the count on the next line would be
            // too low.
            yield return Wait.FixedUpdate;
            SeenAfterOneStep = Inside.Count;
            Volume.Enabled = false;
        }
    }

    [Fact]
    public void SensorSwitchedOnForOnePhysicsStepHasItsEntriesWhenTheStepEnds()
    {
        using var host = new HeadlessHost();
        // The enemies stand at x = -1, 0 and 1 with z = 2, at most about 2.24 from the hero, well
        // within the sensor's radius of 3.
        for (int i = 0; i < 3; i++) Ball("Enemy" + i, new Vector3(i - 1, 0, 2), kinematic: true);
        var hero = new GameObject("Hero");
        var probe = hero.AddComponent<SensorProbe>();
        probe.Volume = hero.AddComponent<SphereCollider>();
        probe.Volume.IsTrigger = true;
        probe.Volume.Radius = 3f;
        probe.Volume.Enabled = false;
        host.RunFrames(2);

        probe.StartRoutine(probe.Probe());
        host.RunFrames(3);
        Assert.Equal(3, probe.SeenAfterOneStep);
        Assert.False(probe.Volume.Enabled);
    }

    /// <summary>
    /// Touching needs the centres within 0.35, and with the bullet 0.1 off axis that is a window
    /// about 0.67 long. At 45 units/s a step covers 0.9, and at 200 it covers 4, so checking only
    /// the positions at step ends could miss the target. The path between them has to count, and
    /// still give one Enter and one Exit.
    /// </summary>
    [Theory]
    [InlineData(45f)]  // a bullet: 0.9 units per step against a target 0.6 wide
    [InlineData(200f)]
    public void FastProjectileHitsAThinTargetItPassesBetweenSteps(float speed)
    {
        using var host = new HeadlessHost();
        var target = Ball("Target", new Vector3(0, 0, 10), radius: 0.3f, kinematic: true);
        var log = target.AddComponent<EventRecorder>();
        var bullet = Ball("Bullet", new Vector3(0.1f, 0, 0), radius: 0.05f, trigger: true);
        var rb = bullet.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, speed);
        host.RunSeconds(0.5f);
        Assert.True(bullet.Transform.Position.Z > 12f);
        Assert.Equal(1, log.CountOf("Enter:Bullet"));
        Assert.Equal(1, log.CountOf("Exit:Bullet"));
    }

    [Fact]
    public void PlacingAPooledProjectileIsNotAFlightThroughWhatLiesBetween()
    {
        using var host = new HeadlessHost();
        var target = Zone("Target", new Vector3(0, 0, 5), 0.5f);
        var log = target.AddComponent<EventRecorder>();
        var arrow = Ball("Arrow", Vector3.Zero, radius: 0.05f, trigger: true);
        arrow.GetComponent<Rigidbody>()!.UseGravity = false;
        host.RunFrames(2);
        // The straight line from 0 to 10 passes through the target at 5. A position written to the
        // Transform is a placement, so the path between must not be tested as it is for a body
        // moved by its velocity.
        arrow.Transform.Position = new Vector3(0, 0, 10);
        host.RunFrames(3);
        Assert.Empty(log.Log);
    }
}

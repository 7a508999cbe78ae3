/*
 * Drives the solver's PhysicsWorld directly, without game objects or a host. Each test builds its
 * own world with the fixture's helpers, advances it in steps of 0.02 and then looks at body poses,
 * the sleeping state or the world's events. Events describe the latest step alone, so tests that
 * care about them read them between steps. Kinematic bodies are placed with SetPose or a target
 * position, while dynamic ones are left to gravity, velocity and contacts.
 */
using System.Numerics;
using Ostrel.Platform.Physics.Solver;
using static Ostrel.Platform.Tests.Physics.WorldFixture;

namespace Ostrel.Platform.Tests.Physics;

public class PhysicsWorldTests
{
    [Theory]
    [InlineData((int)ShapeKind.Sphere, 0.5f)]
    [InlineData((int)ShapeKind.Box, 0.5f)]
    [InlineData((int)ShapeKind.Capsule, 1f)]
    public void BodyFallsAndRestsOnFloorThenSleeps(int shapeKind, float restingHalfHeight)
    {
        var kind = (ShapeKind)shapeKind;
        var world = new PhysicsWorld();
        // Centre at -0.5 and height 1 put the floor's top at y = 0, so a resting centre's height
        // equals the shape's half height.
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var (body, _) = Body(world, kind, new Vector3(0, 5, 0));

        Run(world, 10);
        Assert.True(body.Position.Y < 5f, "gravity pulls the body down");
        Assert.True(body.Velocity.Y < 0f);

        Run(world, 200);
        // A resting body may sink up to 0.03 into the floor but hover no more than 0.01: for the
        // sphere, 0.47 to 0.51.
        Assert.InRange(body.Position.Y, restingHalfHeight - 0.03f, restingHalfHeight + 0.01f);
        Assert.True(body.IsSleeping);
        // Compared exactly, because falling asleep must leave no remainder of velocity behind.
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void LandingReportsOneCollisionEnterAndNoneWhileResting()
    {
        var world = new PhysicsWorld();
        var floor = StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var (body, shape) = Body(world, ShapeKind.Box, new Vector3(0, 2, 0));
        int enters = 0;
        for (int i = 0; i < 200; i++)
        {
            world.Step(0.02f);
            // The next step replaces the events, so they are counted inside the loop rather than
            // after a long run.
            foreach (var e in world.Events)
                if (e.Kind == PhysicsEventKind.CollisionEnter)
                {
                    enters++;
                    // The moving body's shape comes first in the pair even though the floor was
                    // added to the world earlier, and the normal points from B towards A, here
                    // upwards.
                    Assert.Same(shape, e.Pair.A);
                    Assert.Same(floor, e.Pair.B);
                    Assert.True(e.Pair.Normal.Y > 0.9f);
                }
        }
        Assert.True(body.IsSleeping);
        // Waking the resting body does not report the same contact again.
        body.WakeUp();
        Run(world, 5);
        Assert.Equal(1, enters);
    }

    [Fact]
    public void KinematicBodyIgnoresGravityAndForces()
    {
        var world = new PhysicsWorld();
        var (body, _) = Body(world, ShapeKind.Sphere, new Vector3(0, 5, 0));
        body.IsKinematic = true;
        // Set after the switch to kinematic, so neither this force nor gravity may shift the body
        // even slightly in 50 steps.
        body.Force = new Vector3(0, 0, 1000);
        Run(world, 50);
        Assert.Equal(new Vector3(0, 5, 0), body.Position);

        // The position counts as a target only with the flag set; the next step then carries the
        // body the whole way, whatever the distance.
        body.TargetPosition = new Vector3(1, 5, 0);
        body.HasTargetPosition = true;
        world.Step(0.02f);
        Assert.Equal(new Vector3(1, 5, 0), body.Position);
    }

    [Fact]
    public void WallBlocksMovingBody()
    {
        var world = new PhysicsWorld();
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // A wall turned 30 degrees about the vertical axis, its face crossing x = 5 at z = 0.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6);
        StaticBox(world, new Vector3(5.5f, 1.5f, 0), new Vector3(1, 3, 10), turn);
        var (body, _) = Body(world, ShapeKind.Sphere, new Vector3(0, 0.5f, 0));
        for (int i = 0; i < 150; i++)
        {
            // The push is renewed each step because contact takes it away, while the vertical part
            // stays with gravity and the floor. Unblocked, 150 steps at 4 units per second would
            // cover 12 units, far beyond the wall.
            body.Velocity = new Vector3(4, body.Velocity.Y, 0);
            world.Step(0.02f);
        }
        // The sphere stays on the near side of the turned face (its plane through (5,*,0) with normal (-cos30, 0, sin30)).
        var n = Vector3.Transform(-Vector3.UnitX, turn);
        // Distance of the sphere's centre from the face, measured along the normal from the face's
        // middle at about (5.07, 0.25) in x and z. Height drops out because the normal is
        // horizontal. With radius 0.5, the limit of 0.45 below allows 0.05 of overlap.
        float side = Vector3.Dot(body.Position - new Vector3(5.5f, 0, 0) - Vector3.Transform(new Vector3(-0.5f, 0, 0), turn), n);
        Assert.True(side >= 0.45f, $"sphere centre {body.Position} is {side} in front of the wall");
    }

    [Fact]
    public void DynamicBodiesPushEachOtherApart()
    {
        var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var (a, _) = Body(world, ShapeKind.Sphere, new Vector3(0, 0, 0));
        var (b, _) = Body(world, ShapeKind.Sphere, new Vector3(0.6f, 0, 0));
        world.Step(0.02f);
        // Two spheres of radius 0.5 with centres 0.6 apart overlap by 0.4, and a single step must
        // remove nearly all of it.
        Assert.True(b.Position.X - a.Position.X >= 0.99f - 0.01f);
        Assert.True(a.Position.X < 0 && b.Position.X > 0.6f, "equal masses share the push");
    }

    [Fact]
    public void TriggerReportsEnterStayExitAndReentryAfterSwitchOffAndOn()
    {
        var world = new PhysicsWorld();
        var trigger = StaticSphere(world, Vector3.Zero, 1f, trigger: true);
        // Radii 1 and 0.5 meet when the centres are 1.5 apart, so x = 5 is well outside the
        // trigger and x = 1 is inside.
        var (body, visitor) = Body(world, ShapeKind.Sphere, new Vector3(5, 0, 0));
        body.IsKinematic = true;

        world.Step(0.02f);
        Assert.Empty(world.Events);

        body.SetPose(new Vector3(1, 0, 0), Quaternion.Identity);
        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerEnter));

        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerStay));
        // Enter and stay exclude each other: the step that finds the pair reports the entry, and
        // later steps report only the stay.
        Assert.Equal(0, Count(world, PhysicsEventKind.TriggerEnter));

        // Switched off inside: an exit; switched on again: a new entry.
        world.Remove(trigger);
        // The exit is reported by the step after the removal, so a shape that is already gone from
        // the world can still appear in an event.
        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerExit));
        world.Add(trigger);
        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerEnter));

        // Off and on between two steps: the old pair exits and a new one enters in the same step.
        world.Remove(visitor);
        world.Add(visitor);
        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerExit));
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerEnter));

        body.SetPose(new Vector3(5, 0, 0), Quaternion.Identity);
        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerExit));
        world.Step(0.02f);
        // The exit is told once; after it the pair is forgotten and the world falls silent.
        Assert.Empty(world.Events);
    }

    [Fact]
    public void SwitchingToTriggerAndBackChangesWhatIsReported()
    {
        var world = new PhysicsWorld();
        var zone = StaticBox(world, Vector3.Zero, new Vector3(2, 2, 2));
        var (body, _) = Body(world, ShapeKind.Sphere, new Vector3(0.5f, 0, 0));
        body.IsKinematic = true;
        // The sphere already overlaps the box here, but a solid static shape and a kinematic body
        // give no trigger event.
        world.Step(0.02f);
        Assert.Equal(0, Count(world, PhysicsEventKind.TriggerEnter));

        zone.IsTrigger = true;
        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerEnter));

        zone.IsTrigger = false;
        world.Step(0.02f);
        // Turning solid ends the trigger pair with an exit although the shapes still overlap and
        // nothing has moved.
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerExit));
    }

    [Fact]
    public void LayerMatrixKeepsLayersApart()
    {
        var world = new PhysicsWorld();
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: 3);
        StaticSphere(world, new Vector3(0, 0.5f, 0), 2f, trigger: true, layer: 4);
        var (body, _) = Body(world, ShapeKind.Sphere, new Vector3(0, 0.5f, 0), layer: 8);
        // The ignores are set before the first step, so no pair exists yet that would have to be
        // dropped.
        world.Matrix.SetIgnore(8, 3, true);
        world.Matrix.SetIgnore(8, 4, true);
        world.Matrix.SetIgnore(3, 4, true);
        int enters = 0;
        // The body starts at the trigger's centre, so an entry would show in the very first step
        // if the matrix were not obeyed.
        for (int i = 0; i < 20; i++) { world.Step(0.02f); enters += Count(world, PhysicsEventKind.TriggerEnter); }
        Assert.Equal(0, enters);
        Assert.True(body.Position.Y < 0f, "the floor's layer does not hold the body");

        // Allowing the pair again finds the trigger at once.
        body.IsKinematic = true;
        // The fall has moved the body, so it is put back; being kinematic, it now stays there for
        // the check.
        body.SetPose(new Vector3(0, 0.5f, 0), Quaternion.Identity);
        // Only the pair 8 and 4 is opened; the floor's layer stays ignored.
        world.Matrix.SetIgnore(8, 4, false);
        world.Step(0.02f);
        Assert.Equal(1, Count(world, PhysicsEventKind.TriggerEnter));
    }

    [Fact]
    public void RestingBodyWakesOnForceAndWhenItsSupportGoes()
    {
        var world = new PhysicsWorld();
        var floor = StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // Placed exactly at its resting height, so it only has to stay still long enough to fall
        // asleep.
        var (body, _) = Body(world, ShapeKind.Box, new Vector3(0, 0.5f, 0));
        Run(world, 40);
        Assert.True(body.IsSleeping);

        body.Force = new Vector3(0, 300, 0);
        world.Step(0.02f);
        // The force alone wakes the body; no WakeUp call is needed.
        Assert.False(body.IsSleeping);
        Assert.True(body.Velocity.Y > 0f);

        Run(world, 200);
        // Coming back to rest shows that Force acts for one step and is then used up: a lasting
        // upward push would keep the body in the air.
        Assert.True(body.IsSleeping);
        world.Remove(floor);
        // Checked before another step: Remove itself wakes the bodies that leaned on the shape.
        // Without that, a sleeper would go on hanging in the air.
        Assert.False(body.IsSleeping);
        Run(world, 10);
        Assert.True(body.Position.Y < 0.4f);
    }

    [Fact]
    public void MovingSolidWakesARestingBodyItTouches()
    {
        var world = new PhysicsWorld();
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var (body, _) = Body(world, ShapeKind.Sphere, new Vector3(0, 0.5f, 0));
        Run(world, 60);
        Assert.True(body.IsSleeping);
        // The box's near face is at x = 2.5 and the sphere ends at 0.5, so adding it makes no
        // contact.
        var (pusher, _) = Body(world, ShapeKind.Box, new Vector3(3, 0.5f, 0));
        pusher.IsKinematic = true;
        Run(world, 5);
        Assert.True(body.IsSleeping, "a still neighbour leaves it asleep");
        // The near face jumps to x = 0.3, which is 0.2 inside the sphere.
        pusher.SetPose(new Vector3(0.8f, 0.5f, 0), Quaternion.Identity);
        world.Step(0.02f);
        Assert.False(body.IsSleeping);
        Run(world, 3);
        // Fully clear of the box, the sphere's centre would be at x = -0.2; 0.05 of overlap may
        // remain.
        Assert.True(body.Position.X < -0.15f, "the body was pushed out of the kinematic box");
    }

    [Fact]
    public void PackedKinematicBodiesStillMeetTriggersAndEachOthersTriggers()
    {
        var world = new PhysicsWorld();
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var gate = StaticSphere(world, new Vector3(0, 1, 0), 0.5f, trigger: true);
        // A row of touching kinematic capsules, and one kinematic trigger (a blade) among them.
        var row = new List<(PhysicsBody Body, PhysicsShape Shape)>();
        // The row stands at z = -2, -1.1, -0.2, 0.7, 1.6 and 2.5. Spaced 0.9 with radius 0.5,
        // neighbours overlap by 0.1.
        for (int i = 0; i < 6; i++)
        {
            var b = Body(world, ShapeKind.Capsule, new Vector3(-6, 1, i * 0.9f - 2));
            b.body.IsKinematic = true;
            row.Add(b);
        }
        var (blade, bladeShape) = Body(world, ShapeKind.Sphere, new Vector3(-6, 1, 4f), trigger: true);
        blade.IsKinematic = true;
        world.Step(0.02f);
        // The blade starts 1.5 from the nearest capsule and needs 1 to touch it, so nothing has
        // been entered yet.
        Assert.Equal(0, Count(world, PhysicsEventKind.TriggerEnter));

        var entered = new HashSet<PhysicsShape>();
        for (int s = 0; s < 120; s++)
        {
            // 120 moves of 0.1 take the row from x = -6 to x = 6, through the gate at x = 0. The
            // blade keeps level with it, 0.1 behind, while its z runs from 4 down to about -3.1.
            foreach (var (b, _) in row) b.SetPose(b.Position + new Vector3(0.1f, 0, 0), Quaternion.Identity);
            // The blade sweeps across the row's heads.
            blade.SetPose(new Vector3(-6 + s * 0.1f, 1, 4f - s * 0.06f), Quaternion.Identity);
            world.Step(0.02f);
            foreach (var e in world.Events)
                if (e.Kind == PhysicsEventKind.TriggerEnter)
                {
                    // The trigger may be on either side of the pair, so the other shape is picked
                    // by comparing both.
                    if (e.Pair.A == gate || e.Pair.B == gate) entered.Add(e.Pair.A == gate ? e.Pair.B : e.Pair.A);
                    if (e.Pair.A == bladeShape || e.Pair.B == bladeShape) entered.Add(e.Pair.A == bladeShape ? e.Pair.B : e.Pair.A);
                }
        }
        // The capsule at z = 0.7 walks through the gate; the blade crosses every capsule's path.
        Assert.Contains(row[3].Shape, entered);
        Assert.True(entered.Count >= 4, $"{entered.Count} of the row met a trigger");
        // The row's neighbours overlap all the way, yet two kinematic bodies must not collide with
        // each other.
        Assert.DoesNotContain(world.Events, e => e.Kind == PhysicsEventKind.CollisionEnter && e.Pair.A.Body is { IsKinematic: true } && e.Pair.B.Body is { IsKinematic: true });
    }

    [Fact]
    public void BodyMadeDynamicInPlaceIsWokenByAKinematicBodyWalkingIntoIt()
    {
        var world = new PhysicsWorld();
        // Floating and still: nothing moves it, so only its change of kind tells the world about it.
        var (body, _) = Body(world, ShapeKind.Sphere, new Vector3(0, 3, 0));
        body.UseGravity = false;
        body.IsKinematic = true;
        Run(world, 5);
        // Nothing but this setter marks the body as dynamic: its pose is the same as before. It
        // must still fall asleep afterwards and be found by a moving neighbour.
        body.IsKinematic = false;
        Run(world, 60);
        Assert.True(body.IsSleeping);
        var (walker, _) = Body(world, ShapeKind.Box, new Vector3(3, 3, 0));
        walker.IsKinematic = true;
        Run(world, 3);
        // The walker's face starts at x = 2.5 and reaches the sphere's side at 0.5 after about 20
        // moves of 0.1, so 30 are enough. The loop ends at the first wake-up.
        for (int s = 0; s < 30 && body.IsSleeping; s++)
        {
            walker.SetPose(walker.Position - new Vector3(0.1f, 0, 0), Quaternion.Identity);
            world.Step(0.02f);
        }
        Assert.False(body.IsSleeping);

        // Made kinematic again, it is passed through by the walker without a wake-up or a contact.
        body.IsKinematic = true;
        Run(world, 3);
        // Puts the box right over the body, deep enough that a dynamic body would certainly be
        // hit.
        walker.SetPose(new Vector3(0.5f, 3, 0), Quaternion.Identity);
        world.Step(0.02f);
        Assert.Equal(0, Count(world, PhysicsEventKind.CollisionEnter));
    }

    [Fact]
    public void FastBodyDoesNotPassThroughThinFloor()
    {
        var world = new PhysicsWorld();
        StaticBox(world, new Vector3(0, -0.05f, 0), new Vector3(20, 0.1f, 20));
        var (body, _) = Body(world, ShapeKind.Sphere, new Vector3(0, 3, 0));
        body.Velocity = new Vector3(0, -80, 0); // 1.6 units per step against a floor 0.1 thick
        Run(world, 30);
        // Judged by end positions alone, the centre would go from 3 to about 1.4 and then to about
        // -0.2, already below the floor's underside. Ending at rest near 0.5 means the step
        // stopped it on the way.
        Assert.InRange(body.Position.Y, 0.45f, 0.51f);
    }

    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(50f, 1f)]
    [InlineData(80f, 1f)]
    [InlineData(50f, 0.5f)]
    [InlineData(50f, 5f)]
    public void BodyChargedIntoAnotherAgainstAThinWallPushesNeitherThroughIt(float speed, float standingMass)
    {
        var world = new PhysicsWorld();
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // A wall 0.3 thick from x = 2; the standing body (radius 0.5) touches nearly its face.
        StaticBox(world, new Vector3(2.15f, 1.5f, 0), new Vector3(0.3f, 3, 20));
        // The wall's face is at x = 2 and this body's side at 1.95, which leaves a gap of 0.05.
        var (standing, _) = Body(world, ShapeKind.Capsule, new Vector3(1.45f, 1f, 0));
        standing.Mass = standingMass;
        var (charger, shape) = Body(world, ShapeKind.Capsule, new Vector3(-4f, 1f, 0));
        shape.Radius = 0.4f;
        shape.Height = 1.8f;
        // Without gravity the charger keeps its height, its lower end 0.1 above the floor, so
        // friction does not slow it before the hit.
        charger.UseGravity = false;
        charger.Velocity = new Vector3(speed, 0, 0);
        for (int i = 0; i < 60; i++)
        {
            world.Step(0.02f);
            // Touching the wall puts the centre at 1.5, so 0.03 of overlap is allowed. Both checks
            // run after every step, since a body that went through for a moment and came back
            // would pass a check at the end.
            Assert.True(standing.Position.X < 1.53f, $"step {i}: the standing body was pushed into the wall, to x = {standing.Position.X}");
            Assert.True(charger.Position.X < standing.Position.X, $"step {i}: the charger passed the standing body, at x = {charger.Position.X}");
        }
    }

    [Fact]
    public void BoxComesToRestOnTurnedAndTiltedStaticBoxes()
    {
        var world = new PhysicsWorld();
        // A floor turned about the vertical axis still has its top at y = 0.
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f));
        // A ramp tilted 15 degrees: friction holds a box on it.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 15f * MathF.PI / 180f);
        StaticBox(world, new Vector3(20, 0, 0), new Vector3(10, 1, 10), tilt);
        var (flat, _) = Body(world, ShapeKind.Box, new Vector3(1, 2, 1));
        var (onRamp, _) = Body(world, ShapeKind.Box, new Vector3(20, 2, 0));
        Run(world, 300);
        Assert.InRange(flat.Position.Y, 0.47f, 0.51f);
        Assert.True(flat.IsSleeping);
        // Resting on the ramp's top face: its centre lies about half a unit (plus the corner's reach) above the face.
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        // Starts from the middle of the ramp's top face, half its thickness along the tilted up
        // direction, so the result is the box centre's height above the slope rather than above
        // the ground.
        float aboveFace = Vector3.Dot(onRamp.Position - (new Vector3(20, 0, 0) + up * 0.5f), up);
        Assert.InRange(aboveFace, 0.4f, 0.75f);
        Assert.True(MathF.Abs(onRamp.Position.X - 20f) < 2f, "the box stays on the ramp");
    }

    [Fact]
    public void BodyPutToSleepStaysAsleepWhenMadeKinematic()
    {
        var world = new PhysicsWorld();
        var (body, _) = Body(world, ShapeKind.Box, new Vector3(0, 1, 0));
        body.Sleep();
        body.IsKinematic = true;
        // No step runs in this test: the sleeping state is decided by the IsKinematic setter
        // itself. Becoming kinematic keeps the sleep and becoming dynamic ends it.
        Assert.True(body.IsSleeping);
        body.IsKinematic = false;
        Assert.False(body.IsSleeping);
    }

    [Fact]
    public void TumblingBoxLandsFlat()
    {
        var world = new PhysicsWorld();
        StaticBox(world, new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var (body, shape) = Body(world, ShapeKind.Box, new Vector3(0, 3, 0));
        // Turned after it was added, so the shape's axes have to follow the body's new pose.
        body.SetPose(new Vector3(0, 3, 0), Quaternion.CreateFromYawPitchRoll(0.3f, 0.6f, 0.4f));
        body.AngularVelocity = new Vector3(3, 1, -2);
        Run(world, 300);
        Assert.True(body.IsSleeping);
        // One face axis points straight up again and the box lies on a face.
        float up = MathF.Max(MathF.Abs(shape.AxisX.Y), MathF.Max(MathF.Abs(shape.AxisY.Y), MathF.Abs(shape.AxisZ.Y)));
        // The vertical part of a unit axis is the cosine of its angle to the vertical, so 0.999
        // allows about 2.6 degrees. The largest of the three absolute values counts, because the
        // box may land on any face.
        Assert.True(up > 0.999f, $"best axis is {up} from vertical");
        Assert.InRange(body.Position.Y, 0.47f, 0.51f);
    }
}

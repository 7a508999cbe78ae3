/*
 * Runs small scenes through a HeadlessHost and checks how Rigidbody and the colliders behave:
 * falling, sleeping, kinematic placement, forces, drag, blocking by walls, and bounds. Each test
 * opens its own host before it creates objects, builds the scene by hand or with the statically
 * imported Floor, Wall and Ball, then advances time and reads back transforms and body state.
 * RunSeconds and RunFrames advance the host as a whole, while Runtime.Step(0.02f) is used where an
 * expected number depends on the exact step length. Asserts placed straight after a call, with no
 * step between, require that call to act at once.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using static Ostrel.Platform.Tests.Physics.SceneFixture;

namespace Ostrel.Platform.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The height windows come from simple sums. A free fall of 0.2 s at 9.81 m/s² drops about 0.2
    /// units, so the crate should be near 3.8. At rest, the centre of a 1-unit box on a floor whose
    /// top is 0 sits at 0.5, and the range allows 0.03 of sinking but only 0.01 of hovering.
    /// </summary>
    [Fact]
    public void FallsRestsOnTheFloorReportsOneLandingAndSleeps()
    {
        using var host = new HeadlessHost();
        Floor();
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 4, 0);
        var rb = crate.AddComponent<Rigidbody>();
        crate.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var log = crate.AddComponent<EventRecorder>();

        host.RunSeconds(0.2f);
        Assert.InRange(crate.Transform.Position.Y, 3.6f, 3.95f);
        host.RunSeconds(3f);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(rb.IsSleeping());
        // Comparing the whole log, not just a count, also rules out a second landing from a bounce
        // or from jitter before the crate falls asleep.
        Assert.Equal(new[] { "Hit:Floor" }, log.Log);
        Assert.True(log.Collisions[0].Normal.Y > 0.9f);
        // The other side's body is null because Floor has a collider and no Rigidbody.
        Assert.Null(log.Collisions[0].Rigidbody);
    }

    [Fact]
    public void KinematicBodyStaysWhereItsOwnerPutsIt()
    {
        using var host = new HeadlessHost();
        var go = Ball("Enemy", new Vector3(0, 3, 0), kinematic: true);
        var rb = go.GetComponent<Rigidbody>()!;
        // A kinematic body must ignore this force completely: the position is compared exactly
        // after a second, so even a tiny drift fails.
        rb.AddForce(new Vector3(0, 0, 500));
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(0, 3, 0), go.Transform.Position);

        go.Transform.Position = new Vector3(2, 3, 0);
        host.RunFrames(3);
        Assert.Equal(new Vector3(2, 3, 0), go.Transform.Position);
        // Unlike the Transform write above, MovePosition is given running time before the check,
        // and the body must then stand exactly on the target.
        rb.MovePosition(new Vector3(4, 3, 0));
        host.RunSeconds(0.05f);
        Assert.Equal(new Vector3(4, 3, 0), go.Transform.Position);

        // Made physical, the body falls.
        rb.IsKinematic = false;
        // Half a second of free fall is about 1.2 units, from 3 to roughly 1.8, so the 2.5 limit
        // leaves room for step error.
        host.RunSeconds(0.5f);
        Assert.True(go.Transform.Position.Y < 2.5f);
    }

    [Fact]
    public void GravityOffKeepsAVelocityGoing()
    {
        using var host = new HeadlessHost();
        var arrow = Ball("Arrow", Vector3.Zero, radius: 0.1f, trigger: true);
        var rb = arrow.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, 16);
        // With the fixed step equal to the frame length, each Step call stands for one physics
        // step. Sixty of them make 1.2 s, and 16 units/s then gives 19.2 units along Z.
        host.Runtime.FixedDeltaTime = 0.02f;
        for (int i = 0; i < 60; i++) host.Runtime.Step(0.02f);
        Assert.Equal(16 * 1.2f, arrow.Transform.Position.Z, 2);
        Assert.Equal(0f, arrow.Transform.Position.Y, 4);
    }

    /// <summary>
    /// Each row pushes with 10 along X for one 0.02 s step. Only Force and Acceleration scale with
    /// the step, and only Force and Impulse divide by mass: the last row gives 10 × 0.02 / 0.5 =
    /// 0.4, while VelocityChange yields 10 whatever the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.1f)]          // 10 N × 0.02 s / 2 kg
    [InlineData(ForceMode.Acceleration, 2f, 0.2f)]   // 10 m/s² × 0.02 s
    [InlineData(ForceMode.Impulse, 2f, 5f)]          // 10 N·s / 2 kg
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    [InlineData(ForceMode.Force, 0.5f, 0.4f)]
    public void ForceModesChangeVelocityAsDocumented(ForceMode mode, float mass, float expected)
    {
        using var host = new HeadlessHost();
        var go = Ball("Body", Vector3.Zero);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Mass = mass;
        // A plain force acts once: the next step only.
        rb.AddForce(new Vector3(10, 0, 0), mode);
        host.Runtime.Step(0.02f);
        Assert.Equal(expected, rb.Velocity.X, 4);
        // An unchanged speed after a second step shows that the force was used up by the first,
        // and that no drag acts on a body by default.
        host.Runtime.Step(0.02f);
        Assert.Equal(expected, rb.Velocity.X, 4);
    }

    [Fact]
    public void DragSlowsAndTorqueSpinsUpToTheLimit()
    {
        using var host = new HeadlessHost();
        var go = Ball("Body", Vector3.Zero);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Drag = 2f;
        rb.Velocity = new Vector3(10, 0, 0);
        host.Runtime.Step(0.02f);
        // Drag divides the speed by 1 + drag × step: 10 / (1 + 2 × 0.02) is about 9.615.
        // Multiplying by 1 - 0.04 would give 9.6, which three decimals are enough to tell apart.
        Assert.Equal(10f / 1.04f, rb.Velocity.X, 3);

        // The torque is far more than needed, so the spin ends exactly on MaxAngularVelocity. The
        // turn is around Y, which swings Forward; a turn around Forward itself would not show in
        // the last assert.
        rb.AddTorque(new Vector3(0, 5000, 0));
        host.Runtime.Step(0.02f);
        Assert.Equal(rb.MaxAngularVelocity, rb.AngularVelocity.Length(), 3);
        var before = go.Transform.Forward;
        host.Runtime.Step(0.02f);
        Assert.NotEqual(before, go.Transform.Forward);
    }

    [Fact]
    public void RestingBodyWakesOnForceVelocityOrBeingMoved()
    {
        using var host = new HeadlessHost();
        Floor();
        // The radius is 0.5, so the coin starts just touching the floor and can fall asleep
        // without a drop.
        var coin = Ball("Coin", new Vector3(0, 0.5f, 0));
        var rb = coin.GetComponent<Rigidbody>()!;
        host.RunSeconds(1f);
        Assert.True(rb.IsSleeping());

        rb.AddForce(new Vector3(0, 300, 0));
        // No step has run since AddForce, so the call itself must wake the body; if it stayed
        // asleep, the force could go unused.
        Assert.False(rb.IsSleeping());
        host.RunSeconds(0.1f);
        Assert.True(coin.Transform.Position.Y > 0.6f);
        host.RunSeconds(3f);
        Assert.True(rb.IsSleeping());

        // Here the sleeping body is moved through its Transform only. The body has to notice this,
        // wake and fall, or it would hang in the air at height 2.
        coin.Transform.Position = new Vector3(3, 2, 0);
        host.RunSeconds(0.3f);
        Assert.False(rb.IsSleeping());
        Assert.True(coin.Transform.Position.Y < 2f);

        rb.Sleep();
        Assert.True(rb.IsSleeping());
        Assert.Equal(Vector3.Zero, rb.Velocity);
        rb.WakeUp();
        Assert.False(rb.IsSleeping());
    }

    [Fact]
    public void WallsBlockAndRemovingABodyLeavesItsCollidersStatic()
    {
        using var host = new HeadlessHost();
        Floor();
        // The wall's near face is at 3 - 0.5 = 2.5, so a ball of radius 0.5 has to stop with its
        // centre at 2.0.
        Wall(new Vector3(3, 1, 0), new Vector3(1, 2, 10));
        var ball = Ball("Ball", new Vector3(0, 0.5f, 0));
        var rb = ball.GetComponent<Rigidbody>()!;
        for (int i = 0; i < 120; i++)
        {
            // The push is renewed before each frame because contact with the wall takes the speed
            // away. Y is passed through so that gravity and the floor contact keep working.
            rb.Velocity = new Vector3(5, rb.Velocity.Y, 0);
            host.RunFrames(1);
        }
        Assert.InRange(ball.Transform.Position.X, 1.9f, 2.01f);

        // Disabling the body must release its collider at once, and enabling it must attach the
        // same body again, both without a step.
        rb.Enabled = false;
        var col = ball.GetComponent<SphereCollider>()!;
        Assert.Null(col.AttachedRigidbody);
        rb.Enabled = true;
        Assert.Same(rb, col.AttachedRigidbody);
    }

    [Fact]
    public void ColliderSizeAndBoundsFollowChanges()
    {
        using var host = new HeadlessHost();
        var item = new GameObject("Item");
        item.Transform.Position = new Vector3(1, 2, 3);
        item.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = item.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 0.5f, 1);
        // No step runs in this test, so Bounds has to reflect the current transform and size
        // whenever it is read. World size is Size times scale: (1, 0.5, 1) × 2 = (2, 1, 2), and
        // five times that after the resize.
        Assert.Equal(new Vector3(1, 2, 3), box.Bounds.Center);
        Assert.Equal(new Vector3(2, 1, 2), box.Bounds.Size);
        box.Size *= 5;
        Assert.Equal(new Vector3(10, 5, 10), box.Bounds.Size);
        box.Enabled = false;
        Assert.Equal(Vector3.Zero, box.Bounds.Size);
    }
}

/*
 * Checks the static Physics queries, rays and overlaps, against scenes built from game objects.
 * Each test opens a HeadlessHost first, places colliders with the fixture's helpers and then asks
 * through Physics. A move or layer change is followed by SyncTransforms or a frame before the next
 * query, because queries may otherwise answer from the scene as it was earlier in the frame. Layer
 * masks hold one bit per layer.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using static Ostrel.Platform.Tests.Physics.SceneFixture;

namespace Ostrel.Platform.Tests.Physics;

// Inside this namespace the bare name would mean the namespace, not the query class.
using Physics = Ostrel.Platform.Physics.Physics;

public class QueryTests
{
    /// <summary>
    /// Bit 17 alone, the layer on which Wall puts its object when no other is given.
    /// </summary>
    private const int WallMask = 0x20000;

    [Theory]
    [InlineData(WallMask, true)]
    [InlineData(~WallMask, false)]
    [InlineData(Physics.DefaultRaycastLayers, true)]
    public void RaysRespectTheLayerMask(int mask, bool hits)
    {
        using var host = new HeadlessHost();
        Wall(new Vector3(0, 1, 5), new Vector3(4, 2, 1));
        Assert.Equal(hits, Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit, 10f, mask));
        if (!hits) return;
        // The wall is 1 thick around z = 5, so its near face lies at 4.5.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 1, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Equal("Wall", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void RaysStopAtTheirLength(float length, bool hits)
    {
        using var host = new HeadlessHost();
        Wall(new Vector3(0, 1, 5), new Vector3(4, 2, 1));
        // The direction is 3 long on purpose: the length counts in world units, not in multiples
        // of the direction. Otherwise 4.4 would reach 13.2 and hit.
        Assert.Equal(hits, Physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, 3), length, WallMask));
    }

    [Fact]
    public void LineOfFireAroundAPillar()
    {
        using var host = new HeadlessHost();
        // A pillar in front of the left check point only.
        Wall(new Vector3(-0.5f, 1, 3), new Vector3(0.4f, 2, 0.4f), name: "Pillar");
        // At z = 3 the left ray has drifted to x = -0.31, still within the pillar's -0.7 to -0.3,
        // while the right one passes at 0.31.
        var target = new Vector3(0, 1, 8);
        var left = new Vector3(-0.5f, 1, 0);
        var right = new Vector3(0.5f, 1, 0);
        Assert.True(Physics.Raycast(left, target - left, (target - left).Length(), WallMask));
        Assert.False(Physics.Raycast(right, target - right, (target - right).Length(), WallMask));
    }

    [Theory]
    [InlineData(0, 9f)]       // sphere of radius 1: its side at x = -1
    [InlineData(1, 8f)]       // capsule along X, 4 long: its cap at x = -2
    [InlineData(2, 9.2929f)]  // box turned 45 degrees about Z: its edge at x = -0.7071
    public void RaysHitEveryShapeKindAndSkipShapesTheyStartIn(int kind, float sideDistance)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Target");
        go.Transform.Position = new Vector3(0, 0, 10);
        switch (kind)
        {
            case 0: go.AddComponent<SphereCollider>().Radius = 1f; break;
            case 1: var c = go.AddComponent<CapsuleCollider>(); c.Radius = 1f; c.Height = 4f; c.Direction = 0; break;
            // Half the diagonal of a 1 by 1 square is 0.7071, hence 10 - 0.7071 = 9.2929 from the
            // side. The depth of 2 gives the box the same front distance as the other shapes.
            default: go.Transform.Rotation = MathEx.Euler(0, 0, 45); go.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 2); break;
        }
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.True(Physics.Raycast(new Vector3(-10, 0, 10), Vector3.UnitX, out hit));
        Assert.Equal(sideDistance, hit.Distance, 3);
        // Starting at the shape's centre, the ray does not report the far side on its way out.
        Assert.False(Physics.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, 20f));
        Assert.False(Physics.Raycast(new Vector3(0, 3, 0), Vector3.UnitZ, 20f));
    }

    [Fact]
    public void TriggersAreHitOnlyWhenTheQueryAllows()
    {
        using var host = new HeadlessHost();
        Zone("Sensor", new Vector3(0, 0, 3), 1f);
        var origin = Vector3.Zero;
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, 10f));
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, 10f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        // Changes the default used by queries that name no trigger rule; an explicit Collide, as
        // below, goes before it.
        PhysicsSettings.QueriesHitTriggers = false;
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, 10f));
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, 10f, Physics.AllLayers, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void RaycastAllListsHitsNearestFirst()
    {
        using var host = new HeadlessHost();
        // The far wall is made first, so the order of creation cannot pass for the order of
        // distance.
        Wall(new Vector3(0, 0, 9), Vector3.One, name: "Far");
        Wall(new Vector3(0, 0, 3), Vector3.One, name: "Near");
        Wall(new Vector3(0, 0, 6), Vector3.One, layer: 2, name: "Ignored");
        var hits = new List<RaycastHit>();
        // With no mask given, layer 2 is left out, so the wall at z = 6 is missing from the list.
        Assert.Equal(2, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits));
        Assert.Equal(new[] { "Near", "Far" }, hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void OverlapQueriesFillTheCallersBuffer()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 5; i++) Ball("Enemy" + i, new Vector3(i, 0, 0), radius: 0.3f, kinematic: true, layer: 9);
        Ball("Friend", new Vector3(0, 0, 1), radius: 0.3f, kinematic: true, layer: 8);
        var buffer = new Collider[3];
        // Five match but the buffer holds three: the result is the number written, not the number
        // found.
        Assert.Equal(3, Physics.OverlapSphere(Vector3.Zero, 10f, buffer, 1 << 9));
        var all = new Collider[16];
        Assert.Equal(5, Physics.OverlapSphere(Vector3.Zero, 10f, all, 1 << 9));
        // The query lies 0.5 from the balls at x = 0 and 1, within the joint radius of 0.6; the
        // next ball is 1.5 away.
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(0.5f, 0, 0), 0.3f, all, 1 << 9));
        Assert.Equal(1, Physics.OverlapBox(new Vector3(0, 0, 1), new Vector3(0.2f), all, Physics.AllLayers));
        Assert.Equal("Friend", all[0].GameObject.Name);
        // The size argument is half extents: x runs from 3.25 to 3.75 and touches the balls ending
        // at 3.3 and starting at 3.7. Read as full size it would miss both.
        Assert.Equal(2, Physics.OverlapBox(new Vector3(3.5f, 0, 0), new Vector3(0.25f, 1, 1), all, Quaternion.Identity, 1 << 9));
    }

    [Fact]
    public void QueriesSeeMovesAndSwitchedOffColliders()
    {
        using var host = new HeadlessHost();
        var wall = Wall(new Vector3(0, 0, 5), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, WallMask));
        wall.Transform.Position = new Vector3(5, 0, 5);
        // The ray above has already fixed what this frame's queries see, so without this call the
        // wall could still be hit at its old place.
        Physics.SyncTransforms();
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, WallMask));
        host.RunFrames(1);
        wall.Transform.Position = new Vector3(0, 0, 5);
        host.RunFrames(1);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, WallMask));
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        // Switching a collider off or on shows in the very next query, with no sync or frame
        // between.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, WallMask));
        wall.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, WallMask));
        wall.Layer = 3;
        host.RunFrames(1);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f, WallMask));
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(0, 0, 5), 1f, new Collider[4], 1 << 3));
    }

    [Theory]
    [InlineData(30f, 0f, 30f)]
    [InlineData(-30f, 0f, 17f)]
    [InlineData(-25f, 0f, -31f)]
    [InlineData(0.5f, 0f, -40f)]
    [InlineData(0f, -20f, 0f)]
    public void LongRaysFindSmallTargetsInEveryDirection(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var target = new Vector3(x, y, z);
        Wall(target, new Vector3(0.5f, 0.5f, 0.5f), name: "Target");
        // Clutter along the way on another layer must not stop the ray.
        for (int i = 1; i < 8; i++) Wall(target * (i / 8f), new Vector3(0.3f), layer: 5, name: "Clutter");
        var origin = new Vector3(0.1f, 0.2f, 0.05f);
        float distance = Vector3.Distance(origin, target);
        Assert.True(Physics.Raycast(origin, target - origin, out var hit, distance + 1f, WallMask));
        Assert.Equal("Target", hit.GameObject.Name);
        // The target's half size is 0.25, so a ray towards its centre enters between 0.25
        // (straight at a face) and 0.43 (through a corner) before it.
        Assert.InRange(hit.Distance, distance - 0.45f, distance - 0.2f);
        // Without the mask the same ray stops at the clutter, which proves that it stood in the
        // way.
        Assert.True(Physics.Raycast(origin, target - origin, out hit));
        Assert.Equal("Clutter", hit.GameObject.Name);
        // Half a unit short of the centre is too short even for a corner, so the ray must miss.
        Assert.False(Physics.Raycast(origin, target - origin, distance - 0.5f, WallMask));
    }

    // A weapon on a moving body's arm: the blade's shape follows its own swing, the body carried by its
    // transform and the body moved by the physics step, each alone.
    [Fact]
    public void AColliderOnABodysChildFollowsTheChildAndTheBody()
    {
        using var host = new HeadlessHost();
        var carrier = new GameObject("Carrier");
        var rb = carrier.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var arm = new GameObject("Arm", carrier.Transform);
        arm.Transform.LocalPosition = new Vector3(0, 0, 2);
        arm.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        // Runs a frame so that earlier moves take effect, then shoots straight down from y = 5.
        // The hit must name the arm, which holds the collider, not the carrier with the body.
        bool HitAt(float x, float z)
        {
            host.RunFrames(1);
            return Physics.Raycast(new Vector3(x, 5, z), -Vector3.UnitY, out var hit, 10f) && hit.GameObject == arm;
        }

        Assert.True(HitAt(0, 2));
        arm.Transform.LocalPosition = new Vector3(0, 0, -2);
        Assert.False(HitAt(0, 2));
        Assert.True(HitAt(0, -2));
        carrier.Transform.Position = new Vector3(5, 0, 0);
        Assert.True(HitAt(5, -2));
        Assert.False(HitAt(0, -2));
        carrier.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // A quarter turn about Y takes the arm's offset (0, 0, -2) to (-2, 0, 0), and 5 - 2 = 3.
        Assert.True(HitAt(3, 0));
        rb.MovePosition(new Vector3(0, 0, 8));
        // MovePosition is carried out by the physics step, so frames must run before the arm is
        // looked for. The turn is kept, which puts it at (-2, 8).
        host.RunFrames(2);
        Assert.True(HitAt(-2, 8));
        Assert.False(HitAt(3, 0));
    }
}

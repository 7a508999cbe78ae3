using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using static Ostrel.Platform.Tests.Physics.SceneFixture;

namespace Ostrel.Platform.Tests.Physics;

using Physics = Ostrel.Platform.Physics.Physics;

// The simulation copies in only the transforms that moved since it last looked; these follow moves that reach it
// in the ways that are easy to lose: a parent's move, a move after another reader refreshed the transform, a move
// right after the step wrote a body back, a layer change with no move at all.
public class MoveSyncTests
{
    private const int WallMask = 0x20000;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_child_collider_is_found_where_every_move_of_it_or_its_parent_put_it(bool readBetween, bool frameBetween)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var wall = Wall(Vector3.Zero, Vector3.One);
        wall.Transform.SetParent(root.Transform, worldPositionStays: false);
        var child = wall.Transform;
        bool At(Vector3 p) => Physics.OverlapSphere(p, 0.2f, new Collider[2], WallMask) == 1;

        var spots = new (Transform moved, Vector3 to, Vector3 wallAt)[]
        {
            (root.Transform, new Vector3(4, 0, 0), new Vector3(4, 0, 0)),
            (child, new Vector3(0, 0, 3), new Vector3(4, 0, 3)),
            (root.Transform, new Vector3(-6, 0, 0), new Vector3(-6, 0, 3)),
            (root.Transform, new Vector3(-6, 0, 10), new Vector3(-6, 0, 13)),
            (child, new Vector3(2, 0, 0), new Vector3(-4, 0, 10)),
        };
        var before = Vector3.Zero;
        foreach (var (moved, to, wallAt) in spots)
        {
            if (moved == child) moved.LocalPosition = to;
            else moved.Position = to;
            // A renderer or game code reading the pose leaves the transform fresh before the next move.
            if (readBetween) _ = child.Position;
            // Queries see the scene as of the frame's first query until told to look again.
            if (frameBetween) host.RunFrames(1);
            else Physics.SyncTransforms();
            Assert.True(At(wallAt), $"not found at {wallAt}");
            Assert.False(At(before), $"still found at {before}");
            before = wallAt;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_body_the_step_moved_starts_from_where_the_game_puts_it_next(int shape)
    {
        using var host = new HeadlessHost();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 5, 0);
        var rb = ball.AddComponent<Rigidbody>();
        // A shape on the body's object, one on a child, or none (a body carrying only a mesh).
        if (shape < 2) (shape == 0 ? ball : new GameObject("Shape", ball.Transform)).AddComponent<SphereCollider>().Radius = 0.5f;
        host.RunFrames(3);
        // Written back by the step and read by nobody since, then placed by the game: the body must start from
        // the new place.
        Assert.True(rb.Velocity.Y < 0f);
        ball.Transform.Position = new Vector3(20, 5, 0);
        host.RunFrames(1);
        Assert.InRange(ball.Transform.Position.X, 19.9f, 20.1f);
        if (shape == 2) return;
        Assert.Equal(1, Physics.OverlapSphere(ball.Transform.Position, 0.1f, new Collider[2]));
        ball.Transform.Position = new Vector3(-20, 5, 0);
        Physics.SyncTransforms();
        Assert.Equal(1, Physics.OverlapSphere(new Vector3(-20, 5, 0), 0.1f, new Collider[2]));
    }

    [Fact]
    public void A_layer_change_of_a_resting_collider_is_seen_without_a_move()
    {
        using var host = new HeadlessHost();
        var walls = new GameObject[3];
        for (int i = 0; i < walls.Length; i++) walls[i] = Wall(new Vector3(i * 3, 0, 5), Vector3.One);
        host.RunFrames(2);
        walls[1].Layer = 3;
        Assert.False(Physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, 10f, WallMask));
        Assert.True(Physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, 10f, 1 << 3));
        host.RunFrames(1);
        walls[1].Layer = 17;
        host.RunFrames(1);
        for (int i = 0; i < walls.Length; i++) Assert.True(Physics.Raycast(new Vector3(i * 3, 0, 0), Vector3.UnitZ, 10f, WallMask));
    }
}

public class MoveSyncAllocationTests
{
    // Blades and hit boxes are switched on for the first time in the middle of a fight, on objects whose bodies
    // and renderers already listen to their transforms.
    [Fact]
    public void Switching_on_a_collider_for_the_first_time_on_a_listened_object_allocates_nothing()
    {
        using var host = new HeadlessHost();
        Collider[] Make(int n)
        {
            var made = new Collider[2 * n];
            for (int i = 0; i < n; i++)
            {
                var go = new GameObject("Carrier");
                go.Transform.Position = new Vector3(i * 2, 0, 0);
                var rb = go.AddComponent<Rigidbody>();
                rb.IsKinematic = true;
                var c = go.AddComponent<SphereCollider>();
                c.Enabled = false;
                // A blade and its reach: two shapes on one object beside its body.
                var reach = go.AddComponent<BoxCollider>();
                reach.IsTrigger = true;
                reach.Enabled = false;
                made[2 * i] = c;
                made[2 * i + 1] = reach;
            }
            host.RunFrames(1);
            return made;
        }
        // A first set on the same spots, switched on and off again, leaves the world's own lists at their sizes.
        var first = Make(16);
        foreach (var c in first) c.Enabled = true;
        host.RunFrames(1);
        foreach (var c in first) c.Enabled = false;
        host.RunFrames(1);
        var fresh = Make(16);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var c in fresh) c.Enabled = true;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
    }
}

/*
 * Checks path finding over small box levels: complete paths round walls and up a ramp, partial
 * paths to goals that are shut off, and starts with no mesh near them. Most tests bake a level
 * through NavTestWorld.Build and pass CalculatePath a NavMeshPath, which the call refills with a
 * status and corners, so a result has to be checked before the same object is used again. The
 * returned bool is true for partial paths too, hence the separate status checks. Expected
 * positions follow from the box sizes and an agent radius of 0.5.
 */
using System.Numerics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Navigation;

public class NavigationPathTests
{
    /// <summary>
    /// The points face each other across the wall at z = 0, far from its gap at x = 6 to 10, so
    /// joining them takes a long detour.
    /// </summary>
    private static readonly Vector3 South = new(-6, 0, -5), North = new(-6, 0, 5);

    [Fact]
    public void PathAroundWallIsCompleteAndNeverCrossesIt()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap());
        var path = new NavMeshPath();
        Assert.True(world.CalculatePath(South, North, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        var c = path.Corners;
        Assert.True(c.Length >= 4, $"expected corners around the wall end, got {c.Length}");
        Assert.Equal(South.X, c[0].X, 3);
        Assert.Equal(North, c[^1]);
        for (int i = 1; i < c.Length; i++) Assert.False(NavTestWorld.CrossesWall(c[i - 1], c[i]), $"segment {i} crosses the wall");
        // Pulled tight: the detour round the wall end is far shorter than walking the floor's edge.
        float direct = 2 * MathF.Sqrt(12.5f * 12.5f + 5 * 5);
        // The agent's centre clears the wall end at x = 6 by its radius, so each leg runs 12.5 in
        // x (from -6 to 6.5) and 5 in z: 2 * sqrt(181.25) is about 26.9, which allows 26.4 to
        // 29.9.
        Assert.InRange(path.Length, direct - 0.5f, direct + 3f);
    }

    [Fact]
    public void OpenFloorGivesAStraightTwoPointPath()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var path = new NavMeshPath();
        // Going 16 along x and 15 along z is neither parallel to an axis nor diagonal, so a route
        // left as steps from cell to cell would show extra corners.
        Assert.True(world.CalculatePath(new Vector3(-8, 0, -8), new Vector3(8, 0, 7), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(2, path.CornerCount);
    }

    [Fact]
    public void PathIntoSealedRoomIsPartialAndEndsOutsideNearestTheGoal()
    {
        // A closed box of walls round (5, 5).
        var world = NavTestWorld.Build(NavTestWorld.Floor(),
            NavTestWorld.Box(new Vector3(5, 1.5f, 2), new Vector3(6, 3, 0.5f)),
            NavTestWorld.Box(new Vector3(5, 1.5f, 8), new Vector3(6, 3, 0.5f)),
            NavTestWorld.Box(new Vector3(2, 1.5f, 5), new Vector3(0.5f, 3, 6)),
            NavTestWorld.Box(new Vector3(8, 1.5f, 5), new Vector3(0.5f, 3, 6)));
        var path = new NavMeshPath();
        var goal = new Vector3(5, 0, 5);
        Assert.True(world.CalculatePath(new Vector3(-6, 0, -6), goal, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.Corners[^1];
        Assert.True(end.Z < 2f || end.X < 2f, $"partial end {end} must lie outside the room");
        // The walls' outer faces are at 1.75 and the agent stays 0.5 off them, so the nearest
        // outside point has x or z near 1.25: about 3.75 from the goal, within the 4.5 limit.
        Assert.True(Vector3.Distance(end, goal) < 4.5f, $"partial end {end} should be next to the room");

        // From inside, the outside is just as unreachable.
        Assert.True(world.CalculatePath(goal, new Vector3(-6, 0, -6), path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
    }

    [Theory]
    [InlineData(0, 5, 0)]     // high above the floor
    [InlineData(30, 0, 0)]    // beyond the floor
    [InlineData(0, -3, 0)]    // under the floor
    public void StartOffTheMeshIsInvalid(float x, float y, float z)
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap());
        var path = new NavMeshPath();
        Assert.False(world.CalculatePath(new Vector3(x, y, z), North, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void GoalLiftedAboveTheFloorCountsAsOnIt()
    {
        // Markers stand a unit above their floor; a path to one must still be complete.
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var path = new NavMeshPath();
        world.CalculatePath(new Vector3(-5, 0.1f, -5), new Vector3(5, 1, 5), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The last corner is the goal dropped onto the floor, not the lifted point that was asked
        // for.
        Assert.Equal(0f, path.Corners[^1].Y, 3);
    }

    [Fact]
    public void RampJoinsTwoLevelsAndWithoutItTheUpperLevelIsUnreachable()
    {
        // Lower floor x < 0 at height 0, upper floor x > 4 at height 2, with a wall face between them.
        var lower = NavTestWorld.Box(new Vector3(-6, -0.25f, 0), new Vector3(12, 0.5f, 20));
        var upper = NavTestWorld.Box(new Vector3(8, 1, 0), new Vector3(8, 2, 20));
        // The ramp: 4 long in x, rising 2, 4 wide in z, its top surface from (0, 0) to (4, 2).
        float len = MathF.Sqrt(16 + 4), angle = MathF.Atan2(2, 4) * 180f / MathF.PI;
        // The matrices apply left to right: the box first drops by half its 0.2 thickness so that
        // its top face passes through the origin, then tilts by about 26.6 degrees, then moves to
        // the slope's midpoint (2, 1). The extra 0.2 of length carries it 0.1 past each end, so it
        // overlaps both floors.
        var ramp = NavMeshBuildSource.CreateBox(
            Matrix4x4.CreateTranslation(0, -0.1f, 0) * Matrix4x4.CreateRotationZ(angle * MathF.PI / 180f) * Matrix4x4.CreateTranslation(2, 1, 0),
            new Vector3(len + 0.2f, 0.2f, 4));
        var start = new Vector3(-6, 0, 0);
        var goal = new Vector3(9, 2, 5);
        var path = new NavMeshPath();

        var withRamp = NavTestWorld.Build(lower, upper, ramp);
        Assert.True(withRamp.CalculatePath(start, goal, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(2f, path.Corners[^1].Y, 2);

        var withoutRamp = NavTestWorld.Build(lower, upper);
        Assert.True(withoutRamp.CalculatePath(start, goal, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
    }

    [Fact]
    public void SeveralDataSetsCoexistAndRemovingAllLeavesNoMesh()
    {
        var world = new NavigationWorld();
        var settings = NavMeshBuildSettings.Default;
        var a = NavMeshBuilder.BuildNavMeshData(settings, new() { NavTestWorld.Floor() }, NavTestWorld.Bounds, Vector3.Zero, Quaternion.Identity);
        // A scene loaded on top: its own floor far away, its bounds placed with it.
        var b = NavMeshBuilder.BuildNavMeshData(settings, new() { NavTestWorld.Floor(cx: 100) }, NavTestWorld.Bounds, new Vector3(100, 0, 0), Quaternion.Identity);
        world.AddNavMeshData(a);
        var hb = world.AddNavMeshData(b);
        var path = new NavMeshPath();
        Assert.True(world.CalculatePath(new Vector3(0, 0, 0), new Vector3(5, 0, 5), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(world.CalculatePath(new Vector3(100, 0, 0), new Vector3(105, 0, 5), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // Both ends are on mesh, but the floors stop at x = 10 and x = 90 with nothing between
        // them, so the path can only be partial.
        Assert.True(world.CalculatePath(new Vector3(100, 0, 0), new Vector3(5, 0, 5), path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.Equal(2, world.DataCount);
        hb.Remove();
        Assert.False(hb.Valid);
        Assert.Equal(1, world.DataCount);
        Assert.False(world.CalculatePath(new Vector3(100, 0, 0), new Vector3(105, 0, 5), path));
        world.RemoveAllNavMeshData();
        Assert.False(world.CalculatePath(Vector3.Zero, new Vector3(5, 0, 5), path));
        Assert.False(world.SamplePosition(Vector3.Zero, out _, 5));
    }

    // Walkers shut off from one goal (a crowd round a hero its own bodies wall in) each end at the point nearest
    // to it on their side, whatever their start and whatever was asked in between, until a change moves that
    // point or opens the way.
    [Fact]
    public void WalkersShutOffFromOneGoalEndNearestToItUntilTheGroundChanges()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap());
        var gate = world.AddObstacle();
        world.SetObstacle(gate, true, NavObstacleShape.Box, new Vector3(8, 1, 0), Quaternion.Identity, new Vector3(4, 2, 1));
        var path = new NavMeshPath();
        // Asks for a path to North, checks that a partial one keeps to the south side, and returns
        // its last corner. Calls share one world and one path object, so anything wrongly carried
        // over from an earlier query would show in a later one.
        Vector3 EndFrom(Vector3 from, NavMeshPathStatus status)
        {
            Assert.True(world.CalculatePath(from, North, path));
            Assert.Equal(status, path.Status);
            var c = path.Corners;
            Assert.Equal(from.X, c[0].X, 3);
            Assert.Equal(from.Z, c[0].Z, 3);
            for (int i = 1; i < c.Length; i++) Assert.True(c[i].Z < 0 || status == NavMeshPathStatus.PathComplete, $"corner {c[i]} past the shut wall");
            return c[^1];
        }

        var end = EndFrom(South, NavMeshPathStatus.PathPartial);
        // The wall's face is at z = -0.25 and the agent stays 0.5 away, so the end should be near
        // (-6, -0.75), straight across from North.
        Assert.InRange(end.Z, -1.5f, 0f);
        Assert.Equal(North.X, end.X, 1);
        foreach (var from in new[] { new Vector3(4, 0, -8), new Vector3(-9, 0, -2), South })
            Assert.Equal(end, EndFrom(from, NavMeshPathStatus.PathPartial));
        // This start is on North's own side, so it completes; the next query checks that its
        // answer does not spill over to walkers in the south.
        Assert.Equal(North, EndFrom(new Vector3(-2, 0, 8), NavMeshPathStatus.PathComplete));
        Assert.Equal(end, EndFrom(new Vector3(0, 0, -6), NavMeshPathStatus.PathPartial));

        // A body standing on that point moves it aside; opening the gap lets everyone through.
        var body = world.AddObstacle();
        world.SetObstacle(body, true, NavObstacleShape.Capsule, new Vector3(end.X, 1, end.Z), Quaternion.Identity, new Vector3(1, 2, 1));
        var aside = EndFrom(South, NavMeshPathStatus.PathPartial);
        // The body's radius of 0.5 plus the agent's blocks about 1 around the old end. Sliding 1
        // along the wall leaves sqrt(1 + 5.75 * 5.75), about 5.84, to North, whereas backing off
        // by 1 leaves 6.75, so the end must move in x.
        Assert.True(MathF.Abs(aside.X - end.X) > 0.5f, $"end {aside} still on the body at {end}");
        Assert.Equal(aside, EndFrom(new Vector3(4, 0, -8), NavMeshPathStatus.PathPartial));
        world.SetObstacle(gate, false, NavObstacleShape.Box, new Vector3(8, 1, 0), Quaternion.Identity, new Vector3(4, 2, 1));
        Assert.Equal(North, EndFrom(South, NavMeshPathStatus.PathComplete));
    }
}

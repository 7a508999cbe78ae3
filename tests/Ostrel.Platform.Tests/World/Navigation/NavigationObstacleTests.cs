using System.Numerics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Navigation;

public class NavigationObstacleTests
{
    private static readonly Vector3 South = new(-6, 0, -5), North = new(-6, 0, 5);

    [Fact]
    public void BoxInTheGapCarvesItShutAndSwitchingItOffOpensItAgain()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap());
        var path = new NavMeshPath();
        world.CalculatePath(South, North, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        // The gap runs from x = 6 to the floor's edge at 10.
        var o = world.AddObstacle();
        world.SetObstacle(o, true, NavObstacleShape.Box, new Vector3(8, 1, 0), Quaternion.Identity, new Vector3(4, 2, 1));
        world.CalculatePath(South, North, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.False(world.SamplePosition(new Vector3(8, 0, 0), out _, 0.5f), "the carved cells are no longer on the mesh");

        world.SetObstacle(o, false, NavObstacleShape.Box, new Vector3(8, 1, 0), Quaternion.Identity, new Vector3(4, 2, 1));
        world.CalculatePath(South, North, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        world.SetObstacle(o, true, NavObstacleShape.Box, new Vector3(8, 1, 0), Quaternion.Identity, new Vector3(4, 2, 1));
        world.RemoveObstacle(o);
        world.CalculatePath(South, North, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Fact]
    public void CapsuleOnTheStraightLineBendsThePathAroundIt()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var path = new NavMeshPath();
        var a = new Vector3(-8, 0, 0); var b = new Vector3(8, 0, 0);
        var o = world.AddObstacle();
        world.SetObstacle(o, true, NavObstacleShape.Capsule, new Vector3(0, 1, 0), Quaternion.Identity, new Vector3(2, 2, 2));
        world.CalculatePath(a, b, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.CornerCount >= 3);
        foreach (var c in path.Corners)
            Assert.True(new Vector2(c.X, c.Z).Length() >= 1.4f, $"corner {c} inside the carved capsule");
    }

    [Fact]
    public void OverlappingObstaclesUncarveOnlyTheirOwnShare()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var p = new Vector3(0, 0, 0);
        var a = world.AddObstacle(); var b = world.AddObstacle();
        world.SetObstacle(a, true, NavObstacleShape.Capsule, new Vector3(0, 1, 0), Quaternion.Identity, new Vector3(2, 2, 2));
        world.SetObstacle(b, true, NavObstacleShape.Capsule, new Vector3(0.5f, 1, 0), Quaternion.Identity, new Vector3(2, 2, 2));
        world.RemoveObstacle(a);
        Assert.False(world.SamplePosition(p, out _, 0.1f), "b still covers the point");
        world.RemoveObstacle(b);
        Assert.True(world.SamplePosition(p, out _, 0.1f));
    }

    [Fact]
    public void ObstacleAboveTheAgentsHeadDoesNotCarve()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var o = world.AddObstacle();
        world.SetObstacle(o, true, NavObstacleShape.Box, new Vector3(0, 5, 0), Quaternion.Identity, new Vector3(2, 1, 2));
        Assert.True(world.SamplePosition(Vector3.Zero, out _, 0.1f));
    }

    [Theory]
    [InlineData(0, 0, 0.5f, true, 0f)]       // on the floor: the point itself
    [InlineData(3, 1.5f, 2f, true, 1.5f)]   // above the floor within reach: straight below
    [InlineData(3, 3f, 2f, false, 0f)]      // too high for the radius
    [InlineData(11, 0, 2f, true, 1.5f)]     // beside the floor: to the walkable edge, an agent radius inside the floor's edge at 10
    public void SamplePositionFindsTheNearestPointWithinTheRadius(float x, float y, float radius, bool found, float distance)
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        Assert.Equal(found, world.SamplePosition(new Vector3(x, y, 0), out var hit, radius));
        if (!found) return;
        Assert.Equal(distance, hit.Distance, 2);
        Assert.Equal(0f, hit.Position.Y, 3);
    }

    // A point is snapped to the surface of its own cell when it has one, else to the nearest point of a free
    // cell within about an agent's radius: beside a carved disc, beside the floor's walkable edge, on a cell border.
    [Theory]
    [InlineData(0.3f, 0.4f, -3.2f, true, 0.3f, -3.2f)]  // over the floor: straight down
    [InlineData(0.5f, 0f, -3f, true, 0.5f, -3f)]        // on the border of two cells
    [InlineData(0f, 2.5f, -3f, false, 0f, 0f)]          // higher above the floor than an agent stands
    [InlineData(1.4f, 0f, 0.1f, true, 1.5f, 0.1f)]      // in the carved disc's rim: out to the first free cell
    [InlineData(0.2f, 0f, 0f, false, 0f, 0f)]           // deep in the carved disc
    [InlineData(9.7f, 0.3f, 0f, true, 9.5f, 0f)]        // past the walkable edge
    public void PointsSnapToTheirOwnCellOrTheNearestFreeOne(float x, float y, float z, bool onMesh, float ex, float ez)
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var o = world.AddObstacle();
        world.SetObstacle(o, true, NavObstacleShape.Capsule, new Vector3(0, 1, 0), Quaternion.Identity, new Vector3(2, 2, 2));
        Assert.Equal(onMesh, world.IsOnMesh(new Vector3(x, y, z), out var at));
        if (!onMesh) return;
        Assert.Equal(ex, at.X, 3);
        Assert.Equal(0f, at.Y, 3);
        Assert.Equal(ez, at.Z, 3);
    }
}

/*
 * Drives NavAgentMotor directly, with no host or game objects, on a floor split by a wall that is
 * open at its +x end. The usual path is to build a world, warp the agent onto the mesh, set a
 * destination and call Step with a fixed time until the path is gone or a step limit is hit. Warp
 * has to succeed first, since an agent off the mesh refuses a destination. The tests cover
 * arrival, stopping, failed warps, changes to the mesh under a path, and fast agents that overrun
 * corners.
 */
using System.Numerics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Navigation;

public class NavAgentMotorTests
{
    /// <summary>
    /// Places the agent south of the wall, so a goal at positive z forces the detour through the
    /// gap. The world is handed out for tests that alter the mesh afterwards.
    /// </summary>
    private static NavAgentMotor Agent(out NavigationWorld world)
    {
        world = NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap());
        var agent = new NavAgentMotor(world) { Speed = 4, Acceleration = 20, AngularSpeed = 720 };
        Assert.True(agent.Warp(new Vector3(-6, 0.3f, -5)));
        return agent;
    }

    /// <summary>
    /// Steps at 30 per second until the path ends or maxSteps is reached, so 30 * 20 allows 20
    /// seconds. Hitting the limit does not fail by itself; the caller must check where the agent
    /// ended.
    /// </summary>
    private static int Run(NavAgentMotor agent, int maxSteps)
    {
        int i = 0;
        for (; i < maxSteps && agent.HasPath; i++) agent.Step(1 / 30f);
        return i;
    }

    [Fact]
    public void WalksRoundTheWallAndArrives()
    {
        var agent = Agent(out _);
        var goal = new Vector3(-6, 0, 5);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        float start = agent.RemainingDistance;
        // The goal is 10 units away in a straight line, so more than 20 shows that the distance is
        // measured along the way round the wall.
        Assert.True(start > 20);
        agent.Step(0.5f);
        Assert.True(agent.RemainingDistance < start);
        Run(agent, 30 * 20);
        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(agent.Position, goal) < 0.3f, $"ended at {agent.Position}");
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void StoppingDistanceHaltsShortOfTheGoal()
    {
        var agent = Agent(out _);
        // The goal is 4 units off, so the agent has to walk about 2 before it halts; the range
        // below leaves room for braking.
        agent.StoppingDistance = 2;
        agent.SetDestination(new Vector3(-6, 0, -9));
        Run(agent, 30 * 10);
        float d = Vector3.Distance(agent.Position, new Vector3(-6, 0, -9));
        Assert.InRange(d, 1.5f, 2.3f);
    }

    [Fact]
    public void StoppedAgentBrakesAndKeepsItsPathUntilResumed()
    {
        var agent = Agent(out _);
        agent.SetDestination(new Vector3(6, 0, -5));
        for (int i = 0; i < 15; i++) agent.Step(1 / 30f);
        agent.IsStopped = true;
        // Clearing the velocity removes any braking slide, so the position can be compared
        // exactly.
        agent.Velocity = Vector3.Zero;
        var held = agent.Position;
        for (int i = 0; i < 30; i++) agent.Step(1 / 30f);
        Assert.Equal(held, agent.Position);
        Assert.True(agent.HasPath);
        // No new SetDestination is needed: the path kept while stopped is taken up again.
        agent.IsStopped = false;
        Run(agent, 30 * 10);
        Assert.True(Vector3.Distance(agent.Position, new Vector3(6, 0, -5)) < 0.3f);
    }

    [Fact]
    public void WarpOffTheMeshFailsAndLeavesTheAgentOff()
    {
        var agent = Agent(out _);
        // The point is far off the floor. A failed warp does not leave the agent on its old spot:
        // it counts as off the mesh from then on.
        Assert.False(agent.Warp(new Vector3(50, 0, 50)));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void ObstacleDroppedOnThePathMakesTheAgentPlanAgain()
    {
        var agent = Agent(out var world);
        agent.SetDestination(new Vector3(-6, 0, 5));
        var o = world.AddObstacle();
        // Centred at x = 8 and 4 wide, the box fills the gap from x = 6 to 10. The next step plans
        // again and finds only a path that ends short of the goal.
        world.SetObstacle(o, true, NavObstacleShape.Box, new Vector3(8, 1, 0), Quaternion.Identity, new Vector3(4, 2, 1));
        agent.Step(1 / 30f);
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);
        // With no mesh left under it, the agent finds itself off the mesh at its next step.
        world.RemoveAllNavMeshData();
        agent.Step(1 / 30f);
        Assert.False(agent.IsOnNavMesh);
    }

    /// <summary>
    /// Stopping takes about speed² / (2 × acceleration): 0.4 units for the first row, 11 for 13.5
    /// with 8, and 50 for 20 with 4, so the slow turners are bound to overrun the corner.
    /// </summary>
    [Theory]
    [InlineData(4f, 20f, -6f, 5f)]
    [InlineData(13.5f, 8f, -6f, 5f)] // the auto hero's run: fast, slow to turn
    [InlineData(13.5f, 8f, 9f, 5f)]
    [InlineData(20f, 4f, -9f, 1f)]
    [InlineData(13.5f, 100f, -6f, 5f)] // the auto hero's run: fast, quick to change its speed
    [InlineData(13.5f, 100f, 9f, 5f)]
    public void AFastAgentAskedAgainEveryFrameStillRoundsTheWallAndArrives(float speed, float acceleration, float gx, float gz)
    {
        var agent = Agent(out _);
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        var goal = new Vector3(gx, 0, gz);
        int frames = 0;
        // Setting the same goal each frame, as a follower does, must not keep it circling a corner it overran.
        for (; frames < 30 * 20 && Vector3.Distance(agent.Position, goal) > 0.6f; frames++)
        {
            Assert.True(agent.SetDestination(goal));
            agent.Step(1 / 30f);
        }
        Assert.True(frames < 30 * 20, $"still walking at {agent.Position}");
    }
}

/// <summary>
/// Here the destination is set once, so Step alone must carry the agent past a corner it overran,
/// without the fresh plan that asking again each frame may bring.
/// </summary>
public class NavAgentMotorCornerTests
{
    [Theory]
    [InlineData(4f, 20f)]
    [InlineData(13.5f, 8f)]
    [InlineData(13.5f, 100f)]
    [InlineData(25f, 200f)]
    public void A_fast_agent_that_cannot_turn_at_a_corner_in_time_still_goes_on_to_the_next_and_arrives(float speed, float acceleration)
    {
        // Round the wall's open end and back: the turn at its end is sharper than the agent's acceleration can
        // follow at full speed, so it runs past the corner point before it turns.
        var world = NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap());
        var agent = new NavAgentMotor(world) { Speed = speed, Acceleration = acceleration, AngularSpeed = 720 };
        Assert.True(agent.Warp(new Vector3(-6, 0.3f, -5)));
        var goal = new Vector3(-6, 0, 5);
        Assert.True(agent.SetDestination(goal));
        int steps = 0;
        // At most 30 seconds of walking; an agent left circling a corner still has its path then
        // and fails the next check.
        for (; steps < 60 * 30 && agent.HasPath; steps++) agent.Step(1 / 60f);
        Assert.False(agent.HasPath, $"still walking after {steps / 60f:F0} s, at {agent.Position}");
        Assert.True(Vector3.Distance(agent.Position, goal) < 0.5f, $"ended at {agent.Position}");
    }

    [Theory]
    // start x and z beside the wall, goal x and z past its end: the way turns at the wall's end by a few degrees
    [InlineData(0f, -0.6f, 9f, 0.8f)]
    [InlineData(-4f, -0.5f, 9f, 1.5f)]
    [InlineData(-8f, -0.7f, 8.5f, 3f)]
    [InlineData(2f, 0.6f, 9f, -0.8f)]
    [InlineData(-6f, 0.5f, 9f, -1.5f)]
    public void A_fast_agent_quick_to_change_speed_passes_a_corner_at_a_walls_end_it_grazes(float sx, float sz, float gx, float gz)
    {
        // The auto hero's run: 13 units a second, up to speed within a stride, stepped at the game's frame.
        var world = NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap());
        var agent = new NavAgentMotor(world) { Speed = 13.1f, Acceleration = 100f, AngularSpeed = 720 };
        Assert.True(agent.Warp(new Vector3(sx, 0.3f, sz)));
        var goal = new Vector3(gx, 0, gz);
        Assert.True(agent.SetDestination(goal));
        // Start and goal are corners too, so a count above 2 means at least one turn between them.
        // Without this check a straight path would pass and test nothing.
        Assert.True(agent.Path.CornerCount > 2, "the way should turn at the wall's end");
        int steps = 0;
        // Each step is 0.0175 s, in which the agent covers about 0.23 units at full speed.
        for (; steps < 60 * 10 && agent.HasPath; steps++) agent.Step(1.05f / 60f);
        Assert.False(agent.HasPath, $"still walking after {steps / 60f:F1} s, at {agent.Position}");
        Assert.True(Vector3.Distance(agent.Position, goal) < 0.5f, $"ended at {agent.Position}");
    }
}

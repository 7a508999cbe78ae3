using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Navigation;

public class NavComponentTests
{
    private static void AddLevel()
    {
        var sources = new List<NavMeshBuildSource> { NavTestWorld.Floor(), NavTestWorld.WallWithGap() };
        var settings = NavMesh.GetSettingsByID(0);
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(settings, sources, NavTestWorld.Bounds, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void AgentWalksItsObjectToTheDestinationAndFacesItsWay()
    {
        using var host = new HeadlessHost();
        AddLevel();
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(-6, 0, -5);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 5; agent.Acceleration = 30; agent.AngularSpeed = 720;
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(-6, 0, 5)));
        host.RunFrames(12);
        Assert.True(go.Transform.Forward.X > 0.5f, "heading for the gap at +x first");
        Assert.True(host.RunUntil(() => !agent.HasPath, 600));
        Assert.True(Vector3.Distance(go.Transform.Position, new Vector3(-6, 0, 5)) < 0.3f);
    }

    [Fact]
    public void AgentAtRestKeepsTheFacingGivenToItsObjectUntilItWalksAgain()
    {
        using var host = new HeadlessHost();
        AddLevel();
        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(-6, 0, -5);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 5; agent.Acceleration = 30; agent.AngularSpeed = 720;
        host.RunFrames(2);

        // Something else turns the object (a fighter facing its target) while the agent stands.
        go.Transform.LookAt(new Vector3(-10, 0, -5));
        host.RunFrames(10);
        Assert.True(go.Transform.Forward.X < -0.99f, $"the agent turned its object back to {go.Transform.Forward}");

        Assert.True(agent.SetDestination(new Vector3(-2, 0, -5)));
        host.RunFrames(20);
        Assert.True(go.Transform.Forward.X > 0.9f, "the agent no longer faces its way once it walks");
    }

    [Fact]
    public void ObstacleComponentCarvesWhileActiveAndSwitchedOffAgentLeavesTheMesh()
    {
        using var host = new HeadlessHost();
        AddLevel();
        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(8, 1, 0);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavObstacleShape.Box;
        obstacle.Size = new Vector3(4, 2, 1);
        obstacle.Carving = true;
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-6, 0, -5), new Vector3(-6, 0, 5), path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        block.SetActive(false);
        NavMesh.CalculatePath(new Vector3(-6, 0, -5), new Vector3(-6, 0, 5), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        // A moved obstacle carves where it now stands.
        block.SetActive(true);
        block.Transform.Position = new Vector3(-4, 1, -5);
        host.RunFrames(1);
        NavMesh.CalculatePath(new Vector3(-6, 0, -5), new Vector3(-6, 0, 5), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.False(NavMesh.SamplePosition(new Vector3(-4, 0, -5), out _, 0.5f));

        var go = new GameObject("Walker");
        go.Transform.Position = new Vector3(-6, 0, 5);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Enabled = false;
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.Zero));
        agent.Enabled = true;
        Assert.True(agent.IsOnNavMesh);
        NavMesh.RemoveAllNavMeshData();
        host.RunFrames(1);
        Assert.False(agent.IsOnNavMesh);
    }

    [Fact]
    public void AnObstacleSwitchedOffAndOnAgainCarvesAgainWithoutGarbage()
    {
        using var host = new HeadlessHost();
        AddLevel();
        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(8, 1, 0);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavObstacleShape.Box;
        obstacle.Size = new Vector3(4, 2, 1);
        var path = new NavMeshPath();
        long bytes = Ostrel.Tests.Shared.Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                obstacle.Enabled = false;
                obstacle.Enabled = true;
            }
        });
        Assert.Equal(0, bytes);
        NavMesh.CalculatePath(new Vector3(-6, 0, -5), new Vector3(-6, 0, 5), path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        obstacle.Enabled = false;
        NavMesh.CalculatePath(new Vector3(-6, 0, -5), new Vector3(-6, 0, 5), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Fact]
    public void ObstaclesThatFirstCarveInTheMiddleOfAFightAllocateNothing()
    {
        using var host = new HeadlessHost();
        AddLevel();
        // A crowd built before the fight as templates are, its obstacles off, standing about the floor's south half.
        var crowd = new List<NavMeshObstacle>();
        for (int i = 0; i < 9; i++)
        {
            var go = new GameObject("Fighter" + i);
            go.SetActive(false);
            go.Transform.Position = new Vector3(-8 + i * 1.8f, 1, -7 + (i % 3) * 2.5f);
            var o = go.AddComponent<NavMeshObstacle>();
            o.Radius = 0.5f;
            o.Enabled = false;
            go.SetActive(true);
            // The last one is grown after it was made (a promoted monster) and makes room for its larger footprint then.
            if (i == 8)
            {
                go.Transform.LocalScale = new Vector3(1.6f);
                o.ReserveCarving();
            }
            crowd.Add(o);
        }
        var path = new NavMeshPath();
        void Fight(NavMeshObstacle o, int frames)
        {
            o.Enabled = true;
            for (int f = 0; f < frames; f++)
            {
                // Shuffling and turning as it strikes: carved again each frame.
                o.Transform.Position += new Vector3(f % 2 == 0 ? 0.3f : -0.3f, 0, 0.15f);
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, f * 0.7f);
                host.RunFrames(1);
            }
        }
        // The first fighter goes first: the code's first use is behind the measure.
        Fight(crowd[0], 4);
        crowd[0].Enabled = false;
        host.RunFrames(1);

        // Each of the others carves for the first time, moving and turning: its record and its room for the cells it
        // blocks were made with it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < crowd.Count; i++) Fight(crowd[i], 3);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        NavMesh.CalculatePath(new Vector3(-9, 0, -9), new Vector3(9, 0, -1), path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.False(NavMesh.SamplePosition(crowd[5].Transform.Position - Vector3.UnitY, out _, 0.3f), "the fighters carve the floor");
    }

    [Theory]
    // where an obstacle is switched on and off while the agent walks from (-8, -8) to (-8, -2): far away it
    // leaves the agent's path alone; across the way the agent plans again from where it stands (at most four
    // times a second)
    [InlineData(8f, 8f, false)]
    [InlineData(-8f, -5f, true)]
    public void AnAgentPlansAgainOnlyForCarvingNearItsWay(float x, float z, bool replans)
    {
        using var host = new HeadlessHost();
        AddLevel();
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(-8, 0, -8);
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        host.RunFrames(1);
        Assert.True(agent.SetDestination(new Vector3(-8, 0, -2)));
        var start = agent.Path.Corners[0];
        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(x, 1, z);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavObstacleShape.Box;
        obstacle.Size = new Vector3(0.6f, 2, 0.6f);
        for (int i = 0; i < 40; i++)
        {
            obstacle.Enabled = i % 2 == 1;
            host.RunFrames(1);
        }
        Assert.Equal(replans, Vector3.Distance(start, agent.Path.Corners[0]) > 0.01f);
    }

    [Fact]
    public void ManyObstaclesSwitchingFarAwayInOneFrameLeaveAnAgentsPathAlone()
    {
        // More switches in a frame than any short record of changes holds: the agent must still tell that none
        // of them came near its way.
        using var host = new HeadlessHost();
        AddLevel();
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(-8, 0, -8);
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        host.RunFrames(1);
        Assert.True(agent.SetDestination(new Vector3(-8, 0, -2)));
        var start = agent.Path.Corners[0];
        var obstacles = new List<NavMeshObstacle>();
        for (int i = 0; i < 150; i++)
        {
            var block = new GameObject("Block" + i);
            block.Transform.Position = new Vector3(4 + i % 10 * 0.5f, 1, 4 + i / 10 * 0.4f);
            var obstacle = block.AddComponent<NavMeshObstacle>();
            obstacle.Shape = NavObstacleShape.Box;
            obstacle.Size = new Vector3(0.3f, 2, 0.3f);
            obstacles.Add(obstacle);
        }
        for (int f = 0; f < 40; f++)
        {
            foreach (var o in obstacles) o.Enabled = f % 2 == 1;
            host.RunFrames(1);
        }
        Assert.Equal(start, agent.Path.Corners[0]);
    }

    [Theory]
    // an agent that stands where it planned asks for the same goal again after an obstacle came: one filling
    // the wall's gap makes the new path end short of the goal; one far from the way leaves the path as it was
    [InlineData(8f, 0f, 4f, NavMeshPathStatus.PathPartial)]
    [InlineData(-10f, -10f, 0.6f, NavMeshPathStatus.PathComplete)]
    public void AskingAgainForTheSameGoalPlansAgainWhenTheGroundChangedNearTheWay(float x, float z, float width, NavMeshPathStatus expected)
    {
        using var host = new HeadlessHost();
        AddLevel();
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(-6, 0, -5);
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.IsStopped = true;
        host.RunFrames(1);
        var goal = new Vector3(-6, 0, 5);
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        var before = agent.Path.Corners.ToArray();
        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(x, 1, z);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavObstacleShape.Box;
        obstacle.Size = new Vector3(width, 2, 1.2f);
        obstacle.Carving = true; // cut again with the box, at once: the agent has not stepped since
        Assert.True(agent.SetDestination(goal));
        Assert.Equal(expected, agent.PathStatus);
        if (expected == NavMeshPathStatus.PathComplete) Assert.Equal(before, agent.Path.Corners.ToArray());
    }
}

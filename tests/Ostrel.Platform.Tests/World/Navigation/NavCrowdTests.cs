using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.Tests.World.Navigation;

public class NavCrowdTests
{
    private const float Radius = 0.4f;

    private static List<NavAgentMotor> Crowd(NavigationWorld world, int count, float ringRadius, bool avoidance = true, float cz = 0)
    {
        var agents = new List<NavAgentMotor>(count);
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var a1 = new NavAgentMotor(world) { Speed = 3.5f, Acceleration = 12, AngularSpeed = 720, Radius = Radius, StoppingDistance = 0.5f, Avoidance = avoidance };
            Assert.True(a1.Warp(new Vector3(MathF.Cos(a) * ringRadius, 0, cz + MathF.Sin(a) * ringRadius)));
            agents.Add(a1);
        }
        return agents;
    }

    private static float MinPairDistance(List<NavAgentMotor> agents)
    {
        float min = float.MaxValue;
        for (int i = 0; i < agents.Count; i++)
            for (int j = i + 1; j < agents.Count; j++)
            {
                var d = agents[i].Position - agents[j].Position;
                min = MathF.Min(min, MathF.Sqrt(d.X * d.X + d.Z * d.Z));
            }
        return min;
    }

    private static void Run(List<NavAgentMotor> agents, float seconds)
    {
        for (int f = 0; f < seconds * 60; f++)
            foreach (var a in agents) a.Step(1 / 60f);
    }

    // The open floor from all round, and a goal in the corner between the wall and the floor's edge where the
    // crowd (coming from the same side of the wall) is pressed against both. 150 discs of radius 0.4 packed
    // round a point fill a disc of radius about 5.2 (a quarter disc of about 10 in the corner); the bounds
    // allow a loose packing.
    [Theory]
    [InlineData(1f, -1f, false, 7.5f)]
    [InlineData(-8.5f, 1.5f, true, 14f)] // the strip north of the wall is under 10 deep
    public void CrowdSentToOnePointSurroundsItInsteadOfStacking(float gx, float gz, bool wall, float ring)
    {
        var world = wall ? NavTestWorld.Build(NavTestWorld.Floor(), NavTestWorld.WallWithGap()) : NavTestWorld.Build(NavTestWorld.Floor());
        var agents = wall ? Crowd(world, 150, 4f, cz: 5f) : Crowd(world, 150, 9f);
        var goal = new Vector3(gx, 0, gz);
        foreach (var a in agents) Assert.True(a.SetDestination(goal));
        Run(agents, 15f);
        float min = MinPairDistance(agents);
        float far = agents.Max(a => Vector3.Distance(a.Position, goal));
        Assert.True(min > 2 * Radius * 0.8f, $"closest pair {min:0.###}");
        Assert.All(agents, a => Assert.True(world.IsOnMesh(a.Position), $"off the mesh at {a.Position}"));
        Assert.True(far < ring, $"farthest agent {far:0.##} from the goal");
        Assert.Equal(150, world.Crowd.Count);
    }

    [Fact]
    public void WithoutAvoidanceTheyStack()
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var agents = Crowd(world, 20, 6f, avoidance: false);
        foreach (var a in agents) a.SetDestination(Vector3.Zero);
        Run(agents, 6f);
        Assert.True(MinPairDistance(agents) < Radius, "without avoidance the bodies overlap");
        Assert.Equal(0, world.Crowd.Count);
    }

    // The waiter's priority and radius are given before it joins the crowd, or changed once it stands in it.
    private static float Shove(int waiterPriority, bool changedInCrowd)
    {
        var world = NavTestWorld.Build(NavTestWorld.Floor());
        var waiter = changedInCrowd ? new NavAgentMotor(world) { Radius = 0.1f } : new NavAgentMotor(world) { Radius = Radius, AvoidancePriority = waiterPriority };
        Assert.True(waiter.Warp(Vector3.Zero));
        if (changedInCrowd)
        {
            waiter.AvoidancePriority = waiterPriority;
            waiter.Radius = Radius;
        }
        var start = waiter.Position;
        var crowd = Crowd(world, 40, 7f);
        // The crowd heads for a point just beside the waiter, so it presses on it from one side.
        foreach (var a in crowd) a.SetDestination(new Vector3(0, 0, 1f));
        crowd.Add(waiter);
        Run(crowd, 8f);
        float min = MinPairDistance(crowd);
        Assert.True(min > 2 * Radius * 0.8f, $"closest pair {min:0.###} (waiter priority {waiterPriority})");
        return Vector3.Distance(waiter.Position, start);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LessImportantAgentsGiveWay(bool changedInCrowd)
    {
        float important = Shove(0, changedInCrowd), equal = Shove(50, changedInCrowd), least = Shove(99, changedInCrowd);
        // The least important waiter is carried off by the crowd; one that matters more holds its ground.
        Assert.True(least > 0.6f, $"least important shoved only {least:0.###}");
        Assert.True(important < least * 0.3f, $"important {important:0.###}, least {least:0.###}");
        Assert.True(equal < least * 0.5f, $"equal {equal:0.###}, least {least:0.###}");
    }

    [Fact]
    public void AgentComponentLeavesTheCrowdWhenSwitchedOffOrAvoidanceIsOff()
    {
        using var host = new HeadlessHost();
        var settings = NavMesh.GetSettingsByID(0);
        NavMesh.AddNavMeshData(NavMeshBuilder.BuildNavMeshData(settings, new List<NavMeshBuildSource> { NavTestWorld.Floor() }, NavTestWorld.Bounds, Vector3.Zero, Quaternion.Identity));
        var crowd = NavigationWorld.Current.Crowd;
        var agents = new List<NavMeshAgent>();
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Walker" + i);
            go.Transform.Position = new Vector3(i * 0.1f, 0, 0); // three bodies on one spot
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Radius = 0.5f;
            agents.Add(agent);
        }
        Assert.Equal(3, crowd.Count);
        host.RunFrames(60);
        for (int i = 0; i < 3; i++)
            for (int j = i + 1; j < 3; j++)
                Assert.True(Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position) > 0.8f, "bodies parted");

        agents[0].Avoidance = false;
        agents[1].GameObject.SetActive(false);
        Assert.Equal(1, crowd.Count);
        agents[1].GameObject.SetActive(true);
        agents[0].Avoidance = true;
        Assert.Equal(3, crowd.Count);
        GameObject.DestroyImmediate(agents[2].GameObject);
        Assert.Equal(2, crowd.Count);
    }
}

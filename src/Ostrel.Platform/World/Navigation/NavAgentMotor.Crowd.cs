using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

public sealed partial class NavAgentMotor
{
    private static int nextId;

    private Vector3 position;
    private bool avoidance = true;
    private float radius = 0.5f;
    private bool crowded; // neighbours within reach at the last step

    // Membership of the world's crowd grid: the slot holding what its neighbours' searches read of this agent.
    internal NavCrowd? crowd;
    internal int crowdSlot = -1;
    internal readonly int id = Interlocked.Increment(ref nextId);

    /// <summary>Radius of the agent's body; neighbours keep at least the sum of their radii apart.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), "an agent's radius is positive");
            radius = value;
            crowd?.RadiusChanged(this);
        }
    }

    /// <summary>
    /// Which agent gives way, 0 to 99 (lower is more important): when two press together the one with the
    /// higher number does most of the moving aside; equal numbers share it.
    /// </summary>
    public int AvoidancePriority
    {
        get => priority;
        set
        {
            priority = value;
            crowd?.PriorityChanged(this);
        }
    }

    private int priority = 50;

    /// <summary>Whether the agent steers around the other agents and they around it (on by default).</summary>
    public bool Avoidance
    {
        get => avoidance;
        set
        {
            if (avoidance == value) return;
            avoidance = value;
            if (!value) World.Crowd.Leave(this);
            else if (IsOnNavMesh) World.Crowd.Join(this);
        }
    }
}

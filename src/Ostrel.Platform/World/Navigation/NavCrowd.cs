using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// The agents of a navigation world that avoid each other, kept in a hashed grid of square cells on the ground
/// plane. An agent moves between cells as it walks (constant time), and finds its neighbours in the cells
/// around it, so a crowd of any size costs each agent only its near neighbours. What a search reads of an agent
/// (position, radius, priority, cell links) is kept in one packed array, so a big crowd's search walks that array
/// and never the agents' own objects, scattered over memory. Nothing is allocated once the agents have joined
/// (the array grows only past the most agents the crowd has held).
/// </summary>
public sealed class NavCrowd
{
    private const int BucketCount = 4096; // a power of two: about one cell per bucket for a thousand agents packed together
    private readonly int[] buckets = new int[BucketCount]; // the first slot of each bucket's list, -1 for none
    private float cellSize = 1f;
    private float maxRadius;

    // What a neighbour search reads of one agent, linked to the others of its hash bucket.
    private struct Slot
    {
        public float X, Z, Radius;
        public int Priority, CellX, CellZ, Next, Prev;
    }

    private Slot[] slots = new Slot[256];
    private int[] freeSlots = new int[256];
    private int freeCount, usedSlots;

    /// <summary>An empty crowd.</summary>
    public NavCrowd() => Array.Fill(buckets, -1);

    /// <summary>Number of agents in the crowd.</summary>
    public int Count { get; private set; }

    /// <summary>Side of a grid cell; set while the crowd is empty (about a common agent's diameter suits: a neighbour search covers the cells its reach overlaps).</summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            if (Count > 0) throw new InvalidOperationException("the cell size of a crowd changes only while it is empty");
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value));
            cellSize = value;
        }
    }

    internal void Join(NavAgentMotor a)
    {
        if (a.crowd == this) { Moved(a); return; }
        moves++;
        a.crowd = this;
        Count++;
        maxRadius = MathF.Max(maxRadius, a.Radius);
        int i = TakeSlot();
        a.crowdSlot = i;
        ref var s = ref slots[i];
        s.X = a.Position.X;
        s.Z = a.Position.Z;
        s.Radius = a.Radius;
        s.Priority = a.AvoidancePriority;
        Cell(a.Position, out s.CellX, out s.CellZ);
        Link(i);
    }

    internal void Leave(NavAgentMotor a)
    {
        if (a.crowd != this) return;
        moves++;
        int i = a.crowdSlot;
        Unlink(i);
        freeSlots[freeCount++] = i;
        a.crowdSlot = -1;
        a.crowd = null;
        Count--;
        if (Count == 0) maxRadius = 0;
    }

    private int TakeSlot()
    {
        if (freeCount > 0) return freeSlots[--freeCount];
        if (usedSlots == slots.Length)
        {
            int size = slots.Length * 2;
            Array.Resize(ref slots, size);
            Array.Resize(ref freeSlots, size);
        }
        return usedSlots++;
    }

    // The neighbours within separation reach met by the last separation search (of nearOf at nearAt, while the
    // crowd had made `moves` moves), as slots; a count past the buffer's length means some were not kept.
    private readonly int[] near = new int[32];
    private int nearCount, nearVersion, moves;
    private NavAgentMotor? nearOf;
    private Vector3 nearAt;

    /// <summary>The agent's position changed: it changes cell when it crossed into another.</summary>
    internal void Moved(NavAgentMotor a)
    {
        moves++;
        int i = a.crowdSlot;
        ref var s = ref slots[i];
        s.X = a.Position.X;
        s.Z = a.Position.Z;
        Cell(a.Position, out int x, out int z);
        if (x == s.CellX && z == s.CellZ) return;
        Unlink(i);
        s.CellX = x;
        s.CellZ = z;
        Link(i);
    }

    internal void RadiusChanged(NavAgentMotor a)
    {
        moves++;
        maxRadius = MathF.Max(maxRadius, a.Radius);
        slots[a.crowdSlot].Radius = a.Radius;
    }

    internal void PriorityChanged(NavAgentMotor a) => slots[a.crowdSlot].Priority = a.AvoidancePriority;

    /// <summary>
    /// The steering away from the neighbours within reach (their radii plus a margin of half the agent's own),
    /// stronger the closer they are, shared by priority: the less important agent gives way more.
    /// <paramref name="blocked"/> tells how squarely a touching neighbour stands in the way of
    /// <paramref name="heading"/> (0 none, 1 straight ahead), so a crowd pressing on a goal eases off instead
    /// of squeezing its front rows.
    /// </summary>
    internal Vector3 Separation(NavAgentMotor self, Vector3 heading, out float blocked)
    {
        var push = Vector3.Zero;
        blocked = 0;
        float hl = heading.Length();
        var dir = hl > 1e-5f ? heading / hl : Vector3.Zero;
        float radius = self.Radius, margin = radius * 0.5f;
        int priority = self.AvoidancePriority, me = self.crowd == this ? self.crowdSlot : -1;
        var at = self.Position;
        Cells(at, radius + maxRadius + margin, out int x0, out int z0, out int x1, out int z1);
        nearOf = self;
        nearAt = at;
        nearVersion = moves;
        nearCount = 0;
        var all = slots;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                for (int o = buckets[Bucket(x, z)]; o >= 0; o = all[o].Next)
                {
                    ref readonly var n = ref all[o];
                    if (o == me || n.CellX != x || n.CellZ != z) continue; // another cell hashed to the same bucket
                    float r = radius + n.Radius + margin;
                    // Most agents of the cells round a crowded one are out of reach: tell them by the squared distance.
                    if (OutOfReach(at, n.X, n.Z, r)) continue;
                    var away = Away(at, self, n.X, n.Z, out float d);
                    if (d >= r) continue;
                    if (nearCount < near.Length) near[nearCount] = o;
                    nearCount++;
                    push += away * ((r - d) / r * SteerShare(priority, n.Priority));
                    if (d < radius + n.Radius + margin * 0.5f) blocked = MathF.Max(blocked, -Vector3.Dot(away, dir));
                }
            }
        return push * (self.Speed * 2f);
    }

    /// <summary>
    /// How far the agent at <paramref name="at"/> must move to stop overlapping its neighbours, by its share of
    /// each overlap; a crowd pressing in can squeeze bodies but never pile them on one spot.
    /// </summary>
    internal Vector3 Overlap(NavAgentMotor self, Vector3 at)
    {
        var fix = Vector3.Zero;
        var all = slots;
        // Right after the agent's separation, with nothing moved since and the agent's step shorter than its
        // margin, the bodies it can overlap are among the neighbours that search met: no second look round.
        float sx = at.X - nearAt.X, sz = at.Z - nearAt.Z, step = self.Radius * 0.5f;
        if (nearOf == self && nearVersion == moves && nearCount <= near.Length && sx * sx + sz * sz <= step * step)
        {
            for (int i = 0; i < nearCount; i++) fix += Overlap(at, self, in all[near[i]]);
            return fix;
        }
        int me = self.crowd == this ? self.crowdSlot : -1;
        Cells(at, self.Radius + maxRadius, out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                for (int o = buckets[Bucket(x, z)]; o >= 0; o = all[o].Next)
                    if (o != me && all[o].CellX == x && all[o].CellZ == z) fix += Overlap(at, self, in all[o]);
            }
        return fix;
    }

    // The push out of one neighbour's body: away from it by the depth of the overlap, shared by the two agents.
    private static Vector3 Overlap(Vector3 at, NavAgentMotor self, in Slot o)
    {
        float r = self.Radius + o.Radius;
        if (OutOfReach(at, o.X, o.Z, r)) return Vector3.Zero;
        var away = Away(at, self, o.X, o.Z, out float d);
        return d >= r ? Vector3.Zero : away * ((r - d) * Share(self.AvoidancePriority, o.Priority));
    }

    private static bool OutOfReach(Vector3 at, float ox, float oz, float r)
    {
        float x = at.X - ox, z = at.Z - oz;
        return x * x + z * z >= r * r;
    }

    // The horizontal direction from the other agent to this one; two agents on one spot part along a fixed
    // direction that differs by agent, so they never stay stuck together.
    private static Vector3 Away(Vector3 at, NavAgentMotor self, float ox, float oz, out float d)
    {
        float x = at.X - ox, z = at.Z - oz;
        d = MathF.Sqrt(x * x + z * z);
        if (d > 1e-4f) return new Vector3(x / d, 0, z / d);
        float angle = (self.id * 0.618034f % 1f) * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    // Steering: an agent steers round equals and more important agents and walks on past less important ones,
    // which steer round it.
    private static float SteerShare(int self, int other)
        => self == other ? 0.5f : self > other ? 1f : 0f;

    // The part of an overlap this agent takes: most of it against a more important agent, half against an equal,
    // a quarter against a less important one, so a body hemmed in on all sides still pushes back.
    private static float Share(int self, int other)
        => self == other ? 0.5f : self > other ? 0.75f : 0.25f;

    // The cells a disc of radius reach round p overlaps: only those can hold a neighbour within reach, and in a
    // packed crowd they hold a few times fewer bodies than a fixed square of cells round the agent's own.
    private void Cells(Vector3 p, float reach, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = (int)MathF.Floor((p.X - reach) / cellSize);
        z0 = (int)MathF.Floor((p.Z - reach) / cellSize);
        x1 = (int)MathF.Floor((p.X + reach) / cellSize);
        z1 = (int)MathF.Floor((p.Z + reach) / cellSize);
    }

    private void Cell(Vector3 p, out int x, out int z)
    {
        x = (int)MathF.Floor(p.X / cellSize);
        z = (int)MathF.Floor(p.Z / cellSize);
    }

    private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u ^ (uint)z * 19349663u) & (BucketCount - 1));

    private void Link(int i)
    {
        ref var s = ref slots[i];
        ref int head = ref buckets[Bucket(s.CellX, s.CellZ)];
        s.Prev = -1;
        s.Next = head;
        if (head >= 0) slots[head].Prev = i;
        head = i;
    }

    private void Unlink(int i)
    {
        ref var s = ref slots[i];
        if (s.Prev >= 0) slots[s.Prev].Next = s.Next;
        else buckets[Bucket(s.CellX, s.CellZ)] = s.Next;
        if (s.Next >= 0) slots[s.Next].Prev = s.Prev;
        s.Prev = s.Next = -1;
    }
}

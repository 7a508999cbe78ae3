using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

/// <summary>
/// One collision shape of the world: its local description (what the collider component sets), the pose of
/// its frame, and the world geometry the world derives from them each step it moves.
/// </summary>
internal sealed class PhysicsShape
{
    public readonly ShapeKind Kind;

    // Local description, in the frame of the owning object.
    private Vector3 center;
    private Vector3 size = Vector3.One;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;
    private bool isTrigger;
    private int layer;

    /// <summary>The body the shape moves with, or null for static geometry.</summary>
    public PhysicsBody? Body { get; private set; }

    /// <summary>The collider component this shape stands for (null in world-only use).</summary>
    public object? Owner;

    /// <summary>Shapes of the same group never collide with each other (the same scene object).</summary>
    public object? Group;

    // Pose of the shape's frame: relative to the body when there is one, else in the world.
    internal Vector3 PosePosition;
    internal Quaternion PoseRotation = Quaternion.Identity;
    internal Vector3 PoseScale = Vector3.One;

    // Registration.
    internal PhysicsWorld? World;
    internal int Id;
    internal int Index = -1;
    internal bool Registered => Index >= 0;

    // World geometry.
    internal Vector3 WCenter;
    internal Vector3 AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ;
    internal Vector3 Half;
    internal float WRadius;
    internal Vector3 P0, P1;
    internal Aabb Bounds;

    /// <summary>How far the shape can move in a step without skipping over anything: its smallest half size.</summary>
    internal float Reach;

    // Step bookkeeping.
    internal int MovedStep = -1;
    internal int PendingStep = -1;
    internal bool GeometryValid;

    // Broad-phase cells.
    internal int CellMinX, CellMinZ, CellMaxX, CellMaxZ;
    internal bool InGrid;
    internal int GridSlot = -1;
    // Where the shape sits in the grid's list of all shapes and of oversize shapes, so removal does not search.
    internal int GridAllIndex = -1, GridOversizeIndex = -1;
    internal bool Oversize;
    // Listed among the grid's active shapes (a trigger or a dynamic body's solid) rather than its passive ones.
    internal bool GridActive;
    // Among the passive ones, listed with the solids of kinematic bodies rather than with the level's.
    internal bool GridCarried;

    public PhysicsShape(ShapeKind kind) => Kind = kind;

    public Vector3 Center { get => center; set { if (center != value) { center = value; Changed(); } } }
    public Vector3 Size { get => size; set { if (size != value) { size = value; Changed(); } } }
    public float Radius { get => radius; set { if (radius != value) { radius = value; Changed(); } } }
    public float Height { get => height; set { if (height != value) { height = value; Changed(); } } }

    /// <summary>The capsule's axis: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction { get => direction; set { value = Math.Clamp(value, 0, 2); if (direction != value) { direction = value; Changed(); } } }

    public bool IsTrigger { get => isTrigger; set { if (isTrigger != value) { isTrigger = value; Changed(); } } }
    public int Layer { get => layer; set { value &= 31; if (layer != value) { layer = value; Changed(); } } }

    /// <summary>Attaches the shape to a body (or detaches it with null); the pose then becomes relative to the body.</summary>
    public void SetBody(PhysicsBody? body)
    {
        if (Body == body) return;
        Body?.RemoveShape(this);
        Body = body;
        body?.AddShape(this);
        Changed();
    }

    /// <summary>Sets the pose of the shape's frame (relative to its body when it has one).</summary>
    public void SetPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (PosePosition == position && PoseRotation == rotation && PoseScale == scale) return;
        PosePosition = position;
        PoseRotation = rotation;
        PoseScale = scale;
        Changed();
    }

    /// <summary>Marks the shape for a geometry update and a fresh pair search in the next step.</summary>
    internal void Changed()
    {
        Body?.MarkInertiaDirty();
        World?.QueueShape(this, forceMoved: true);
    }

    /// <summary>Recomputes the world geometry; true when it differs from before.</summary>
    internal bool UpdateWorld()
    {
        Vector3 pos;
        Quaternion rot;
        if (Body != null)
        {
            rot = Body.Rotation * PoseRotation;
            pos = Body.Position + Vector3.Transform(PosePosition, Body.Rotation);
        }
        else
        {
            rot = PoseRotation;
            pos = PosePosition;
        }
        var absScale = Vector3.Abs(PoseScale);
        var c = pos + Vector3.Transform(center * PoseScale, rot);
        var ax = Vector3.Transform(Vector3.UnitX, rot);
        var ay = Vector3.Transform(Vector3.UnitY, rot);
        var az = Vector3.Transform(Vector3.UnitZ, rot);
        Vector3 half = default, p0 = c, p1 = c;
        float r = 0;
        Aabb bounds;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                r = MathF.Abs(radius) * MathF.Max(absScale.X, MathF.Max(absScale.Y, absScale.Z));
                bounds = Aabb.FromCenter(c, new Vector3(r));
                break;
            case ShapeKind.Capsule:
            {
                float axisScale = direction == 0 ? absScale.X : direction == 1 ? absScale.Y : absScale.Z;
                float sideScale = direction == 0 ? MathF.Max(absScale.Y, absScale.Z)
                    : direction == 1 ? MathF.Max(absScale.X, absScale.Z) : MathF.Max(absScale.X, absScale.Y);
                r = MathF.Abs(radius) * sideScale;
                float halfSegment = MathF.Max(0f, MathF.Abs(height) * axisScale * 0.5f - r);
                var axis = direction == 0 ? ax : direction == 1 ? ay : az;
                p0 = c - axis * halfSegment;
                p1 = c + axis * halfSegment;
                bounds = new Aabb(Vector3.Min(p0, p1) - new Vector3(r), Vector3.Max(p0, p1) + new Vector3(r));
                break;
            }
            default:
            {
                half = Vector3.Abs(size * PoseScale) * 0.5f;
                var ext = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
                bounds = Aabb.FromCenter(c, ext);
                break;
            }
        }
        bool changed = !GeometryValid || !bounds.Equals(Bounds) || c != WCenter || ax != AxisX || ay != AxisY || az != AxisZ || r != WRadius || half != Half;
        WCenter = c;
        AxisX = ax; AxisY = ay; AxisZ = az;
        Half = half;
        WRadius = r;
        P0 = p0; P1 = p1;
        Bounds = bounds;
        Reach = Kind == ShapeKind.Box ? MathF.Min(half.X, MathF.Min(half.Y, half.Z)) : r;
        GeometryValid = true;
        return changed;
    }

    /// <summary>The farthest point of the shape along a direction.</summary>
    internal Vector3 Support(Vector3 dir)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return WCenter + SafeNormal(dir) * WRadius;
            case ShapeKind.Capsule:
                return (Vector3.Dot(P1 - P0, dir) >= 0 ? P1 : P0) + SafeNormal(dir) * WRadius;
            default:
                return WCenter
                    + AxisX * (Vector3.Dot(AxisX, dir) >= 0 ? Half.X : -Half.X)
                    + AxisY * (Vector3.Dot(AxisY, dir) >= 0 ? Half.Y : -Half.Y)
                    + AxisZ * (Vector3.Dot(AxisZ, dir) >= 0 ? Half.Z : -Half.Z);
        }
    }

    private static Vector3 SafeNormal(Vector3 v)
    {
        float l = v.Length();
        return l > 1e-12f ? v / l : Vector3.Zero;
    }

    /// <summary>Shifts the world geometry by an offset after the body was pushed (no rotation change).</summary>
    internal void Translate(Vector3 offset)
    {
        WCenter += offset;
        P0 += offset;
        P1 += offset;
        Bounds = new Aabb(Bounds.Min + offset, Bounds.Max + offset);
    }
}

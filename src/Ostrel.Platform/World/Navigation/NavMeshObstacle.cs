using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// An obstacle on a scene object. While switched on and carving, the cells an agent would overlap it from are
/// cut out of the navigation mesh, so paths go round it; switched off, the cells come back.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    // Kept while the obstacle is off, so switching it on and off (an enemy between walking and fighting)
    // reuses its record of carved cells instead of making a new one each time.
    private NavCarve? carve;
    private bool listed;
    private NavigationWorld? world;
    private Vector3 carvedAt;
    private Quaternion carvedRotation;
    private bool carving = true;

    /// <summary>The obstacle's shape.</summary>
    public NavObstacleShape Shape = NavObstacleShape.Capsule;

    /// <summary>Centre offset in the object's local frame.</summary>
    public Vector3 Center;

    /// <summary>Box edges in the object's local units (box shape).</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>Capsule radius in local units.</summary>
    public float Radius = 0.5f;

    /// <summary>Capsule height in local units.</summary>
    public float Height = 2f;

    /// <summary>The obstacle is carved again once it has moved this far.</summary>
    public float CarvingMoveThreshold = 0.1f;

    /// <summary>Whether the obstacle cuts the mesh.</summary>
    public bool Carving
    {
        get => carving;
        set { carving = value; if (IsActiveAndEnabled) Apply(); }
    }

    /// <inheritdoc />
    protected override void Awake() => Prepare();

    /// <inheritdoc />
    protected override void OnEnable() => Apply();

    /// <inheritdoc />
    protected override void OnDisable() => Unlist();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!listed) return;
        if (Vector3.DistanceSquared(Transform.Position, carvedAt) > CarvingMoveThreshold * CarvingMoveThreshold
            || Quaternion.Dot(Transform.Rotation, carvedRotation) < 0.9999f) Apply();
    }

    /// <summary>
    /// Makes room for the cells the obstacle can block at its object's scale now, times <paramref name="grow"/>:
    /// an object scaled after it was made (a monster grown as it is promoted) calls this then, or ahead with the
    /// growth it may get, so its first carve in play grows nothing.
    /// </summary>
    public void ReserveCarving(float grow = 1f) => NavigationWorld.Current.ReserveCarve(Prepare(), Shape, Footprint() * MathF.Max(1f, grow));

    // The carve record of the current world, made when the obstacle is made, with room for the cells it can block:
    // an enemy whose obstacle first carves in the middle of a fight has its record ready.
    private NavCarve Prepare()
    {
        var current = NavigationWorld.Current;
        if (!ReferenceEquals(world, current))
        {
            Unlist();
            carve = null;
            world = current;
        }
        if (carve == null)
        {
            carve = current.NewCarve();
            current.ReserveCarve(carve, Shape, Footprint());
        }
        return carve;
    }

    private Vector3 Footprint()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return Shape == NavObstacleShape.Box
            ? Size * scale
            : new Vector3(2 * Radius * MathF.Max(scale.X, scale.Z), Height * scale.Y, 2 * Radius * MathF.Max(scale.X, scale.Z));
    }

    private void Apply()
    {
        var record = Prepare();
        var current = world!;
        if (!carving)
        {
            Unlist();
            return;
        }
        if (!listed)
        {
            current.AddObstacle(record);
            listed = true;
        }
        var centre = Transform.TransformPoint(Center);
        var size = Footprint();
        carvedAt = Transform.Position;
        carvedRotation = Transform.Rotation;
        current.SetObstacle(record, true, Shape, centre, Transform.Rotation, size);
    }

    private void Unlist()
    {
        if (listed && carve != null) world!.RemoveObstacle(carve);
        listed = false;
    }
}

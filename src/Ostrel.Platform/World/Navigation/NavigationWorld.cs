using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// The navigation data sets of one run, its carving obstacles, and the queries on them. Several data sets can
/// coexist (a scene loaded on top brings its own); a query uses the set under its start point.
/// </summary>
public sealed class NavigationWorld
{
    private readonly List<NavMeshData> data = new();
    private readonly List<NavCarve> obstacles = new();
    private readonly NavPathFinder finder = new();
    private readonly Dictionary<int, NavMeshBuildSettings> settings = new();

    /// <summary>The navigation world of the current runtime, created on first use.</summary>
    public static NavigationWorld Current => Runtime.Current.Services.Get<NavigationWorld>();

    /// <summary>The agents that steer around each other.</summary>
    public NavCrowd Crowd { get; } = new();

    /// <summary>Grows whenever data or carving changes; agents compare it to know when to plan again.</summary>
    public int Version { get; private set; }

    // Where the changes happened: for every ground cell (cells far apart share a slot, which only makes an agent
    // plan once more than it needed) the last version that changed it, so an agent plans again only for a change near
    // its way, however many obstacles switch in a frame (many enemies switching their obstacles every frame would
    // otherwise send every walker planning each frame). Constant work per change, per agent the cells of its way.
    private const float ChangeCellSize = 4f;
    private const int ChangeSlots = 64 * 64;
    private readonly int[] changeSlot = new int[ChangeSlots];
    private int changedEverywhere;

    private void Changed(Vector3 min, Vector3 max)
    {
        Version++;
        if (!ChangeCells(min, max, out int x0, out int z0, out int x1, out int z1)) { changedEverywhere = Version; return; }
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++) changeSlot[Slot(x, z)] = Version;
    }

    private void ChangedEverywhere() => changedEverywhere = ++Version;

    /// <summary>
    /// Whether a change after version <paramref name="since"/> touched the ground below the box from
    /// <paramref name="min"/> to <paramref name="max"/> (its height aside).
    /// </summary>
    internal bool ChangedWithin(int since, Vector3 min, Vector3 max)
    {
        if (since >= Version) return false;
        if (changedEverywhere > since) return true;
        if (!ChangeCells(min, max, out int x0, out int z0, out int x1, out int z1))
        {
            for (int i = 0; i < ChangeSlots; i++) if (changeSlot[i] > since) return true;
            return false;
        }
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                if (changeSlot[Slot(x, z)] > since) return true;
        return false;
    }

    // The cells under a box; false when it covers more cells than there are slots (or is endless).
    private static bool ChangeCells(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = z0 = x1 = z1 = 0;
        float fx0 = MathF.Floor(min.X / ChangeCellSize), fz0 = MathF.Floor(min.Z / ChangeCellSize);
        float fx1 = MathF.Floor(max.X / ChangeCellSize), fz1 = MathF.Floor(max.Z / ChangeCellSize);
        if (!float.IsFinite(fx0) || !float.IsFinite(fz0) || !float.IsFinite(fx1) || !float.IsFinite(fz1)) return false;
        if ((fx1 - fx0 + 1) * (fz1 - fz0 + 1) > ChangeSlots) return false;
        x0 = (int)fx0; z0 = (int)fz0; x1 = (int)fx1; z1 = (int)fz1;
        return true;
    }

    // The cells wrap round every 64 of them (256 units) each way, so two cells share a slot only that far apart.
    private static int Slot(int x, int z) => (x & 63) << 6 | (z & 63);

    // The ground an obstacle's carving can change: its footprint grown by an agent's reach.
    private static void CarveBounds(NavCarve o, out Vector3 min, out Vector3 max)
    {
        var half = o.Size * 0.5f;
        float reach = MathF.Sqrt(half.X * half.X + half.Z * half.Z) + 1f;
        var grow = new Vector3(reach, half.Y + 2f, reach);
        min = o.Center - grow;
        max = o.Center + grow;
    }

    /// <summary>Number of data sets added.</summary>
    public int DataCount => data.Count;

    /// <summary>The build settings of an agent type: the default agent's unless set otherwise.</summary>
    public NavMeshBuildSettings GetSettingsByID(int agentTypeId)
    {
        if (settings.TryGetValue(agentTypeId, out var s)) return s;
        var d = NavMeshBuildSettings.Default;
        d.AgentTypeId = agentTypeId;
        return d;
    }

    /// <summary>Replaces the build settings of the settings' agent type.</summary>
    public void SetSettings(NavMeshBuildSettings buildSettings) => settings[buildSettings.AgentTypeId] = buildSettings;

    internal bool Contains(NavMeshData d) => data.Contains(d);

    /// <summary>Adds built data; obstacles already switched on carve it at once.</summary>
    public NavMeshDataInstance AddNavMeshData(NavMeshData navData)
    {
        ArgumentNullException.ThrowIfNull(navData);
        if (!data.Contains(navData))
        {
            data.Add(navData);
            for (int i = 0; i < obstacles.Count; i++) if (obstacles[i].Active) navData.Carve(obstacles[i]);
            ChangedEverywhere();
        }
        return new NavMeshDataInstance(this, navData);
    }

    /// <summary>Removes one data set.</summary>
    public void RemoveNavMeshData(NavMeshData navData)
    {
        if (!data.Remove(navData)) return;
        for (int i = 0; i < obstacles.Count; i++) obstacles[i].Cells.RemoveAll(c => c.Data == navData);
        ChangedEverywhere();
    }

    /// <summary>Removes every data set; obstacles stay registered and carve data added later.</summary>
    public void RemoveAllNavMeshData()
    {
        data.Clear();
        for (int i = 0; i < obstacles.Count; i++) obstacles[i].Cells.Clear();
        ChangedEverywhere();
    }

    /// <summary>
    /// Computes a path from <paramref name="source"/> to <paramref name="target"/> into <paramref name="path"/>.
    /// False (status invalid) when the source is not on the mesh; a goal that cannot be reached gives a partial
    /// path to the reachable point nearest to it.
    /// </summary>
    public bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        for (int i = data.Count - 1; i >= 0; i--)
        {
            var d = data[i];
            int s = Locate(d, source, out var sp);
            if (s < 0) continue;
            int t = Locate(d, target, out var tp);
            finder.Find(d, sp, s, t >= 0 ? tp : target, t, path);
            return true;
        }
        path.ClearCorners();
        return false;
    }

    /// <summary>The nearest point of any data set within <paramref name="maxDistance"/> of <paramref name="position"/>.</summary>
    public bool SamplePosition(Vector3 position, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        float best = float.MaxValue;
        for (int i = 0; i < data.Count; i++)
        {
            int n = data[i].FindNearest(position, maxDistance, out var p);
            if (n < 0) continue;
            float dist = Vector3.Distance(p, position);
            if (dist < best) { best = dist; hit = new NavMeshHit { Position = p, Distance = dist, Hit = true }; }
        }
        return hit.Hit;
    }

    /// <summary>Whether a point stands on the mesh: a surface at most an agent's height below it, or a step above.</summary>
    public bool IsOnMesh(Vector3 position) => IsOnMesh(position, out _);

    internal bool IsOnMesh(Vector3 position, out Vector3 onMesh)
    {
        for (int i = data.Count - 1; i >= 0; i--)
            if (Locate(data[i], position, out onMesh) >= 0) return true;
        onMesh = position;
        return false;
    }

    // A point snaps to the surface below it (up to an agent's height, e.g. a marker lifted above the floor),
    // else to the nearest cell within about an agent radius (a body pushed against a wall).
    private static int Locate(NavMeshData d, Vector3 p, out Vector3 onMesh)
    {
        var s = d.settings;
        return d.FindNearestColumn(p, s.AgentRadius + d.voxel * 1.5f, s.AgentHeight, s.AgentClimb + 0.05f, out onMesh);
    }

    private int carves;

    /// <summary>A new carve record; the list of obstacles makes room for it at once, so listing it later allocates nothing.</summary>
    internal NavCarve NewCarve()
    {
        obstacles.EnsureCapacity(++carves);
        return new NavCarve();
    }

    /// <summary>Makes room in a carve record for the cells an obstacle of that shape and size can block in every data set.</summary>
    internal void ReserveCarve(NavCarve o, NavObstacleShape shape, Vector3 size)
    {
        int cells = 0;
        for (int i = 0; i < data.Count; i++) cells += data[i].CarveCapacity(shape, size);
        o.Cells.EnsureCapacity(cells);
    }

    /// <summary>Lists an obstacle's carve record, a new one or <paramref name="reuse"/> (one that was removed).</summary>
    internal NavCarve AddObstacle(NavCarve? reuse = null)
    {
        var o = reuse ?? NewCarve();
        obstacles.Add(o);
        return o;
    }

    internal void SetObstacle(NavCarve o, bool active, NavObstacleShape shape, Vector3 center, Quaternion rotation, Vector3 size)
    {
        bool was = o.Cells.Count > 0;
        CarveBounds(o, out var oldMin, out var oldMax);
        ClearCarve(o);
        o.Active = active; o.Shape = shape; o.Center = center; o.Rotation = rotation; o.Size = size;
        if (active) for (int i = 0; i < data.Count; i++) data[i].Carve(o);
        CarveBounds(o, out var min, out var max);
        if (was)
        {
            min = Vector3.Min(min, oldMin);
            max = Vector3.Max(max, oldMax);
        }
        Changed(min, max);
    }

    internal void RemoveObstacle(NavCarve o)
    {
        CarveBounds(o, out var min, out var max);
        ClearCarve(o);
        o.Active = false;
        obstacles.Remove(o);
        Changed(min, max);
    }

    private static void ClearCarve(NavCarve o)
    {
        for (int i = 0; i < o.Cells.Count; i++) o.Cells[i].Data.Uncarve(o.Cells[i].Node);
        o.Cells.Clear();
    }
}

using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>
/// A computed path: its corner points from start to end and how complete it is. Reuse one instance for
/// repeated queries; its corner buffer only grows.
/// </summary>
public sealed class NavMeshPath
{
    // Room for a way round a crowd of carving obstacles from the start: a path that threads a fighting crowd
    // turns at a score of corners (near forty through a thousand enemies round the hero), and a buffer grown in
    // play is an allocation in the middle of a fight.
    private Vector3[] corners = new Vector3[64];

    /// <summary>Number of corner points.</summary>
    public int CornerCount { get; private set; }

    /// <summary>Completeness of the last computation; <see cref="NavMeshPathStatus.PathInvalid"/> before any.</summary>
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The corner points, start first.</summary>
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, CornerCount);

    /// <summary>Copies up to results.Length corners into <paramref name="results"/> and returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        int n = Math.Min(results.Length, CornerCount);
        Array.Copy(corners, results, n);
        return n;
    }

    /// <summary>Sum of the distances between consecutive corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < CornerCount; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    /// <summary>Forgets the corners; the status becomes invalid.</summary>
    public void ClearCorners()
    {
        CornerCount = 0;
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void Add(Vector3 p)
    {
        if (CornerCount > 0 && Vector3.DistanceSquared(corners[CornerCount - 1], p) < 1e-8f) return;
        if (CornerCount == corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[CornerCount++] = p;
    }

    internal void CopyFrom(NavMeshPath other)
    {
        CornerCount = 0;
        for (int i = 0; i < other.CornerCount; i++) Add(other.corners[i]);
        Status = other.Status;
    }
}

using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>The answer of a nearest-point query.</summary>
public struct NavMeshHit
{
    /// <summary>The point found on the mesh.</summary>
    public Vector3 Position;

    /// <summary>Distance from the queried point to <see cref="Position"/>.</summary>
    public float Distance;

    /// <summary>Whether a point was found.</summary>
    public bool Hit;
}

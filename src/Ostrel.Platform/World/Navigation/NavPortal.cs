using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>A stretch of border between two regions through which a path may pass.</summary>
internal struct NavPortal
{
    public int Neighbour;
    public Vector3 A, B, Mid;
}

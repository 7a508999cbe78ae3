using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>One carving obstacle as the navigation world knows it, with the cells it currently blocks.</summary>
internal sealed class NavCarve
{
    public NavObstacleShape Shape;
    public Vector3 Center;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Size = Vector3.One; // box: full edges; capsule: (2 r, height, 2 r)
    public bool Active;
    public readonly List<(NavMeshData Data, int Node)> Cells = new();
}

using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Platform.Physics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Bosses;

/// <summary>
/// Where the wolf keeper's howl puts a wolf: five units in front of it, or one unit short of a wall met on the
/// way, on the navigation mesh. The ray is as long as the distance the wolf would otherwise stand at, so a wall
/// between four and five units away is met and the wolf never stands beyond it; a place off the mesh moves to
/// the nearest mesh point close by, and with none there is no place.
/// </summary>
public static class WolfSummonPoint
{
    /// <summary>How far ahead a wolf stands with no wall in the way, and the length of the wall ray.</summary>
    public const float Ahead = 5f;
    /// <summary>The height of the ray above the keeper's feet.</summary>
    public const float RayLift = 0.3f;
    /// <summary>How far off the mesh a place may lie and still find it.</summary>
    public const float MeshSearch = 2f;

    /// <summary>The wolf's place for a keeper standing at <paramref name="position"/> facing <paramref name="forward"/>; false when there is none.</summary>
    public static bool Find(Vector3 position, Vector3 forward, out Vector3 point)
    {
        var f = new Vector3(forward.X, 0f, forward.Z);
        f = f.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(f);
        var origin = position + new Vector3(0f, RayLift, 0f);
        var p = Physics.Raycast(origin, f, out var hit, Ahead, EnemyBase.WallLayerMask) ? hit.Point - f : origin + Ahead * f;
        p -= new Vector3(0f, RayLift, 0f);
        if (NavMesh.SamplePosition(p, out var onMesh, MeshSearch))
        {
            point = onMesh.Position;
            return true;
        }
        point = p;
        return false;
    }
}

using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>The dodge query of a sensor.</summary>
public partial class CollTargets
{
    /// <summary>How far toward a volume the wall test looks.</summary>
    public const float AvoidReach = 11f;

    /// <summary>One volume and the objects counted in it.</summary>
    public struct ObjWithEnemyCount
    {
        public int nEnemyCount;
        public Transform trans;
    }

    private readonly List<CollTarget> avoidVolumes = new();
    private ObjWithEnemyCount[] avoidRecords = [];

    /// <summary>
    /// The volume to dodge toward: the one with the fewest listed objects whose point 11 units away is not
    /// behind a wall; when every point is walled off, the emptiest volume; none for a sensor without volumes.
    /// </summary>
    public Transform? GetAvoid(Hero_Main hero)
    {
        CollectVolumes(avoidVolumes);
        int n = avoidVolumes.Count;
        if (n == 0) return null;
        if (avoidRecords.Length < n) avoidRecords = new ObjWithEnemyCount[n];
        for (int i = 0; i < n; i++)
            avoidRecords[i] = new ObjWithEnemyCount { nEnemyCount = avoidVolumes[i].Targets.Count, trans = avoidVolumes[i].Transform };
        // Insertion sort, fewest first, stable: the sensor has a handful of volumes and it never allocates.
        for (int i = 1; i < n; i++)
        {
            var r = avoidRecords[i];
            int j = i - 1;
            while (j >= 0 && SortByEnemyCount(avoidRecords[j], r) > 0) { avoidRecords[j + 1] = avoidRecords[j]; j--; }
            avoidRecords[j + 1] = r;
        }
        var from = hero.Transform.Position;
        for (int i = 0; i < n; i++)
        {
            var d = avoidRecords[i].trans.Position - from;
            var point = d.LengthSquared() > 1e-12f ? from + System.Numerics.Vector3.Normalize(d) * AvoidReach : from;
            if (!hero.WallCheck(point)) return avoidRecords[i].trans;
        }
        return avoidRecords[0].trans;
    }

    /// <summary>−1 when A holds fewer objects, 1 when B does, else 0.</summary>
    public static int SortByEnemyCount(ObjWithEnemyCount a, ObjWithEnemyCount b)
        => a.nEnemyCount < b.nEnemyCount ? -1 : b.nEnemyCount < a.nEnemyCount ? 1 : 0;
}

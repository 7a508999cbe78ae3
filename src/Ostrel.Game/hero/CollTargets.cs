using Ostrel.Game.Enemies;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// A skill sensor: a group of <see cref="CollTarget"/> volumes around the hero, in the shape of the skill's
/// area. It is switched on for one physics step when a skill is considered; its queries say which volume
/// holds the most enemies, which enemy of a volume is nearest or farthest, and whether a champion is inside.
/// The dodge query is in CollTargets.Avoid.cs.
/// </summary>
public partial class CollTargets : Component
{
    private readonly List<CollTarget> volumes = new();

    /// <summary>Fills <paramref name="into"/> with the volumes on the active objects of the sensor's hierarchy, in hierarchy order.</summary>
    public void CollectVolumes(List<CollTarget> into)
    {
        into.Clear();
        Collect(Transform, into);
    }

    private static void Collect(Transform t, List<CollTarget> into)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var v = t.GameObject.GetComponent<CollTarget>();
        if (v != null) into.Add(v);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    /// <summary>
    /// The object of the volume with the highest enemy count (a champion counts 2), provided it reaches
    /// <paramref name="nMinTarget"/>; ties go to the first volume; none when no volume reaches the minimum.
    /// </summary>
    public GameObject? GetTargetObj(int nMinTarget)
    {
        CollectVolumes(volumes);
        GameObject? best = null;
        int bestCount = int.MinValue;
        for (int i = 0; i < volumes.Count; i++)
        {
            int n = volumes[i].enemyCount();
            if (n < nMinTarget || n <= bestCount) continue;
            bestCount = n;
            best = volumes[i].GameObject;
        }
        return best;
    }

    /// <summary>
    /// The listed living enemy of the volume <paramref name="collTargetObj"/> nearest to the hero (squared
    /// distance below 99999, the first wins ties); none when there is no volume or nothing qualifies.
    /// </summary>
    public GameObject? GetCloseEnemyFromColl(GameObject? collTargetObj, Hero hero)
    {
        var volume = collTargetObj?.GetComponent<CollTarget>();
        if (volume == null) return null;
        var from = hero.Transform.Position;
        GameObject? best = null;
        float bestD = 99999f;
        foreach (var (go, _) in Living(volume))
        {
            float d = (go.Transform.Position - from).LengthSquared();
            if (d < bestD) { bestD = d; best = go; }
        }
        return best;
    }

    /// <summary>The listed living enemy of the volume farthest from the hero (the first wins ties); none when nothing qualifies.</summary>
    public GameObject? GetDistantEnemyFromColl(GameObject? collTargetObj, Hero hero)
    {
        var volume = collTargetObj?.GetComponent<CollTarget>();
        if (volume == null) return null;
        var from = hero.Transform.Position;
        GameObject? best = null;
        float bestD = 0f;
        foreach (var (go, _) in Living(volume))
        {
            float d = (go.Transform.Position - from).LengthSquared();
            if (d > bestD) { bestD = d; best = go; }
        }
        return best;
    }

    /// <summary>
    /// The transform of the first active, living enemy that uses champion skills, in volume order and then
    /// list order; none otherwise.
    /// </summary>
    public Transform? GetInculdeCampEnemy()
    {
        CollectVolumes(volumes);
        for (int v = 0; v < volumes.Count; v++)
            foreach (var (go, enemy) in Living(volumes[v]))
                if (go.ActiveInHierarchy && enemy.useChampSkill) return go.Transform;
        return null;
    }

    // The listed enemies of a volume that are not dead, in list order, without allocating.
    private static LivingEnumerable Living(CollTarget volume) => new(volume.Targets);

    private readonly struct LivingEnumerable(List<GameObject> list)
    {
        public LivingEnumerator GetEnumerator() => new(list);
    }

    private struct LivingEnumerator(List<GameObject> list)
    {
        private int i = -1;
        public (GameObject, EnemyBase) Current { get; private set; }

        public bool MoveNext()
        {
            while (++i < list.Count)
            {
                var go = list[i];
                if (go == null || go.IsDestroyed) continue;
                var e = go.GetComponent<EnemyBase>();
                if (e == null || e.IsDead) continue;
                Current = (go, e);
                return true;
            }
            return false;
        }
    }
}

using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// A skill sensor: a group of <see cref="CollTarget"/> volumes around the hero. Owner: HERO-AUTO fills the
/// target queries; the dodge query is in CollTargets.Avoid.cs.
/// </summary>
public partial class CollTargets : Component
{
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
}

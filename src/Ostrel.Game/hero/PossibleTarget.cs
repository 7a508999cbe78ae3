using Ostrel.Game.Enemies;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Breakables;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The hero's target sphere: what enters it (enemies and breakable props) joins the hero's list of possible
/// targets and leaves it again on the way out. The first enemy to enter starts the attack tutorial.
/// </summary>
public sealed class PossibleTarget : Component
{
    private Hero? owner;

    // The hero component is added after the body (and this sphere) is built: found on first use.
    private Hero? hero => owner is { IsDestroyed: false } ? owner : owner = GameObject.GetComponentInParent<Hero>();

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var go = Target(other);
        if (go == null || hero == null) return;
        var info = MyInfo.Instance.currentCharInfo;
        if (info is { bTutorial_Attack: false } && other.GameObject.Layer == GameLayers.Index(GameLayers.Coll_Enemy))
            Tutorials.Instance?.Start_Tuto_Attack();
        hero.AddPossibleTarget(go);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        var go = Target(other);
        if (go != null) hero?.DelPossibleTarget(go);
    }

    // The enemy or breakable prop a collider belongs to; the list holds nothing else.
    private static GameObject? Target(Collider other)
    {
        var go = other.AttachedRigidbody is { IsDestroyed: false } rb ? rb.GameObject : other.GameObject;
        foreach (var candidate in (ReadOnlySpan<GameObject>)[go, other.GameObject])
            if (candidate.GetComponent<EnemyBase>() != null || candidate.GetComponent<BreakableObject>() != null) return candidate;
        return null;
    }
}

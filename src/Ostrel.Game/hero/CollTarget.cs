using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// One trigger volume of a skill sensor: the objects inside it, in order of entry. Breakable props are never
/// listed; the layers let only enemies and props in, and an object without an enemy component is kept out too,
/// so every listed object is an enemy.
/// </summary>
public partial class CollTarget : Component
{
    /// <summary>Objects inside the volume, in order of entry (an object may appear twice: two of its colliders entered).</summary>
    // Room for a crowd in the volume from the start: the first press of a crowd in play grew the list.
    public readonly List<GameObject> Targets = new(64);

    /// <summary>The layer number of "BreakableObj".</summary>
    public int nBreakableobjLayer;

    /// <inheritdoc />
    protected override void Awake() => nBreakableobjLayer = GameLayers.Index(GameLayers.BreakableObj);

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var go = EnemyObject(other);
        if (go != null) Targets.Add(go);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        var go = EnemyObject(other);
        if (go != null) Targets.Remove(go);
    }

    /// <inheritdoc />
    protected override void OnDisable() => Targets.Clear();

    // The enemy a collider belongs to (its body's object when it moves with one), or none.
    private GameObject? EnemyObject(Collider other)
    {
        var go = other.AttachedRigidbody is { IsDestroyed: false } rb ? rb.GameObject : other.GameObject;
        if (go.Layer == nBreakableobjLayer || other.GameObject.Layer == nBreakableobjLayer) return null;
        return go.GetComponent<EnemyBase>() != null ? go : other.GameObject.GetComponent<EnemyBase>() != null ? other.GameObject : null;
    }

    /// <summary>The listed enemies, one that uses champion skills counting 2; dead ones still listed count too.</summary>
    public int enemyCount()
    {
        int n = 0;
        for (int i = 0; i < Targets.Count; i++)
        {
            var e = Targets[i] is { IsDestroyed: false } go ? go.GetComponent<EnemyBase>() : null;
            if (e == null) continue;
            n += e.useChampSkill ? 2 : 1;
        }
        return n;
    }
}

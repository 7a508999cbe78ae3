using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The aura of a buffed enemy, a pooled object that follows it and goes back to its pool in the frame the
/// enemy dies. The ground auras lie at its feet, the tall one wraps its body. Back in its pool by any way (the
/// floor's teardown switches every pool off) it lets go of the enemy, which would keep its floor in memory.
/// </summary>
public sealed class ESPool_Aura : Component, IPoolReturnListener
{
    /// <summary>The buffed enemy.</summary>
    public EnemyBase? Enemy;
    public Vector3 scale;
    public Vector3 pos;
    /// <summary>The visible part; the object itself when none is set.</summary>
    public GameObject? effectRoot;

    private GameObject Root => effectRoot ??= GameObject;

    /// <summary>A ground aura sized by the enemy's scale times its body's height.</summary>
    public void StartGroundAura(EnemyBase enemy)
    {
        var (height, _) = Capsule(enemy);
        scale = enemy.Transform.LocalScale * height;
        Root.Transform.LocalScale = scale;
        Enemy = enemy;
    }

    /// <summary>A tall aura round the body: 1.2 plus the enemy's scale times its body's radius, at half its height.</summary>
    public void StartHeightAura(EnemyBase enemy)
    {
        var (height, radius) = Capsule(enemy);
        scale = new Vector3(1.2f) + enemy.Transform.LocalScale * radius;
        pos = new Vector3(0f, height * 0.5f, 0f);
        Root.Transform.LocalPosition = pos;
        Root.Transform.LocalScale = scale;
        Enemy = enemy;
    }

    /// <inheritdoc />
    public void OnCopyReturned() => Enemy = null;

    private static (float Height, float Radius) Capsule(EnemyBase enemy)
        => enemy.GameObject.GetComponent<CapsuleCollider>() is { } c ? (c.Height, c.Radius) : (2f, 0.5f);

    /// <inheritdoc />
    protected override void Update()
    {
        var e = Enemy;
        if (e == null || e.IsDestroyed)
        {
            // An enemy removed with its floor takes its aura with it.
            Enemy = null;
            GameObject.SetActive(false);
            return;
        }
        if (e.state == EnemyBase.eEnemyState.State_Die)
        {
            if (!ReferenceEquals(Root, GameObject)) Root.SetActive(false);
            Enemy = null;
            GameObject.SetActive(false);
            return;
        }
        if (!Root.ActiveSelf && e.GameObject.ActiveInHierarchy) Root.SetActive(true);
        Transform.Position = e.Transform.Position;
    }
}

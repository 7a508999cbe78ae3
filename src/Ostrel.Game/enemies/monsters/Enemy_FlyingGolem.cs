namespace Ostrel.Game.Enemies;

/// <summary>The flying golem: two blows with two colliders; at death it bursts into stone blocks that fly apart and fade.</summary>
public sealed class Enemy_FlyingGolem : EnemyMonster
{
    /// <summary>The debris thrown at death, set in the template.</summary>
    public Fragmenet? frag;

    /// <inheritdoc />
    protected override void Begin_Die()
    {
        base.Begin_Die();
        BurstIntoDebris(frag);
    }
}

namespace Ostrel.Game.Enemies;

// The state field and the champion flag, which the hero's target queries read.
public abstract partial class EnemyBase
{
    /// <summary>The values of <see cref="state"/>.</summary>
    public enum eEnemyState
    {
        State_NONE = 0, State_Init = 1, State_Idle = 2, State_Patrol = 3, State_Chase = 4, State_Attack = 5,
        State_Rest = 6, State_preHit = 7, State_Hit = 8, State_Die = 9, State_Stun = 10,
        State_SpecialAttack01 = 11, State_SpecialAttack02 = 12, State_SpecialAttack03 = 13,
        State_SpecialAttack04 = 14, State_SpecialAttack05 = 15, State_RangeAttack = 16, State_HitNHit = 17,
    }

    /// <summary>The current state; read by the hero, companions and bosses.</summary>
    public eEnemyState state = eEnemyState.State_NONE;

    /// <summary>The enemy runs champion skills; the hero's target queries count it twice.</summary>
    public bool useChampSkill;

    /// <summary>Whether the enemy is dead (or dying).</summary>
    public bool IsDead => state == eEnemyState.State_Die;
}

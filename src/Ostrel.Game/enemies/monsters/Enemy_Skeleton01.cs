using Ostrel.Game.Shell;

namespace Ostrel.Game.Enemies;

/// <summary>The skeleton: one sword blow, its sound from its clip; at death it bursts into bones that fly apart and fade.</summary>
public sealed class Enemy_Skeleton01 : EnemyMonster
{
    /// <summary>The debris thrown at death, set in the template.</summary>
    public Fragmenet? frag;

    /// <summary>The attack clip's rattle.</summary>
    public void Attack_Sound() => PlayKindSound(SoundNames.Skeleton01_Attack);

    /// <inheritdoc />
    protected override void Begin_Die()
    {
        base.Begin_Die();
        BurstIntoDebris(frag);
    }
}

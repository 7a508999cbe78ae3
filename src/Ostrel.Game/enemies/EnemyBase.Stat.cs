namespace Ostrel.Game.Enemies;

public abstract partial class EnemyBase
{
    /// <summary>The enemy's stats for this floor.</summary>
    public EnemyStat stat;
}

namespace Ostrel.Game.Enemies;

public abstract partial class EnemyBase
{
    /// <summary>The enemy is dying: its state field holds the dying state. The hero never targets it.</summary>
    public bool IsDying { get; set; }
}

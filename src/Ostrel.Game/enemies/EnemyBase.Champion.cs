namespace Ostrel.Game.Enemies;

// The champion-skill routine, started by a champion's chase.
public abstract partial class EnemyBase
{
    /// <summary>Starts the champion skills through the run's enemy services.</summary>
    protected void StartChampSkills() => EnemyHooks.Instance.Services.StartChampSkills(this);
}

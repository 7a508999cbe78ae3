namespace Ostrel.Game.Enemies;

/// <summary>The gargoyle: one claw blow.</summary>
public sealed class Enemy_Gargoyle : EnemyMonster
{
}

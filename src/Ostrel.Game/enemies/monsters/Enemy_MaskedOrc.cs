namespace Ostrel.Game.Enemies;

/// <summary>The masked orc: one blade blow; its second hit reaction sounds unlike its first.</summary>
public sealed class Enemy_MaskedOrc : EnemyMonster
{
}

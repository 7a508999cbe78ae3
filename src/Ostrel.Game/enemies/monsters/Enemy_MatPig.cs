namespace Ostrel.Game.Enemies;

/// <summary>The tusked pig: a gore with its weapon collider and a long charge with its second one.</summary>
public sealed class Enemy_MatPig : EnemyMonster
{
}

namespace Ostrel.Game.Enemies;

/// <summary>The hell hound: two bites of its first clip and a lunge of its second, each with its own collider; it dies where it stands.</summary>
public sealed class Enemy_HellHound : EnemyMonster
{
}

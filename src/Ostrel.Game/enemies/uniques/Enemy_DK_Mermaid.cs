namespace Ostrel.Game.Enemies;

/// <summary>The mermaid: a trident attack that lands twice.</summary>
public sealed class Enemy_DK_Mermaid : EnemyDKBase
{
}

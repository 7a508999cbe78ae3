namespace Ostrel.Game.Enemies;

/// <summary>The champion gargoyle: one slow, heavy claw blow; its corpse flies but stays on its death layer and dissolves at once.</summary>
public sealed class Enemy_Champ_Gargoyle : EnemyChampBase
{
}

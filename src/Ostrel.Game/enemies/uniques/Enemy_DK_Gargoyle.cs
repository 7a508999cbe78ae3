namespace Ostrel.Game.Enemies;

/// <summary>The great gargoyle: one slow, crushing blow; its escort are champion gargoyles with their own juniors.</summary>
public sealed class Enemy_DK_Gargoyle : EnemyDKBase
{
}

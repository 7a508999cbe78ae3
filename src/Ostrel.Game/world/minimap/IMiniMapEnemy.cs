namespace Ostrel.Game.World.Minimap;

/// <summary>
/// What a minimap dot reads of the enemy it follows: whether the enemy's state is the death state. The
/// enemies' base component implements it; an object without it is never taken for dead.
/// </summary>
public interface IMiniMapEnemy
{
    /// <summary>True once the enemy's state is the death state.</summary>
    bool IsDead { get; }
}

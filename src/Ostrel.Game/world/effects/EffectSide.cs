namespace Ostrel.Game.World.Effects;

/// <summary>Whose weapon an effect's damage collider is: it decides the collider's layer.</summary>
public enum EffectSide
{
    /// <summary>No damage collider.</summary>
    None,

    /// <summary>The hero and the companions ("Coll_PlayerWeapon").</summary>
    Player,

    /// <summary>Enemies and keepers ("Coll_EnemyWeapon").</summary>
    Enemy,
}

using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

// The enemies' skill objects, auras, warnings, shots and splats.
public sealed partial class ObjectPool
{
    /// <summary>Champion ground fire.</summary>
    public Pool? ES_GroundFire;

    /// <summary>Champion electric balls.</summary>
    public Pool? ES_ElectroBall;

    /// <summary>Champion electric beams.</summary>
    public Pool? ES_ElectroBeam;

    /// <summary>Champion frost.</summary>
    public Pool? ES_Frost;

    /// <summary>Champion fire shields.</summary>
    public Pool? ES_FireShield;

    /// <summary>Attack buff auras.</summary>
    public Pool? Aura_AttackUP;

    /// <summary>Health buff auras.</summary>
    public Pool? Aura_HealthUP;

    /// <summary>Speed buff auras.</summary>
    public Pool? Aura_SpeedUP;

    /// <summary>Circular warning decals (also taken by keepers).</summary>
    public Pool? Sign_Magic;

    /// <summary>Aiming warning decals.</summary>
    public Pool? Sign_Scope;

    /// <summary>Lich shots.</summary>
    public Pool? Lich_Magic;

    /// <summary>Brave archers' arrows.</summary>
    public Pool? Brave_Arrow;

    /// <summary>Goblin wizard shots.</summary>
    public Pool? GoblinWizardShot;

    /// <summary>Red bat shots.</summary>
    public Pool? RedBatShot;

    /// <summary>Purple fire balls.</summary>
    public Pool? Puple_Fireball;

    /// <summary>Rocket missiles.</summary>
    public Pool? RocketMissileFire;

    /// <summary>Enemy bombs.</summary>
    public Pool? Enemy_Bomb;

    /// <summary>Blood left where a crushed enemy was hit.</summary>
    public Pool? Splat_Blood;

    /// <summary>Dust and stone left where a crushed enemy was hit.</summary>
    public Pool? Splat_Dust;

    /// <summary>Ice left where a crushed enemy was hit.</summary>
    public Pool? Splat_Ice;
}

using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

// The keepers' attacks, and the pools nothing takes from yet.
public sealed partial class ObjectPool
{
    /// <summary>The necromancer's meteors.</summary>
    public Pool? Demon_Meteo;

    /// <summary>The necromancer's fire balls.</summary>
    public Pool? Demon_FireBall;

    /// <summary>The frozen mage's ice meteors.</summary>
    public Pool? Demon_IceMeteo;

    /// <summary>The juggernaut's punches.</summary>
    public Pool? Demon_Punch;

    /// <summary>The juggernaut's jump attacks.</summary>
    public Pool? Demon_JumpAttack;

    /// <summary>The effect at each wolf the wolf keeper summons.</summary>
    public Pool? Demon_Summon;

    /// <summary>The evil demon's horses.</summary>
    public Pool? DevilHorse;

    /// <summary>The gatling giant's bullets.</summary>
    public Pool? Bullet_Enemy01;

    /// <summary>The gatling giant's rockets.</summary>
    public Pool? Enemy_Rocket;

    /// <summary>Dungeon portals (switched off with the others; nothing takes them).</summary>
    public Pool? DungeonPortal;

    /// <summary>Barrage effects (switched off with the others; nothing takes them).</summary>
    public Pool? Effect_Nansa;
}

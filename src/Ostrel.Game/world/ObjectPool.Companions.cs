using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

// The companions' shots.
public sealed partial class ObjectPool
{
    /// <summary>Drone bullets.</summary>
    public Pool? Bullet05;

    /// <summary>The archer mercenary's arrows.</summary>
    public Pool? ArrowNormal;

    /// <summary>Summoned skeleton archers' arrows.</summary>
    public Pool? ArrowSummon;

    /// <summary>The mage mercenary's orbs.</summary>
    public Pool? Friend_Mage_Orb;

    /// <summary>The mage mercenary's shots.</summary>
    public Pool? Friend_Mage_Shot;

    /// <summary>The wizard mercenary's shots.</summary>
    public Pool? Friend_Wizard_Shot;

    /// <summary>The wizard mercenary's small meteors.</summary>
    public Pool? Friend_Wizard_SmallMeteo;

    /// <summary>The hunter mercenary's arrows.</summary>
    public Pool? Friend_Hunter_Arrow;

    /// <summary>The gunner mercenary's bullets.</summary>
    public Pool? Friend_Bullet;

    /// <summary>The gunner mercenary's rockets.</summary>
    public Pool? Friend_Rocket;

    /// <summary>The gunner mercenary's bombs.</summary>
    public Pool? Friend_Bomb;

    /// <summary>The gunner mercenary's muzzle flashes.</summary>
    public Pool? Friend_Muzzle;
}

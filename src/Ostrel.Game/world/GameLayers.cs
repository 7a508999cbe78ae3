using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World;

/// <summary>
/// The collision layers of the game and the rows of the collision matrix the world objects rely on: the
/// waypoint and portal triggers are reached by the hero's collider only, so nothing else (enemies, thrown
/// weapons, debris) wakes a waypoint or opens the next-floor button; a side's weapons (shots, blasts) pass through
/// one another and through their own side, so a shot fired from inside its shooter flies on, and the two sides'
/// weapons pass through each other.
/// </summary>
public static class GameLayers
{
    /// <summary>The hero's body.</summary>
    public const string Player = "Player";
    /// <summary>Weapon colliders of the player's side.</summary>
    public const string Coll_PlayerWeapon = "Coll_PlayerWeapon";
    /// <summary>Enemies.</summary>
    public const string Coll_Enemy = "Coll_Enemy";
    /// <summary>Enemy weapon colliders.</summary>
    public const string Coll_EnemyWeapon = "Coll_EnemyWeapon";
    /// <summary>Breakable props.</summary>
    public const string BreakableObj = "BreakableObj";
    /// <summary>Debris, and the hero while the result window is open.</summary>
    public const string GSW = "GSW";
    /// <summary>Minimap tiles.</summary>
    public const string MiniMap = "MiniMap";
    /// <summary>The hero's reveal mask, seen only by the minimap's fog-of-war camera.</summary>
    public const string MiniMapMask = "MiniMapMask";
    /// <summary>Floors on which dropped items land.</summary>
    public const string Ground = "Ground";
    /// <summary>Stairs on which dropped items land.</summary>
    public const string Stair = "Stair";
    /// <summary>Waypoint triggers: touched by the hero only.</summary>
    public const string Waypoint = "Waypoint";
    /// <summary>The exit portal's and the guardian's triggers: touched by the hero only.</summary>
    public const string Portal = "Portal";
    /// <summary>The hero's target sphere and skill sensors: they meet enemies and breakable props only.</summary>
    public const string HeroSensor = "HeroSensor";
    /// <summary>An enemy pushed by a knock-back or pulled by a magnet, off its enemy layer meanwhile.</summary>
    public const string Ragdoll = "Ragdoll";
    /// <summary>A dropped item while it falls: it meets the floor and the stairs only.</summary>
    public const string DropItem = "DropItem";
    /// <summary>A gold or gem pickup while it falls: it meets the floor and the stairs only.</summary>
    public const string Fotune = "Fotune";
    /// <summary>Landed items and flying pickups: reached by the hero and by the porter's body only.</summary>
    public const string PlayerOnly = "PlayerOnly";
    /// <summary>The porter's body.</summary>
    public const string Water = "Water";

    // Indices 8 and up, as the engine keeps 0 to 7 for its own layers; 17 stays free for the showcase props.
    private static readonly (int Index, string Name)[] Table =
    [
        (8, Player), (9, Coll_PlayerWeapon), (10, Coll_Enemy), (11, Coll_EnemyWeapon), (12, BreakableObj),
        (13, GSW), (14, MiniMap), (15, Ground), (16, Stair), (18, Waypoint), (19, Portal), (20, Ragdoll), (21, HeroSensor), (22, MiniMapMask),
        (4, Water), (23, DropItem), (24, PlayerOnly), (25, Fotune),
    ];

    /// <summary>Names the layers in <paramref name="runtime"/> and sets the hero-only rows of its collision matrix.</summary>
    public static void Register(Runtime runtime)
    {
        // The matrix belongs to the current run's physics: another run that is current meanwhile is put back.
        var previous = Runtime.CurrentOrNull;
        if (previous != runtime) runtime.MakeCurrent();
        try
        {
            foreach (var (index, name) in Table) runtime.Layers.Define(index, name);
            int player = runtime.Layers.NameToLayer(Player);
            foreach (string heroOnly in (string[])[Waypoint, Portal])
            {
                int layer = runtime.Layers.NameToLayer(heroOnly);
                for (int other = 0; other < 32; other++)
                    PhysicsSettings.IgnoreLayerCollision(layer, other, ignore: other != player);
            }
            int playerWeapon = runtime.Layers.NameToLayer(Coll_PlayerWeapon);
            int enemy = runtime.Layers.NameToLayer(Coll_Enemy);
            int sensor = runtime.Layers.NameToLayer(HeroSensor);
            int breakable = runtime.Layers.NameToLayer(BreakableObj);
            for (int other = 0; other < 32; other++)
                PhysicsSettings.IgnoreLayerCollision(sensor, other, ignore: other != enemy && other != breakable);
            int ground = runtime.Layers.NameToLayer(Ground), stair = runtime.Layers.NameToLayer(Stair);
            foreach (string falling in (string[])[DropItem, Fotune])
            {
                int layer = runtime.Layers.NameToLayer(falling);
                for (int other = 0; other < 32; other++)
                    PhysicsSettings.IgnoreLayerCollision(layer, other, ignore: other != ground && other != stair);
            }
            int playerOnly = runtime.Layers.NameToLayer(PlayerOnly), water = runtime.Layers.NameToLayer(Water);
            for (int other = 0; other < 32; other++)
                PhysicsSettings.IgnoreLayerCollision(playerOnly, other, ignore: other != player && other != water);
            int enemyWeapon = runtime.Layers.NameToLayer(Coll_EnemyWeapon);
            PhysicsSettings.IgnoreLayerCollision(playerWeapon, playerWeapon);
            PhysicsSettings.IgnoreLayerCollision(playerWeapon, player);
            PhysicsSettings.IgnoreLayerCollision(enemyWeapon, enemyWeapon);
            PhysicsSettings.IgnoreLayerCollision(enemyWeapon, enemy);
            // The two sides' weapons never meet: a fighter's weapon colliders belong to its body, so a blade that
            // met both a body and that body's own live weapon would count as two hits.
            PhysicsSettings.IgnoreLayerCollision(playerWeapon, enemyWeapon);
        }
        finally
        {
            if (previous != null && previous != runtime) previous.MakeCurrent();
        }
    }

    /// <summary>The index of a layer of this table in the current runtime (registered on first use).</summary>
    public static int Index(string name)
    {
        var rt = Runtime.Current;
        int i = rt.Layers.NameToLayer(name);
        if (i >= 0) return i;
        Register(rt);
        i = rt.Layers.NameToLayer(name);
        return i >= 0 ? i : throw new ArgumentException("no game layer named '" + name + "'", nameof(name));
    }
}

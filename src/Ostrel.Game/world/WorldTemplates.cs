using Ostrel.Platform.Core;

namespace Ostrel.Game.World;

/// <summary>The floor world's object templates and collision layers, registered with a run.</summary>
public static class WorldTemplates
{
    /// <summary>Names the game's layers and registers the waypoint, exit portal, guardian, epic chest, dungeon floor and loot templates.</summary>
    public static void Register(Runtime runtime)
    {
        GameLayers.Register(runtime);
        runtime.Templates.Register(WaypointTemplate.Path, WaypointTemplate.Build);
        runtime.Templates.Register(ExitPortalTemplate.Path, ExitPortalTemplate.Build);
        runtime.Templates.Register(GuardianTemplate.Path, GuardianTemplate.Build);
        runtime.Templates.Register(Items.ChestTemplate.EpicPath, Items.ChestTemplate.BuildEpic);
        Breakables.BreakableTemplates.Register(runtime);
        Content.DungeonTemplates.Register(runtime);
        Content.HeroTemplates.Register(runtime);
        Enemies.ProjectileTemplates.Register(runtime.Templates);
        Content.KeeperAttackTemplates.Register(runtime);
        Content.EnemyBarTemplate.Register(runtime);
        Enemies.EnemySkillTemplates.Register(runtime);
        Content.LootTemplates.Register(runtime);
        Content.MonsterTemplates.Register(runtime);
        Content.KeeperShotTemplates.Register(runtime);
        Content.BossTemplates.Register(runtime);
    }
}

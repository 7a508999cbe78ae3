using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// The dungeon floor templates: one object template per row of <see cref="DungeonLooks.All"/>, registered as
/// "Dungeons/" + name. A copy carries the generator with the look's configuration and theme (its template path
/// set, so the generator's copies are made from the same template), the tile tint listener and the enemy
/// spawner with the look's spawn rows. The seed is left 0: the floor build writes it.
/// </summary>
public static class DungeonTemplates
{
    /// <summary>The resource folder of the dungeon templates.</summary>
    public const string Prefix = "Dungeons/";

    /// <summary>The template names, in template order (entry 0 is floor 1's): the game scene's <c>DungeonResource</c>.</summary>
    public static readonly string[] DungeonResource = DungeonLooks.All.Select(l => l.Name).ToArray();

    /// <summary>The text keys of the templates' shown names, indexed like <see cref="DungeonResource"/>: the scene's <c>DungeonName</c>.</summary>
    public static readonly string[] DungeonName = DungeonLooks.All.Select(l => l.NameKey).ToArray();

    /// <summary>The music track of each template, indexed like <see cref="DungeonResource"/>.</summary>
    public static readonly int[] BgmNumber = DungeonLooks.All.Select(l => l.Bgm).ToArray();

    /// <summary>Registers every dungeon template with the run.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var look in DungeonLooks.All) runtime.Templates.Register(look.TemplatePath, parent => Build(look, parent));
    }

    /// <summary>The look of a template path, or null.</summary>
    public static DungeonLook? LookOf(string path) => DungeonLooks.All.FirstOrDefault(l => l.TemplatePath == path);

    /// <summary>The generator configuration of a look, with seed 0.</summary>
    public static GridDungeonConfig Config(DungeonLook look) => new()
    {
        GridCellSize = look.CellSize,
        CorridorPadding = look.CorridorPadding,
        RoomCount = look.RoomCount,
        MinRoomSize = look.MinRoomSize,
        MaxRoomSize = look.MaxRoomSize,
        RoomSpacing = look.RoomSpacing,
        LoopProbability = look.LoopProbability,
        HeightVariationProbability = look.HeightVariationProbability,
        MaxHeight = look.MaxHeight,
        AmbientLight = look.Ambient,
        vWorldScale = new Vector3(look.WorldScale),
    };

    /// <summary>The look's enemy spawner with its spawn rows and uniques (none for a look without a row in the spawn table).</summary>
    private static void AddSpawner(GameObject go, DungeonLook look)
    {
        var spawner = go.AddComponent<EnemySpawner>();
        if (!SpawnTable.Instance.Dungeons.TryGet(look.Name, out var spawns)) return;
        spawner.SpwanInfo = spawns.SpwanInfo.Select(r => new SpawnEnemyInfo(EnemyKind.TemplatePrefix + r.EnemyTemplate, r.Probability, r.nMinNumSpawn, r.nMaxNumSpawn)).ToArray();
        spawner.UniqueMonList = spawns.UniqueMonList.ToArray();
    }

    private static GameObject Build(DungeonLook look, Transform? parent)
    {
        var go = new GameObject(look.Name, parent);
        var dungeon = go.AddComponent<DungeonGenerator>();
        dungeon.Config = Config(look);
        dungeon.Themes.Add(DungeonThemeFactory.Create(look));
        dungeon.TemplatePath = look.TemplatePath;
        go.AddComponent<DungeonLookListener>().Look = look;
        AddSpawner(go, look);
        DungeonRuleWiring.Attach(dungeon, look);
        return go;
    }
}

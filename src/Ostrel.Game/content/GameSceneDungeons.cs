using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// The dungeon templates the game scene lists (its <c>DungeonResource</c> and <c>DungeonName</c>): until the
/// floor looks are registered, one stone template built from the showcase theme, so a floor can always be
/// built and played.
/// </summary>
public static class GameSceneDungeons
{
    /// <summary>The template's name under "Dungeons/".</summary>
    public const string StoneHalls = "GameStoneHalls";

    /// <summary>The template names, entry 0 is floor 1's.</summary>
    public static readonly IReadOnlyList<string> Resource = [StoneHalls];

    /// <summary>The text keys of the templates' shown names, indexed like <see cref="Resource"/>.</summary>
    public static readonly IReadOnlyList<string> Name = [TextKeys.mode_Ostrel];

    /// <summary>Registers the listed templates that the run does not have yet.</summary>
    public static void Register(Runtime runtime)
    {
        string path = "Dungeons/" + StoneHalls;
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, Build);
    }

    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(StoneHalls, parent);
        var dungeon = go.AddComponent<DungeonGenerator>();
        dungeon.TemplatePath = "Dungeons/" + StoneHalls;
        dungeon.Themes.Add(DemoTheme.Create(dungeon.Config.GridCellSize));
        go.AddComponent<SpawnerStandIn>();
        return go;
    }
}

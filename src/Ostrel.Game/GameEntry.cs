using Ostrel.Game.Content;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game;

/// <summary>
/// The game's start: registers its scenes with a runtime and names the first one, the start-up scene.
/// The showcases can be started by name as well, among them "Demo" (the backend, <see cref="BackendDemo"/>)
/// and "WorldDemo" (a generated dungeon with a walker and falling crates).
/// </summary>
public static class GameEntry
{
    /// <summary>The scene loaded at start-up.</summary>
    public const string FirstScene = StartUpScene.SceneName;

    /// <summary>Texts shown that are not in the text files (titles, language names, the demo's lines), so their characters get glyphs.</summary>
    public static IReadOnlyList<string> ShownTexts => [.. PlayerTexts.ShownTexts, .. BackendDemo.ShownTexts];

    /// <summary>
    /// Checks the settings and loads the data the game cannot start without (from the data folder beside the
    /// executable) into <paramref name="runtime"/>; call before the first scene and refuse to start on errors.
    /// </summary>
    public static StartUpReport CheckStartUp(Runtime runtime, StartUpReport? report = null)
        => StartUpChecks.Run(runtime, Ostrel.Platform.Text.TextTable.DefaultDataFolder, report);

    /// <summary>Registers the game's scenes with <paramref name="runtime"/>.</summary>
    public static void Register(Runtime runtime)
    {
        WorldTemplates.Register(runtime);
        StartUpScene.Register(runtime);
        GameScene.Register(runtime);
        WaveScenes.Register(runtime);
        WaveLookScene.Register(runtime);
        WorldDemo.Register(runtime);
        EffectsDemo.Register(runtime);
        LootDemo.Register(runtime);
        MonsterLooksDemo.Register(runtime);
        KeeperLooksDemo.Register(runtime);
        ChampionSkillsDemo.Register(runtime);
        DungeonLookScene.Register(runtime);
        BackendDemo.Register(runtime);
    }
}

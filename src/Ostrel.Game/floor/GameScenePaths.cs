namespace Ostrel.Game.Floor;

/// <summary>
/// The names and paths of the game scene's objects that the manager and the floor find by name. The scene's
/// builder makes every one of them; the manager's creation fails on a missing one of <see cref="RequiredAtCreation"/>.
/// </summary>
public static class GameScenePaths
{
    /// <summary>The navigation agent used for the path tests of a floor build (switched off between builds).</summary>
    public const string DummyAgent = "DummyAgent";

    /// <summary>The interface camera, switched off while the camera looks at the exit portal.</summary>
    public const string UICamera = "3DUICamera";

    /// <summary>The overlay canvas: the play interface.</summary>
    public const string OverlayCanvas = "Canvas(Overlay)";

    /// <summary>The world-space canvas; its child <see cref="WorldHealthBar"/> holds the hero's bars, and the text pools live under it.</summary>
    public const string WorldCanvas = "Canvas(HealthBar)";

    /// <summary>The child of the world-space canvas that holds the hero's bars.</summary>
    public const string WorldHealthBar = "HealthBar";

    /// <summary>The gain effects of the three purses.</summary>
    public const string GoldEffect = "Canvas(Overlay)/HealthBar/Fortune/Gold";
    public const string GemEffect = "Canvas(Overlay)/HealthBar/Fortune/Gem";
    public const string RubyEffect = "Canvas(Overlay)/HealthBar/Fortune/Ruby";

    /// <summary>Props of the current floor, the guardian and the wave chest.</summary>
    public const string DungeonItems = "DungeonItems";

    /// <summary>Terrain meshes of the floor.</summary>
    public const string TerrainMesh = "TerrainMesh";

    /// <summary>The minimap copy's tiles.</summary>
    public const string MinimapItems = "MinimapItems";

    /// <summary>Every enemy of the floor, the keeper included.</summary>
    public const string Enemies = "Enemies";

    /// <summary>Props of the loaded wave scene.</summary>
    public const string WaveItems = "WaveItems";

    /// <summary>The minimap root and its child for wave floors.</summary>
    public const string MiniMap = "MiniMap";
    public const string MiniMapWaveMode = "MiniMap/WaveMode";

    /// <summary>The music node: one child per track, "BGM_" and a number.</summary>
    public const string Music = "SoundManager/BGM";

    /// <summary>The keeper's sound, stopped when a floor or the scene is left.</summary>
    public const string KeeperSound = "Managers/UISound/Boss_Apear";

    /// <summary>The camera rig (the top camera).</summary>
    public const string CameraRig = "Camera";

    /// <summary>The porter's object; there is never more than one.</summary>
    public const string Porter = "Porter";

    /// <summary>The exit portal of a cleared floor.</summary>
    public const string ExitPortal = "ExitPortal";

    /// <summary>The mesh batching controller; the floor's batch root is its child 0, the minimap's its child 1.</summary>
    public const string MeshBatchController = "MeshBatchController";

    /// <summary>The objects the manager takes by name when it is created; each must exist in the scene.</summary>
    public static readonly string[] RequiredAtCreation = [DummyAgent, UICamera, GoldEffect, GemEffect, RubyEffect];

    /// <summary>The nodes the floor builds fill and the teardown empties.</summary>
    public static readonly string[] FloorNodes = [DungeonItems, TerrainMesh, MinimapItems, Enemies, WaveItems, MiniMap, MiniMapWaveMode, Music];
}

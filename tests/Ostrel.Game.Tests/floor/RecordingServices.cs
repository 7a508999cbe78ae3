using Ostrel.Game.Floor;
using Ostrel.Game.Shop;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.Floor;

/// <summary>
/// The later subsystems as the floor tests see them: every call is counted by name, the batching calls keep
/// what they were given. Nothing else is done, as the stand-ins do.
/// </summary>
internal sealed class RecordingServices : IFloorServices
{
    public readonly Dictionary<string, int> Calls = new();
    public GameObject?[]? DungeonBatch;
    public float DungeonGrid;
    public GameObject[]? MinimapBatch;
    public int WaveLevels => Count(nameof(LoadWaveLevel));
    /// <summary>What <see cref="CreatePorter"/> gives (none unless a test sets one).</summary>
    public IFloorPorter? Porter;
    /// <summary>The mercenaries <see cref="Mercenary_Init"/> puts in the party.</summary>
    public readonly List<IFloorFriend> Party = new();

    public int Count(string call) => Calls.TryGetValue(call, out var n) ? n : 0;

    private void Call(string name) => Calls[name] = Count(name) + 1;

    public void Boost_StartLoadingScreen() => Call(nameof(Boost_StartLoadingScreen));
    public void Boost_EndLoadingScreen() => Call(nameof(Boost_EndLoadingScreen));
    public bool Boost_Pause { get; set; }
    public void Boost_OpenBoostShop() => Call(nameof(Boost_OpenBoostShop));
    public bool Boost_isBoost(BoostType type) => false;
    public bool HasAdverts { get; set; }
    public void ShowImageAD() => Call(nameof(ShowImageAD));
    public void Inventory_Init() => Call(nameof(Inventory_Init));
    public void Inventory_ClearNotices() => Call(nameof(Inventory_ClearNotices));
    public void Mercenary_Init(List<IFloorFriend> listFriend)
    {
        Call(nameof(Mercenary_Init));
        listFriend.AddRange(Party);
    }
    public IFloorPorter? CreatePorter(int nType) { Call(nameof(CreatePorter)); return Porter; }
    public void LoadWaveLevel() => Call(nameof(LoadWaveLevel));
    public void EndWaveMode() => Call(nameof(EndWaveMode));
    public void StartWave() => Call(nameof(StartWave));
    public void BuildMiniMap(DungeonGenerator dungeon) => Call(nameof(BuildMiniMap));
    public void DestroyMiniMap() => Call(nameof(DestroyMiniMap));
    public void DungeonCombineMeshes(GameObject?[] objects, float gridSize)
    {
        Call(nameof(DungeonCombineMeshes));
        DungeonBatch = objects;
        DungeonGrid = gridSize;
    }
    public void MinimapCombineMeshes(GameObject[] objects)
    {
        Call(nameof(MinimapCombineMeshes));
        MinimapBatch = objects;
    }
    public void DestroyCombineObjects() => Call(nameof(DestroyCombineObjects));
    public void PowerSavingMode(bool toggle) => Call(nameof(PowerSavingMode));
    public void RecoveryMercDieHP() => Call(nameof(RecoveryMercDieHP));
}

/*
 * Records the calls the floor makes to its services, so tests can check which ones came, how often
 * and in what order. Commands add their name to one shared list and do nothing else, while the
 * plain queries return fixed answers and leave no entry.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Shop;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.Floor;

/// <summary>The floor's later subsystems as a list of the calls they got, in order.</summary>
internal sealed class HudServices : IFloorServices
{
    public readonly List<string> Calls = new();
    private bool pause = true;

    /// <summary>
    /// The whole entry must match. Setting the pause to false is stored as "Boost_Pause=False", so
    /// counting "Boost_Pause" alone gives 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void Boost_StartLoadingScreen() => Calls.Add(nameof(Boost_StartLoadingScreen));
    public void Boost_EndLoadingScreen() => Calls.Add(nameof(Boost_EndLoadingScreen));
    public bool Boost_Pause
    {
        // Reading the pause adds no entry; setting it does, even when the value stays the same. It
        // starts as true.
        get => pause;
        set { pause = value; Calls.Add(nameof(Boost_Pause) + "=" + value); }
    }
    public void Boost_OpenBoostShop() => Calls.Add(nameof(Boost_OpenBoostShop));
    public bool Boost_isBoost(BoostType type) => false;
    public bool HasAdverts => false;
    public void ShowImageAD() => Calls.Add(nameof(ShowImageAD));
    public void Inventory_Init() => Calls.Add(nameof(Inventory_Init));
    public void Inventory_ClearNotices() => Calls.Add(nameof(Inventory_ClearNotices));
    public void Mercenary_Init(List<IFloorFriend> listFriend) => Calls.Add(nameof(Mercenary_Init));
    public IFloorPorter? CreatePorter(int nType)
    {
        // The requested type is not recorded, and the null result means that no porter ever joins
        // this scene.
        Calls.Add(nameof(CreatePorter));
        return null;
    }
    public void LoadWaveLevel() => Calls.Add(nameof(LoadWaveLevel));
    public void EndWaveMode() => Calls.Add(nameof(EndWaveMode));
    public void StartWave() => Calls.Add(nameof(StartWave));
    public void BuildMiniMap(DungeonGenerator dungeon) => Calls.Add(nameof(BuildMiniMap));
    public void DestroyMiniMap() => Calls.Add(nameof(DestroyMiniMap));
    public void DungeonCombineMeshes(GameObject?[] objects, float gridSize) => Calls.Add(nameof(DungeonCombineMeshes));
    public void MinimapCombineMeshes(GameObject[] objects) => Calls.Add(nameof(MinimapCombineMeshes));
    public void DestroyCombineObjects() => Calls.Add(nameof(DestroyCombineObjects));
    public void PowerSavingMode(bool toggle) => Calls.Add(nameof(PowerSavingMode));
    public void RecoveryMercDieHP() => Calls.Add(nameof(RecoveryMercDieHP));
}

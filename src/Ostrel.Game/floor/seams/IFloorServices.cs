using Ostrel.Game.Shop;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Floor;

/// <summary>
/// What the floor flow calls of the subsystems built on top of it (boosts, adverts, inventory, companions,
/// waves, minimap, batching, menus). <see cref="FloorServices"/> serves it from the loaded scene's services and
/// does the least it can, logged once per call, where the scene has none.
/// </summary>
public interface IFloorServices
{
    // Boosts
    /// <summary>Refreshes the shop's boost panel and hides the boost buttons while a floor loads.</summary>
    void Boost_StartLoadingScreen();
    /// <summary>Shows the buy-boost button again and, in control mode, offers the free boost.</summary>
    void Boost_EndLoadingScreen();
    /// <summary>While true the boost times do not run down.</summary>
    bool Boost_Pause { get; set; }
    /// <summary>Selects the boost page of the shop tab.</summary>
    void Boost_OpenBoostShop();
    /// <summary>True while a boost of that type is active for the current character.</summary>
    bool Boost_isBoost(BoostType type);

    // Adverts
    /// <summary>Whether the advert service exists.</summary>
    bool HasAdverts { get; }
    /// <summary>Shows an interstitial when one is loaded and due.</summary>
    void ShowImageAD();

    // Inventory and companions
    /// <summary>Builds the inventory window from the current character.</summary>
    void Inventory_Init();
    /// <summary>Empties the queues of pending item notices and item level-up notices.</summary>
    void Inventory_ClearNotices();
    /// <summary>Builds the mercenary window and creates the party's companions into <paramref name="listFriend"/>.</summary>
    void Mercenary_Init(List<IFloorFriend> listFriend);
    /// <summary>Instantiates the porter of a type (0 basic, 1 advanced) and returns it, or none for another type.</summary>
    IFloorPorter? CreatePorter(int nType);

    // Waves
    /// <summary>Starts the wave floor build.</summary>
    void LoadWaveLevel();
    /// <summary>Hides the wave interface of the loaded wave scene.</summary>
    void EndWaveMode();
    /// <summary>Starts the wave phases.</summary>
    void StartWave();

    // World of the floor
    /// <summary>Builds the minimap copy of the dungeon.</summary>
    void BuildMiniMap(DungeonGenerator dungeon);
    /// <summary>Removes the minimap copy.</summary>
    void DestroyMiniMap();
    /// <summary>Batches the floor's props (empty places are skipped) by cells of <paramref name="gridSize"/>.</summary>
    void DungeonCombineMeshes(GameObject?[] objects, float gridSize);
    /// <summary>Batches the minimap copy's props.</summary>
    void MinimapCombineMeshes(GameObject[] objects);
    /// <summary>Removes the floor's and the minimap's batches.</summary>
    void DestroyCombineObjects();

    // Power saving and the mercenaries' revival
    /// <summary>Applies the power-saving state (toggle false re-applies it).</summary>
    void PowerSavingMode(bool toggle);
    /// <summary>Lets the dead mercenaries' revival time run down by one second.</summary>
    void RecoveryMercDieHP();
}

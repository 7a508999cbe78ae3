using Ostrel.Game.Player;
using Ostrel.Game.Shop;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;
using Log = Ostrel.Platform.Diagnostics.Log;
using LogOnce = Ostrel.Platform.Diagnostics.LogOnce;

namespace Ostrel.Game.Floor;

/// <summary>
/// Serves the floor flow's calls from the loaded scene's services. Where there is none it does the least that
/// keeps a floor playable (an empty party, a porter only when its template is registered) and logs once per
/// call. Mesh batching, the minimap, the boosts, the adverts and the wave floor are real: they go to the scene's
/// MeshBatchController, <see cref="MiniMapGenerator"/>, <see cref="BoostManager"/> and the advert services.
/// </summary>
public sealed class FloorServices : IFloorServices
{
    private bool toldNoBatching;

    private static void Tell(string call)
    {
        if (LogOnce.First("floor services", call)) Log.Info("floor services: the scene serves no " + call + "; the floor plays on without it");
    }

    /// <inheritdoc />
    public void Boost_StartLoadingScreen()
    {
        if (BoostManager.Instance is { } boosts) boosts.StartLoadingScreen();
        else Tell("boost loading screen");
    }
    /// <inheritdoc />
    public void Boost_EndLoadingScreen()
    {
        if (BoostManager.Instance is { } boosts) boosts.EndLoadingScreen();
        else Tell("boost loading screen");
    }
    /// <inheritdoc />
    /// <remarks>The scene's boost service holds it; a scene without one keeps it here.</remarks>
    public bool Boost_Pause
    {
        get => BoostManager.Instance?.bPause ?? pause;
        set
        {
            pause = value;
            BoostManager.Instance?.SetPause(value);
        }
    }
    private bool pause = true;
    /// <inheritdoc />
    public void Boost_OpenBoostShop() => Tell("boost shop");
    /// <inheritdoc />
    public bool Boost_isBoost(BoostType type) => BoostManager.isBoost(type);
    /// <inheritdoc />
    public bool HasAdverts => true;
    /// <inheritdoc />
    public void ShowImageAD() => AdNetwork.Instance.ShowImageAD();
    /// <summary>
    /// The scene's inventory fills its slots and wears the items marked equipped. A scene without one (a tool or
    /// a test building the manager alone) still wears them here: the carried items, then the costumes, in list
    /// order (the worn and set lists are not stored, so every game scene starts with them empty), and recomputes
    /// the hero's stats as wearing them does.
    /// </summary>
    public void Inventory_Init()
    {
        if (Ostrel.Game.Items.Inventory.Instance is { } inventory)
        {
            inventory.Init();
            return;
        }
        Tell("inventory");
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        info.MyEquipedList.Clear();
        info.MySetList.Clear();
        Wear(info, info.MyItemList);
        Wear(info, info.MyAvatarList);
        // Wearing recomputes once per item, and the passive skills read the all-skills bonus of the computation
        // before: two computations give the stats every later one keeps.
        MyInfo.Instance.UpdateStat();
        MyInfo.Instance.UpdateStat();
    }

    private static void Wear(_CharacterInfo info, List<Items.ItemBase> items)
    {
        foreach (var item in items)
        {
            if (item == null || !item.bEquip) continue;
            info.MyEquipedList.Add(item);
            if (item.eSetType != Items.eItemSetType.NONE) info.MySetList.Add(item.eSetType);
        }
    }
    /// <inheritdoc />
    public void Inventory_ClearNotices()
    {
        if (Ostrel.Game.Items.Inventory.Instance is { } inventory) inventory.ClearNotices();
        else Tell("inventory notices");
    }
    /// <inheritdoc />
    public void Mercenary_Init(List<IFloorFriend> listFriend) => Tell("mercenary party");
    /// <summary>The porter templates by type: 0 basic, 1 advanced.</summary>
    public static readonly string[] PorterTemplates = ["Friend/Porter_Basic", "Friend/Porter_Adv01"];

    /// <inheritdoc />
    /// <remarks>A porter template that is registered and carries a porter is made; otherwise there is no porter.</remarks>
    public IFloorPorter? CreatePorter(int nType)
    {
        if (nType < 0 || nType >= PorterTemplates.Length) return null;
        string path = PorterTemplates[nType];
        if (!Templates.Exists(path))
        {
            Tell("porter");
            return null;
        }
        var made = Templates.Instantiate(path);
        var porter = made.GetComponent<IFloorPorter>();
        if (porter == null)
        {
            // A template without its porter would leave a nameless body walking nowhere.
            GameObject.DestroyImmediate(made);
            Tell("porter");
        }
        return porter;
    }
    /// <inheritdoc />
    /// <remarks>The scene's manager builds it; the wave manager of the loaded wave scene runs it.</remarks>
    public void LoadWaveLevel()
    {
        if (Gamemanager.Instance is { } manager) manager.StartWaveBuild();
        else Tell("wave floor");
    }
    /// <inheritdoc />
    public void EndWaveMode()
    {
        if (Bosses.WaveManager.Instance is { } wave) wave.EndWaveMode();
        else Tell("wave floor");
    }
    /// <inheritdoc />
    public void StartWave()
    {
        if (Bosses.WaveManager.Instance is { } wave) wave.StartWave();
        else Tell("wave floor");
    }
    /// <inheritdoc />
    /// <remarks>The scene's minimap generator builds it; a scene without one has no minimap.</remarks>
    public void BuildMiniMap(DungeonGenerator dungeon)
    {
        if (MiniMap() is { } map) map.BuildMiniMap(dungeon);
        else Tell("minimap");
    }
    /// <inheritdoc />
    public void DestroyMiniMap()
    {
        if (MiniMap() is { } map) map.DestroyDungeon();
        else Tell("minimap");
    }

    // The manager's minimap generator, taken from the scene object "MiniMap" when the manager has none yet.
    private static MiniMapGenerator? MiniMap()
    {
        var manager = Gamemanager.Instance;
        if (manager == null) return MiniMapGenerator.Instance;
        if (manager.miniMap == null || manager.miniMap.IsDestroyed) manager.miniMap = MiniMapGenerator.Instance;
        return manager.miniMap;
    }
    /// <inheritdoc />
    public void DungeonCombineMeshes(GameObject?[] objects, float gridSize)
    {
        Batching()?.DungeonCombineMeshes(objects, gridSize);
    }
    /// <inheritdoc />
    public void MinimapCombineMeshes(GameObject[] objects) => Batching()?.MinimapCombineMeshes(objects);
    /// <inheritdoc />
    public void DestroyCombineObjects() => Batching()?.DestroyCombineObjects();

    // The scene's batching controller; a scene without one draws its props one by one, said once.
    private MeshBatchController? Batching()
    {
        var batching = MeshBatchController.Instance;
        if (batching == null && !toldNoBatching)
        {
            toldNoBatching = true;
            Log.Warn("floor services: the scene has no MeshBatchController; the floor's props are drawn unbatched");
        }
        return batching;
    }
    /// <inheritdoc />
    public void PowerSavingMode(bool toggle) => Tell("power saving");
    /// <inheritdoc />
    /// <remarks>The rule is the manager's; the companions it cures come with the mercenaries.</remarks>
    public void RecoveryMercDieHP() => Gamemanager.Instance?.RecoveryMercDieHP();
}

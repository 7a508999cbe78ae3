using System.Collections;
using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Floor;

// The floor teardown.
public sealed partial class Gamemanager
{
    private readonly List<GameObject> oldEnemies = new();

    /// <summary>Tears the current floor down at once; destroyed objects go at the end of the frame.</summary>
    public void DestroyDungeon()
    {
        Services.Inventory_ClearNotices();
        delayDropItems.Clear();
        stepBar?.GameObject.SetActive(false);
        var layout = dungeon != null && !dungeon.IsDestroyed ? dungeon : null;
        layout?.DestroyDungeon();
        EndWaveScene();
        foreach (var friend in listFriend) friend.Stop();
        // The hero's death switches the advanced porter's collider off; a new floor starts with it on.
        if (MyInfo.Instance.currentCharInfo?.nPorterType == 1)
        {
            var coll = GameObject.Find("Porter")?.GetComponent<Collider>();
            if (coll != null) coll.Enabled = true;
        }
        minimapEnemy?.SettrackingTransform(null);
        minimapEnemy?.GameObject.SetActive(false);
        WaveExitPortalMinimap?.GameObject.SetActive(false);
        minimapPlayerMask?.SetActive(false);
        heroAndDKSpawner?.DestroyAll();
        Services.DestroyMiniMap();
        Services.DestroyCombineObjects();
        WayGen?.DestroyAllWaypoints();
        NavMesh.RemoveAllNavMeshData();
        DestroyOldEnemies();

        var items = SceneNode("DungeonItems")?.Transform;
        var terrain = SceneNode("TerrainMesh")?.Transform;
        if (items != null) items.LocalScale = Vector3.One;
        if (terrain != null) terrain.LocalScale = Vector3.One;
        GameObject.Destroy(GameObject.Find("ExitPortal"));
        DestroyChildren(items);
        DestroyChildren(SceneNode("MinimapItems")?.Transform);
        ObjectPool.Instance?.AllDisablePoolObject();
        DropFotunes.Clear();
        DropItems.Clear();
        if (layout != null)
        {
            GameObject.Destroy(layout.GameObject);
            if (enemySpawner is Component spawner && spawner.GameObject == layout.GameObject) enemySpawner = null;
        }
        // The next dungeon floor sets both again; a wave floor between must not keep this one in memory.
        dungeon = null;
        pointlight.Clear();
        ColliDropedItem.Clear();
        RemovingToolTip.Clear();
        bToolTipRoutine = false;
        bClearStage = false;
    }

    /// <summary>Destroys every enemy of the floor.</summary>
    public void DestroyOldEnemies()
    {
        var node = SceneNode("Enemies")?.Transform;
        if (node == null) return;
        // Collected first, so the walk does not depend on what destroying does to the children.
        oldEnemies.Clear();
        for (int i = 0; i < node.ChildCount; i++) oldEnemies.Add(node.GetChild(i).GameObject);
        foreach (var enemy in oldEnemies) GameObject.Destroy(enemy);
        oldEnemies.Clear();
    }

    /// <summary>Tears the floor down through <see cref="DestroyData"/> (for the scene's buttons).</summary>
    public void DestoryLevelData() => StartRoutine(DestroyData());

    /// <summary>Routine: tears the floor down at once and ends on the next frame.</summary>
    public IEnumerator DestroyData()
    {
        DestroyDungeon();
        yield return null;
    }

    private void EndWaveScene()
    {
        if (currentWaveSceneNamae.Length == 0) return;
        // A wave scene that is no longer loaded is not unloaded again.
        if (SceneManager.GetScene(currentWaveSceneNamae) is { IsLoaded: true } scene)
        {
            Services.EndWaveMode();
            ForgetSceneNodes(scene);
            SceneManager.UnloadScene(currentWaveSceneNamae);
        }
        currentWaveSceneNamae = "";
    }

    private static void DestroyChildren(Transform? node)
    {
        if (node == null) return;
        for (int i = node.ChildCount - 1; i >= 0; i--) GameObject.Destroy(node.GetChild(i).GameObject);
    }
}

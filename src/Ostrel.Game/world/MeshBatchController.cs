using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Batching;

namespace Ostrel.Game.World;

/// <summary>
/// The scene's mesh batching: the floor's props and the minimap's tiles are combined by grid cell into a few
/// meshes, so a floor draws in a few calls. Both batchers put their batch roots under this object, in the order
/// the floor flow makes them: the floor's root is child 0, the minimap's child 1; the teardown and the
/// power-saving switch rely on that order.
/// </summary>
public sealed class MeshBatchController : Component
{
    /// <summary>The grid size of the minimap's batches.</summary>
    public const float MinimapGridSize = 40f;

    /// <summary>The layer the minimap's batches are drawn on.</summary>
    public const string MinimapLayer = "MiniMap";

    /// <summary>The controller of the loaded scene, looked up by type on first use and cached while it lives.</summary>
    public static MeshBatchController? Instance => Runtime.Current.Services.Scene<MeshBatchController>();

    /// <summary>Whether the batched objects are destroyed; off, they stay (colliders and all) with their renderers hidden.</summary>
    public bool destroyOriginalObjects;

    /// <summary>Whether hidden sources are remembered, so destroying a batch shows them again.</summary>
    public bool keepOriginalObjectReferences;

    /// <summary>Whether the objects are combined per grid cell (else into one batch per material).</summary>
    public bool combineByGrid = true;

    /// <summary>How grid cells are counted.</summary>
    public MeshBatcherGridType gridType = MeshBatcherGridType.Grid2D;

    /// <summary>The cell size of the floor's batches; the caller writes it before each floor batch.</summary>
    public float gridSize = 40f;

    /// <summary>Batches the floor's props.</summary>
    public readonly MeshBatcher DungeonBatcher = new("Dungeon");

    /// <summary>Batches the minimap's tiles.</summary>
    public readonly MeshBatcher MinimapBatcher = new("Minimap");

    private bool toldNoLayer, toldNoDungeon;

    /// <summary>
    /// Combines the floor's props (their renderers and their parts') with <see cref="DungeonBatcher"/> by cells
    /// of <see cref="gridSize"/>; empty entries (props left out) are ignored. Returns the batch root.
    /// </summary>
    public GameObject DungeonCombineMeshes(GameObject?[] objects)
        => DungeonBatcher.CombineMeshes(objects, Transform, destroyOriginalObjects, keepOriginalObjectReferences, combineByGrid, gridType, gridSize);

    /// <summary>Combines the floor's props as above, by cells of <paramref name="cellSize"/> from now on.</summary>
    public GameObject DungeonCombineMeshes(GameObject?[] objects, float cellSize)
    {
        gridSize = cellSize;
        return DungeonCombineMeshes(objects);
    }

    /// <summary>
    /// Combines the minimap's tiles with <see cref="MinimapBatcher"/> by cells of <see cref="MinimapGridSize"/>, puts
    /// every batch part on the layer "MiniMap" and scales the root to the world scale of the manager's dungeon.
    /// Returns the batch root.
    /// </summary>
    public GameObject MinimapCombineMeshes(GameObject?[] objects)
    {
        var root = MinimapBatcher.CombineMeshes(objects, Transform, destroyOriginalObjects, keepOriginalObjectReferences, combineByGrid, gridType, MinimapGridSize);
        int layer = Layers.NameToLayer(MinimapLayer);
        if (layer >= 0) SetLayer(root.Transform, layer);
        else if (!toldNoLayer) { toldNoLayer = true; Log.Warn($"mesh batching: no layer \"{MinimapLayer}\"; the minimap's batch keeps its tiles' layers"); }
        var dungeon = Gamemanager.Instance?.dungeon;
        if (dungeon != null && !dungeon.IsDestroyed) root.Transform.LocalScale = dungeon.Config.vWorldScale;
        else if (!toldNoDungeon) { toldNoDungeon = true; Log.Warn("mesh batching: no dungeon on the manager; the minimap's batch keeps its layout scale"); }
        return root;
    }

    private static void SetLayer(Transform t, int layer)
    {
        if (t.GameObject.GetComponent<MeshRenderer>() != null) t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    /// <summary>
    /// Removes the floor's batch (child 0, by the floor batcher) and then the minimap's (child 1, by the minimap
    /// batcher). Both roots are taken before either goes: a batch is destroyed at once, and the minimap's root
    /// would otherwise move up to child 0 and be missed. A floor whose props gave no batch leaves the minimap's
    /// root at child 0: each root goes to the batcher that made it, so it does not outlive its floor.
    /// </summary>
    public void DestroyCombineObjects()
    {
        var container = Transform;
        var first = container.ChildCount > 0 ? container.GetChild(0).GameObject : null;
        var second = container.ChildCount > 1 ? container.GetChild(1).GameObject : null;
        if (first != null && !DungeonBatcher.DestroyBatch(first)) MinimapBatcher.DestroyBatch(first);
        if (second != null && !MinimapBatcher.DestroyBatch(second)) DungeonBatcher.DestroyBatch(second);
    }
}

/*
 * Checks how the controller merges the drawn parts of many props into a few batch meshes, and how
 * it undoes that. Each test starts a HeadlessHost, makes props with Prop and a controller with
 * Controller, has the props batched directly or through the floor services, and reads the outcome
 * from the hierarchy. Batch meshes are the children of the returned root, and Parts collects them.
 * Sources that are kept are only hidden, so View(prop).Visible tells whether a prop is drawn by
 * itself or by its batch. The order of roots under the controller matters too: floor first, then
 * minimap.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Tests.World;

public class MeshBatchControllerTests
{
    /// <summary>
    /// The teardown can show the hidden props again only if the controller kept references to them,
    /// so keepSources is on by default. Callers start the host first, because this makes a
    /// GameObject.
    /// </summary>
    private static MeshBatchController Controller(bool keepSources = true)
    {
        var go = new GameObject("MeshBatchController");
        var c = go.AddComponent<MeshBatchController>();
        c.keepOriginalObjectReferences = keepSources;
        return c;
    }

    // A prop as the themes make it: a collider with a drawn part under it.
    private static GameObject Prop(string name, Vector3 at, Mesh? mesh = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>();
        // View reads child 0 of the prop, so the drawn part must stay the first child.
        var view = new GameObject("View", go.Transform);
        view.AddComponent<MeshRenderer>().Mesh = mesh ?? Mesh.Primitive(PrimitiveType.Cube);
        return go;
    }

    private static MeshRenderer View(GameObject prop) => prop.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Takes the children in order. A child without a MeshRenderer would throw here, so a non-batch
    /// object under the root cannot slip into the count.
    /// </summary>
    private static List<Mesh> Parts(GameObject root)
    {
        var list = new List<Mesh>();
        for (int i = 0; i < root.Transform.ChildCount; i++) list.Add(root.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.Mesh!);
        return list;
    }

    /// <summary>
    /// Lays the vertices out 100 to a row, 0.01 apart, so 40,000 of them cover about 1 by 4 units.
    /// Only the vertex count matters to the tests; the triangles are arbitrary.
    /// </summary>
    private static Mesh Grid(int vertices)
    {
        var v = new Vector3[vertices];
        var n = new Vector3[vertices];
        for (int i = 0; i < vertices; i++) { v[i] = new Vector3(i % 100 * 0.01f, 0, i / 100 * 0.01f); n[i] = Vector3.UnitY; }
        // Rounds down to whole triangles: 40,000 vertices give 39,999 indices. The last vertex is
        // then in no triangle but still has to be counted in the batch.
        var idx = new int[vertices / 3 * 3];
        for (int i = 0; i < idx.Length; i++) idx[i] = i;
        return new Mesh("Grid", v, n, null, idx);
    }

    // props, vertices of each, props per row (1 unit apart), grid size -> fewest parts the vertex limit allows
    [Theory]
    [InlineData(3000, 24, 50, 0f, 2)]        // 72,000 vertices in one cell: split in two
    [InlineData(2, 40000, 2, 40f, 2)]        // two big meshes: never together
    [InlineData(5, 30000, 5, 0f, 3)]         // 150,000: three parts, none over the limit
    [InlineData(400, 24, 20, 10f, 4)]        // 20 x 20 units in cells of 10: four cells
    [InlineData(1, 65535, 1, 40f, 1)]        // exactly at the limit
    public void BatchesKeepTheVertexLimitAndEveryVertex(int props, int vertices, int perRow, float gridSize, int parts)
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        var mesh = vertices == 24 ? Mesh.Primitive(PrimitiveType.Cube) : Grid(vertices);
        var objs = new GameObject?[props];
        // The half unit keeps the centres off the cell borders. With 20 to a row and cells of 10,
        // prop 9 stands at 9.5 in the first cell and prop 10 at 10.5 in the second, which makes 2
        // x 2 cells.
        for (int i = 0; i < props; i++) objs[i] = Prop("P" + i, new Vector3(i % perRow + 0.5f, 0, i / perRow + 0.5f), mesh);
        // A grid size of 0 switches the grid off, so only the vertex limit can split the batch.
        // Five meshes of 30,000 then go two, two and one, as a third would bring a part to 90,000.
        controller.gridSize = gridSize;
        controller.combineByGrid = gridSize > 0;

        var root = controller.DungeonCombineMeshes(objs);

        var meshes = Parts(root);
        Assert.Equal(parts, meshes.Count);
        Assert.All(meshes, m => Assert.InRange(m.VertexCount, 1, Mesh.MaxVertices));
        // An equal sum shows that splitting neither dropped nor doubled a prop.
        Assert.Equal(props * mesh.VertexCount, meshes.Sum(m => m.VertexCount));
        Assert.All(objs, o => Assert.False(View(o!).Visible));
    }

    [Fact]
    public void BakedColoursAndBaseColoursSurviveBatchingAndTheFloorRootComesFirst()
    {
        using var host = new HeadlessHost();
        GameLayers.Register(host.Runtime);
        var manager = NavMeshSourceTests.Manager();
        var controller = Controller();
        var lit = Prop("Lit", new Vector3(2, 0, 2));
        View(lit).BaseColor = new Vector4(0.5f, 1f, 1f, 1f);
        var light = VertexColor_PointLight.Create(null, new Vector3(2, 3, 2), new Vector4(1, 0, 0, 1));
        light.objs.Add(lit);
        light.go();
        // Read after go() has baked the light and before batching, so these are the lit colours
        // without the base colour.
        var litColors = View(lit).Mesh!.Colors.ToArray();
        var glass = Prop("Glass", new Vector3(3, 0, 3));
        View(glass).Alpha = 0.5f;                      // drawn blended: keeps its own draw
        var tile = Prop("Tile", Vector3.Zero);
        manager.dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
        manager.dungeon.Config.vWorldScale = new Vector3(2, 1, 2);

        // Empty entries are passed over and the glass stays out, which leaves the lit prop as the
        // only content of the floor batch.
        var floor = controller.DungeonCombineMeshes([null, lit, glass, null]);
        var mini = controller.MinimapCombineMeshes([tile]);

        Assert.Same(floor.Transform, controller.Transform.GetChild(0));
        Assert.Same(mini.Transform, controller.Transform.GetChild(1));
        var part = Assert.Single(Parts(floor));
        // The prop's own base colour has to be multiplied into the vertex colours: a baked red of
        // 0.8 becomes 0.4, while the other channels stay as they were.
        var expected = litColors.Select(c => c * new Vector4(0.5f, 1, 1, 1)).ToArray();
        Assert.Equal(expected, part.Colors.ToArray());
        Assert.True(View(glass).Visible);
        // The minimap's batch is drawn by the minimap's camera only, at the floor's world scale.
        int miniMap = Layers.NameToLayer(MeshBatchController.MinimapLayer);
        // Without a valid index the layer comparisons below would prove nothing.
        Assert.True(miniMap >= 0);
        Assert.Equal(miniMap, mini.Transform.GetChild(0).GameObject.Layer);
        Assert.Equal(new Vector3(2, 1, 2), mini.Transform.LocalScale);
        Assert.NotEqual(miniMap, floor.Transform.GetChild(0).GameObject.Layer);
    }

    // which batches exist -> the teardown removes them all and shows the kept sources again
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]   // no minimap copy (a wave floor)
    [InlineData(false, true)]   // no floor batch: the minimap's root is child 0
    [InlineData(false, false)]
    public void DestroyingRemovesEachBatchByItsChildIndex(bool floorBatch, bool minimapBatch)
    {
        using var host = new HeadlessHost();
        var controller = Controller();
        var wall = Prop("Wall", Vector3.Zero);
        var tile = Prop("Tile", Vector3.Zero);
        if (floorBatch) controller.DungeonCombineMeshes([wall]);
        if (minimapBatch) controller.MinimapCombineMeshes([tile]);

        controller.DestroyCombineObjects();

        // No frame runs between the teardown and these checks, so the roots must leave the
        // hierarchy within the call itself and not at the end of the frame.
        Assert.Equal(0, controller.Transform.ChildCount);
        Assert.Empty(controller.DungeonBatcher.Roots);
        Assert.Empty(controller.MinimapBatcher.Roots);
        Assert.True(View(wall).Visible);
        Assert.True(View(tile).Visible);

        // The next floor's batches are children 0 and 1 again.
        var next = controller.DungeonCombineMeshes([Prop("Next", Vector3.Zero)]);
        Assert.Same(next.Transform, controller.Transform.GetChild(0));
    }

    [Fact]
    public void DestroyedSourcesGoAtTheEndOfTheFrameAndTheirBatchStays()
    {
        using var host = new HeadlessHost();
        var controller = Controller(keepSources: false);
        controller.destroyOriginalObjects = true;
        var crate = Prop("Crate", Vector3.Zero);

        var root = controller.DungeonCombineMeshes([crate]);
        // The destruction is deferred, so one frame has to pass before IsDestroyed can be checked.
        host.RunFrames(1);

        Assert.True(crate.IsDestroyed);
        Assert.Single(Parts(root));
    }

    [Fact]
    public void InstanceFindsTheScenesControllerAndAFreshOneAfterTheOldIsGone()
    {
        using var host = new HeadlessHost();
        Assert.Null(MeshBatchController.Instance);
        var first = Controller();
        Assert.Same(first, MeshBatchController.Instance);
        // Destroyed at once, without a frame, so a remembered reference to the first controller
        // would be stale by the next lookup.
        GameObject.DestroyImmediate(first.GameObject);
        var second = Controller();
        Assert.Same(second, MeshBatchController.Instance);
    }

    [Fact]
    public void TheFloorServicesBatchThroughTheScenesControllerAndDoNothingWithoutOne()
    {
        using var host = new HeadlessHost();
        IFloorServices services = new FloorServices();
        var wall = Prop("Wall", Vector3.Zero);

        services.DungeonCombineMeshes([wall], 60f); // no controller: said once, nothing batched
        services.DestroyCombineObjects();
        Assert.True(View(wall).Visible);

        var controller = Controller();
        // The second argument ends up as the controller's grid size, checked below.
        services.DungeonCombineMeshes([wall, null], 60f);
        services.MinimapCombineMeshes([Prop("Tile", Vector3.Zero)]);
        Assert.Equal(60f, controller.gridSize);
        Assert.Equal(2, controller.Transform.ChildCount);
        Assert.False(View(wall).Visible);

        services.DestroyCombineObjects();
        Assert.Equal(0, controller.Transform.ChildCount);
    }
}

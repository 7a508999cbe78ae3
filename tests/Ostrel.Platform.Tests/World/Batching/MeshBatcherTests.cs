using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Batching;

namespace Ostrel.Platform.Tests.World.Batching;

public class MeshBatcherTests
{
    private static GameObject Cube(string name, Vector3 at, Vector4 color)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        r.BaseColor = color;
        return go;
    }

    [Fact]
    public void CombinesByGridCellUnderTheContainerInCreationOrder()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Batches");
        var floor = new MeshBatcher("Dungeon");
        var minimap = new MeshBatcher("Minimap");
        var objs = new GameObject?[] { Cube("a", new(1, 0, 1), Vector4.One), null, Cube("b", new(2, 0, 3), Vector4.One), Cube("c", new(45, 0, 1), new(1, 0, 0, 1)) };
        var root = floor.CombineMeshes(objs, container.Transform, false, true, true, MeshBatcherGridType.Grid2D, 40f);
        var mini = minimap.CombineMeshes(new GameObject?[] { Cube("m", Vector3.Zero, Vector4.One) }, container.Transform, true, false, true, MeshBatcherGridType.Grid2D, 40f);
        Assert.Same(root.Transform, container.Transform.GetChild(0));
        Assert.Same(mini.Transform, container.Transform.GetChild(1));
        Assert.Equal(2, root.Transform.ChildCount); // cells (0,0) and (1,0)
        var first = root.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(2 * 24, first.Mesh!.VertexCount);
        // The combined vertices sit where the sources were.
        Assert.Contains(first.Mesh.Vertices.ToArray(), v => Vector3.Distance(v, new Vector3(2.5f, 0.5f, 3.5f)) < 1e-4f);
        var red = root.Transform.GetChild(1).GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(new Vector4(1, 0, 0, 1), red.Mesh!.Colors[0]); // the base colour is baked into the vertices
        Assert.False(objs[0]!.GetComponent<MeshRenderer>()!.Visible); // kept sources are hidden
        host.RunFrames(1);
        Assert.Null(GameObject.Find("m")); // destroyed sources
    }

    [Fact]
    public void RoundPartsGoIntoAMeshOfTheirOwnWithCoarserCopiesInTheirColours()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Batches");
        var box = Cube("box", new(1, 0, 1), Vector4.One);
        // A lamp's ball lit red in a copy of its own, and a shared pillar tinted blue, both 1 unit across.
        var lamp = new GameObject("lamp");
        lamp.Transform.Position = new Vector3(3, 1, 1);
        var lampRenderer = lamp.AddComponent<MeshRenderer>();
        lampRenderer.Mesh = Mesh.Primitive(PrimitiveType.Sphere);
        lampRenderer.OwnMesh()!.SetColor(new Vector4(1, 0, 0, 1));
        var pillar = new GameObject("pillar");
        pillar.Transform.Position = new Vector3(5, 1, 1);
        var pillarRenderer = pillar.AddComponent<MeshRenderer>();
        pillarRenderer.Mesh = Mesh.Primitive(PrimitiveType.Cylinder);
        pillarRenderer.BaseColor = new Vector4(0, 0, 1, 1);
        var root = new MeshBatcher("Floor").CombineMeshes([box, lamp, pillar], container.Transform, false, false, true, MeshBatcherGridType.Grid2D, 40f);

        var meshes = Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.Mesh!).ToList();
        Assert.Equal(2, meshes.Count);
        var boxes = meshes.Single(m => m.VertexCount == 24);
        var rounds = meshes.Single(m => m != boxes);
        Assert.Null(boxes.Coarser);
        Assert.Equal(Mesh.Primitive(PrimitiveType.Sphere).TriangleCount + Mesh.Primitive(PrimitiveType.Cylinder).TriangleCount, rounds.TriangleCount);

        // A coarser copy for the play camera's scale and below: its parts about as coarse as the mesh pass would
        // draw them alone at 44 pixels a unit (girth 0.5: 22 pixels; as at a size within 1.19 either way), in their
        // colours, and as large; above, the mesh as it is.
        float radius = rounds.Bounds.Extents.Length();
        var copy = rounds.Coarser!;
        Assert.Same(copy, rounds.ForScreenRadius(radius * 44f));
        Assert.Same(copy, rounds.ForScreenRadius(radius * MeshBatcher.CoarserAtScale));
        Assert.Same(rounds, rounds.ForScreenRadius(radius * MeshBatcher.CoarserAtScale * 1.01f));
        static int Both(float px) => PrimitiveDetail.For(PrimitiveType.Sphere, px).TriangleCount + PrimitiveDetail.For(PrimitiveType.Cylinder, px).TriangleCount;
        Assert.InRange(copy.TriangleCount, Both(22f / 1.19f), Both(22f * 1.19f));
        Assert.True(copy.TriangleCount < rounds.TriangleCount / 2);
        Assert.Contains(new Vector4(1, 0, 0, 1), copy.Colors.ToArray());
        Assert.Contains(new Vector4(0, 0, 1, 1), copy.Colors.ToArray());
        Assert.All(copy.Colors.ToArray(), c => Assert.True(c == new Vector4(1, 0, 0, 1) || c == new Vector4(0, 0, 1, 1), $"{c}"));
        for (int axis = 0; axis < 3; axis++) Assert.InRange(copy.Bounds.Size[axis] / rounds.Bounds.Size[axis], 0.86f, 1.001f);
    }

    [Fact]
    public void DestroyBatchRemovesOnlyItsOwnRootAndShowsKeptSources()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Batches");
        var a = new MeshBatcher("A");
        var b = new MeshBatcher("B");
        var src = Cube("src", Vector3.Zero, Vector4.One);
        var root = a.CombineMeshes(new GameObject?[] { src }, container.Transform, false, true, false, MeshBatcherGridType.Grid2D, 0);
        Assert.False(b.DestroyBatch(root));
        Assert.True(a.DestroyBatch(root));
        Assert.Equal(0, container.Transform.ChildCount);
        Assert.True(src.GetComponent<MeshRenderer>()!.Visible);
    }

    [Fact]
    public void SplitsBatchesAtTheVertexLimit()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Batches");
        var objs = new GameObject?[3000];
        for (int i = 0; i < objs.Length; i++) objs[i] = Cube("c" + i, new(i % 10, 0, i / 10 % 10), Vector4.One);
        var root = new MeshBatcher("Big").CombineMeshes(objs, container.Transform, true, false, false, MeshBatcherGridType.Grid2D, 0);
        int total = 0;
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var mesh = root.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.True(mesh.VertexCount <= Mesh.MaxVertices);
            total += mesh.VertexCount;
        }
        Assert.Equal(3000 * 24, total);
        Assert.True(root.Transform.ChildCount >= 2);
    }

    [Fact]
    public void LayersNeverShareABatchAndSeeThroughRenderersKeepTheirOwnDraw()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Batches");
        var ground = Cube("ground", new(1, 0, 1), Vector4.One);
        var wall = Cube("wall", new(2, 0, 2), Vector4.One);
        wall.Layer = 5;
        var glass = Cube("glass", new(3, 0, 3), new(1, 1, 1, 0.4f));
        var root = new MeshBatcher("Floor").CombineMeshes(new GameObject?[] { ground, wall, glass }, container.Transform, false, false, true, MeshBatcherGridType.Grid2D, 40f);
        Assert.Equal(2, root.Transform.ChildCount);
        var layers = new[] { root.Transform.GetChild(0).GameObject.Layer, root.Transform.GetChild(1).GameObject.Layer };
        Assert.Equal(new[] { 0, 5 }, layers.OrderBy(l => l).ToArray());
        Assert.True(glass.GetComponent<MeshRenderer>()!.Visible);
    }

    // scale, turn about y (degrees) -> the part's normals are unit length and point where the turned faces point
    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(2f, 2f, 2f, 30f)]
    [InlineData(3f, 0.5f, 1f, 45f)]
    [InlineData(-1f, 1f, 1f, 10f)]
    public void BatchedNormalsStayUnitAndFollowTheTurn(float sx, float sy, float sz, float yaw)
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Batches");
        var cube = Cube("c", new(3, 0, 3), Vector4.One);
        cube.Transform.LocalScale = new Vector3(sx, sy, sz);
        cube.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var root = new MeshBatcher("N").CombineMeshes(new GameObject?[] { cube }, container.Transform, false, false, false, MeshBatcherGridType.Grid2D, 0);
        var part = root.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var source = Mesh.Primitive(PrimitiveType.Cube);
        var world = cube.Transform.LocalToWorld;
        Matrix4x4.Invert(world, out var inverse);
        for (int i = 0; i < part.VertexCount; i++)
        {
            var n = part.Normals[i];
            Assert.Equal(1f, n.Length(), 3);
            // Even scales (mirrored ones too) keep the turned face's direction exactly; for a stretched box only
            // the length is checked here, as its face normals stay on their axes either way.
            var expected = Vector3.Normalize(Vector3.TransformNormal(source.Normals[i], Matrix4x4.Transpose(inverse)));
            if (MathF.Abs(sx) == MathF.Abs(sy) && MathF.Abs(sy) == MathF.Abs(sz)) Assert.True(Vector3.Dot(n, expected) > 0.999f, $"{n} against {expected}");
            else Assert.True(MathF.Abs(Vector3.Dot(n, expected)) > 0.999f, $"{n} against {expected}");
        }
    }

    // The batcher measures each part's box while it writes the vertices, and splits a cell at the vertex limit:
    // every part's box must still be exactly the box of its own vertices (the renderer culls by it).
    [Fact]
    public void EachPartsBoxIsTheBoxOfItsVertices()
    {
        using var host = new HeadlessHost();
        var container = new GameObject("Batches");
        // One cell for all (no grid: split at the vertex limit) and a grid of cells of 40; the sources are made
        // anew for each, as a batch hides the ones it takes.
        foreach (bool byGrid in new[] { false, true })
        {
            var objs = new List<GameObject?>();
            for (int i = 0; i < 320; i++)
            {
                var go = new GameObject("s" + i);
                go.Transform.Position = new Vector3(i % 37 * 3.1f - 50f, i % 5 - 2f, (i * 7) % 90 - 20f);
                go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), i * 0.4f);
                go.Transform.LocalScale = new Vector3(1f + i % 3, 0.5f, 2f);
                go.AddComponent<MeshRenderer>().Mesh = Mesh.Primitive(i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Cylinder);
                objs.Add(go);
            }
            var root = new MeshBatcher("B").CombineMeshes(objs, container.Transform, false, false, byGrid, MeshBatcherGridType.Grid2D, 40f);
            Assert.True(root.Transform.ChildCount > 1);
            for (int i = 0; i < root.Transform.ChildCount; i++)
            {
                var part = root.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.Mesh!;
                Assert.Equal(Bounds.FromPoints(part.Vertices), part.Bounds);
            }
        }
    }
}

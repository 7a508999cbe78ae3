using System.Numerics;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Tests.Physics;

public class SpatialGridTests
{
    private static PhysicsShape Shape(float x, float z, float half)
    {
        var s = new PhysicsShape(ShapeKind.Box);
        s.Bounds = new Aabb(new Vector3(x - half, 0, z - half), new Vector3(x + half, 1, z + half));
        return s;
    }

    [Fact]
    public void RemovingShapesInAnyOrderLeavesExactlyTheRestFoundByEveryQuery()
    {
        var grid = new SpatialGrid(cellSize: 4f);
        var shapes = new List<PhysicsShape>();
        for (int i = 0; i < 60; i++) shapes.Add(Shape(i % 10 * 3f, i / 10 * 3f, 0.5f));
        // Shapes too big for columns go to the separate list: removal must find them there as well.
        for (int i = 0; i < 4; i++) shapes.Add(Shape(i * 10f, 0, 40f));
        foreach (var s in shapes) grid.Update(s);

        var rng = new System.Random(3);
        var removed = shapes.OrderBy(_ => rng.Next()).Take(34).ToHashSet();
        foreach (var s in removed) grid.Remove(s);
        grid.Remove(removed.First()); // a second removal changes nothing
        var kept = shapes.Where(s => !removed.Contains(s)).ToHashSet();

        Assert.Equal(kept.Count, grid.All.Count);
        Assert.True(kept.SetEquals(grid.All));
        var everything = new List<PhysicsShape>();
        grid.Query(new Aabb(new Vector3(-100), new Vector3(100)), everything);
        Assert.True(kept.SetEquals(everything));
        foreach (var s in kept)
        {
            var found = new List<PhysicsShape>();
            grid.Query(s.Bounds, found);
            Assert.Contains(s, found);
            Assert.DoesNotContain(found, removed.Contains);
        }

        // Removed shapes go back in and are found again.
        foreach (var s in removed) grid.Update(s);
        Assert.Equal(shapes.Count, grid.All.Count);
        Assert.True(shapes.ToHashSet().SetEquals(grid.All));
    }

    [Fact]
    public void QueriesWithoutPassiveShapesSeeOnlyTriggersAndDynamicBodiesAsKindsChange()
    {
        var grid = new SpatialGrid(cellSize: 4f);
        var wall = Shape(0, 0, 0.5f);
        var kinematic = Shape(1, 0, 0.5f);
        kinematic.SetBody(new PhysicsBody { IsKinematic = true });
        var dynamic = Shape(0, 1, 0.5f);
        dynamic.SetBody(new PhysicsBody());
        var trigger = Shape(1, 1, 0.5f);
        trigger.IsTrigger = true;
        var shapes = new[] { wall, kinematic, dynamic, trigger };
        foreach (var s in shapes) grid.Update(s);
        var area = new Aabb(new Vector3(-2), new Vector3(3));

        List<PhysicsShape> Found(bool passive)
        {
            var found = new List<PhysicsShape>();
            grid.Query(area, found, passive: passive);
            return found;
        }
        Assert.Equal(shapes.ToHashSet(), Found(passive: true).ToHashSet());
        Assert.Equal(new HashSet<PhysicsShape> { dynamic, trigger }, Found(passive: false).ToHashSet());

        // Kinds swap: the grid files each shape anew when it is next updated, and removal finds it there.
        kinematic.Body!.IsKinematic = false;
        dynamic.Body!.IsKinematic = true;
        trigger.IsTrigger = false;
        foreach (var s in shapes) grid.Update(s);
        Assert.Equal(new HashSet<PhysicsShape> { kinematic }, Found(passive: false).ToHashSet());
        Assert.Equal(shapes.ToHashSet(), Found(passive: true).ToHashSet());
        grid.Remove(kinematic);
        grid.Remove(trigger);
        Assert.Empty(Found(passive: false));
        Assert.Equal(new HashSet<PhysicsShape> { wall, dynamic }, Found(passive: true).ToHashSet());
    }

    // One column holding a wall, a packed crowd of kinematic bodies and a trigger, each on its own layer: boxes
    // and rays of one layer find exactly that layer's shapes, through layer changes in place, a wall given a
    // body and a body's shape left on its own, and a column emptied and taken again.
    [Fact]
    public void BoxesAndRaysFindExactlyTheirLayersShapesAsLayersAndKindsChange()
    {
        const int Wall = 17, Crowd = 9, Sensor = 11;
        var grid = new SpatialGrid(cellSize: 4f);
        var wall = Shape(1, 1, 0.4f);
        wall.Layer = Wall;
        var crowd = new List<PhysicsShape>();
        for (int i = 0; i < 12; i++)
        {
            var body = Shape(0.5f + i % 4 * 0.9f, 0.5f + i / 4 * 1.2f, 0.3f);
            body.SetBody(new PhysicsBody { IsKinematic = true });
            body.Layer = Crowd;
            crowd.Add(body);
        }
        var sensor = Shape(3, 3, 0.5f);
        sensor.IsTrigger = true;
        sensor.Layer = Sensor;
        var all = new List<PhysicsShape> { wall, sensor };
        all.AddRange(crowd);
        foreach (var s in all) grid.Update(s);

        void Check()
        {
            foreach (int layer in new[] { Wall, Crowd, Sensor, 0 })
            {
                var want = all.Where(s => s.Layer == layer).ToHashSet();
                var box = new List<PhysicsShape>();
                grid.Query(new Aabb(new Vector3(0, -1, 0), new Vector3(3.9f, 2, 3.9f)), box, 1 << layer);
                Assert.True(want.SetEquals(box), $"box on layer {layer}: {box.Count} found, {want.Count} wanted");
                foreach (var s in want)
                {
                    var c = (s.Bounds.Min + s.Bounds.Max) * 0.5f;
                    var ray = new List<PhysicsShape>();
                    grid.QueryRay(new Vector3(c.X, 5, c.Z), -Vector3.UnitY, 10f, 1 << layer, ray);
                    Assert.Contains(s, ray);
                    Assert.All(ray, r => Assert.Equal(layer, r.Layer));
                }
            }
        }

        Check();
        crowd[3].Layer = Wall;
        crowd[5].Layer = Sensor;
        wall.Layer = Crowd;
        foreach (var s in all) grid.Update(s);
        Check();
        wall.SetBody(new PhysicsBody { IsKinematic = true });
        crowd[7].SetBody(null);
        crowd[7].Layer = 0;
        foreach (var s in all) grid.Update(s);
        Check();

        // Everything leaves the column; a newcomer on another layer takes it again.
        foreach (var s in all) grid.Remove(s);
        all.Clear();
        var newcomer = Shape(2, 2, 0.4f);
        newcomer.Layer = Wall;
        all.Add(newcomer);
        grid.Update(newcomer);
        Check();
    }
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class RenderGridTests
{
    // A camera at the origin looking along +Z sees about ±9 to the side at 15 ahead.
    private static (HeadlessHost Host, RenderWorld World, Camera Camera) Scene()
    {
        var host = new HeadlessHost();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        return (host, RenderWorld.Of(host.Runtime), cam);
    }

    private static MeshRenderer Box(string name, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        return r;
    }

    private static List<MeshRenderer> Seen(RenderWorld world, Camera cam)
    {
        var list = new List<MeshRenderer>();
        world.Cull(cam.Frustum, list);
        return list;
    }

    [Fact]
    public void A_view_looks_at_the_cells_it_reaches_and_follows_moves_of_renderers_and_their_parents()
    {
        var (host, world, cam) = Scene();
        using var _ = host;
        var ahead = Box("Ahead", new Vector3(0, 0, 15));
        var carrier = new GameObject("Carrier").Transform;
        carrier.Position = new Vector3(200, 0, 15);
        var carried = Box("Carried", new Vector3(200, 1, 15), carrier);
        var behind = Box("Behind", new Vector3(0, 0, -60));
        Assert.Equal([ahead], Seen(world, cam));

        // The parent walks into view and the renderer follows it into its cell; the other leaves.
        carrier.Position = new Vector3(2, 0, 20);
        ahead.Transform.Position = new Vector3(0, 0, -80);
        Assert.Equal([carried], Seen(world, cam));
        // Moved twice before a cull, each time back and forth: placed where it ends.
        behind.Transform.Position = new Vector3(0, 0, 30);
        behind.Transform.Position = new Vector3(0, 0, -30);
        behind.Transform.Position = new Vector3(-3, 0, 12);
        var seen = Seen(world, cam);
        Assert.Equal(2, seen.Count);
        Assert.Contains(behind, seen);
        Assert.Equal(3, world.Renderers.Count);
    }

    [Fact]
    public void A_renderer_wider_than_a_cell_is_looked_at_from_any_view_and_a_mesh_given_late_is_heard()
    {
        var (host, world, cam) = Scene();
        using var _ = host;
        // A floor whose centre lies far behind the camera, reaching into the view: it is given its mesh after
        // the grid has placed it as a point.
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0, -1, -40);
        floor.Transform.LocalScale = new Vector3(10, 1, 10);
        var r = floor.AddComponent<MeshRenderer>();
        Assert.Empty(Seen(world, cam));
        r.Mesh = Mesh.Primitive(PrimitiveType.Plane);
        Assert.Equal([r], Seen(world, cam));
    }

    private static List<MeshRenderer> Seen(RenderWorld world, Camera cam, int layers)
    {
        var list = new List<MeshRenderer>();
        world.Cull(cam.Frustum, layers, list);
        return list;
    }

    [Fact]
    public void A_view_of_some_layers_skips_the_cells_without_them_and_hears_a_layer_changed_in_place()
    {
        var (host, world, cam) = Scene();
        using var _ = host;
        var tile = Box("Tile", new Vector3(0, 0, 15));
        tile.GameObject.Layer = 3;
        var prop = Box("Prop", new Vector3(-20, 0, 40));
        Assert.Equal([tile], Seen(world, cam, 1 << 3));
        Assert.Equal([prop], Seen(world, cam, 1 << 0));
        Assert.Empty(Seen(world, cam, 1 << 4));
        Assert.Empty(Seen(world, cam, 0));
        Assert.Equal(2, Seen(world, cam, -1).Count);

        // Neither moves: the cells learn the new layers all the same.
        tile.GameObject.Layer = 4;
        prop.GameObject.Layer = 4;
        Assert.Equal(2, Seen(world, cam, 1 << 4).Count);
        Assert.Empty(Seen(world, cam, 1 << 3));
        // A renderer coming later onto a cell brings its layer (a child takes its parent's).
        var child = Box("Child", new Vector3(1, 0, 15), tile.Transform);
        Assert.Equal(4, child.GameObject.Layer);
        child.GameObject.Layer = 7;
        // The cell is handed over whole: the tile on layer 4 comes with the child on 7, the prop's cell does not.
        Assert.Equal(new HashSet<MeshRenderer> { tile, child }, Seen(world, cam, 1 << 7).ToHashSet());
    }

    [Fact]
    public void Switched_off_renderers_leave_the_grid_and_come_back_once()
    {
        var (host, world, cam) = Scene();
        using var _ = host;
        var r = Box("Ahead", new Vector3(0, 0, 10));
        Assert.Single(Seen(world, cam));
        r.GameObject.SetActive(false);
        r.Transform.Position = new Vector3(1, 0, 10); // moved while off
        Assert.Empty(Seen(world, cam));
        r.GameObject.SetActive(true);
        Assert.Equal([r], Seen(world, cam));
        GameObject.DestroyImmediate(r.GameObject);
        Assert.Empty(Seen(world, cam));
    }
}

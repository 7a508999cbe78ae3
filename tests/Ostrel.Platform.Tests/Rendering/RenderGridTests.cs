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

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

    // A baked body: a trunk on the root and, on the bone "Arm" a unit ahead (+Z, or the way given), a hand
    // half a unit (or as far as given) further on.
    private static PartsBake Bake(Vector3? way = null, float hand = 0.5f)
    {
        var along = way ?? Vector3.UnitZ;
        var model = new GameObject("Model").Transform;
        var arm = new GameObject("Arm", model).Transform;
        arm.LocalPosition = along;
        PartsBakeTests.Part(model, "Trunk", PrimitiveType.Capsule, Vector3.Zero, new Vector3(1f), Vector4.One);
        PartsBakeTests.Part(arm, "Hand", PrimitiveType.Sphere, along * hand, new Vector3(0.4f), Vector4.One);
        var bake = PartsBake.Capture(model, t => t.GameObject.Name == "Arm");
        GameObject.DestroyImmediate(model.GameObject);
        return bake;
    }

    private static (Transform Root, MeshRenderer[] Renderers) Build(PartsBake bake, Vector3 at)
    {
        var root = new GameObject("Enemy").Transform;
        root.Position = at;
        bake.Build(root);
        var renderers = new List<MeshRenderer>();
        root.GameObject.GetComponentsInChildren(renderers);
        return (root, [.. renderers]);
    }

    [Fact]
    public void A_baked_body_moves_with_its_root_even_while_nobody_reads_its_parts()
    {
        var (host, world, cam) = Scene();
        using var _ = host;
        var (root, parts) = Build(Bake(), new Vector3(0, 0, -60));
        Assert.Equal(2, parts.Length);
        Assert.Empty(Seen(world, cam));
        // Out of view twice: the second move is heard through the root alone (the parts' matrices were not read).
        root.Position = new Vector3(0, 0, -40);
        Assert.Empty(Seen(world, cam));
        root.Position = new Vector3(30, 0, -40);
        Assert.Empty(Seen(world, cam));
        root.Position = new Vector3(0, 0, 15);
        Assert.Equal(parts.ToHashSet(), Seen(world, cam).ToHashSet());
        // And out again.
        root.Position = new Vector3(0, 0, -60);
        Assert.Empty(Seen(world, cam));
        // A part switched off and on again comes back where the root is now.
        parts[1].GameObject.SetActive(false);
        root.Position = new Vector3(0, 0, 15);
        parts[1].GameObject.SetActive(true);
        Assert.Equal(parts.ToHashSet(), Seen(world, cam).ToHashSet());
        // The root leaves while a part is given another mesh (placed on its own first): the whole body leaves.
        root.Position = new Vector3(0, 0, -60);
        parts[0].Mesh = Mesh.Primitive(PrimitiveType.Cube);
        Assert.Empty(Seen(world, cam));
        // A part switched on again while the root is away in another cell, then the root back: all of it is seen.
        parts[1].GameObject.SetActive(false);
        root.Position = new Vector3(40, 0, -60);
        parts[1].GameObject.SetActive(true);
        root.Position = new Vector3(0, 0, 15);
        Assert.Equal(parts.ToHashSet(), Seen(world, cam).ToHashSet());
    }

    [Fact]
    public void A_long_armed_body_widens_its_roots_cell_by_its_reach()
    {
        var (host, world, cam) = Scene();
        using var _ = host;
        // A narrow view: at 20 ahead it sees little more than a unit to either side.
        cam.FieldOfView = 4f;
        // The root stands ten to the left, its cell with the usual half cell round it well out of view; its arm,
        // three times the size, holds the hand into the view (nine from the root, inside its reach).
        var (root, parts) = Build(Bake(Vector3.UnitX, 2f), new Vector3(-10, 0, 20));
        root.LocalScale = new Vector3(3f);
        var hand = parts.Single(p => p.GameObject.Name.StartsWith("Arm"));
        Assert.InRange(hand.WorldBounds.Center.X, -1.5f, -0.5f);
        Assert.Contains(hand, Seen(world, cam));
        // Further to the left, hand and all, it is out of view.
        root.Position = new Vector3(-30, 0, 20);
        Assert.Empty(Seen(world, cam));
    }

    [Fact]
    public void A_body_grown_past_its_roots_cell_places_each_part_by_its_own_box()
    {
        var (host, world, cam) = Scene();
        using var _ = host;
        var (root, parts) = Build(Bake(), new Vector3(0, 0, -30));
        Assert.Empty(Seen(world, cam));
        // Thirty times the size: the hand reaches from behind the camera to 15 ahead of it, the root's cell stays behind.
        root.LocalScale = new Vector3(30f);
        var seen = Seen(world, cam);
        Assert.Contains(parts.Single(p => p.GameObject.Name.StartsWith("Arm")), seen);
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

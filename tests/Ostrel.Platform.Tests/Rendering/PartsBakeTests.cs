using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class PartsBakeTests
{
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f), Green = new(0f, 1f, 0f, 1f);

    // A part of a body: a primitive in a lit look of its own colour and rim, hung under a pivot.
    internal static MeshRenderer Part(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 scale, Vector4 colour, float rim = 0.3f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        var m = new Material(name, SurfacePrograms.Lit, colour);
        m.SetFloat("_Outline", rim);
        r.Material = m;
        return r;
    }

    // A root with a turned bone "Arm" holding two parts of one look and a glowing one, and a pivot "Face" that
    // is no bone, holding one part.
    private static Transform Body()
    {
        var root = new GameObject("Model").Transform;
        var arm = new GameObject("Arm", root).Transform;
        arm.LocalPosition = new Vector3(1f, 2f, 0f);
        arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        Part(arm, "Upper", PrimitiveType.Capsule, new Vector3(0f, -0.5f, 0f), new Vector3(0.2f, 0.5f, 0.2f), Red);
        Part(arm, "Hand", PrimitiveType.Sphere, new Vector3(0f, -1f, 0f), new Vector3(0.3f), Blue);
        Part(arm, "Orb", PrimitiveType.Sphere, new Vector3(0f, -1.3f, 0f), new Vector3(0.2f), Green, rim: 1.2f);
        var face = new GameObject("Face", root).Transform;
        face.LocalPosition = new Vector3(0f, 3f, 0.2f);
        face.LocalScale = new Vector3(1.5f);
        Part(face, "Nose", PrimitiveType.Cube, new Vector3(0f, 0f, 0.1f), new Vector3(0.1f), Green);
        return root;
    }

    private static Bounds Union(IEnumerable<MeshRenderer> renderers)
    {
        Bounds? all = null;
        foreach (var r in renderers)
        {
            var b = r.WorldBounds;
            all = all is { } a ? new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
        }
        return all!.Value;
    }

    private static List<MeshRenderer> RenderersUnder(Transform t)
    {
        var list = new List<MeshRenderer>();
        t.GameObject.GetComponentsInChildren(list, true);
        return list;
    }

    [Fact]
    public void A_body_built_from_its_bake_keeps_its_pivots_and_draws_every_part_where_it_hung_with_a_renderer_per_bone_and_look()
    {
        using var host = new HeadlessHost();
        var source = Body();
        var bake = PartsBake.Capture(source, t => t.GameObject.Name == "Arm");
        Assert.Equal((4, 3, 2), (bake.PartCount, bake.RendererCount, bake.PivotCount));

        var built = new GameObject("Model").Transform;
        bake.Build(built);
        var arm = built.Find("Arm")!;
        Assert.Equal(source.Find("Arm")!.LocalPosition, arm.LocalPosition);
        Assert.Equal(source.Find("Arm")!.LocalRotation, arm.LocalRotation);
        Assert.Equal(source.Find("Face")!.LocalScale, built.Find("Face")!.LocalScale);
        // The arm's two looks hang on the bone; the face's nose went up to the root, as the face is no bone.
        Assert.Equal(2, arm.ChildCount);
        Assert.Empty(RenderersUnder(built.Find("Face")!));

        var before = Union(RenderersUnder(source));
        var after = Union(RenderersUnder(built));
        Assert.True(Vector3.Distance(before.Min, after.Min) < 1e-3f && Vector3.Distance(before.Max, after.Max) < 1e-3f, $"{before} / {after}");

        // The colours went into the vertices; the material keeps the program and the rim, in white.
        var upperAndHand = RenderersUnder(arm).Single(r => r.Material!.GetFloat("_Outline") == 0.3f);
        Assert.Equal(Vector4.One, upperAndHand.BaseColor);
        Assert.Contains(Red, upperAndHand.Mesh!.Colors.ToArray());
        Assert.Contains(Blue, upperAndHand.Mesh!.Colors.ToArray());
        Assert.Equal(1.2f, RenderersUnder(arm).Single(r => r != upperAndHand).RimColor.W);

        // Turning the bone moves its parts and only them.
        var rootParts = RenderersUnder(built).Single(r => r.Transform.Parent == built).WorldBounds;
        var armBefore = upperAndHand.WorldBounds;
        arm.LocalRotation = Quaternion.Identity;
        Assert.NotEqual(armBefore, upperAndHand.WorldBounds);
        Assert.Equal(rootParts, RenderersUnder(built).Single(r => r.Transform.Parent == built).WorldBounds);
    }

    [Fact]
    public void Bodies_of_one_bake_share_their_meshes_but_each_wears_its_own_materials()
    {
        using var host = new HeadlessHost();
        var bake = PartsBake.Capture(Body(), t => t.GameObject.Name == "Arm");
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        bake.Build(a);
        bake.Build(b);
        var ra = RenderersUnder(a);
        var rb = RenderersUnder(b);
        Assert.Equal(ra.Select(r => r.Mesh), rb.Select(r => r.Mesh));
        Assert.All(ra, r => Assert.True(r.Mesh!.IsReadOnly));
        // A red hit flash on one body: its whole surface takes the hit colour, the other body keeps its look.
        foreach (var r in ra)
        {
            r.Material!.Shader = SurfacePrograms.Flash;
            r.Material.SetColor("_HitColor", Red);
        }
        Assert.All(ra, r => Assert.Equal((0f, 1f, 0f), (r.VertexColours, r.BaseColor.X, r.BaseColor.Y)));
        Assert.All(rb, r => Assert.Equal((1f, Vector4.One), (r.VertexColours, r.BaseColor)));
    }

    [Fact]
    public void Coarser_copies_draw_every_round_part_as_coarse_as_it_would_be_drawn_alone()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Model").Transform;
        // Close together, so that every part stays thick enough to be kept even in the coarsest copy, but apart:
        // no corner of one inside another, which would leave that triangle out.
        for (int i = 0; i < 3; i++) Part(root, "Ball" + i, PrimitiveType.Sphere, new Vector3(i * 0.55f, 0f, 0f), new Vector3(0.5f), Red);
        Part(root, "Box", PrimitiveType.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(0.5f), Red);
        var bake = PartsBake.Capture(root, _ => false);
        var built = new GameObject("Built").Transform;
        bake.Build(built);
        var mesh = RenderersUnder(built).Single().Mesh!;
        Assert.Equal(3 * Mesh.Primitive(PrimitiveType.Sphere).TriangleCount + 12, mesh.TriangleCount);
        var chain = new List<Mesh> { mesh };
        for (var m = mesh; m.Coarser != null; m = m.Coarser)
        {
            Assert.True(m.Coarser.TriangleCount < m.TriangleCount);
            Assert.True(m.Coarser.Coarser == null || m.Coarser.CoarserBelow < m.CoarserBelow);
            // The coarse parts are polygons with their corners on the round shapes: no larger, and as wide as a
            // hexagon across its flats at least.
            for (int axis = 0; axis < 3; axis++) Assert.InRange(m.Coarser.Bounds.Size[axis] / mesh.Bounds.Size[axis], 0.86f, 1.001f);
            chain.Add(m.Coarser);
        }
        Assert.True(chain.Count >= 3, $"{chain.Count} levels");
        // The coarsest is three specks and the box.
        Assert.Equal(3 * PrimitiveDetail.Speck(PrimitiveType.Sphere)!.TriangleCount + 12, chain[^1].TriangleCount);
    }

    [Fact]
    public void Coarser_copies_leave_out_the_parts_too_thin_to_see_at_their_largest_size_but_keep_the_thickest()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Model").Transform;
        var bone = new GameObject("Bone", root).Transform;
        Part(root, "Trunk", PrimitiveType.Capsule, Vector3.Zero, new Vector3(1f, 1f, 1f), Red);
        Part(root, "Whisker", PrimitiveType.Cylinder, new Vector3(0.6f, 0.5f, 0f), new Vector3(0.02f, 0.3f, 0.02f), Blue);
        // A bone holding only specks far apart: its copies shed them, down to the thickest one.
        Part(bone, "SpeckA", PrimitiveType.Sphere, new Vector3(-2f, 0f, 0f), new Vector3(0.06f), Green);
        Part(bone, "SpeckB", PrimitiveType.Sphere, new Vector3(2f, 0f, 0f), new Vector3(0.05f), Blue);
        var bake = PartsBake.Capture(root, t => t == bone);
        var built = new GameObject("Built").Transform;
        bake.Build(built);
        var trunk = RenderersUnder(built).Single(r => r.Transform.Parent == built).Mesh!;
        var specks = RenderersUnder(built).Single(r => r.Transform.Parent != built).Mesh!;

        foreach (var (finest, thin, colour) in new[] { (trunk, 0.01f, Blue), (specks, 0.025f, Blue) })
        {
            float radius = finest.Bounds.Extents.Length();
            bool dropped = false;
            // Each copy is drawn up to the size its finer neighbour hands over at: the thin part is in it while
            // its girth at that size covers DropBelow pixels.
            for (Mesh m = finest, largest = finest; m.Coarser != null; largest = m, m = m.Coarser)
            {
                var copy = m.Coarser;
                bool kept = copy.Colors.ToArray().Contains(colour);
                Assert.Equal(m.CoarserBelow * thin / radius >= PartsBake.DropBelow, kept);
                Assert.True(copy.TriangleCount > 0);
                Assert.Same(copy, finest.ForScreenRadius(m.CoarserBelow));
                dropped |= !kept;
            }
            Assert.True(dropped, $"{finest.Name}: the thin part was never left out");
            Assert.Same(finest, finest.ForScreenRadius(1e6f));
        }
        // The bone of specks ends with its thickest speck alone.
        var coarsest = specks.ForScreenRadius(0f);
        Assert.Equal(PrimitiveDetail.Speck(PrimitiveType.Sphere)!.TriangleCount, coarsest.TriangleCount);
        Assert.Contains(Green, coarsest.Colors.ToArray());
    }

    [Fact]
    public void A_mirrored_part_keeps_its_faces_outward()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Model").Transform;
        Part(root, "Left", PrimitiveType.Cube, new Vector3(-1f, 0f, 0f), new Vector3(-1f, 1f, 1f), Red);
        var mesh = PartsBake.Capture(root, _ => false) is var bake && Build(bake) is var built ? RenderersUnder(built).Single().Mesh! : null!;
        var source = Mesh.Primitive(PrimitiveType.Cube);
        Assert.Equal(Facing(source), Facing(mesh));

        static Transform Build(PartsBake bake) { var t = new GameObject("Built").Transform; bake.Build(t); return t; }
        // The sign of each triangle's winding against its vertex normal.
        static float[] Facing(Mesh m)
        {
            var v = m.Vertices; var n = m.Normals; var x = m.Indices;
            var signs = new float[x.Length / 3];
            for (int i = 0; i < x.Length; i += 3)
                signs[i / 3] = MathF.Sign(Vector3.Dot(Vector3.Cross(v[x[i + 1]] - v[x[i]], v[x[i + 2]] - v[x[i]]), n[x[i]]));
            return signs;
        }
    }

    [Fact]
    public void A_body_holding_anything_but_pivots_and_parts_is_refused_by_name()
    {
        using var host = new HeadlessHost();
        var root = Body();
        root.Find("Face")!.GameObject.AddComponent<BoxCollider>();
        var e = Assert.Throws<InvalidOperationException>(() => PartsBake.Capture(root, _ => false));
        Assert.Contains("'Face'", e.Message);
    }
}

/*
 * Tests the removal of triangles that can never be seen because they lie inside a solid part of
 * the same baked mesh. One group asks HiddenFaces.IsClosedConvex which shapes may hide others,
 * with Shapes listing names and Shape turning them into meshes. The rest place parts with
 * PartsBakeTests.Part, capture and build them through PartsBake, and count the triangles that
 * remain. Some fixtures must lose exactly the enclosed triangles, others must lose none because
 * the inner part could still show.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;
using static Ostrel.Platform.Tests.Rendering.PartsBakeTests;

namespace Ostrel.Platform.Tests.Rendering;

public class HiddenFacesTests
{
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Pairs a shape name with whether it is closed and convex. Shape parses these names, so a new
    /// kind of name must be added in both places.
    /// </summary>
    public static TheoryData<string, bool> Shapes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[] { PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.Cube })
        {
            // The coarser levels are listed too, since simplifying a mesh could open it or dent
            // it.
            for (int lod = 0; lod < Mesh.LodLevels; lod++) data.Add($"{kind} {lod}", true);
            if (kind != PrimitiveType.Cube) { data.Add($"{kind} tiny", true); data.Add($"{kind} speck", true); }
            // Small and thread forms do not exist for all kinds. The null checks here are what
            // make the null-forgiving lookups in Shape hold.
            if (PrimitiveDetail.Small(kind) != null) data.Add($"{kind} small", true);
            if (PrimitiveDetail.Thread(kind) != null) data.Add($"{kind} thread", true);
        }
        data.Add("Plane 0", false);
        data.Add("Quad 0", false);
        data.Add("open sphere", false);
        data.Add("dented box", false);
        return data;
    }

    /// <summary>
    /// The two hand-made shapes are handled first, because their first word is no PrimitiveType and
    /// would make Enum.Parse throw. For the others the second word picks a detail form or is read
    /// as a level number.
    /// </summary>
    private static Mesh Shape(string name)
    {
        var words = name.Split(' ');
        if (name == "open sphere")
        {
            // A sphere with one triangle taken out: convex, but a view can reach inside through the hole.
            var s = Mesh.Primitive(PrimitiveType.Sphere, 1);
            // Three indices make one triangle, so skipping three removes the first and leaves its
            // corners in place.
            var indices = s.Indices.ToArray().Select(i => (int)i).Skip(3).ToArray();
            return new Mesh("open", s.Vertices.ToArray(), s.Normals.ToArray(), s.Colors.ToArray(), indices);
        }
        if (name == "dented box")
        {
            // A box whose top's middle corner is pushed in: closed, not convex.
            var b = new MeshBuilder();
            // Indices 0 to 3 are the bottom, 4 to 7 the top, and 8 is the top's middle, pushed
            // down from y = 1 to 0.2.
            var corners = new Vector3[] { new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, -1), new(1, 1, 1), new(-1, 1, 1), new(0, 0.2f, 0) };
            foreach (var c in corners) b.Vertex(c, Vector3.Normalize(c + new Vector3(0, 0.01f, 0)));
            b.Quad(0, 1, 2, 3);
            b.Quad(0, 4, 5, 1); b.Quad(1, 5, 6, 2); b.Quad(2, 6, 7, 3); b.Quad(3, 7, 4, 0);
            // The top is a fan of four triangles around corner 8, which closes the box but makes
            // the faces slope inwards.
            b.Triangle(4, 8, 5); b.Triangle(5, 8, 6); b.Triangle(6, 8, 7); b.Triangle(7, 8, 4);
            return b.Build("dented");
        }
        var kind = Enum.Parse<PrimitiveType>(words[0]);
        return words[1] switch
        {
            "tiny" => PrimitiveDetail.Tiny(kind)!,
            "speck" => PrimitiveDetail.Speck(kind)!,
            "small" => PrimitiveDetail.Small(kind)!,
            "thread" => PrimitiveDetail.Thread(kind)!,
            var lod => Mesh.Primitive(kind, int.Parse(lod)),
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_closed_convex_shapes_can_hide_what_lies_inside_them(string shape, bool solid)
    {
        var mesh = Shape(shape);
        Assert.Equal(solid, HiddenFaces.IsClosedConvex(mesh));
        // The answer does not hang on the mesh's place or size.
        var moved = mesh.Vertices.ToArray().Select(v => v * new Vector3(3f, 0.5f, 2f) + new Vector3(10f, -4f, 7f)).ToArray();
        // Stretching by positive factors and shifting keep a shape closed and convex, or not, and
        // keep its winding. The indices are unchanged, so the same answer is due.
        var copy = new Mesh("moved", moved, mesh.Normals.ToArray(), mesh.Colors.ToArray(), mesh.Indices.ToArray().Select(i => (int)i).ToArray());
        Assert.Equal(solid, HiddenFaces.IsClosedConvex(copy));
    }

    /// <summary>
    /// Bakes the model and returns the mesh of the renderer directly under the new root. Single
    /// throws unless there is exactly one, so the parts must share a look and hang on no bone.
    /// Without a predicate nothing counts as a bone.
    /// </summary>
    private static Mesh BakeOne(Transform root, Func<Transform, bool>? isBone = null)
    {
        var bake = PartsBake.Capture(root, isBone ?? (_ => false));
        var built = new GameObject("Built").Transform;
        bake.Build(built);
        var list = new List<MeshRenderer>();
        built.GameObject.GetComponentsInChildren(list, true);
        return list.Single(r => r.Transform.Parent == built).Mesh!;
    }

    /// <summary>
    /// Looks at the first corner of each triangle, which is enough because a part's vertices all
    /// carry that part's colour.
    /// </summary>
    private static int TrianglesOf(Mesh m, Vector4 colour)
    {
        int n = 0;
        var c = m.Colors;
        var x = m.Indices;
        for (int i = 0; i < x.Length; i += 3)
            if (c[x[i]] == colour) n++;
        return n;
    }

    [Fact]
    public void A_part_wholly_inside_another_of_its_look_is_left_out_with_its_corners()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Model").Transform;
        Part(root, "Head", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1f), Red);
        Part(root, "Core", PrimitiveType.Capsule, new Vector3(0.1f, 0f, 0f), new Vector3(0.3f, 0.2f, 0.3f), Blue);
        var mesh = BakeOne(root);
        var head = Mesh.Primitive(PrimitiveType.Sphere);
        // Matching a plain sphere in both counts shows that the core's vertices went along with
        // its triangles.
        Assert.Equal((head.TriangleCount, head.VertexCount), (mesh.TriangleCount, mesh.VertexCount));
        Assert.DoesNotContain(Blue, mesh.Colors.ToArray());
        // Every coarser copy too.
        for (var m = mesh.Coarser; m != null; m = m.Coarser) Assert.DoesNotContain(Blue, m.Colors.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_part_half_set_into_a_box_loses_exactly_its_triangles_inside_the_box(bool mirrored)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Model").Transform;
        // The box from -0.5 to 0.5 (mirrored in x or not: its faces still bound the same room); the ball's middle on
        // its top face.
        Part(root, "Box", PrimitiveType.Cube, Vector3.Zero, new Vector3(mirrored ? -1f : 1f, 1f, 1f), Blue);
        // A height of 0.5 puts the ball's centre on the box's top face, so part of it is sunk in
        // and part stands out.
        var ballAt = new Vector3(0.1f, 0.5f, -0.05f);
        Part(root, "Ball", PrimitiveType.Sphere, ballAt, new Vector3(0.6f), Red);
        var mesh = BakeOne(root);

        var sphere = Mesh.Primitive(PrimitiveType.Sphere);
        // The limit is slightly under the half size of 0.5, so a corner lying on a face does not
        // count as inside.
        static bool InBox(Vector3 p) => MathF.Abs(p.X) < 0.4999f && MathF.Abs(p.Y) < 0.4999f && MathF.Abs(p.Z) < 0.4999f;
        // Counts the unbaked ball's triangles with all three corners in the box. The box is
        // convex, so such a triangle lies wholly inside; one crossing the face does not count and
        // must be kept whole.
        int inside = 0;
        var sv = sphere.Vertices;
        var sx = sphere.Indices;
        for (int i = 0; i < sx.Length; i += 3)
            if (InBox(sv[sx[i]] * 0.6f + ballAt) && InBox(sv[sx[i + 1]] * 0.6f + ballAt) && InBox(sv[sx[i + 2]] * 0.6f + ballAt)) inside++;
        // Guards the fixture: with no triangles inside, or nearly all of them, the counts below
        // would prove little.
        Assert.InRange(inside, sphere.TriangleCount / 4, sphere.TriangleCount / 2);
        // Six faces of two triangles each: the box keeps its top face although the ball covers
        // part of it.
        Assert.Equal(12, TrianglesOf(mesh, Blue));
        Assert.Equal(sphere.TriangleCount - inside, TrianglesOf(mesh, Red));
        // What is kept of the ball reaches out of the box, triangle by triangle.
        var v = mesh.Vertices;
        var x = mesh.Indices;
        for (int i = 0; i < x.Length; i += 3)
            if (mesh.Colors[x[i]] == Red) Assert.False(InBox(v[x[i]]) && InBox(v[x[i + 1]]) && InBox(v[x[i + 2]]));
        // No corner is left without a triangle.
        Assert.Equal(mesh.VertexCount, x.ToArray().Distinct().Count());
    }

    /// <summary>
    /// Names the cases where nothing may be removed. The last one has no arm of its own in the
    /// switch below and takes the default.
    /// </summary>
    public static TheoryData<string> Kept() => ["flush plate", "other look", "other bone", "see-through"];

    [Theory]
    [MemberData(nameof(Kept))]
    public void Faces_that_may_show_are_kept(string fixture)
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Model").Transform;
        var bone = new GameObject("Bone", root).Transform;
        var outer = Part(root, "Outer", PrimitiveType.Cube, Vector3.Zero, new Vector3(1f), Red);
        // Yields the inner part's source renderer, whose mesh gives the expected count later. The
        // plate is 0.1 thick and centred at 0.55, so it spans y = 0.5 to 0.6 and starts where the
        // box ends.
        MeshRenderer inner = fixture switch
        {
            // Lying on the box's top face: its bottom touches the top, nothing is strictly inside.
            "flush plate" => Part(root, "Plate", PrimitiveType.Cube, new Vector3(0f, 0.55f, 0f), new Vector3(1f, 0.1f, 1f), Blue),
            // Inside, but drawn by another renderer, which may show while the box does not.
            "other look" => Part(root, "Glow", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.5f), Blue, rim: 1.5f),
            // Inside, but turned by a bone of its own: it may swing out.
            "other bone" => Part(bone, "Swing", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.5f), Blue),
            _ => Part(root, "Inner", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.5f), Blue),
        };
        // A see-through look shows what lies inside it.
        if (fixture == "see-through") { outer.Material!.Color = new Vector4(Red.X, Red.Y, Red.Z, 0.5f); inner.Material!.Color = new Vector4(Blue.X, Blue.Y, Blue.Z, 0.5f); }
        var bake = PartsBake.Capture(root, t => t == bone);
        var built = new GameObject("Built").Transform;
        bake.Build(built);
        var list = new List<MeshRenderer>();
        built.GameObject.GetComponentsInChildren(list, true);
        // Summed over all the built renderers, because another look or another bone puts the inner
        // part in a mesh of its own.
        int triangles = list.Sum(r => r.Mesh!.TriangleCount);
        // The box's 12 triangles plus all of the inner part's, so a single dropped face fails the
        // test. For the plate, itself a cube, that is 12 + 12 = 24.
        int expected = 12 + inner.Mesh!.TriangleCount;
        Assert.Equal(expected, triangles);
    }
}

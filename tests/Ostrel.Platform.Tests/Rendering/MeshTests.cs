/*
 * Tests meshes from creation to drawing: shared primitives at several detail levels, writable
 * copies, meshes made from arrays or with MeshBuilder, and bounds. Shared primitives are
 * read-only, so a test that recolours one calls Copy first. Coarser drawing comes in two forms:
 * CoarseInOwnColours puts a copy's colours on a coarser primitive, and DrawCoarserBelow links
 * meshes into a chain that ForScreenRadius walks. Front faces wind clockwise seen from outside,
 * and the winding tests and the builder test rest on that rule.
 */
using System.Numerics;
using Ostrel.Platform.Rendering;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Each row is a type and its expected bounds size in x, y and z. Capsule and cylinder are two
    /// units high; the plane has no height and the quad no depth, hence their zeros.
    /// </summary>
    public static TheoryData<PrimitiveType, float, float, float> Sizes => new()
    {
        { PrimitiveType.Cube, 1, 1, 1 },
        { PrimitiveType.Sphere, 1, 1, 1 },
        { PrimitiveType.Capsule, 1, 2, 1 },
        { PrimitiveType.Cylinder, 1, 2, 1 },
        { PrimitiveType.Cone, 1, 1, 1 },
        { PrimitiveType.Plane, 10, 0, 10 },
        { PrimitiveType.Quad, 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void PrimitivesHaveTheirSizeAndAreCentred(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Mesh.Primitive(type);
        var size = mesh.Bounds.Size;
        Assert.Equal(x, size.X, 3);
        Assert.Equal(y, size.Y, 3);
        Assert.Equal(z, size.Z, 3);
        Assert.True(mesh.Bounds.Center.Length() < 1e-3f, $"{type} centre {mesh.Bounds.Center}");
    }

    /// <summary>
    /// Pairs each primitive type with each detail level, read from the enum and Mesh.LodLevels, so
    /// an added type or level is tested without an edit here.
    /// </summary>
    public static TheoryData<PrimitiveType, int> Levels()
    {
        var data = new TheoryData<PrimitiveType, int>();
        foreach (var type in Enum.GetValues<PrimitiveType>())
            for (int lod = 0; lod < Mesh.LodLevels; lod++) data.Add(type, lod);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryTriangleFacesOutwardAndWindsClockwiseFromOutside(PrimitiveType type, int lod)
    {
        var mesh = Mesh.Primitive(type, lod);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < n.Length; i++) Assert.Equal(1f, n[i].Length(), 3);
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = v[idx[t]], b = v[idx[t + 1]], c = v[idx[t + 2]];
            // The sum is left unnormalised because only the sign of the dot products counts.
            // Adding all three corners judges a curved shape's face by its overall direction
            // instead of by one corner.
            var avgNormal = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // Clockwise seen from the front in the left-handed world: the right-handed cross points inward.
            Assert.True(Vector3.Dot(cross, avgNormal) < 0, $"{type} triangle {t / 3} winds the wrong way");
            // These two are flat and centred on the origin, so their centroids lie in the surface
            // and the dot product with the normal is 0, which the strict check below would reject.
            if (type is PrimitiveType.Plane or PrimitiveType.Quad) continue;
            // Closed convex shapes: normals point away from the centre.
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(centroid, avgNormal) > 0, $"{type} triangle {t / 3} normal points inward");
        }
    }

    [Fact]
    public void A_primitive_copy_in_its_own_colours_is_drawn_coarser_in_those_colours()
    {
        // A ball lit from above: red at the top, blue at the bottom, as a light bake leaves a prop's own copy.
        var own = Mesh.Primitive(PrimitiveType.Sphere).Copy("Sphere (own)");
        // On the unit sphere y runs from -0.5 to 0.5: the top gives (1, 0, 0, 1), the equator
        // (0.5, 0, 0.5, 1) and the bottom (0, 0, 1, 1). The colour follows from position alone, so
        // the expected value can be worked out at any corner of a coarser mesh.
        static Vector4 Lit(Vector3 p) => new(0.5f + p.Y, 0f, 0.5f - p.Y, 1f);
        own.SetColors(own.Vertices.ToArray().Select(Lit).ToArray());
        Assert.Equal(PrimitiveType.Sphere, own.CopiedShape);

        var speck = PrimitiveDetail.Speck(PrimitiveType.Sphere)!;
        var coarse = own.CoarseInOwnColours(speck);
        // Counts and bounds must match the speck, as only the colours come from the copy.
        Assert.Equal((speck.VertexCount, speck.TriangleCount, speck.Bounds), (coarse.VertexCount, coarse.TriangleCount, coarse.Bounds));
        Assert.True(coarse.IsReadOnly);
        for (int i = 0; i < coarse.VertexCount; i++)
        {
            var expected = Lit(coarse.Vertices[i]);
            // A colour taken from the wrong height would show: 0.1 too high shifts red and blue by
            // 0.1 each, a distance of about 0.14 against the 0.02 allowed.
            Assert.True(Vector4.Distance(expected, coarse.Colors[i]) < 0.02f, $"corner {i} at {coarse.Vertices[i]}: {coarse.Colors[i]}");
        }

        // Kept, and repainted without a new mesh when the own colours change; nothing allocated while they do not.
        Assert.Same(coarse, own.CoarseInOwnColours(speck));
        Assert.Equal(0, Allocations.Least(() => own.CoarseInOwnColours(speck)));
        int version = coarse.Version;
        own.SetColor(new Vector4(0f, 1f, 0f, 1f));
        Assert.Same(coarse, own.CoarseInOwnColours(speck));
        // The mesh object stays the same, so the raised Version is what tells a holder that its
        // colours have changed.
        Assert.True(coarse.Version > version);
        Assert.All(coarse.Colors.ToArray(), c => Assert.Equal(new Vector4(0f, 1f, 0f, 1f), c));

        // The finest level, another shape's level and a copy given a new shape draw the mesh itself.
        Assert.Same(own, own.CoarseInOwnColours(Mesh.Primitive(PrimitiveType.Sphere)));
        Assert.Same(own, own.CoarseInOwnColours(PrimitiveDetail.Speck(PrimitiveType.Capsule)!));
        var copyOfCopy = own.Copy("again");
        Assert.Equal(PrimitiveType.Sphere, copyOfCopy.CopiedShape);
        // New geometry is no longer a sphere, so SetData has to clear CopiedShape; otherwise a
        // sphere speck would be drawn in place of this triangle.
        copyOfCopy.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], null, [0, 1, 2]);
        Assert.Null(copyOfCopy.CopiedShape);
        Assert.Same(copyOfCopy, copyOfCopy.CoarseInOwnColours(speck));
        // Only the finest level passes its shape on here: a copy of level 1 records none.
        Assert.Null(Mesh.Primitive(PrimitiveType.Sphere, 1).Copy().CopiedShape);
    }

    [Fact]
    public void A_chain_of_coarser_copies_is_read_only_and_goes_to_ever_smaller_sizes()
    {
        // Each call returns a separate copy of the same level 2 sphere. Their triangle counts are
        // equal, so the results below depend on the links and sizes alone.
        static Mesh Made(string name) => Mesh.Create(PrimitiveType.Sphere, 2).Copy(name);
        var fine = Made("fine");
        var mid = Made("mid");
        var coarse = Made("coarse");
        // Linked from the coarse end up, because linking makes both meshes read-only and mid still
        // needs its own link to coarse before fine takes it.
        mid.DrawCoarserBelow(20f, coarse);
        fine.DrawCoarserBelow(60f, mid);
        Assert.True(fine.IsReadOnly && mid.IsReadOnly && coarse.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => fine.SetColor(Vector4.One));
        // A threshold belongs to the coarser side: 60.01 still draws fine, exactly 60 draws mid,
        // and exactly 20 draws coarse. Asking fine is enough to reach any mesh in the chain.
        Assert.Equal(new[] { fine, fine, mid, mid, coarse, coarse },
            new[] { 100f, 60.01f, 60f, 20.01f, 20f, 0f }.Select(fine.ForScreenRadius).ToArray());

        // A mesh that already has a coarser copy refuses a second one with
        // InvalidOperationException; the unusable arguments below give ArgumentException instead.
        Assert.Throws<InvalidOperationException>(() => fine.DrawCoarserBelow(80f, Made("again")));
        var other = Made("other");
        Assert.Throws<ArgumentException>(() => other.DrawCoarserBelow(10f, other));
        Assert.Throws<ArgumentException>(() => other.DrawCoarserBelow(0f, Made("zero")));
        // Its coarser copy is already drawn from 20 pixels down: handing over at 15 would skip it.
        Assert.Throws<ArgumentException>(() => other.DrawCoarserBelow(15f, mid));
        // The refused calls must leave the mesh as it was: still writable and outside any chain.
        Assert.False(other.IsReadOnly);
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cone)]
    public void CoarserLevelsKeepTheSizeWithFewerTriangles(PrimitiveType type)
    {
        var fine = Mesh.Primitive(type, 0);
        for (int lod = 1; lod < Mesh.LodLevels; lod++)
        {
            var coarse = Mesh.Primitive(type, lod);
            // Compared with the next finer level, not with level 0, so each step has to save
            // triangles.
            Assert.True(coarse.TriangleCount < Mesh.Primitive(type, lod - 1).TriangleCount);
            Assert.Equal(type, coarse.PrimitiveKind);
            // Fewer sides can leave a round outline slightly inside the true one, so the size may
            // differ a little, but not enough to make a visible jump in width or height.
            Assert.True(Vector3.Distance(fine.Bounds.Size, coarse.Bounds.Size) < 0.08f, $"{type} level {lod}: {coarse.Bounds.Size}");
        }
        Assert.Equal(0, Mesh.LodForScreenRadius(200));
        Assert.Equal(1, Mesh.LodForScreenRadius(30));
        Assert.Equal(2, Mesh.LodForScreenRadius(5));
        // PrimitiveKind marks the shared primitive itself. A copy can be given other colours or
        // geometry, so it reports null here.
        Assert.Null(fine.Copy().PrimitiveKind);
    }

    [Fact]
    public void QuadFacesACameraLookingAlongForward()
    {
        // A camera at z = -1 looks along +Z at the quad; its normal must point back at the camera.
        var n = Mesh.Primitive(PrimitiveType.Quad).Normals[0];
        Assert.Equal(-1f, n.Z, 4);
    }

    [Fact]
    public void SharedPrimitivesAreReadOnlyButCopiesChange()
    {
        var cube = Mesh.Primitive(PrimitiveType.Cube);
        Assert.Same(cube, Mesh.Primitive(PrimitiveType.Cube));
        // The same cube is handed to everyone who asks for it, so a colour set on it would show on
        // all its users.
        Assert.Throws<InvalidOperationException>(() => cube.SetColor(Vector4.Zero));

        var copy = cube.Copy("red cube");
        int version = copy.Version;
        copy.SetColor(new Vector4(1, 0, 0, 1));
        Assert.True(copy.Version > version);
        Assert.Equal(new Vector4(1, 0, 0, 1), copy.Colors[5]);
        Assert.Equal(Vector4.One, cube.Colors[5]);
    }

    [Fact]
    public void MeshBuiltInCodeKeepsItsColoursAndRejectsBadData()
    {
        var verts = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        var norms = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        // Three different colours, so that a changed order or a single fill colour would be
        // noticed.
        var cols = new[] { new Vector4(1, 0, 0, 1), new Vector4(0, 1, 0, 1), new Vector4(0, 0, 1, 1) };
        var mesh = new Mesh("tri", verts, norms, cols, [0, 1, 2]);
        Assert.Equal(1, mesh.TriangleCount);
        Assert.Equal(new Vector4(0, 1, 0, 1), mesh.Colors[1]);
        // Bounds takes the minimum and maximum corners, not centre and size.
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1, 0, 1)), mesh.Bounds);

        // Index 3 is one past the last vertex; the next two cases have two normals for three
        // vertices, and two indices, which make no whole triangle.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", verts, norms, cols, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", verts, norms[..2], cols, [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", verts, norms, cols, [0, 1]));
    }

    [Fact]
    public void MeshFromArraysTakesThemAsTheyAreAndRejectsBadData()
    {
        var verts = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        var norms = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var cols = new[] { Vector4.One, Vector4.One, Vector4.One };
        var mesh = Mesh.FromArrays("tri", verts, norms, cols, [0, 2, 1]);
        Assert.Equal(1, mesh.TriangleCount);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1, 0, 1)), mesh.Bounds);
        // The order 0, 2, 1 winds against the normals by the clockwise rule, since Z cross X is
        // +Y, along the normal. The index must still come back as 2: FromArrays does not turn
        // triangles.
        Assert.Equal((ushort)2, mesh.Indices[1]);
        // A copy of it is a separate mesh with the same data.
        var copy = mesh.Copy();
        copy.SetColor(Vector4.Zero);
        Assert.Equal(Vector4.One, mesh.Colors[0]);
        Assert.Equal(mesh.Bounds, copy.Bounds);

        Assert.Throws<ArgumentException>(() => Mesh.FromArrays("bad", verts, norms, cols, [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => Mesh.FromArrays("bad", verts, norms, cols[..2], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => Mesh.FromArrays("bad", verts, norms, cols, [0, 1]));
    }

    /// <summary>
    /// OwnMesh puts a writable copy in place of a shared mesh and returns it. What counts is the
    /// mesh held at the time of the call, so assigning a shared mesh again leads to a new copy, and
    /// no mesh gives null.
    /// </summary>
    [Fact]
    public void ARenderersOwnMeshIsCopiedOnceAndAgainWhenItsMeshIsReplaced()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var shared = Mesh.Primitive(PrimitiveType.Cube);
        var a = new Ostrel.Platform.Core.GameObject("A").AddComponent<MeshRenderer>();
        var b = new Ostrel.Platform.Core.GameObject("B").AddComponent<MeshRenderer>();
        a.Mesh = b.Mesh = shared;

        var own = a.OwnMesh()!;
        Assert.NotSame(shared, own);
        Assert.False(own.IsReadOnly);
        Assert.Same(own, a.Mesh);
        Assert.Same(own, a.OwnMesh());       // later calls keep the copy
        Assert.Same(shared, b.Mesh);          // the other holder keeps the shared mesh

        a.Mesh = shared;                      // handed a shared mesh again: a fresh copy
        Assert.NotSame(own, a.OwnMesh());
        a.Mesh = null;
        Assert.Null(a.OwnMesh());
    }

    [Fact]
    public void BuilderTurnsTrianglesToFaceTheirNormals()
    {
        var b = new MeshBuilder();
        int a = b.Vertex(new Vector3(0, 0, 0), Vector3.UnitY);
        int c = b.Vertex(new Vector3(1, 0, 0), Vector3.UnitY);
        int d = b.Vertex(new Vector3(0, 0, 1), Vector3.UnitY);
        b.Triangle(a, c, d);
        b.Triangle(a, d, c);
        b.Triangle(a, a, c); // degenerate: left out
        var mesh = b.Build("two");
        Assert.Equal(2, mesh.TriangleCount);
        var i = mesh.Indices;
        // The first triangle is entries 0 to 2 and the second 3 to 5. Matching second and third
        // corners show that two calls in opposite order were stored with one winding.
        Assert.Equal(i[1], i[4]);
        Assert.Equal(i[2], i[5]);
    }

    [Fact]
    public void BoundsFollowRotationAndScale()
    {
        var unit = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
        // System.Numerics applies the left matrix first: x is stretched to 2, the quarter turn
        // about Y carries that length onto z, and the move then puts the centre at x = 10.
        // Translating first would turn the offset as well.
        var m = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var b = unit.Transformed(m);
        Assert.Equal(1f, b.Size.X, 4);
        Assert.Equal(2f, b.Size.Z, 4);
        Assert.Equal(10f, b.Center.X, 4);
    }
}

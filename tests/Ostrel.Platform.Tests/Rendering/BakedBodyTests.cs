/*
 * Covers the step from a baked model to one joined mesh per body. Bake captures a small model
 * whose three meshes every body built from it shares through one BodyParts. A key, packed by Key
 * or WithLevel, names a detail level or Absent for each renderer, and Joined turns it into a
 * single mesh with a slot number per vertex. The tests compare those joined meshes with the
 * separate ones and check when joining is refused. Renderer order links it all: index i means the
 * same part in Meshes, Renderers and the key.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.Tests.Rendering;

public class BakedBodyTests
{
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f);

    // Three renderers: the root's trunk, and on the bone "Arm" a plain part and a glowing one (two looks).
    private static PartsBake Bake()
    {
        var root = new GameObject("Model").Transform;
        var arm = new GameObject("Arm", root).Transform;
        arm.LocalPosition = new Vector3(1f, 1f, 0f);
        PartsBakeTests.Part(root, "Trunk", PrimitiveType.Capsule, Vector3.Zero, new Vector3(1f), Red, 0.3f);
        PartsBakeTests.Part(arm, "Hand", PrimitiveType.Sphere, new Vector3(0f, -0.5f, 0f), new Vector3(0.4f), Blue, 0.3f);
        PartsBakeTests.Part(arm, "Orb", PrimitiveType.Sphere, new Vector3(0f, -1f, 0f), new Vector3(0.3f), Blue, 1.2f);
        // Arm is the only bone, so Trunk stays with the root while Hand and Orb go with the arm.
        // Those two share a colour but differ in the last argument, which keeps them apart. The
        // tests below rely on the resulting order: 0 trunk, 1 hand, 2 orb.
        return PartsBake.Capture(root, t => t.GameObject.Name == "Arm");
    }

    /// <summary>
    /// Packs one level per renderer, the argument's position being the renderer's index.
    /// Key(BodyParts.Absent, 2, 0) leaves out renderer 0, takes level 2 of renderer 1 and level 0
    /// of renderer 2.
    /// </summary>
    private static long Key(params int[] levels)
    {
        long key = 0;
        for (int i = 0; i < levels.Length; i++) key = BodyParts.WithLevel(key, i, levels[i]);
        return key;
    }

    [Fact]
    public void Each_body_built_knows_its_renderers_in_the_order_of_the_meshes_its_bake_shares()
    {
        using var host = new HeadlessHost();
        var bake = Bake();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        bake.Build(a);
        bake.Build(b);
        // Any renderer of the model would do, since the loop below shows that all three point to
        // the same body.
        var bodyA = a.GameObject.GetComponentInChildren<MeshRenderer>()!.Body!;
        var bodyB = b.GameObject.GetComponentInChildren<MeshRenderer>()!.Body!;
        Assert.NotSame(bodyA, bodyB);
        Assert.Same(bodyA.Parts, bodyB.Parts);
        Assert.Same(bake.Parts, bodyA.Parts);
        // The body's root is the transform passed to Build, not the renderer's own parent.
        Assert.Equal((a, 3), (bodyA.Root, bodyA.Renderers.Length));
        for (int i = 0; i < 3; i++)
        {
            Assert.Same(bodyA, bodyA.Renderers[i].Body);
            Assert.Same(bake.Parts.Meshes[i], bodyA.Renderers[i].Mesh);
            Assert.Same(bodyA.Parts.Meshes[i], bodyB.Renderers[i].Mesh);
        }
        Assert.True(bake.Parts.CanJoin);
        // A renderer made by hand belongs to no body.
        Assert.Null(new GameObject("Loose").AddComponent<MeshRenderer>().Body);
    }

    [Fact]
    public void A_joined_mesh_lays_the_chosen_levels_end_to_end_and_numbers_each_vertex_by_its_renderer_among_those_joined()
    {
        using var host = new HeadlessHost();
        var parts = Bake().Parts;
        // A radius of one pixel asks for a very coarse copy. The level must be above 0, or the
        // joined mesh would not show whether levels are respected.
        int coarse = parts.LevelFor(1, 1f);
        Assert.True(coarse > 0, "the hand's mesh has coarser copies");
        var coarseHand = parts.Meshes[1].ForScreenRadius(1f);

        // The trunk left out: the hand at its coarsest takes slot 0, the orb slot 1.
        var joined = parts.Joined(Key(BodyParts.Absent, coarse, 0))!;
        // Slots count the joined renderers, not the model's three, so leaving out the trunk moves
        // the hand from index 1 to slot 0.
        Assert.Equal(2, joined.SlotCount);
        Assert.Equal(coarseHand.VertexCount + parts.Meshes[2].VertexCount, joined.Mesh.VertexCount);
        Assert.Equal(coarseHand.TriangleCount + parts.Meshes[2].TriangleCount, joined.Mesh.TriangleCount);
        var slots = joined.Slots.ToArray();
        Assert.All(slots[..coarseHand.VertexCount], s => Assert.Equal(0, s));
        Assert.All(slots[coarseHand.VertexCount..], s => Assert.Equal(1, s));
        Assert.Equal(coarseHand.Vertices.ToArray(), joined.Mesh.Vertices[..coarseHand.VertexCount].ToArray());
        Assert.Equal(parts.Meshes[2].Colors.ToArray(), joined.Mesh.Colors[coarseHand.VertexCount..].ToArray());
        // Every triangle keeps to the vertices of one renderer, and the orb's are its own shifted past the hand's.
        var indices = joined.Mesh.Indices.ToArray();
        for (int t = 0; t < indices.Length; t += 3)
            Assert.True(slots[indices[t]] == slots[indices[t + 1]] && slots[indices[t]] == slots[indices[t + 2]]);
        // The hand fills the first TriangleCount * 3 indices, so the orb's first index comes right
        // after them. Its value is raised by the hand's vertex count, because the orb's vertices
        // follow the hand's.
        Assert.Equal(parts.Meshes[2].Indices[0] + coarseHand.VertexCount, indices[coarseHand.TriangleCount * 3]);
        Assert.True(joined.Mesh.IsReadOnly);

        // Made once per key; every renderer left out joins nothing.
        Assert.Same(joined, parts.Joined(Key(BodyParts.Absent, coarse, 0)));
        Assert.NotSame(joined, parts.Joined(Key(0, coarse, 0)));
        Assert.Equal(3, parts.Joined(Key(0, 0, 0))!.SlotCount);
        Assert.Null(parts.Joined(BodyParts.NoneKey(3)));
        // An impossible level throws instead of giving null. The key is packed inside the lambda,
        // so an exception from packing counts as well as one from joining.
        Assert.Throws<ArgumentOutOfRangeException>(() => parts.Joined(Key(0, 14, 0)));
    }

    [Theory]
    [InlineData(1000f)]
    [InlineData(320f)]
    [InlineData(100f)]
    [InlineData(40f)]
    [InlineData(39.9f)]
    [InlineData(6f)]
    [InlineData(0.5f)]
    public void The_level_taken_for_a_size_on_screen_is_the_mesh_the_chain_draws_at_that_size(float pixels)
    {
        using var host = new HeadlessHost();
        var parts = Bake().Parts;
        for (int i = 0; i < parts.Meshes.Count; i++)
        {
            var expected = parts.Meshes[i].ForScreenRadius(pixels);
            // Starts from a key with everything left out and adds one renderer, so the joined mesh
            // holds that part alone and can be compared with the chain's choice vertex by vertex.
            var key = BodyParts.WithLevel(BodyParts.NoneKey(parts.Meshes.Count), i, parts.LevelFor(i, pixels));
            Assert.Equal(expected.VertexCount, parts.Joined(key)!.Mesh.VertexCount);
            Assert.Equal(expected.Vertices.ToArray(), parts.Joined(key)!.Mesh.Vertices.ToArray());
        }
    }

    [Fact]
    public void Meshes_too_large_together_for_16_bit_indices_and_bodies_of_too_many_renderers_are_not_joined()
    {
        // Has n vertices but a single triangle, so the vertex count alone decides whether the
        // joined mesh fits.
        static Mesh Big(int n)
        {
            var v = new Vector3[n];
            for (int i = 0; i < n; i++) v[i] = new Vector3(i, 0f, 0f);
            return new Mesh("big", v, new Vector3[n], null, [0, 1, 2]);
        }
        // 16 bits reach 65,536 vertices: one mesh of 40,000 fits, while two make 80,000 and Joined
        // gives null.
        var big = new BodyParts([Big(40000), Big(40000)]);
        Assert.NotNull(big.Joined(Key(0, BodyParts.Absent)));
        Assert.Null(big.Joined(Key(0, 0)));

        var small = Mesh.Primitive(PrimitiveType.Cube);
        // The same cube is repeated, so this limit counts renderers and not distinct meshes;
        // MaxJoined itself is still allowed.
        Assert.True(new BodyParts(Enumerable.Repeat(small, BodyParts.MaxJoined).ToArray()).CanJoin);
        Assert.False(new BodyParts(Enumerable.Repeat(small, BodyParts.MaxJoined + 1).ToArray()).CanJoin);
    }
}

/*
 * Builds a small part under a parent, lets MeshPass.WriteSlot pack its renderer into a flat float
 * array, then reads that array back as the body program would. The first twelve floats must move
 * points just as the part's LocalToWorld does, and the next eight must carry its colours. The
 * placement names from Placements pick the transform, so the same checks run on each one.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Raylib;
using Ostrel.Platform.Rendering;

namespace Ostrel.Desktop.Tests;

public class BodySlotTests
{
    public static TheoryData<string> Placements() => ["plain", "turned, stretched and moved", "mirrored under a turned parent"];

    // The body program's reading of a slot: the three rows times (point, 1), the colour with the vertex-colour share
    // in its fourth channel, then rim and flash.
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_slot_places_its_renderer_where_its_world_matrix_does_and_keeps_its_look(string placement)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Body").Transform;
        var go = new GameObject("Part", parent);
        var t = go.Transform;
        // "plain" matches no case, so both transforms keep the values they were created with.
        switch (placement)
        {
            case "turned, stretched and moved":
                t.LocalPosition = new Vector3(1.5f, -2f, 0.25f);
                t.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.3f, 1.1f);
                t.LocalScale = new Vector3(0.5f, 2f, 1.25f);
                break;
            case "mirrored under a turned parent":
                parent.LocalPosition = new Vector3(-3f, 0f, 4f);
                parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f);
                t.LocalPosition = new Vector3(0.2f, 1f, 0f);
                // The negative x scale mirrors the part, which a rotation alone cannot express.
                t.LocalScale = new Vector3(-1f, 1f, 0.8f);
                break;
        }
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        r.BaseColor = new Vector4(0.2f, 0.4f, 0.6f, 1f);
        r.RimColor = new Vector4(1f, 0.5f, 0.25f, 0.5f);
        r.FlashAmount = 0.75f;
        r.VertexColours = 0f;

        var slot = new float[MeshPass.SlotFloats];
        MeshPass.WriteSlot(slot, r);
        // System.Numerics multiplies a row vector by the matrix, so each slot row holds a matrix
        // column, with the translation in its fourth float.
        var rows = new[] { new Vector4(slot[0], slot[1], slot[2], slot[3]), new Vector4(slot[4], slot[5], slot[6], slot[7]), new Vector4(slot[8], slot[9], slot[10], slot[11]) };
        // The origin shows the translation alone; the later points bring in the axes.
        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -0.5f, 0.5f), new Vector3(-1f, 2f, 3f) })
        {
            var at = new Vector4(p, 1f);
            var placed = new Vector3(Vector4.Dot(rows[0], at), Vector4.Dot(rows[1], at), Vector4.Dot(rows[2], at));
            var expected = Vector3.Transform(p, t.LocalToWorld);
            Assert.True(Vector3.Distance(expected, placed) < 1e-4f, $"{p}: {placed}, not {expected}");
        }
        // The fourth float is VertexColours (0), not BaseColor's alpha of 1. Rim is stored
        // multiplied by its alpha: (1, 0.5, 0.25) times 0.5 gives 0.5, 0.25, 0.125. FlashAmount
        // takes the last place.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0f, 0.5f, 0.25f, 0.125f, 0.75f], slot[12..20]);
    }
}

using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// A body of parts taken apart once and built again cheaply, as many times as needed. The pivots of the body
/// (every object under the root that is not a part) are kept with their names and rest poses; the parts (leaf
/// objects holding a renderer and nothing else) are baked into one mesh per bone and look: each part's shape
/// in its colour, placed where it hung, under the nearest pivot the caller calls a bone (the ones its clips
/// turn) or under the root. Parts of one bone that look alike (the same program, properties and opacity; the
/// colour goes into the vertices) share one renderer, so a body draws with a handful of renderers instead of
/// one per part, and every body built from the bake shares its meshes.
/// <para>
/// Each baked mesh carries coarser copies (<see cref="Mesh.Coarser"/>) in which every round part is as coarse
/// as <see cref="PrimitiveDetail"/> would draw it alone at that size on screen, so a small body costs few
/// triangles; a triangle inside another part of its renderer, which no view reaches, is left out
/// (<see cref="HiddenFaces"/>). Each body built gets its own copy of each group's material, so a hit flash or a dissolve on one
/// body leaves the others alone.
/// </para>
/// </summary>
public sealed class PartsBake
{
    // The design sizes of the coarser copies: the body's bounding radius on screen, in pixels.
    private static readonly float[] DesignPixels = [320f, 226f, 160f, 113f, 80f, 57f, 40f, 28f, 20f, 14f, 10f, 7f, 5f];

    // A copy made for a design size is drawn from half that size up to it: its parts take the detail they would
    // have alone at the middle of that range (the geometric one), as fine as that on average.
    private const float MiddleOfRange = 0.8409f;

    /// <summary>
    /// The girth on screen (a half-size), in pixels, under which a part is left out of a coarser copy: less than
    /// a pixel and a fifth across at the largest size the copy is drawn, it would draw a broken line of pixels at
    /// best. A copy keeps its thickest parts (a pair of eyes stays a pair), so a bone's renderer never draws
    /// nothing.
    /// </summary>
    public const float DropBelow = 0.6f;

    private readonly record struct Node(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale);

    private sealed record Group(int Node, string Name, Mesh Mesh, Material? Material, Vector4 BaseColor, Vector4 Rim, float Alpha, string? MaterialKey);

    private sealed class Part
    {
        public required MeshRenderer Renderer;
        public required int Bone;
        public required Matrix4x4 ToBone;
        public required Vector4 Colour;
        public float Girth, DetailSize;
    }

    private readonly Node[] nodes;
    private readonly Group[] groups;

    private PartsBake(Node[] nodes, Group[] groups, int parts)
    {
        this.nodes = nodes;
        this.groups = groups;
        PartCount = parts;
    }

    /// <summary>The parts baked.</summary>
    public int PartCount { get; }

    /// <summary>The renderers each built body has (one per bone and look).</summary>
    public int RendererCount => groups.Length;

    /// <summary>The pivots each built body has.</summary>
    public int PivotCount => nodes.Length;

    /// <summary>
    /// Takes the body under <paramref name="root"/> apart, in its present (rest) pose; the root itself is not
    /// part of the bake. <paramref name="isBone"/> names the pivots that move on their own: a part under any
    /// other pivot is baked into the nearest bone above it. Throws when an object under the root holds anything
    /// but a transform and a renderer, a renderer sits on an object with children, or a part is switched off.
    /// </summary>
    public static PartsBake Capture(Transform root, Func<Transform, bool> isBone)
    {
        var nodes = new List<Node>();
        var nodeOf = new Dictionary<Transform, int>(ReferenceEqualityComparer.Instance);
        var parts = new List<Part>();
        var order = new List<Transform>();
        Walk(root, -1);

        void Walk(Transform parent, int parentNode)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var t = parent.GetChild(i);
                var go = t.GameObject;
                var r = go.GetComponent<MeshRenderer>();
                foreach (var c in go.components)
                    if (c is not Transform && c is not MeshRenderer)
                        throw new InvalidOperationException($"'{go.Name}' holds a {c.GetType().Name}: a body to bake holds only pivots and parts");
                if (r != null)
                {
                    if (t.ChildCount > 0) throw new InvalidOperationException($"part '{go.Name}' has children: a part to bake is a leaf");
                    if (!go.ActiveSelf || !r.Enabled || !r.Visible || r.Mesh == null || r.MaskTexture != null)
                        throw new InvalidOperationException($"part '{go.Name}' is switched off, hidden, masked or has no mesh");
                    int bone = BoneOf(parent, parentNode);
                    var boneToWorld = bone < 0 ? root.LocalToWorld : TransformOf(bone).LocalToWorld;
                    Matrix4x4.Invert(boneToWorld, out var worldToBone);
                    var colour = r.Material?.Color ?? r.BaseColor;
                    parts.Add(new Part { Renderer = r, Bone = bone, ToBone = t.LocalToWorld * worldToBone, Colour = colour });
                    continue;
                }
                if (!go.ActiveSelf) throw new InvalidOperationException($"pivot '{go.Name}' is switched off");
                int index = nodes.Count;
                nodes.Add(new Node(go.Name, parentNode, t.LocalPosition, t.LocalRotation, t.LocalScale));
                nodeOf[t] = index;
                order.Add(t);
                Walk(t, index);
            }
        }

        int BoneOf(Transform parent, int parentNode)
        {
            for (var t = parent; t != root; t = t.Parent!)
                if (isBone(t)) return nodeOf[t];
            return -1;
        }

        Transform TransformOf(int node) => order[node];

        var groups = new List<Group>();
        var members = new List<List<Part>>();
        foreach (var p in parts)
        {
            int g = 0;
            for (; g < groups.Count; g++)
                if (groups[g].Node == p.Bone && SameLook(members[g][0], p)) break;
            if (g == groups.Count)
            {
                string bone = p.Bone < 0 ? root.GameObject.Name : nodes[p.Bone].Name;
                string name = $"{bone} parts {groups.Count}";
                var r = p.Renderer;
                var material = r.Material?.Copy(name);
                if (material != null) material.Color = new Vector4(1f, 1f, 1f, material.Color.W);
                groups.Add(new Group(p.Bone, name, null!, material, new Vector4(1f, 1f, 1f, r.BaseColor.W), r.RimColor, r.Alpha, r.MaterialKey));
                members.Add(new List<Part>());
            }
            members[g].Add(p);
        }
        for (int g = 0; g < groups.Count; g++) groups[g] = groups[g] with { Mesh = BakeLevels(groups[g].Name, members[g]) };
        return new PartsBake([.. nodes], [.. groups], parts.Count);
    }

    private static bool SameLook(Part a, Part b)
    {
        var ra = a.Renderer;
        var rb = b.Renderer;
        if (ra.Alpha != rb.Alpha || ra.MaterialKey != rb.MaterialKey) return false;
        if (ra.Material is { } ma) return rb.Material is { } mb && ma.SameLookBesidesColour(mb);
        return rb.Material == null && ra.BaseColor.W == rb.BaseColor.W && ra.RimColor == rb.RimColor
            && ra.FlashAmount == rb.FlashAmount && ra.Dissolve == rb.Dissolve;
    }

    /// <summary>Builds the pivots and the baked renderers of the body under <paramref name="root"/>.</summary>
    public void Build(Transform root)
    {
        var made = new Transform[nodes.Length];
        for (int i = 0; i < nodes.Length; i++)
        {
            var n = nodes[i];
            var go = new GameObject(n.Name, n.Parent < 0 ? root : made[n.Parent]);
            var t = go.Transform;
            t.LocalPosition = n.Position;
            t.LocalRotation = n.Rotation;
            t.LocalScale = n.Scale;
            made[i] = t;
        }
        var renderers = new MeshRenderer[groups.Length];
        for (int i = 0; i < groups.Length; i++)
        {
            var g = groups[i];
            var go = new GameObject(g.Name, g.Node < 0 ? root : made[g.Node]);
            var r = renderers[i] = go.AddComponent<MeshRenderer>();
            r.Mesh = g.Mesh;
            r.Alpha = g.Alpha;
            r.MaterialKey = g.MaterialKey;
            if (g.Material != null) r.Material = g.Material.Copy();
            else
            {
                r.BaseColor = g.BaseColor;
                r.RimColor = g.Rim;
            }
        }
        _ = new BakedBody(Parts, root, renderers);
    }

    private BodyParts? parts;

    /// <summary>The meshes every body built from the bake shares, with their joined forms (<see cref="BakedBody"/>).</summary>
    public BodyParts Parts
    {
        get
        {
            if (parts != null) return parts;
            var meshes = new Mesh[groups.Length];
            for (int i = 0; i < groups.Length; i++) meshes[i] = groups[i].Mesh;
            Interlocked.CompareExchange(ref parts, new BodyParts(meshes), null);
            return parts;
        }
    }

    // The finest mesh (every part as it was drawn) and its chain of coarser copies.
    private static Mesh BakeLevels(string name, List<Part> parts)
    {
        var chosen = new Mesh?[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            var mesh = parts[i].Renderer.Mesh!;
            chosen[i] = mesh;
            parts[i].Girth = PrimitiveDetail.Girth(parts[i].ToBone, mesh.Bounds.Extents);
            parts[i].DetailSize = PrimitiveDetail.DetailSize(parts[i].ToBone, mesh.Bounds.Extents);
        }
        // A see-through look shows what lies inside its parts: only an opaque one leaves that out.
        bool opaque = parts[0].Renderer.EffectiveAlpha >= 0.999f;
        var finest = Bake(name, parts, chosen, opaque);
        float radius = MathF.Max(finest.Bounds.Extents.Length(), 1e-4f);
        var last = finest;
        var previous = (Mesh?[])chosen.Clone();
        float thickest = 0f;
        foreach (var p in parts) thickest = MathF.Max(thickest, p.Girth);
        foreach (float design in DesignPixels)
        {
            bool changed = false;
            for (int i = 0; i < parts.Count; i++)
            {
                var mesh = parts[i].Renderer.Mesh!;
                float girth = parts[i].Girth / radius;
                if (parts[i].Girth < thickest * 0.999f && design * girth < DropBelow) chosen[i] = null;
                else if (mesh.PrimitiveKind is { } kind && mesh.Lod == 0) chosen[i] = PrimitiveDetail.For(kind, design * MiddleOfRange * parts[i].DetailSize / radius);
                changed |= !ReferenceEquals(chosen[i], previous[i]);
            }
            if (!changed) continue;
            var coarser = Bake(name, parts, chosen, opaque);
            last.SetCoarser(coarser, design);
            last = coarser;
            Array.Copy(chosen, previous, chosen.Length);
        }
        return finest;
    }

    // Bakes the parts into one mesh, each drawn with its chosen mesh; a part without one is left out, and so is,
    // in an opaque look, every triangle inside another part (HiddenFaces), with the corners only such triangles used.
    private static Mesh Bake(string name, List<Part> parts, Mesh?[] meshes, bool opaque)
    {
        int vertexCount = 0, indexCount = 0, pieceCount = 0;
        foreach (var m in meshes)
            if (m != null) { vertexCount += m.VertexCount; indexCount += m.TriangleCount * 3; pieceCount++; }
        if (vertexCount > Mesh.MaxVertices) throw new InvalidOperationException($"'{name}': {vertexCount} vertices to bake, at most {Mesh.MaxVertices}");
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colours = new Vector4[vertexCount];
        var indices = new ushort[indexCount];
        var pieces = new HiddenFaces.Piece[pieceCount];
        int v = 0, x = 0, n = 0;
        for (int p = 0; p < parts.Count; p++)
        {
            if (meshes[p] is not { } mesh) continue;
            var m = parts[p].ToBone;
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var tint = new Vector4(parts[p].Colour.X, parts[p].Colour.Y, parts[p].Colour.Z, 1f);
            var src = mesh.Vertices;
            var srcNormals = mesh.Normals;
            var srcColours = mesh.Colors;
            int start = v, firstIndex = x;
            for (int i = 0; i < src.Length; i++, v++)
            {
                vertices[v] = Vector3.Transform(src[i], m);
                normals[v] = Vector3.Normalize(Vector3.TransformNormal(srcNormals[i], normalMatrix));
                colours[v] = srcColours[i] * tint;
            }
            // A mirroring placement turns the triangles inside out: wind them the other way.
            bool mirrored = m.GetDeterminant() < 0f;
            var srcIndices = mesh.Indices;
            for (int i = 0; i < srcIndices.Length; i += 3)
            {
                indices[x++] = (ushort)(start + srcIndices[i]);
                indices[x++] = (ushort)(start + srcIndices[mirrored ? i + 2 : i + 1]);
                indices[x++] = (ushort)(start + srcIndices[mirrored ? i + 1 : i + 2]);
            }
            pieces[n++] = new HiddenFaces.Piece(start, src.Length, firstIndex, srcIndices.Length, HiddenFaces.IsClosedConvex(mesh));
        }
        var hidden = new bool[indexCount / 3];
        if (opaque && HiddenFaces.Mark(vertices, indices, pieces, hidden) > 0)
            (vertices, normals, colours, indices) = Without(hidden, vertices, normals, colours, indices);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var at in vertices)
        {
            min = Vector3.Min(min, at);
            max = Vector3.Max(max, at);
        }
        var baked = Mesh.FromTrustedArrays(name, vertices, normals, colours, indices, vertices.Length > 0 ? new Bounds(min, max) : default);
        baked.MarkReadOnly();
        return baked;
    }

    // The mesh without the marked triangles and the corners no kept triangle uses, in the order first used.
    private static (Vector3[], Vector3[], Vector4[], ushort[]) Without(bool[] hidden, Vector3[] vertices, Vector3[] normals, Vector4[] colours, ushort[] indices)
    {
        var map = new int[vertices.Length];
        Array.Fill(map, -1);
        int kept = 0;
        for (int t = 0; t < hidden.Length; t++)
            if (!hidden[t]) kept++;
        var keptIndices = new ushort[kept * 3];
        int used = 0, x = 0;
        for (int t = 0; t < hidden.Length; t++)
        {
            if (hidden[t]) continue;
            for (int k = 0; k < 3; k++)
            {
                int at = indices[t * 3 + k];
                if (map[at] < 0) map[at] = used++;
                keptIndices[x++] = (ushort)map[at];
            }
        }
        var keptVertices = new Vector3[used];
        var keptNormals = new Vector3[used];
        var keptColours = new Vector4[used];
        for (int i = 0; i < map.Length; i++)
        {
            if (map[i] < 0) continue;
            keptVertices[map[i]] = vertices[i];
            keptNormals[map[i]] = normals[i];
            keptColours[map[i]] = colours[i];
        }
        return (keptVertices, keptNormals, keptColours, keptIndices);
    }
}

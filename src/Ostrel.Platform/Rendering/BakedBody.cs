using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// One body built from a <see cref="PartsBake"/>: its renderers in the bake's order (one per bone and look).
/// A backend may draw the renderers of many such bodies of one bake in a single call: the meshes the bodies
/// draw are joined into one (<see cref="BodyParts.Joined"/>), each vertex naming the renderer it came from, and
/// each renderer's transform and look are read per body while drawing.
/// </summary>
public sealed class BakedBody : ITransformMoveListener
{
    private readonly MeshRenderer[] renderers;

    internal BakedBody(BodyParts parts, Transform root, MeshRenderer[] renderers)
    {
        Parts = parts;
        Root = root;
        this.renderers = renderers;
        for (int i = 0; i < renderers.Length; i++) renderers[i].Body = this;
    }

    /// <summary>What every body of the bake shares: its meshes and their joined forms.</summary>
    public BodyParts Parts { get; }

    /// <summary>The object the body was built under.</summary>
    public Transform Root { get; }

    /// <summary>The body's renderers, one per mesh of <see cref="BodyParts.Meshes"/>, in that order.</summary>
    public ReadOnlySpan<MeshRenderer> Renderers => renderers;

    // A backend's mark: the pass that drew the body last, so a body is taken once per pass.
    internal int DrawnInPass;

    // The render grid's placing of the body's renderers in the cell of its root (see RenderGrid).
    internal RenderGrid? gridGrid;
    internal RenderGrid.Cell? gridSpot, gridCell;
    internal int gridPlacing;
    internal float gridReach = float.NaN;
    internal bool gridQueued, gridSettled;

    void ITransformMoveListener.TransformMoved() => gridGrid?.BodyMoved(this);
}

/// <summary>
/// The meshes of a bake's renderers (each the finest of a chain of coarser copies) and, made on demand and kept,
/// the joined meshes a backend draws a whole body with: for each renderer, one mesh of its chain or none.
/// </summary>
public sealed class BodyParts
{
    /// <summary>The most renderers a body may have to be drawn joined (4 bits of a 64-bit key each).</summary>
    public const int MaxJoined = 16;

    /// <summary>The level in a key of a renderer left out of the joined mesh.</summary>
    public const int Absent = 15;

    private readonly Mesh[][] chains;
    // Each chain's CoarserBelow sizes side by side, and each renderer's finest mesh's bounding radius: what the
    // level choice reads for every renderer of every body drawn, in few cache lines.
    private readonly float[][] below;
    internal readonly Mesh[] meshes;
    internal readonly float[] radii;
    private readonly Dictionary<long, BodyMesh?> joined = new();
    private readonly object gate = new();

    internal BodyParts(Mesh[] meshes)
    {
        Meshes = this.meshes = meshes;
        chains = new Mesh[meshes.Length][];
        below = new float[meshes.Length][];
        radii = new float[meshes.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            var chain = new List<Mesh>();
            for (var m = meshes[i]; m != null && chain.Count < Absent; m = m.Coarser) chain.Add(m);
            chains[i] = [.. chain];
            below[i] = new float[chain.Count];
            for (int k = 0; k < chain.Count; k++) below[i][k] = chain[k].CoarserBelow;
            radii[i] = meshes[i].Bounds.Extents.Length();
        }
        CanJoin = meshes.Length is > 0 and <= MaxJoined;
    }

    /// <summary>The finest mesh of each renderer, in the bake's order.</summary>
    public IReadOnlyList<Mesh> Meshes { get; }

    /// <summary>Whether bodies of this bake can be drawn joined (at most <see cref="MaxJoined"/> renderers).</summary>
    public bool CanJoin { get; }

    /// <summary>
    /// The level in the chain of renderer <paramref name="index"/>'s mesh (0 the finest) drawn when that mesh's
    /// bounding radius covers <paramref name="radiusPixels"/> on screen, as <see cref="Mesh.ForScreenRadius"/> picks.
    /// </summary>
    public int LevelFor(int index, float radiusPixels)
    {
        var sizes = below[index];
        int level = 0;
        while (level + 1 < sizes.Length && radiusPixels <= sizes[level]) level++;
        return level;
    }

    /// <summary>A key with renderer <paramref name="index"/> at <paramref name="level"/> (or <see cref="Absent"/>).</summary>
    public static long WithLevel(long key, int index, int level)
        => (key & ~(0xFL << (index * 4))) | ((long)level << (index * 4));

    /// <summary>The key that leaves every renderer out.</summary>
    public static long NoneKey(int count)
    {
        long key = 0;
        for (int i = 0; i < count; i++) key = WithLevel(key, i, Absent);
        return key;
    }

    /// <summary>
    /// The joined mesh of <paramref name="key"/> (a level per renderer, 4 bits each from the lowest): the chosen
    /// meshes of the renderers not left out, one after the other, each vertex's slot the rank of its renderer
    /// among those. Null when every renderer is left out or the join would pass the 16-bit vertex limit. Made on
    /// the first call for a key and kept; safe to call from several threads.
    /// </summary>
    public BodyMesh? Joined(long key)
    {
        lock (gate)
        {
            if (joined.TryGetValue(key, out var made)) return made;
            made = Join(key);
            joined[key] = made;
            return made;
        }
    }

    private BodyMesh? Join(long key)
    {
        var picked = new List<Mesh>(chains.Length);
        for (int i = 0; i < chains.Length; i++)
        {
            int level = (int)((key >> (i * 4)) & 0xF);
            if (level == Absent) continue;
            if (level >= chains[i].Length) throw new ArgumentOutOfRangeException(nameof(key), $"renderer {i} has {chains[i].Length} levels, not {level + 1}");
            picked.Add(chains[i][level]);
        }
        int vertexCount = 0, indexCount = 0;
        foreach (var m in picked) { vertexCount += m.VertexCount; indexCount += m.TriangleCount * 3; }
        if (vertexCount == 0 || vertexCount > Mesh.MaxVertices) return null;
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colours = new Vector4[vertexCount];
        var slots = new byte[vertexCount];
        var indices = new ushort[indexCount];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int v = 0, x = 0;
        for (int s = 0; s < picked.Count; s++)
        {
            var m = picked[s];
            int start = v;
            m.Vertices.CopyTo(vertices.AsSpan(v));
            m.Normals.CopyTo(normals.AsSpan(v));
            m.Colors.CopyTo(colours.AsSpan(v));
            slots.AsSpan(v, m.VertexCount).Fill((byte)s);
            v += m.VertexCount;
            if (m.VertexCount > 0)
            {
                min = Vector3.Min(min, m.Bounds.Min);
                max = Vector3.Max(max, m.Bounds.Max);
            }
            var src = m.Indices;
            for (int i = 0; i < src.Length; i++) indices[x++] = (ushort)(start + src[i]);
        }
        var mesh = Mesh.FromTrustedArrays("joined body", vertices, normals, colours, indices, new Bounds(min, max));
        mesh.MarkReadOnly();
        return new BodyMesh(mesh, slots, picked.Count);
    }
}

/// <summary>
/// A joined body mesh: the meshes of several renderers in their own spaces, with the slot of each vertex (the
/// rank of the renderer it came from among those joined), which picks that renderer's transform and look.
/// </summary>
public sealed class BodyMesh(Mesh mesh, byte[] slots, int slotCount)
{
    /// <summary>The joined geometry.</summary>
    public Mesh Mesh { get; } = mesh;

    /// <summary>The slot of each vertex.</summary>
    public ReadOnlySpan<byte> Slots => slots;

    /// <summary>The renderers joined: the slots a body drawn with this mesh fills.</summary>
    public int SlotCount { get; } = slotCount;
}

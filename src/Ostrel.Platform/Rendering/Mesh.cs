using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// A triangle mesh: positions, normals, vertex colours and 16-bit indices. Front faces wind clockwise seen
/// from outside, in the left-handed world of the transforms (+X right, +Y up, +Z forward). The built-in
/// primitives are shared and read-only (<see cref="Primitive"/>); <see cref="Create"/> gives a private copy.
/// Every change bumps <see cref="Version"/> so a backend knows to upload the data again.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh may have (16-bit indices).</summary>
    public const int MaxVertices = 65535;

    /// <summary>The number of detail levels of the curved primitives (0 the finest).</summary>
    public const int LodLevels = 3;

    private static readonly Mesh?[,] shared = new Mesh?[Enum.GetValues<PrimitiveType>().Length, LodLevels];

    private Vector3[] vertices, normals;
    private Vector4[] colors;
    private ushort[] indices;

    /// <summary>Creates a mesh from its data; missing colours are white. Throws on inconsistent data.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector4[]? colors, int[] indices)
    {
        Name = name;
        this.vertices = [];
        this.normals = [];
        this.colors = [];
        this.indices = [];
        SetData(vertices, normals, colors, indices);
    }

    /// <summary>
    /// A mesh that takes the arrays as they are (no copy): 16-bit indices, one normal and one colour per
    /// vertex. Throws on inconsistent data. For builders that fill exact arrays, such as the batcher.
    /// </summary>
    public static Mesh FromArrays(string name, Vector3[] vertices, Vector3[] normals, Vector4[] colors, ushort[] indices)
        => new(name, vertices, normals, colors, indices);

    /// <summary>
    /// A mesh that takes the arrays and their box as they are, unchecked: for a builder of this assembly that
    /// wrote every index from checked meshes and measured the box while writing (the batcher). The lengths are
    /// still checked, as they are cheap.
    /// </summary>
    internal static Mesh FromTrustedArrays(string name, Vector3[] vertices, Vector3[] normals, Vector4[] colors, ushort[] indices, Bounds bounds)
        => new(name, vertices, normals, colors, indices, bounds);

    private Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector4[] colors, ushort[] indices, Bounds bounds)
    {
        Name = name;
        if (vertices.Length > MaxVertices) throw new ArgumentException($"mesh '{name}': {vertices.Length} vertices, at most {MaxVertices}");
        if (normals.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': {normals.Length} normals and {colors.Length} colours for {vertices.Length} vertices");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': {indices.Length} indices is not whole triangles");
        this.vertices = vertices;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        Bounds = bounds;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector4[] colors, ushort[] indices)
    {
        Name = name;
        if (vertices.Length > MaxVertices) throw new ArgumentException($"mesh '{name}': {vertices.Length} vertices, at most {MaxVertices}");
        if (normals.Length != vertices.Length || colors.Length != vertices.Length)
            throw new ArgumentException($"mesh '{name}': {normals.Length} normals and {colors.Length} colours for {vertices.Length} vertices");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh '{name}': {indices.Length} indices is not whole triangles");
        int count = vertices.Length;
        for (int i = 0; i < indices.Length; i++)
            if (indices[i] >= count) throw new ArgumentException($"mesh '{name}': index {indices[i]} at {i} is out of range");
        this.vertices = vertices;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        Bounds = Bounds.FromPoints(vertices);
    }

    /// <summary>The mesh's name, for diagnostics.</summary>
    public string Name { get; }

    /// <summary>Whether the mesh is a shared built-in primitive that may not be changed.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Bumped by every change of the data.</summary>
    public int Version { get; private set; }

    /// <summary>The vertex positions.</summary>
    public ReadOnlySpan<Vector3> Vertices => vertices;

    /// <summary>The vertex normals (unit length).</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>The vertex colours.</summary>
    public ReadOnlySpan<Vector4> Colors => colors;

    /// <summary>Three indices per triangle.</summary>
    public ReadOnlySpan<ushort> Indices => indices;

    /// <summary>The number of vertices.</summary>
    public int VertexCount => vertices.Length;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => indices.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The primitive this shared mesh is, or null for any other mesh.</summary>
    public PrimitiveType? PrimitiveKind { get; private set; }

    /// <summary>
    /// A coarser mesh of the same shape, drawn instead of this one while this mesh's bounding radius covers
    /// <see cref="CoarserBelow"/> pixels or fewer on screen (baked bodies carry such a chain); null for none.
    /// </summary>
    public Mesh? Coarser { get; private set; }

    /// <summary>The screen radius in pixels at or below which <see cref="Coarser"/> is drawn.</summary>
    public float CoarserBelow { get; private set; }

    /// <summary>
    /// The mesh of this one's chain drawn when its bounding radius covers <paramref name="radiusPixels"/> on screen:
    /// the coarsest copy made for a radius of at least that, or this mesh itself when it has no coarser copy.
    /// </summary>
    public Mesh ForScreenRadius(float radiusPixels)
    {
        var mesh = this;
        while (mesh.Coarser != null && radiusPixels <= mesh.CoarserBelow) mesh = mesh.Coarser;
        return mesh;
    }

    // Links the next coarser mesh of a read-only chain.
    internal void SetCoarser(Mesh coarser, float belowPixels)
    {
        Coarser = coarser;
        CoarserBelow = belowPixels;
    }

    /// <summary>
    /// Has <paramref name="coarser"/>, a copy of this shape with fewer triangles, drawn instead of this mesh while
    /// this mesh's bounding radius covers <paramref name="belowPixels"/> or fewer on screen. Both become read-only,
    /// as the meshes of such a chain are shared. Throws when this mesh has a coarser copy already, or when the
    /// chain would not go to ever smaller sizes.
    /// </summary>
    public void DrawCoarserBelow(float belowPixels, Mesh coarser)
    {
        if (Coarser != null) throw new InvalidOperationException($"mesh '{Name}' has a coarser copy already");
        if (ReferenceEquals(coarser, this) || !(belowPixels > 0f) || coarser.Coarser != null && coarser.CoarserBelow >= belowPixels)
            throw new ArgumentException($"mesh '{Name}': a coarser copy below {belowPixels} pixels must be another mesh whose own coarser copies come at smaller sizes");
        IsReadOnly = true;
        coarser.IsReadOnly = true;
        SetCoarser(coarser, belowPixels);
    }

    // Meshes shared by many holders (baked bodies) are read-only like the primitives.
    internal void MarkReadOnly() => IsReadOnly = true;

    /// <summary>The detail level of a shared primitive (0 the finest).</summary>
    public int Lod { get; private set; }

    /// <summary>The shared read-only mesh of a primitive, built on first use.</summary>
    public static Mesh Primitive(PrimitiveType type) => Primitive(type, 0);

    /// <summary>
    /// The shared read-only mesh of a primitive at a detail level: the renderer swaps small, far shapes
    /// for coarser ones. Flat primitives are the same at every level.
    /// </summary>
    public static Mesh Primitive(PrimitiveType type, int lod)
    {
        lod = Math.Clamp(lod, 0, LodLevels - 1);
        var slot = shared[(int)type, lod];
        if (slot != null) return slot;
        lock (shared)
        {
            slot = shared[(int)type, lod];
            if (slot == null)
            {
                slot = type is PrimitiveType.Cube or PrimitiveType.Plane or PrimitiveType.Quad && lod > 0 ? Primitive(type, 0) : Create(type, lod);
                if (!slot.IsReadOnly) slot.MarkShared(type, lod);
                shared[(int)type, lod] = slot;
            }
            return slot;
        }
    }

    // A shared, read-only primitive at a detail level (the coarser copies of PrimitiveDetail take the level past the last).
    internal void MarkShared(PrimitiveType type, int lod)
    {
        IsReadOnly = true;
        PrimitiveKind = type;
        Lod = lod;
    }

    /// <summary>A new, changeable mesh of a primitive at a detail level (0 the finest).</summary>
    public static Mesh Create(PrimitiveType type, int lod = 0)
    {
        lod = Math.Clamp(lod, 0, LodLevels - 1);
        int seg = lod switch { 0 => 24, 1 => 12, _ => 8 };
        // The finest keeps its rings; the coarser levels cut as many steps from pole to pole as round the middle
        // (half the segments, an even count so the widest ring stays), which is all the outline shows.
        return type switch
        {
            PrimitiveType.Cube => Primitives.Cube(),
            PrimitiveType.Sphere => Primitives.Sphere(seg, lod == 0 ? 16 : seg / 2),
            PrimitiveType.Capsule => Primitives.Capsule(seg, lod == 0 ? 8 : seg / 4),
            PrimitiveType.Cylinder => Primitives.Cylinder(seg),
            PrimitiveType.Cone => Primitives.Cone(seg),
            PrimitiveType.Plane => Primitives.Plane(),
            PrimitiveType.Quad => Primitives.Quad(),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
    }

    /// <summary>
    /// The detail level for a shape whose bounding radius covers <paramref name="radiusPixels"/> on screen:
    /// 0 from 60 pixels up, 1 from 20, else 2.
    /// </summary>
    public static int LodForScreenRadius(float radiusPixels) => radiusPixels >= 60f ? 0 : radiusPixels >= 20f ? 1 : 2;

    /// <summary>A changeable copy of this mesh.</summary>
    public Mesh Copy(string? name = null) => new(this, name ?? Name);

    // A copy of checked data needs no second check: the arrays are cloned as they are.
    private Mesh(Mesh source, string name)
    {
        Name = name;
        vertices = source.vertices.AsSpan().ToArray();
        normals = source.normals.AsSpan().ToArray();
        colors = source.colors.AsSpan().ToArray();
        indices = source.indices.AsSpan().ToArray();
        Bounds = source.Bounds;
        shapeOf = source.PrimitiveKind != null && source.Lod == 0 ? source : source.shapeOf;
    }

    // The finest shared primitive whose shape this copy still has (its colours may be its own), or null.
    private Mesh? shapeOf;

    // Coarse copies of this mesh's shape in its own colours, made on demand (see CoarseInOwnColours).
    private CoarseCopy[]? coarse;

    private sealed class CoarseCopy(Mesh level, Mesh mesh, int[] nearest)
    {
        public readonly Mesh Level = level, Mesh = mesh;
        public readonly int[] Nearest = nearest;
        public int FromVersion = -1;
    }

    /// <summary>
    /// The primitive whose shape this mesh is a copy of (<see cref="Copy"/> of the finest level, then only its
    /// colours changed), or null: a renderer may draw such a copy coarser, in its own colours
    /// (<see cref="CoarseInOwnColours"/>).
    /// </summary>
    public PrimitiveType? CopiedShape => shapeOf?.PrimitiveKind;

    /// <summary>
    /// <paramref name="level"/>, a coarser shared copy of <see cref="CopiedShape"/>, in this mesh's colours: each
    /// corner takes the colour of this mesh's corner nearest to it. Made on the first call for a level and kept;
    /// repainted (without allocating) when this mesh's colours have changed since. This mesh itself for a level of
    /// another shape or for the finest.
    /// </summary>
    public Mesh CoarseInOwnColours(Mesh level)
    {
        if (shapeOf == null || ReferenceEquals(level, shapeOf) || level.PrimitiveKind != shapeOf.PrimitiveKind) return this;
        CoarseCopy? made = null;
        if (coarse != null)
            foreach (var c in coarse)
                if (ReferenceEquals(c.Level, level)) { made = c; break; }
        if (made == null)
        {
            var nearest = shapeOf.NearestCornersOf(level);
            var mesh = new Mesh(Name + " (coarse)", level.vertices, level.normals, new Vector4[level.VertexCount], level.indices, level.Bounds);
            mesh.IsReadOnly = true;
            made = new CoarseCopy(level, mesh, nearest);
            coarse = coarse == null ? [made] : [.. coarse, made];
        }
        if (made.FromVersion != Version)
        {
            var to = made.Mesh.colors;
            for (int i = 0; i < to.Length; i++) to[i] = colors[made.Nearest[i]];
            made.FromVersion = Version;
            made.Mesh.Version++;
        }
        return made.Mesh;
    }

    // On a shared primitive: for each corner of a coarser level of it, the nearest corner of its own (the same for
    // every copy of its shape), found once per level.
    private (Mesh Level, int[] Nearest)[]? nearestOf;

    private int[] NearestCornersOf(Mesh level)
    {
        lock (vertices)
        {
            if (nearestOf != null)
                foreach (var (l, n) in nearestOf)
                    if (ReferenceEquals(l, level)) return n;
            var nearest = new int[level.VertexCount];
            for (int i = 0; i < nearest.Length; i++) nearest[i] = Nearest(level.vertices[i], level.normals[i]);
            nearestOf = nearestOf == null ? [(level, nearest)] : [.. nearestOf, (level, nearest)];
            return nearest;
        }
    }

    // This mesh's corner nearest to a point of a coarse copy, the normals telling apart corners that share a place.
    private int Nearest(Vector3 at, Vector3 normal)
    {
        int best = 0;
        float bestCost = float.MaxValue;
        for (int i = 0; i < vertices.Length; i++)
        {
            float cost = Vector3.DistanceSquared(vertices[i], at) + 0.25f * Vector3.DistanceSquared(normals[i], normal);
            if (cost < bestCost) { bestCost = cost; best = i; }
        }
        return best;
    }

    /// <summary>Replaces the whole data. Throws when lengths disagree or an index is out of range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetData(Vector3[] newVertices, Vector3[] newNormals, Vector4[]? newColors, int[] newIndices)
    {
        ThrowIfReadOnly();
        if (newVertices.Length > MaxVertices) throw new ArgumentException($"mesh '{Name}': {newVertices.Length} vertices, at most {MaxVertices}");
        if (newNormals.Length != newVertices.Length) throw new ArgumentException($"mesh '{Name}': {newNormals.Length} normals for {newVertices.Length} vertices");
        if (newColors != null && newColors.Length != newVertices.Length) throw new ArgumentException($"mesh '{Name}': {newColors.Length} colours for {newVertices.Length} vertices");
        if (newIndices.Length % 3 != 0) throw new ArgumentException($"mesh '{Name}': {newIndices.Length} indices is not whole triangles");
        var ind = new ushort[newIndices.Length];
        for (int i = 0; i < newIndices.Length; i++)
        {
            int v = newIndices[i];
            if ((uint)v >= (uint)newVertices.Length) throw new ArgumentException($"mesh '{Name}': index {v} at {i} is out of range");
            ind[i] = (ushort)v;
        }
        vertices = newVertices;
        normals = newNormals;
        if (newColors == null) { newColors = new Vector4[newVertices.Length]; Array.Fill(newColors, Vector4.One); }
        colors = newColors;
        indices = ind;
        Bounds = Bounds.FromPoints(vertices);
        // A new shape: the coarse copies of the old one no longer stand for it.
        shapeOf = null;
        coarse = null;
        Version++;
    }

    /// <summary>Paints every vertex one colour.</summary>
    public void SetColor(Vector4 color)
    {
        ThrowIfReadOnly();
        Array.Fill(colors, color);
        Version++;
    }

    /// <summary>Sets the vertex colours.</summary>
    public void SetColors(ReadOnlySpan<Vector4> newColors)
    {
        ThrowIfReadOnly();
        if (newColors.Length != colors.Length) throw new ArgumentException($"mesh '{Name}': {newColors.Length} colours for {colors.Length} vertices");
        newColors.CopyTo(colors);
        Version++;
    }

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly) throw new InvalidOperationException($"mesh '{Name}' is a shared primitive; change a copy (Mesh.Create or Copy)");
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}

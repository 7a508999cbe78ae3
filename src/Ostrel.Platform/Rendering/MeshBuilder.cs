using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles for a mesh built in code. Triangles are turned to wind clockwise seen
/// from the side their vertex normals point to, so callers need not mind the order of the corners.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector4> colors = new();
    private readonly List<int> indices = new();

    /// <summary>The colour given to vertices added from now on.</summary>
    public Vector4 Color = Vector4.One;

    /// <summary>The number of vertices so far.</summary>
    public int VertexCount => vertices.Count;

    /// <summary>Adds a vertex and returns its index; the normal is normalised.</summary>
    public int Vertex(Vector3 position, Vector3 normal)
    {
        vertices.Add(position);
        normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
        colors.Add(Color);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle; a degenerate one (no area) is left out.</summary>
    public void Triangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (cross.LengthSquared() < 1e-14f) return;
        var n = normals[a] + normals[b] + normals[c];
        // Clockwise from the front in a left-handed frame: the right-handed cross product points inward.
        if (Vector3.Dot(cross, n) > 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds the two triangles of a four-cornered face given in ring order.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a flat four-cornered face with its own vertices and one normal.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        => Quad(Vertex(a, normal), Vertex(b, normal), Vertex(c, normal), Vertex(d, normal));

    /// <summary>Makes the mesh.</summary>
    public Mesh Build(string name) => new(name, vertices.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
}

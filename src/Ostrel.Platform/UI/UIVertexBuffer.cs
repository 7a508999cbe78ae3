using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>
/// A text's mesh as mesh modifiers see it: four vertices per glyph quad (top left, top right, bottom right,
/// bottom left) and the triangle list of six vertex references per quad (two triangles). Modifiers read and
/// write vertices by index; the glyph record of each quad (character and size) is for the backend.
/// </summary>
public sealed class UIVertexBuffer
{
    private readonly List<UIVertex> vertices = new(64);
    private readonly List<int> indices = new(96);
    private readonly List<RichChar> glyphs = new(16);

    /// <summary>The number of vertices (four per quad).</summary>
    public int VertexCount => vertices.Count;

    /// <summary>The number of entries of the triangle list (six per quad).</summary>
    public int IndexCount => indices.Count;

    /// <summary>The number of glyph quads.</summary>
    public int QuadCount => glyphs.Count;

    /// <summary>The vertex at an index.</summary>
    public UIVertex GetVertex(int index) => vertices[index];

    /// <summary>Replaces the vertex at an index.</summary>
    public void SetVertex(int index, UIVertex vertex) => vertices[index] = vertex;

    /// <summary>The vertex index at a position of the triangle list.</summary>
    public int GetIndex(int position) => indices[position];

    /// <summary>The character, size and colour the quad was made for.</summary>
    public RichChar GetGlyph(int quad) => glyphs[quad];

    /// <summary>Fills <paramref name="output"/> with the triangle list as vertices (six per quad).</summary>
    public void GetTriangleStream(List<UIVertex> output)
    {
        output.Clear();
        for (int i = 0; i < indices.Count; i++) output.Add(vertices[indices[i]]);
    }

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        glyphs.Clear();
    }

    internal void AddQuad(float x0, float y0, float x1, float y1, RichChar glyph)
    {
        int b = vertices.Count;
        vertices.Add(new UIVertex(new Vector3(x0, y1, 0), glyph.Color));
        vertices.Add(new UIVertex(new Vector3(x1, y1, 0), glyph.Color));
        vertices.Add(new UIVertex(new Vector3(x1, y0, 0), glyph.Color));
        vertices.Add(new UIVertex(new Vector3(x0, y0, 0), glyph.Color));
        indices.Add(b); indices.Add(b + 1); indices.Add(b + 2);
        indices.Add(b + 2); indices.Add(b + 3); indices.Add(b);
        glyphs.Add(glyph);
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The effect quads of a view (<see cref="EffectVertices"/>: position and colour) as a <see cref="QuadStream"/>,
/// lit by no light: a plain colour program under the view's matrix.
/// </summary>
internal sealed class EffectStream : QuadStream
{
    private const string VertexProgram = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 viewProj;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = viewProj * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int locPosition, locColor, locViewProj;

    /// <summary>Makes the program, the vertex array and the index buffer; the window must be open.</summary>
    public EffectStream() : base(EffectVertices.VertexBytes, 256 * 1024)
    {
        shader = RL.LoadShaderFromMemory(VertexProgram, Shaders.LitFragment);
        locPosition = RL.GetShaderLocationAttrib(shader, "vertexPosition");
        locColor = RL.GetShaderLocationAttrib(shader, "vertexColor");
        locViewProj = RL.GetShaderLocation(shader, "viewProj");
    }

    /// <summary>Whether the program compiled with both its inputs.</summary>
    public bool IsValid => shader.Id > 0 && locPosition >= 0 && locColor >= 0;

    /// <summary>
    /// Draws the quads of <paramref name="vertices"/> in their order with the current blend and depth state;
    /// <paramref name="viewProj"/> is in raylib's convention. Leaves no program and no vertex array bound.
    /// </summary>
    public void Draw(EffectVertices vertices, Matrix4x4 viewProj)
    {
        LastDraws = 0;
        if (vertices.Quads == 0 || !IsValid) return;
        var (buffer, first) = Upload(MemoryMarshal.AsBytes(vertices.Written));
        Rlgl.EnableShader(shader.Id);
        RL.SetShaderValueMatrix(shader, locViewProj, viewProj);
        DrawQuads(buffer, first, vertices.Quads);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    protected override void PointInputs(int offset)
    {
        Input(locPosition, 3, GlFloat, false, offset);
        Input(locColor, 4, GlUnsignedByte, true, offset + 12);
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        base.Dispose();
        RL.UnloadShader(shader);
    }
}

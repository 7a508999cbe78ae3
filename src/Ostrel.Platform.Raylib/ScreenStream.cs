using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The screen interface's quads (<see cref="ScreenQuads"/>: pixels, texture coordinates and colour) as a
/// <see cref="QuadStream"/>: each run of one texture and one clip rectangle is one indexed draw.
/// </summary>
internal sealed class ScreenStream : QuadStream
{
    private const string VertexProgram = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform vec2 pixels;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // Pixels from the top left to the target's clip space (y up).
            gl_Position = vec4(vertexPosition.x * 2.0 / pixels.x - 1.0, 1.0 - vertexPosition.y * 2.0 / pixels.y, 0.0, 1.0);
        }
        """;

    private const string FragmentProgram = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly Shader shader;
    private readonly int locPosition, locUv, locColor, locPixels, locTexture;

    // A crowd frame's interface is about 2,100 quads (170 KB): the ring's regions hold that from the first frame on.
    /// <summary>Makes the program, the vertex array and the index buffer; the window must be open.</summary>
    public ScreenStream() : base(ScreenQuads.VertexBytes, 256 * 1024)
    {
        shader = RL.LoadShaderFromMemory(VertexProgram, FragmentProgram);
        locPosition = RL.GetShaderLocationAttrib(shader, "vertexPosition");
        locUv = RL.GetShaderLocationAttrib(shader, "vertexTexCoord");
        locColor = RL.GetShaderLocationAttrib(shader, "vertexColor");
        locPixels = RL.GetShaderLocation(shader, "pixels");
        locTexture = RL.GetShaderLocation(shader, "texture0");
    }

    /// <summary>Whether the program compiled with its inputs.</summary>
    public bool IsValid => shader.Id > 0 && locPosition >= 0 && locUv >= 0 && locColor >= 0 && locPixels >= 0;

    /// <summary>
    /// Draws <paramref name="quads"/> in their order into the current target of <paramref name="width"/> by
    /// <paramref name="height"/> pixels with the current blend state, no depth test and no culling (put back as
    /// raylib's 2D drawing has them: culling on, scissor off). Leaves no program, texture or vertex array bound.
    /// </summary>
    public void Draw(ScreenQuads quads, int width, int height)
    {
        LastDraws = 0;
        if (quads.Quads == 0 || !IsValid) return;
        Rlgl.DrawRenderBatchActive();
        var (buffer, first) = Upload(MemoryMarshal.AsBytes(quads.Written));
        Rlgl.EnableShader(shader.Id);
        var size = new Vector2(width, height);
        RL.SetShaderValue(shader, locPixels, size, ShaderUniformDataType.Vec2);
        if (locTexture >= 0) RL.SetShaderValue(shader, locTexture, 0, ShaderUniformDataType.Int);
        Rlgl.DisableBackfaceCulling();
        bool scissor = false;
        uint bound = 0;
        Rlgl.ActiveTextureSlot(0);
        foreach (ref readonly var run in quads.Runs)
        {
            if (run.Texture != bound)
            {
                Rlgl.EnableTexture(run.Texture);
                bound = run.Texture;
            }
            if (run.Clipped)
            {
                if (!scissor) Rlgl.EnableScissorTest();
                scissor = true;
                // The scissor counts rows from the bottom; both the window and raylib's render textures are drawn
                // with the top row first in this program's clip space.
                Rlgl.Scissor(run.ClipX, height - (run.ClipY + run.ClipHeight), run.ClipWidth, run.ClipHeight);
            }
            else if (scissor)
            {
                Rlgl.DisableScissorTest();
                scissor = false;
            }
            DrawQuads(buffer, first + run.FirstQuad * 4, run.Quads);
        }
        if (scissor) Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }

    protected override void PointInputs(int offset)
    {
        Input(locPosition, 2, GlFloat, false, offset);
        Input(locUv, 2, GlFloat, false, offset + 8);
        Input(locColor, 4, GlUnsignedByte, true, offset + 16);
    }

    /// <inheritdoc />
    public override void Dispose()
    {
        base.Dispose();
        RL.UnloadShader(shader);
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Hands the screen interface's quads to the driver without copying them through its command queue: the vertices
/// go into a buffer the driver keeps mapped (<see cref="UploadRing"/>, a ring of the interface's own, its regions
/// changed when a picture is shown) and each run of one texture and one clip rectangle is one indexed draw under a
/// vertex array of ours, from a quad index buffer made once. Through raylib's batch the interface was thousands of
/// vertices, each a few calls into raylib, copied into the queue a batch of 160 quads at a time. Where the context
/// has no persistent buffers (or the region is full this frame), the vertices go to a buffer of a small ring of our
/// own with one update a frame instead.
/// </summary>
internal sealed unsafe class ScreenStream : IDisposable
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

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private const int CopiedBuffers = 3;
    private const int QuadsPerDraw = EffectVertices.QuadsPerDraw;

    private readonly Shader shader;
    private readonly int locPosition, locUv, locColor, locPixels, locTexture;
    private readonly uint vao, indices;
    private readonly UploadRing? ring;
    private readonly Action? advanceRing;
    private readonly uint[] copied = new uint[CopiedBuffers];
    private readonly int[] copiedRoom = new int[CopiedBuffers];
    private int copiedSlot;
    private uint pointedBuffer;
    private int pointedOffset = -1;

    /// <summary>Makes the program, the vertex array and the index buffer; the window must be open.</summary>
    public ScreenStream()
    {
        GlDraw.Load();
        shader = RL.LoadShaderFromMemory(VertexProgram, FragmentProgram);
        locPosition = RL.GetShaderLocationAttrib(shader, "vertexPosition");
        locUv = RL.GetShaderLocationAttrib(shader, "vertexTexCoord");
        locColor = RL.GetShaderLocationAttrib(shader, "vertexColor");
        locPixels = RL.GetShaderLocation(shader, "pixels");
        locTexture = RL.GetShaderLocation(shader, "texture0");
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        // Bound under our vertex array, the element buffer stays with it.
        var quadIndices = EffectVertices.QuadIndices(QuadsPerDraw);
        fixed (ushort* i = quadIndices) indices = Rlgl.LoadVertexBufferElement(i, quadIndices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        // A crowd frame's interface is about 2,100 quads (170 KB): room for that from the first frame on.
        ring = UploadRing.TryCreate(256 * 1024, ScreenQuads.VertexBytes);
        if (ring != null)
        {
            advanceRing = ring.Advance;
            FramePresenter.Presented += advanceRing;
        }
    }

    /// <summary>Whether the vertices go into a mapped buffer (else they are copied, one update a frame).</summary>
    public bool Mapped => ring != null;

    /// <summary>Whether the program compiled with its inputs.</summary>
    public bool IsValid => shader.Id > 0 && locPosition >= 0 && locUv >= 0 && locColor >= 0 && locPixels >= 0;

    /// <summary>Draw calls of the last <see cref="Draw"/>.</summary>
    public int LastDraws { get; private set; }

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
        var bytes = MemoryMarshal.AsBytes(quads.Written);
        int offset = ring?.Write(bytes) ?? -1;
        uint buffer;
        if (offset >= 0) buffer = ring!.Buffer;
        else
        {
            buffer = Copy(bytes);
            offset = 0;
        }
        Rlgl.EnableShader(shader.Id);
        var size = new Vector2(width, height);
        RL.SetShaderValue(shader, locPixels, size, ShaderUniformDataType.Vec2);
        if (locTexture >= 0) RL.SetShaderValue(shader, locTexture, 0, ShaderUniformDataType.Int);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(vao);
        // Pointed anew each frame: a grown ring or a new copy buffer may carry a deleted buffer's name.
        pointedBuffer = 0;
        int firstVertex = offset / ScreenQuads.VertexBytes;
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
            for (int q = 0; q < run.Quads; q += QuadsPerDraw)
            {
                int count = Math.Min(QuadsPerDraw, run.Quads - q);
                int from = firstVertex + (run.FirstQuad + q) * 4;
                if (GlDraw.HasBaseVertex)
                {
                    Point(buffer, 0);
                    GlDraw.Triangles(count * 6, 0, 1, from, 0);
                }
                else
                {
                    Point(buffer, from * ScreenQuads.VertexBytes);
                    GlDraw.Triangles(count * 6, 0, 1, 0, 0);
                }
                LastDraws++;
            }
        }
        if (scissor) Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }

    // The inputs read the buffer from the byte offset on (moved only when either changes).
    private void Point(uint buffer, int offset)
    {
        if (buffer == pointedBuffer && offset == pointedOffset) return;
        Rlgl.EnableVertexBuffer(buffer);
        Input(locPosition, 2, GlFloat, false, offset);
        Input(locUv, 2, GlFloat, false, offset + 8);
        Input(locColor, 4, GlUnsignedByte, true, offset + 16);
        pointedBuffer = buffer;
        pointedOffset = offset;
    }

    private static void Input(int location, int components, int type, bool normalised, int offset)
    {
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, ScreenQuads.VertexBytes, offset);
        Rlgl.SetVertexAttributeDivisor((uint)location, 0);
    }

    // The copying way: the next buffer of a small ring (the one written was last drawn from two frames ago).
    private uint Copy(ReadOnlySpan<byte> bytes)
    {
        copiedSlot = (copiedSlot + 1) % CopiedBuffers;
        if (copied[copiedSlot] == 0 || bytes.Length > copiedRoom[copiedSlot])
        {
            if (copied[copiedSlot] != 0) Rlgl.UnloadVertexBuffer(copied[copiedSlot]);
            copiedRoom[copiedSlot] = Math.Max(bytes.Length * 2, 64 * 1024);
            copied[copiedSlot] = Rlgl.LoadVertexBuffer(null, copiedRoom[copiedSlot], true);
        }
        fixed (byte* data = bytes) Rlgl.UpdateVertexBuffer(copied[copiedSlot], data, bytes.Length, 0);
        return copied[copiedSlot];
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (advanceRing != null) FramePresenter.Presented -= advanceRing;
        ring?.Dispose();
        for (int i = 0; i < CopiedBuffers; i++)
            if (copied[i] != 0) Rlgl.UnloadVertexBuffer(copied[i]);
        Array.Clear(copied);
        if (indices != 0) Rlgl.UnloadVertexBuffer(indices);
        Rlgl.UnloadVertexArray(vao);
        RL.UnloadShader(shader);
    }
}

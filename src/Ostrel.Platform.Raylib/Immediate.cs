using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>Helpers for raylib's immediate-mode quads.</summary>
internal static class Immediate
{
    /// <summary>Raylib's quad primitive.</summary>
    public const int Quads = 0x0007;

    /// <summary>
    /// Starts plain coloured quads. Raylib keeps drawing with the last texture set (a font atlas, say) until
    /// another is set, so plain quads must select the white shapes texture and a texel inside it.
    /// </summary>
    public static void BeginPlainQuads()
    {
        var tex = RL.GetShapesTexture();
        var rect = RL.GetShapesTextureRectangle();
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(Quads);
        Rlgl.TexCoord2f((rect.X + rect.Width * 0.5f) / tex.Width, (rect.Y + rect.Height * 0.5f) / tex.Height);
    }

    /// <summary>Ends plain quads.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}

/// <summary>
/// Raylib's immediate-mode vertices (the interface, particles, trails) go through a batch of our own with
/// small buffers. Raylib uploads a batch with one buffer update per vertex stream; a threaded driver copies an
/// update into its queue only up to 8 KB, and for a larger one stops the game thread until its whole queue
/// has run. With at most <see cref="Quads"/> quads a batch (a position stream of 7.5 KB), raylib draws and
/// starts over when it fills, and no update is that large. Several buffers are used in turn, so an update
/// does not write a buffer the draw before it still reads.
/// </summary>
internal sealed unsafe class ImmediateBatch : IDisposable
{
    /// <summary>Quads a buffer holds: four vertices each, twelve bytes a vertex position.</summary>
    public const int Quads = 160;

    private const int Buffers = 3;
    private RenderBatch* batch;

    /// <summary>Makes the batch and makes it raylib's active one; the window must be open.</summary>
    public ImmediateBatch()
    {
        batch = (RenderBatch*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(Buffers, Quads);
        Rlgl.SetRenderBatchActive(batch);
    }

    /// <summary>Draws what is left, gives raylib its own batch back and frees this one.</summary>
    public void Dispose()
    {
        if (batch == null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        System.Runtime.InteropServices.NativeMemory.Free(batch);
        batch = null;
    }
}

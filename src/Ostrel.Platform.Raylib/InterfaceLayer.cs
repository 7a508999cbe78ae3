using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The screen interface's own picture, the size of the window, laid over the scene with one quad at the end of
/// the frame. The renderer draws the interface into it at the start of the frame's drawing, right after the last
/// picture was shown, while the driver has nothing else queued: drawn after the scene, its many small batches
/// waited in the driver's queue behind the crowd's draws, and the game thread with them.
/// <para>
/// The picture starts transparent and holds premultiplied colour: each shape blends its colour as on screen
/// (source alpha, one minus source alpha) and its alpha as coverage (one, one minus source alpha). Laid over the
/// scene with one and one minus source alpha, that gives the scene the same pixels as drawing the shapes over it
/// one by one, up to a rounding of the stored colour.
/// </para>
/// </summary>
internal sealed class InterfaceLayer : IDisposable
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D target;
    private bool drawn;

    /// <summary>Whether the picture was drawn this frame and is not laid over the scene yet.</summary>
    public bool Pending => drawn;

    /// <summary>
    /// Starts drawing into the picture, made or resized to <paramref name="width"/> by <paramref name="height"/>
    /// pixels and cleared: raylib's 2D drawing (scissors included) then lands in it as it would on screen.
    /// </summary>
    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) RL.UnloadRenderTexture(target);
            target = RL.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
            // One texel to one pixel: the quad that lays it over must not blur it.
            RL.SetTextureFilter(target.Texture, TextureFilter.Point);
        }
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Ends drawing into the picture: the window is the target again (raylib's screen set-up).</summary>
    public void End()
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        RL.EndTextureMode();
        drawn = true;
    }

    /// <summary>Lays the picture drawn this frame over the current target, if one was drawn.</summary>
    public void Composite()
    {
        if (!drawn) return;
        drawn = false;
        int w = target.Texture.Width, h = target.Texture.Height;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom-up: a negative source height shows it upright.
        RL.DrawTextureRec(target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (target.Id != 0) RL.UnloadRenderTexture(target);
        target = default;
    }
}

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

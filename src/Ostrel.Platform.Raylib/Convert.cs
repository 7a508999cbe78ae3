using System.Numerics;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>Conversions between engine values and raylib's.</summary>
internal static class Convert
{
    /// <summary>An RGBA colour of 0..1 channels as 8-bit channels.</summary>
    public static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));

    /// <summary>
    /// The engine's world is left-handed (+Z forward); OpenGL's view space is right-handed and looks down
    /// −Z. Mirroring Z after the view matrix maps one onto the other; it also turns the engine's clockwise
    /// front faces into OpenGL's counter-clockwise ones, so face culling stays correct.
    /// </summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
}

using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Hands the drawing issued so far to the graphics driver without waiting for it (glFlush). A software
/// rasteriser bins a frame's triangles on the calling thread and only starts filling them when the frame is
/// handed over, at the latest when the picture is shown: flushing as the work piles up lets its fill threads
/// draw the first part of a frame while this thread still bins the rest, where otherwise the whole fill
/// waits for the end of the frame. On a graphics card a flush is as cheap as a call.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly delegate* unmanaged<void> flush = Find();

    /// <summary>Whether the driver's flush was found (without it, <see cref="Now"/> does nothing).</summary>
    public static bool Available => flush != null;

    /// <summary>Flushes the driver's queue.</summary>
    public static void Now()
    {
        if (flush != null) flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        var f = (delegate* unmanaged<void>)GlEntry.Find("glFlush");
        if (f == null) Log.Warn("the OpenGL library's glFlush was not found: frames are handed to the driver only when shown");
        return f;
    }
}

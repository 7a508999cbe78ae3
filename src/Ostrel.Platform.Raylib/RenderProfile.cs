using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// A per-pass breakdown of the drawing time, on when the environment variable OSTREL_RENDER_PROFILE is
/// set. Each mark waits for the graphics driver to finish the commands issued so far (glFinish), so
/// the time of a pass includes its rasterising; the waits make the frame itself a little slower. Set to "cpu",
/// the marks wait for nothing: each pass books the time this thread took to issue it (with a threaded driver,
/// about the thread's own work; the driver's waits land in the pass that met them).
/// </summary>
internal sealed partial class RenderProfile
{
    /// <summary>The passes measured, in drawing order.</summary>
    public enum Pass { Prepare, Clear, MeshLists, Meshes, Effects, WorldInterface, ScreenInterfaceCpu, ScreenInterface, Present, Count }

    private static readonly string[] Names = ["prepare", "clear", "mesh lists", "meshes", "effects", "world interface", "screen interface (cpu)", "screen interface (gpu)", "present"];

    private readonly double[] totals = new double[(int)Pass.Count];
    private readonly Stopwatch clock = new();
    private long allocated, allocStart;
    private int frames;

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    /// <summary>Whether profiling is on (OSTREL_RENDER_PROFILE set).</summary>
    public static bool Enabled { get; } = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("OSTREL_RENDER_PROFILE"));

    // Whether the marks wait for the driver (all settings but "cpu").
    private static readonly bool waits = Environment.GetEnvironmentVariable("OSTREL_RENDER_PROFILE") != "cpu";

    /// <summary>Starts a frame.</summary>
    public void BeginFrame()
    {
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
    }

    /// <summary>Ends the pass <paramref name="pass"/>: waits for the driver and books the time since the last mark.</summary>
    public void Mark(Pass pass)
    {
        if (waits)
        {
            Rlgl_Flush();
            GlFinish();
        }
        totals[(int)pass] += clock.Elapsed.TotalMilliseconds;
        clock.Restart();
    }

    /// <summary>Books the time since the last mark to <paramref name="pass"/> without waiting for the driver.</summary>
    public void MarkCpu(Pass pass)
    {
        totals[(int)pass] += clock.Elapsed.TotalMilliseconds;
        clock.Restart();
    }

    private static void Rlgl_Flush() => Raylib_cs.Rlgl.DrawRenderBatchActive();

    /// <summary>Ends a frame.</summary>
    public void EndFrame()
    {
        allocated += GC.GetAllocatedBytesForCurrentThread() - allocStart;
        frames++;
    }

    /// <summary>Forgets what was measured so far (after warm-up frames).</summary>
    public void Reset()
    {
        Array.Clear(totals);
        allocated = 0;
        frames = 0;
    }

    /// <summary>The average milliseconds per pass and bytes allocated per frame, as one line.</summary>
    public string Summary()
    {
        var sb = new StringBuilder("[profile]");
        int n = Math.Max(frames, 1);
        for (int i = 0; i < totals.Length; i++)
            sb.Append(CultureInfo.InvariantCulture, $" {Names[i]} {totals[i] / n:F2} ms;");
        sb.Append(CultureInfo.InvariantCulture, $" {allocated / n} bytes allocated per frame by the renderer");
        return sb.ToString();
    }
}

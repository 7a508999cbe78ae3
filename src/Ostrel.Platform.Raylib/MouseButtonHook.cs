using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ostrel.Platform.Input;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Catches the left mouse button's presses and releases as the window reports them. Raylib keeps only
/// whether a button is down at the end of its event poll, so a click whose press and release arrive in the
/// same poll (a quick click, a touchpad's tap) leaves no trace there. The window's button callback is not
/// reachable through raylib's exported functions, so its setter is found by its offset in the library's
/// symbol table; the hook queues each change and passes the event on to raylib's own callback.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int Left = 0, Release = 0, Press = 1;

    private static readonly bool[] queue = new bool[InputState.MaxPointerEdges];
    private static int count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    /// <summary>Whether the hook is in place (after a successful <see cref="TryInstall"/>).</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Puts the hook in front of raylib's callback on the open window; false, leaving everything as it
    /// was, when the library or the setter cannot be found (another system, a stripped library).
    /// </summary>
    public static bool TryInstall(out string why)
    {
        why = "";
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) { why = "not on Linux"; return false; }
        string? path = LoadedLibrary("libraylib.so");
        if (path == null || !NativeLibrary.TryLoad(path, out nint handle)) { why = "raylib's library not found among the loaded ones"; return false; }
        ReadOnlySpan<string> names = ["InitWindow", "GetWindowHandle", "glfwSetMouseButtonCallback"];
        Span<ulong> offsets = stackalloc ulong[3];
        if (!ElfSymbols.TryRead(path, names, offsets) || offsets[0] == 0 || offsets[1] == 0 || offsets[2] == 0)
        {
            why = "no symbol table with the window's callback setter in " + path;
            return false;
        }
        if (!NativeLibrary.TryGetExport(handle, "InitWindow", out nint init) || !NativeLibrary.TryGetExport(handle, "GetWindowHandle", out nint getHandle))
        {
            why = "raylib's exports not found";
            return false;
        }
        // Two exports agreeing on the load address show the table belongs to the library loaded.
        nint bias = init - (nint)offsets[0];
        if (getHandle - (nint)offsets[1] != bias) { why = "the symbol table does not match the loaded library"; return false; }
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)(bias + (nint)offsets[2]);
        nint window = (nint)RL.GetWindowHandle();
        if (window == 0) { why = "no window"; return false; }
        nint before = set(window, &OnButton);
        if (before == 0)
        {
            set(window, null);
            why = "raylib had no button callback to pass events on to";
            return false;
        }
        previous = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)before;
        count = 0;
        Installed = true;
        return true;
    }

    /// <summary>Hands the presses and releases caught since the last call to <paramref name="state"/>, in order.</summary>
    public static void Drain(InputState state)
    {
        for (int i = 0; i < count; i++) state.QueuePointer(queue[i]);
        count = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == Left && (action == Press || action == Release) && count < queue.Length) queue[count++] = action == Press;
        previous(window, button, action, mods);
    }

    private static string? LoadedLibrary(string fileName)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int at = line.IndexOf('/');
                if (at >= 0 && line.EndsWith("/" + fileName, StringComparison.Ordinal)) return line[at..];
            }
        }
        catch (IOException) { }
        return null;
    }
}

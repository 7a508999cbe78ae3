using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ostrel.Platform.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Sends the native libraries' messages to the game's log instead of the terminal: raylib's trace lines
/// go through a callback, and the sound library's own error printer (which writes to standard error
/// directly, some thirty lines on a machine without a sound card) is replaced by one that drops them.
/// Sound-device messages are logged as information: the audio output logs the one line that matters.
/// </summary>
internal static unsafe partial class NativeLogs
{
    private static bool installed;

    /// <summary>Installs both hooks once; call before the window and the sound device open.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetTraceLogCallback(&OnTrace);
        try { AlsaSetErrorHandler(&OnAlsaError); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // no sound library: nothing prints
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text = Format(format, args);
            if (text.StartsWith("AUDIO:", StringComparison.Ordinal) || level < (int)TraceLogLevel.Warning) Log.Info("raylib: " + text);
            else if (level >= (int)TraceLogLevel.Error) Log.Error("raylib: " + text);
            else Log.Warn("raylib: " + text);
        }
        catch (Exception)
        {
            // An exception must not cross into native code.
        }
    }

    /// <summary>The message with its arguments where the va_list is a pointer (x64 Linux); else the bare format.</summary>
    private static string Format(sbyte* format, sbyte* args)
    {
        if (format == null) return "";
        if (RuntimeInformation.ProcessArchitecture != Architecture.X64 || !OperatingSystem.IsLinux())
            return Marshal.PtrToStringUTF8((nint)format) ?? "";
        const int size = 1024;
        byte* buffer = stackalloc byte[size];
        int n = VsnPrintf(buffer, size, format, args);
        return n < 0 ? Marshal.PtrToStringUTF8((nint)format) ?? "" : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    // The library's handler takes (file, line, function, err, fmt, ...): the extra arguments are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(sbyte* file, int line, sbyte* function, int err, sbyte* format) { }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int AlsaSetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}

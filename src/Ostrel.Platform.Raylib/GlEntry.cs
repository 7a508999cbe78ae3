using System.Runtime.InteropServices;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Finds OpenGL entry points raylib does not wrap, through the platform's own loader (glXGetProcAddressARB,
/// wglGetProcAddress, or the library's exports on macOS). A pointer found says nothing about whether the
/// context can run it: callers check the context's version first.
/// </summary>
internal static unsafe class GlEntry
{
    private static readonly delegate* unmanaged<byte*, void*> loader = FindLoader(out lib);
    private static readonly IntPtr lib;

    /// <summary>The entry point <paramref name="name"/>, or null where the platform has none.</summary>
    public static void* Find(string name)
    {
        int n = System.Text.Encoding.ASCII.GetByteCount(name);
        byte* text = stackalloc byte[n + 1];
        System.Text.Encoding.ASCII.GetBytes(name, new Span<byte>(text, n));
        text[n] = 0;
        void* f = loader != null ? loader(text) : null;
        // wglGetProcAddress answers only for functions past OpenGL 1.1 (and may answer 1, 2, 3 or -1 for none).
        if ((nint)f is 0 or 1 or 2 or 3 or -1) f = null;
        if (f == null && lib != IntPtr.Zero && NativeLibrary.TryGetExport(lib, name, out var export)) f = (void*)export;
        return f;
    }

    /// <summary>The context's OpenGL version as major × 10 + minor (45 for 4.5), or 0 where it cannot be read.</summary>
    public static int ContextVersion()
    {
        var getIntegerv = (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
        if (getIntegerv == null) return 0;
        int major = 0, minor = 0;
        getIntegerv(0x821B, &major); // GL_MAJOR_VERSION (3.0 and later; older contexts leave it 0)
        getIntegerv(0x821C, &minor); // GL_MINOR_VERSION
        return major * 10 + minor;
    }

    private static delegate* unmanaged<byte*, void*> FindLoader(out IntPtr library)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        string loaderName = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out library)) continue;
            if (!OperatingSystem.IsMacOS() && NativeLibrary.TryGetExport(library, loaderName, out var f))
                return (delegate* unmanaged<byte*, void*>)f;
            return null;
        }
        library = IntPtr.Zero;
        return null;
    }
}

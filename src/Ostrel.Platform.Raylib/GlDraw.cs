using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The indexed instanced draws raylib lacks: with a base vertex (OpenGL 3.2), so meshes laid one after the
/// other in shared buffers are drawn under one vertex array, and with a base instance as well (OpenGL 4.2), so
/// the instances of every draw read their values from one buffer without its attribute pointers moving. Found
/// once the window's context is current; what the context's version lacks is left out, and the callers take
/// the path without it.
/// </summary>
internal static unsafe class GlDraw
{
    private const int GlTriangles = 0x0004;
    private const int GlUnsignedShort = 0x1403;

    private static delegate* unmanaged<int, int, int, void*, int, int, void> baseVertex;
    private static delegate* unmanaged<int, int, int, void*, int, int, uint, void> baseInstance;
    private static bool loaded;

    /// <summary>The context's OpenGL version as major * 10 + minor (0 before <see cref="Load"/> or when unknown).</summary>
    public static int Version { get; private set; }

    /// <summary>Whether draws may start at a base vertex.</summary>
    public static bool HasBaseVertex => baseVertex != null;

    /// <summary>Whether draws may start at a base instance.</summary>
    public static bool HasBaseInstance => baseInstance != null;

    /// <summary>Finds the entry points the current context has; the window must be open. Runs once.</summary>
    public static void Load()
    {
        if (loaded) return;
        loaded = true;
        Version = GlEntry.ContextVersion();
        // A lookup by name returns a pointer even for names the context cannot run: the version decides.
        if (Version >= 32) baseVertex = (delegate* unmanaged<int, int, int, void*, int, int, void>)GlEntry.Find("glDrawElementsInstancedBaseVertex");
        if (Version >= 42) baseInstance = (delegate* unmanaged<int, int, int, void*, int, int, uint, void>)GlEntry.Find("glDrawElementsInstancedBaseVertexBaseInstance");
        Log.Info($"OpenGL {Version / 10}.{Version % 10}: draws from a base vertex {(HasBaseVertex ? "on" : "off")}, from a base instance {(HasBaseInstance ? "on" : "off")}");
    }

    /// <summary>
    /// Draws <paramref name="instances"/> instances of the triangles of <paramref name="indexCount"/> 16-bit indices
    /// from index <paramref name="firstIndex"/> of the bound element buffer, each index counted from
    /// <paramref name="firstVertex"/>, instanced attributes from instance <paramref name="firstInstance"/> on. A
    /// base vertex or instance of 0 needs no entry point of its own; other values need <see cref="HasBaseVertex"/>
    /// and <see cref="HasBaseInstance"/>.
    /// </summary>
    public static void Triangles(int indexCount, int firstIndex, int instances, int firstVertex, int firstInstance)
    {
        var at = (void*)(nint)(firstIndex * sizeof(ushort));
        if (firstInstance != 0)
        {
            if (baseInstance == null) throw new InvalidOperationException("the context draws from no base instance");
            baseInstance(GlTriangles, indexCount, GlUnsignedShort, at, instances, firstVertex, (uint)firstInstance);
        }
        else if (firstVertex != 0 || baseVertex != null)
        {
            if (baseVertex == null) throw new InvalidOperationException("the context draws from no base vertex");
            baseVertex(GlTriangles, indexCount, GlUnsignedShort, at, instances, firstVertex);
        }
        else Raylib_cs.Rlgl.DrawVertexArrayElementsInstanced(firstIndex, indexCount, null, instances);
    }
}

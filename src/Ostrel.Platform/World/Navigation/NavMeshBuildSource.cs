using System.Numerics;

namespace Ostrel.Platform.World.Navigation;

/// <summary>One piece of geometry that navigation data is built from.</summary>
public struct NavMeshBuildSource
{
    /// <summary>The source's shape.</summary>
    public NavMeshBuildSourceShape Shape;

    /// <summary>Local-to-world matrix of the source.</summary>
    public Matrix4x4 Transform;

    /// <summary>Size of the shape in the source's local units (the box's full edges).</summary>
    public Vector3 Size;

    /// <summary>The object the source came from, if any; not used by the build.</summary>
    public object? Component;

    /// <summary>A box source.</summary>
    public static NavMeshBuildSource CreateBox(Matrix4x4 transform, Vector3 size, object? component = null)
        => new() { Shape = NavMeshBuildSourceShape.Box, Transform = transform, Size = size, Component = component };
}

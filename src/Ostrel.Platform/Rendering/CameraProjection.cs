namespace Ostrel.Platform.Rendering;

/// <summary>How a camera projects the scene.</summary>
public enum CameraProjection
{
    /// <summary>Perspective with a vertical field of view.</summary>
    Perspective,

    /// <summary>Parallel projection with a half-height in world units.</summary>
    Orthographic,
}

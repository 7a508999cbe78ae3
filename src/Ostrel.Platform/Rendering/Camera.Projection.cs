using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

public sealed partial class Camera
{
    /// <summary>World to camera space (row vectors; camera space looks along +Z with +Y up).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = Transform;
            var rigid = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            Matrix4x4.Invert(rigid, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space (row vectors, left-handed, depth 0 to 1).</summary>
    public Matrix4x4 ProjectionMatrix => ProjectionFor(Aspect);

    /// <summary>The projection for a given aspect ratio.</summary>
    public Matrix4x4 ProjectionFor(float aspect)
    {
        float near = MathF.Max(NearClip, 1e-4f), far = MathF.Max(FarClip, near + 1e-3f);
        if (Projection == CameraProjection.Orthographic)
            return Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * aspect, OrthographicSize * 2f, near, far);
        float fov = Math.Clamp(FieldOfView, 1f, 179f) * MathEx.Deg2Rad;
        return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov, aspect, near, far);
    }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>The camera's view volume.</summary>
    public Frustum Frustum => new(ViewProjection);

    /// <summary>
    /// A world point on the screen: X and Y in pixels from the top left, Z the distance in front of the
    /// camera along its view (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = PixelSize;
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionFor(size.Y > 0 ? size.X / size.Y : 1f));
        float w = MathF.Abs(clip.W) < 1e-8f ? 1e-8f : clip.W;
        float nx = clip.X / w, ny = clip.Y / w;
        return new Vector3((nx + 1f) * 0.5f * size.X, (1f - ny) * 0.5f * size.Y, view.Z);
    }

    /// <summary>The ray from the camera through a screen point (pixels from the top left).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var size = PixelSize;
        float nx = size.X > 0 ? screen.X / size.X * 2f - 1f : 0f;
        float ny = size.Y > 0 ? 1f - screen.Y / size.Y * 2f : 0f;
        Matrix4x4.Invert(ViewProjection, out var inv);
        var a = Unproject(new Vector4(nx, ny, 0f, 1f), inv);
        var b = Unproject(new Vector4(nx, ny, 1f, 1f), inv);
        return (a, Vector3.Normalize(b - a));
    }

    private static Vector3 Unproject(Vector4 clip, in Matrix4x4 inv)
    {
        var p = Vector4.Transform(clip, inv);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>The showcase scenes' camera: an orthographic main camera over the dark blue-black the showcases share.</summary>
public static class ShowcaseCamera
{
    /// <summary>The showcases' clear colour.</summary>
    public static readonly Vector4 Background = new(0.07f, 0.07f, 0.1f, 1f);

    /// <summary>
    /// The main camera at <paramref name="position"/> looking at <paramref name="centre"/>, orthographic with
    /// <paramref name="orthographicSize"/>, from 0.5 to <paramref name="farClip"/>.
    /// </summary>
    public static Camera Place(Vector3 position, Vector3 centre, float orthographicSize, float farClip)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = position;
        cam.Transform.LookAt(centre);
        var c = cam.AddComponent<Camera>();
        c.Projection = CameraProjection.Orthographic;
        c.OrthographicSize = orthographicSize;
        c.NearClip = 0.5f;
        c.FarClip = farClip;
        c.ClearColor = Background;
        return c;
    }
}

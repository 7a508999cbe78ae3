using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// A view of the scene from its object's transform, looking along +Z with +Y up. The camera tagged
/// "MainCamera" is the main camera; one with a <see cref="TargetTexture"/> draws into that render texture
/// instead of the screen. Screen points have their origin at the top left, in pixels.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag of the main camera: "MainCamera".</summary>
    public const string MainCameraTag = "MainCamera";

    internal int worldSlot = -1;

    /// <summary>Perspective or orthographic.</summary>
    public CameraProjection Projection = CameraProjection.Perspective;

    /// <summary>The vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize = 5f;

    /// <summary>The nearest distance drawn.</summary>
    public float NearClip = 0.3f;

    /// <summary>The farthest distance drawn.</summary>
    public float FarClip = 1000f;

    /// <summary>The colour the view is cleared to before drawing.</summary>
    public Vector4 ClearColor = new(0.12f, 0.12f, 0.16f, 1f);

    /// <summary>Whether the view is cleared before drawing. Only a camera drawing into a render texture keeps its old picture; the screen is always cleared.</summary>
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;

    /// <summary>The name of the render texture drawn into, or null for the screen.</summary>
    public string? TargetTexture;

    /// <summary>The layers drawn, one bit per layer (all by default).</summary>
    public int CullingMask = -1;

    /// <summary>Cameras with a lower depth draw first; later ones draw over them.</summary>
    public float Depth;

    /// <summary>The main camera of the current run: the first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => Runtime.CurrentOrNull is { } rt ? MainOf(rt) : null;

    /// <summary>The main camera of a run, or null.</summary>
    public static Camera? MainOf(Runtime runtime) => RenderWorld.Of(runtime).MainCamera;

    /// <summary>
    /// The main camera as an object setting itself up finds it: <see cref="Main"/>, else the camera on the
    /// first object tagged "MainCamera" even while switched off. The first is a short list; the second walks
    /// the scene, so a floor's hundreds of health bars and labels no longer search it one by one.
    /// </summary>
    public static Camera? FindMain() => Main ?? GameObject.FindWithTag(MainCameraTag)?.GetComponent<Camera>();

    /// <summary>Whether the camera is the main one.</summary>
    public bool IsMain => GameObject.Tag == MainCameraTag;

    /// <summary>Whether the camera draws the given layer.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The size in pixels of what the camera draws into: its render texture or the screen.</summary>
    public Vector2 PixelSize
    {
        get
        {
            if (TargetTexture != null && RenderWorld.Of(Runtime).FindRenderTexture(TargetTexture) is { } rt)
                return new Vector2(rt.Width, rt.Height);
            return Runtime.Input.ScreenSize;
        }
    }

    /// <summary>Width over height of the view.</summary>
    public float Aspect
    {
        get
        {
            var s = PixelSize;
            return s.Y > 0 ? s.X / s.Y : 1f;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => RenderWorld.Of(Runtime).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => RenderWorld.Of(Runtime).Remove(this);
}

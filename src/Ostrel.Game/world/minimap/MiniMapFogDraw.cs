using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// Lets the fog-of-war camera draw only in frames that change its picture: the clear of a new build, and
/// a reveal mask that has moved or has just been shown. The fog keeps what it was shown, so a frame left out
/// loses nothing, and the minimap's picture is not held up waiting for a fog drawn again unchanged.
/// </summary>
public sealed class MiniMapFogDraw : Component
{
    /// <summary>How far the mask moves, in world units, before the fog is drawn again.</summary>
    public const float RedrawDistance = 0.5f;

    /// <summary>The reveal mask the fog camera sees.</summary>
    public GameObject? Mask;

    private Camera? fogCamera;
    private Vector3 drawnAt;
    private bool drawnShown;

    /// <summary>Frames in which the fog camera drew, for the tests and the bench.</summary>
    public int Draws { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => fogCamera = GameObject.GetComponent<Camera>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var cam = fogCamera;
        if (cam == null) return;
        bool shown = Mask != null && !Mask.IsDestroyed && Mask.ActiveInHierarchy;
        var at = shown ? Mask!.Transform.Position : drawnAt;
        bool draw = cam.ClearFlags == CameraClearFlags.SolidColor
            || (shown && (!drawnShown || Vector3.DistanceSquared(at, drawnAt) >= RedrawDistance * RedrawDistance));
        if (draw)
        {
            drawnAt = at;
            Draws++;
        }
        drawnShown = shown;
        if (cam.Enabled != draw) cam.Enabled = draw;
    }
}

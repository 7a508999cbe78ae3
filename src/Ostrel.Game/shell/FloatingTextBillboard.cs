using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Shell;

/// <summary>Turns a floating text to face the same way as the camera.</summary>
public static class FloatingTextBillboard
{
    /// <summary>Looks at the text's position plus the camera's forward, with the camera's up; nothing without a camera.</summary>
    public static void Face(Transform text, Camera? camera)
    {
        if (camera == null || camera.IsDestroyed) return;
        var r = camera.Transform.Rotation;
        text.LookAt(text.Position + Vector3.Transform(Vector3.UnitZ, r), Vector3.Transform(Vector3.UnitY, r));
    }
}

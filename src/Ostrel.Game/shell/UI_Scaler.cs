using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>Shrinks its element on screens narrower than 16:9 once, when created: local x and y scale times the screen factor.</summary>
public sealed class UI_Scaler : Component
{
    /// <inheritdoc />
    protected override void Awake()
    {
        float f = ScreenFactor.Current();
        if (f >= 1f) return;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.X * f, s.Y * f, s.Z);
    }
}

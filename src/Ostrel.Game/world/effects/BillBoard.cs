using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>Turns its object to the main camera's rotation every frame, so a flat picture always faces the view.</summary>
public sealed class BillBoard : Component
{
    /// <inheritdoc />
    protected override void Update()
    {
        if (Camera.Main is { } cam) Transform.Rotation = cam.Transform.Rotation;
    }
}

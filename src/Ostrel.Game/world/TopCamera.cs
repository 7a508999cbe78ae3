using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World;

/// <summary>The camera rig above the hero; pans and zooms to the exit portal before the next floor.</summary>
public sealed class TopCamera : Component
{
    /// <summary>Starts the pan toward a point.</summary>
    public void GoingTarget(Vector3 point) => throw new NotImplementedException();

    /// <summary>Records the rig's and the camera node's positions without panning.</summary>
    public void NoneTarget() => throw new NotImplementedException();

    /// <summary>Ends any pan and puts the rig back on the hero at the normal zoom.</summary>
    public void PlayerTarget() => throw new NotImplementedException();
}

using System.Numerics;

namespace Ostrel.Game.Floor;

/// <summary>A mercenary in play, as the floor flow moves it.</summary>
public interface IFloorFriend
{
    /// <summary>Stops moving, ends its routines, regains full health and returns to idle.</summary>
    void Stop();

    /// <summary>Places the companion at a world position on the navigation mesh.</summary>
    void Warp(Vector3 position);
}

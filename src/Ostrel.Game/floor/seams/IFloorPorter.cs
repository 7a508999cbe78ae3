using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>The hero's porter, as the floor flow moves it.</summary>
public interface IFloorPorter
{
    /// <summary>The porter's object, named "Porter".</summary>
    GameObject GameObject { get; }

    /// <summary>Forgets its targets, stands at a world position on the navigation mesh and restarts idle.</summary>
    void Warp(Vector3 position);
}

using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>A point light of the floor waiting to be baked into vertex colours.</summary>
public interface IBakedLight
{
    /// <summary>The light's object (destroyed once baked).</summary>
    GameObject GameObject { get; }

    /// <summary>Adds the light into the vertex colours of the objects in its range.</summary>
    void go();
}

using System.Numerics;

namespace Ostrel.Game.Heroes;

/// <summary>A skill state the auto loop aims before requesting it (the grenade's landing point, the charge's goal).</summary>
public interface IAutoAimedState
{
    /// <summary>Where the skill goes.</summary>
    Vector3 vTarget { get; set; }
}

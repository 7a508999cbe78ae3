namespace Ostrel.Game.Heroes;

/// <summary>The melee charge as the auto loop sets it up.</summary>
public interface IAutoChargeState : IAutoAimedState
{
    /// <summary>The push of the charge.</summary>
    float fForce { get; set; }
}

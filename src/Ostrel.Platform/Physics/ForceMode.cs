namespace Ostrel.Platform.Physics;

/// <summary>How a force or torque added to a rigid body acts in the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over the step: the change is force × step time / mass.</summary>
    Force,
    /// <summary>An acceleration over the step, whatever the mass: the change is value × step time.</summary>
    Acceleration,
    /// <summary>An impulse at once: the change is value / mass.</summary>
    Impulse,
    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}

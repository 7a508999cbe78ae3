namespace Ostrel.Platform.Core;

/// <summary>The physics world stepped by the frame loop.</summary>
public interface IPhysicsSimulation
{
    /// <summary>Integrates one step and delivers trigger and contact notifications.</summary>
    void Simulate(float dt);
}

/// <summary>A backend that draws the scene once per frame.</summary>
public interface IRenderer
{
    /// <summary>Draws the loaded scenes.</summary>
    void Render(Runtime runtime);
}

/// <summary>A system updated once per frame after the late updates.</summary>
public interface IFrameSystem
{
    /// <summary>Runs the system's share of the frame.</summary>
    void OnFrame(Runtime runtime);
}

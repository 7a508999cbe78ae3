namespace Ostrel.Game.World;

/// <summary>
/// The run's record that an <see cref="ObjectPool"/> has claimed the role. It lives in the runtime's
/// services rather than in a static, so every run (every test host) starts without one.
/// </summary>
internal sealed class ObjectPoolKeeping
{
    /// <summary>Set once the first copy has claimed the role; never cleared.</summary>
    public bool created;
}

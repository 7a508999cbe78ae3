namespace Ostrel.Platform.Core;

/// <summary>
/// A component told when the application ends (its window closed, the game quit, the planned frames run),
/// while its scene is still whole: the last moment to keep what must outlive the run.
/// </summary>
public interface IApplicationEndHandler
{
    /// <summary>Keeps what must outlive the run; false when that failed (the failure is the handler's to log).</summary>
    bool OnApplicationEnd();
}

namespace Ostrel.Platform.Core;

/// <summary>
/// Runs the routine builders of scene loads. It lives in the persistent scene, so a build goes on while a
/// single load replaces the scenes around it; made on the first routine build of a run.
/// </summary>
public sealed class SceneLoader : Component
{
    /// <summary>The name of the loader's object in the persistent scene.</summary>
    public const string ObjectName = "SceneLoader";
}

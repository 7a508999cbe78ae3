namespace Ostrel.Platform.Core;

/// <summary>A run-wide reference into a scene, released when that scene unloads (see <see cref="SceneBound{T}"/>).</summary>
internal interface ISceneBinding
{
    /// <summary>The scene is unloading: forget what was bound to it.</summary>
    void Release(Scene scene);
}

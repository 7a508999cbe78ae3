using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The wave arena's light while its scene is loaded: its key light and direction, its fog and the camera's
/// backdrop; when the scene goes the light is put back as it was, so the next floor starts from it.
/// </summary>
public sealed class WaveSceneLight : Component
{
    /// <summary>How far below the arena the underlay lies, seen past the walls through the fog.</summary>
    public const float UnderlayDepth = 10f;

    public WaveArena? Arena;

    private Vector4 ambient, sun, fog, clear;
    private Vector3 direction;
    private float fogTop, fogBottom;
    private Camera? camera;
    private bool saved;

    /// <summary>Takes the arena's light, keeping the one it replaces.</summary>
    public void Apply()
    {
        if (Arena == null) return;
        var l = AmbientLight.Current;
        if (!saved)
        {
            saved = true;
            (ambient, sun, direction, fog, fogTop, fogBottom) = (l.Color, l.SunColor, l.SunDirection, l.FogColor, l.FogTop, l.FogBottom);
            camera = Camera.Main;
            clear = camera?.ClearColor ?? default;
        }
        l.Color = new Vector4(0.62f, 0.62f, 0.62f, 1f);
        l.SunColor = Arena.KeyLight;
        l.SunDirection = Vector3.Normalize(Arena.KeyDirection);
        l.FogColor = Arena.Fog;
        l.FogTop = -0.2f;
        l.FogBottom = -1.5f * UnderlayDepth;
        if (Camera.Main is { } cam) cam.ClearColor = Arena.Underlay;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!saved || Runtime.CurrentOrNull == null) return;
        var l = AmbientLight.Current;
        (l.Color, l.SunColor, l.SunDirection, l.FogColor, l.FogTop, l.FogBottom) = (ambient, sun, direction, fog, fogTop, fogBottom);
        if (camera != null && !camera.IsDestroyed) camera.ClearColor = clear;
    }
}

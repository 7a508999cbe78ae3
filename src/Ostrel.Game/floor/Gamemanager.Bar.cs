using System.Collections;
using System.Numerics;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Floor;

// The kill progress bar's calls and the keeper's appearance.
public sealed partial class Gamemanager
{
    /// <summary>The object whose sound announces the keeper.</summary>
    public const string KeeperSoundObject = "Managers/UISound/Boss_Apear";

    /// <summary>Seconds of game time the keeper's banner stays up.</summary>
    public const float KeeperBannerSec = 4f;

    /// <summary>The ambient factor at which the dimming turns back.</summary>
    public const float DimmedFactor = 0.45f;

    /// <summary>The ambient light of the power-saving look.</summary>
    public static readonly Vector4 PowerSavingLight = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>One kill of the floor (nothing on a wave floor).</summary>
    public void IncreaseStepBar() => ProgressState.IncreaseStepBar(currentGameMode);

    /// <summary>The keeper's call: it shows up, the music stops, the banner and its sound announce it.</summary>
    public void DungeonKeeper_Gen()
    {
        RunRoutine(DKGen());
        Black_Light();
    }

    /// <summary>Dims the ambient light for a moment (not under power saving).</summary>
    public void Black_Light()
    {
        if (!bPowerSavingMode) RunRoutine(DKGen_Light());
    }

    /// <summary>The keeper's appearance: shown, music off, banner and sound, the minimap follows it; the banner goes 4 s later.</summary>
    private IEnumerator DKGen()
    {
        heroAndDKSpawner?.ShowDK();
        StopMusic();
        DKAppearText?.Play();
        GameObject.Find(KeeperSoundObject)?.GetComponent<AudioSource>()?.Play();
        var keeper = heroAndDKSpawner?.DKEnemy;
        if (minimapEnemy != null && keeper != null && !keeper.IsDestroyed)
        {
            minimapEnemy.SettrackingTransform(keeper.Transform);
            minimapEnemy.GameObject.SetActive(true);
        }
        yield return Wait.Seconds(KeeperBannerSec);
        DKAppearText?.Play();
    }

    /// <summary>The light goes dark in about 0.55 s of game time, stays a second and comes back as fast.</summary>
    private IEnumerator DKGen_Light()
    {
        var light = AmbientLight.Current;
        var c0 = light.Color;
        float f = 1f;
        while (true)
        {
            f -= Time.DeltaTime;
            light.Color = c0 * f;
            if (f < DimmedFactor) break;
            yield return null;
        }
        yield return Wait.Seconds(1f);
        f = DimmedFactor;
        while (true)
        {
            f = MathF.Min(f + Time.DeltaTime, 1f);
            light.Color = c0 * f;
            if (f >= 1f) break;
            yield return null;
        }
        // Power saving switched on meanwhile: its look wins once the dimming is over.
        if (bPowerSavingMode) light.Color = PowerSavingLight;
    }
}

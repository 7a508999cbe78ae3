using System.Collections;
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Floor;

// The wave floor build: one of the three wave scenes loaded on top of the game scene, whose wave manager runs
// the phases once play begins; the wave runs of the wave window, and the banner of each phase.
public sealed partial class Gamemanager
{
    /// <summary>Where the guardian stands on a wave floor in auto mode.</summary>
    public static readonly Vector3 WaveGuardianPosition = new(30f, 0f, -30f);

    /// <summary>Seconds of game time the phase banner stays up.</summary>
    public const float WaveBannerSec = 4f;

    /// <summary>The cell size the wave props are batched by.</summary>
    public const float WaveBatchCell = 60f;

    /// <summary>The entry of <see cref="WaveSceneNames"/> a wave floor loads: (floor / 5) mod 3.</summary>
    public static int WaveSceneIndex(int floor, int sceneCount) => sceneCount <= 0 ? -1 : (Math.Max(floor, 0) / 5) % sceneCount;

    /// <summary>Starts the wave floor build as the floor's build (the dungeon build's entry calls it for every fifth floor).</summary>
    public void StartWaveBuild()
    {
        if (IsBuildingFloor) StopRoutine(floorBuild);
        floorBuild = StartRoutine(LoadWaveLevel());
    }

    /// <summary>The wave floor build, in stages behind the loading screen; its first stage runs at once.</summary>
    public IEnumerator LoadWaveLevel()
    {
        // Stage 1: the loading screen over the old floor, which goes.
        Log.Info("Gamemanager.LoadWaveLevel");
        SceneNode(GameScenePaths.MiniMapWaveMode)?.SetActive(true);
        foreach (var friend in listFriend) friend.Stop();
        int floor = ShowLoadingScreen(false);
        yield return null;

        // Stage 2
        yield return FadeOut();

        // Stage 3: the wave scene.
        ResumeBehindLoadingScreen();
        int index = WaveSceneIndex(floor, WaveSceneNames.Length);
        if (index < 0 || !Runtime.Current.Scenes.IsRegistered(WaveSceneNames[index]))
        {
            Log.Error("wave floor: no wave scene to load for floor " + floor);
            yield break;
        }
        string name = WaveSceneNames[index];
        currentWaveSceneNamae = name;
        var load = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        while (!load.IsDone) yield return Wait.EndOfFrame;
        var wave = WaveManager.Instance;
        if (wave == null)
        {
            Log.Error("wave floor: scene '" + name + "' has no wave manager");
            yield break;
        }
        AmbientColor = wave.ambient_color;
        wave.Init_WaveInfo();
        var waveItems = SceneNode(GameScenePaths.WaveItems)?.Transform;
        if (waveItems != null)
            for (int i = 0; i < waveItems.ChildCount; i++) newColor(waveItems.GetChild(i).GameObject);
        yield return null;

        // Stage 4: the scene's lights are baked into its props.
        BakeLights();
        foreach (var c in TempColliders) if (c != null && !c.IsDestroyed) c.Enabled = false;
        TempColliders.Clear();
        yield return null;

        // Stage 5: the hero at the start, the companions round it.
        if (minimapFloorInfo != null)
            minimapFloorInfo.Text = LocalizationText.GetText(TextKeys.WaveMode) + " " + LanguageFormat.Floor(floor);
        SetLoading(0.5f, TextKeys.FindDungeon);
        CombineMesh(GameScenePaths.WaveItems, WaveBatchCell, false);
        wave.Spawn_Hero();
        GatherPartyAtHero();
        if (AutoMode)
        {
            if (heroAndDKSpawner != null)
            {
                heroAndDKSpawner.SpawnGuardian(WaveGuardianPosition);
            }
            ps.Clear();
            waveItems?.GameObject.GetComponentsInChildren(ps, includeInactive: true);
        }
        Services.PowerSavingMode(false);
        yield return null;

        // Stage 6: ready; the player (or, in auto mode, a second) continues.
        // Spliced, not waited for: the build ends in the step the player continues, as its own last stage would.
        var ready = ReadyToContinue();
        while (ready.MoveNext()) yield return ready.Current;
    }

    /// <summary>A wave run from the wave window: the wave mode and its routine.</summary>
    public void BuildWaveMode()
    {
        currentGameMode = GameMode.GameMode_Wave;
        StartRoutine(cBuildWaveMode());
    }

    /// <summary>The next wave run: the run counters go up and are saved before the build.</summary>
    public void BuildNextWaveLevel()
    {
        Log.Info("BuildNextWaveLevel");
        if (MyInfo.Instance.currentCharInfo is { } info)
        {
            if (info.nCurrentWave < int.MaxValue) info.nCurrentWave++;
            if (info.nMaxWave < info.nCurrentWave) info.nMaxWave = info.nCurrentWave;
            MyInfo.Instance.Save_currentCharInfo();
        }
        currentGameMode = GameMode.GameMode_Wave;
        StartRoutine(cBuildWaveMode());
    }

    /// <summary>
    /// The wave run: the screen goes dark, the play interface comes back, a dead hero is revived and reset, and
    /// the wave floor is built. The hero's loop is held from the start, as a floor build holds it.
    /// </summary>
    public IEnumerator cBuildWaveMode()
    {
        bStartGame = false;
        yield return FadeIn();
        var grey = Camera.Main?.GameObject.GetComponent<GrayscaleEffect>();
        if (grey != null) grey.Enabled = false;
        RestorePlayInterface();
        if (Hero is { bDie: true } dead) dead.RevivalImmediate();
        nGoldInDungeon = 0;
        nSPInDungeon = 0;
        Hero?.ResetData();
        SceneNode(GameScenePaths.MiniMapWaveMode)?.SetActive(true);
        StartWaveBuild();
        while (IsBuildingFloor) yield return null;
    }

    /// <summary>Announces a wave phase: the banner, the keeper's sound, the light dimmed, a shake; the banner goes 4 s later.</summary>
    public void WaveSpawn() => StartRoutine(_WaveSpawn());

    private IEnumerator _WaveSpawn()
    {
        WaveText?.Play();
        GameObject.Find(KeeperSoundObject)?.GetComponent<AudioSource>()?.Play();
        Black_Light();
        Camera.Main?.GameObject.GetComponent<CameraShake>()?.ShakeOnce(2f, 5f, 0.1f, 1.5f, new Vector3(0.15f, 0.3f, 0.15f), new Vector3(0.5f, 0.35f, 0.5f));
        yield return Wait.Seconds(WaveBannerSec);
        WaveText?.Play();
    }
}

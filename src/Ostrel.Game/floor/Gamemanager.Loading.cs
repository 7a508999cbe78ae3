using System.Collections;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Floor;

// The loading screen's continue, the floor start sequence and the two fades.
public sealed partial class Gamemanager
{
    /// <summary>Seconds of the floor countdown.</summary>
    public const int FloorSeconds = 300;

    /// <summary>Alpha the fades move per second of real time: half a second from clear to black.</summary>
    public const float FadeSpeed = 2f;

    /// <summary>The music node of the sound service; its children are the tracks "BGM_" + number.</summary>
    public const string MusicNodePath = "SoundManager/BGM";

    /// <summary>Continues from the loading screen to the floor.</summary>
    public void LoadEndAndContinue()
    {
        LoadingContinueBtn?.SetActive(false);
        StartRoutine(_LoadEndAndContinue());
    }

    /// <summary>Routine: the screen goes to black (real time, about half a second).</summary>
    public IEnumerator FadeIn()
    {
        dungeonTimer?.HideTimer();
        FadeImage?.GameObject.SetActive(true);
        float alpha = 0f;
        while (alpha < 1f)
        {
            alpha = MathF.Min(alpha + FadeSpeed * Time.UnscaledDeltaTime, 1f);
            SetFadeAlpha(alpha);
            yield return null;
        }
    }

    /// <summary>Routine: the black screen clears (real time, about half a second).</summary>
    public IEnumerator FadeOut()
    {
        FadeImage?.GameObject.SetActive(true);
        float alpha = 1f;
        while (alpha > 0f)
        {
            alpha = MathF.Max(alpha - FadeSpeed * Time.UnscaledDeltaTime, 0f);
            SetFadeAlpha(alpha);
            yield return null;
        }
        FadeImage?.GameObject.SetActive(false);
    }

    /// <summary>The continue routine: to black, the loading screen gone, back from black, then the floor start.</summary>
    private IEnumerator _LoadEndAndContinue()
    {
        RootModeButton?.SetActive(false);
        if (ButtonLevelSelector != null) ButtonLevelSelector.Interactable = false;
        yield return FadeIn();
        LoadingRoot?.SetActive(false);
        yield return FadeOut();
        StartRoutine(TitleTween());
    }

    /// <summary>
    /// The floor start: first-time tutorials, the countdown, the title and the music; play begins a second
    /// later; the title goes and the mode buttons come back 1.4 seconds after that. Waits are in game time,
    /// so a tutorial (which stops it) holds the sequence.
    /// </summary>
    private IEnumerator TitleTween()
    {
        var info = MyInfo.Instance.currentCharInfo;
        var tutorials = Tutorials.Instance;
        if (tutorials != null) yield return tutorials.StartRoutine(tutorials.FloorTitleSteps(bChalangeMode));

        bool wave = currentGameMode == GameMode.GameMode_Wave;
        dungeonTimer?.StartTimer(FloorSeconds);
        if (wave)
        {
            // The countdown runs all the same, with its display hidden.
            dungeonTimer?.HideTimer();
            Services.StartWave();
        }
        var hero = Hero;
        if (hero != null) hero.bNonAttacking = false;
        if (bClickBuyBoostPack)
        {
            bClickBuyBoostPack = false;
            Services.Boost_OpenBoostShop();
            OpenMenuWindow();
        }
        Services.Boost_Pause = false;

        int floor = (info?.nCurrentFloor ?? 0) / 2;
        string name = wave ? LocalizationText.GetText(TextKeys.WaveMode) : DungeonNameText();
        title?.SetTexts(name, LanguageFormat.Floor(floor));
        title?.PlayStart();
        if (!wave) PlayFloorMusic();

        yield return Wait.Seconds(1f);
        bool auto = info?.nMode == 1;
        if (auto)
        {
            heroAndDKSpawner?.HideGuadians();
            Hero?.SetAgentEnabled(true);
        }
        bStartGame = true;
        if (bCallKeeperAtStart)
        {
            bCallKeeperAtStart = false;
            DungeonKeeper_Gen();
        }
        if (bChalangeMode) title?.PlayChallenge();
        yield return Wait.Seconds(1f);
        if (bChalangeMode) title?.PlayChallenge();
        yield return Wait.Seconds(0.4f);

        title?.PlayEnd();
        RootModeButton?.SetActive(true);
        ChalangeModeButton?.SetActive(!bChalangeMode && !auto);
        if (ButtonLevelSelector != null) ButtonLevelSelector.Interactable = true;
    }

    private void SetFadeAlpha(float alpha)
    {
        if (FadeImage == null) return;
        var c = FadeImage.Color;
        c.W = alpha;
        FadeImage.Color = c;
    }

    private string DungeonNameText()
    {
        if ((uint)nSelectDungeonIndex < (uint)DungeonName.Length) return LocalizationText.GetText(DungeonName[nSelectDungeonIndex]);
        Log.Warn("floor title: no dungeon name for template " + nSelectDungeonIndex);
        return "";
    }

    /// <summary>Switches on the template's track; a track switched on starts playing (it plays on enable).</summary>
    private void PlayFloorMusic()
    {
        if ((uint)nSelectDungeonIndex >= (uint)nBGMNumber.Length)
        {
            Log.Warn("floor music: no track for template " + nSelectDungeonIndex);
            return;
        }
        string track = "BGM_" + nBGMNumber[nSelectDungeonIndex];
        var node = SceneNode(MusicNodePath);
        var child = node?.Transform.Find(track);
        if (child == null)
        {
            Log.Warn("floor music: no track \"" + track + "\" under " + MusicNodePath);
            return;
        }
        child.GameObject.SetActive(true);
    }
}

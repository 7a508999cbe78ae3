using System.Diagnostics;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Floor;

// The dungeon floor build: the entry point, the floor's template and seed. The stages of the build are in
// Gamemanager.Build.Stages.cs, the reachability test in Gamemanager.Build.Reach.cs, the vertex colours and
// batching in Gamemanager.Build.Look.cs.
public sealed partial class Gamemanager
{
    /// <summary>
    /// Set by the build when the floor has its keeper but no enemy to kill (the goal is 0): the start of play
    /// calls <see cref="DungeonKeeper_Gen"/> at once when it finds it set, so such a floor can still be
    /// cleared. Cleared at every build.
    /// </summary>
    public bool bCallKeeperAtStart;

    /// <summary>Which layout of the current floor is being built: 1 for the first, one more per refused layout.</summary>
    public int nBuildAttempt;

    private bool rebuildAfterFailedTest;
    private Routine? floorBuild;

    /// <summary>Whether a dungeon floor build is running (from <see cref="Build"/> to the continue step).</summary>
    public bool IsBuildingFloor => floorBuild != null && !floorBuild.IsDone;

    /// <summary>Starts the build of the floor given by the character's floor counter.</summary>
    public void Build()
    {
        Log.Info("Gamemanager.Build");
        bool rebuild = rebuildAfterFailedTest;
        rebuildAfterFailedTest = false;
        nBuildAttempt = rebuild ? nBuildAttempt + 1 : 1;
        bStartGame = false;
        bClearStage = false;
        bCallKeeperAtStart = false;
        Hero?.ResetData();
        nGoldInDungeon = 0;
        nSPInDungeon = 0;
        SwitchOffChildren("Enemies");

        // One floor build at a time: a build asked for while another runs replaces it.
        if (IsBuildingFloor) StopRoutine(floorBuild);
        floorBuild = null;
        int floor = CurrentFloor();
        if (FloorRules.IsWaveFloor(floor))
        {
            currentGameMode = GameMode.GameMode_Wave;
            Services.LoadWaveLevel();
            return;
        }
        currentGameMode = GameMode.GameMode_Floor;
        floorBuild = StartRoutine(RebuildDungeonLevel(rebuild));
    }

    /// <summary>
    /// The floor shown for the character's counter. A counter a bad save left out of range or odd is set to
    /// the nearest one the floor flow plays (logged), so every later step sees the same floor.
    /// </summary>
    private int CurrentFloor()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null)
        {
            Log.Warn("floor build: no current character; floor 1 is built");
            return 1;
        }
        int clamped = FloorRules.ClampFloorCounter(info.nCurrentFloor);
        if (clamped != info.nCurrentFloor)
        {
            Log.Warn("floor build: floor counter " + info.nCurrentFloor + " is out of range; " + clamped + " is played");
            info.nCurrentFloor = clamped;
        }
        return clamped / 2;
    }

    private static bool AutoMode => MyInfo.Instance.currentCharInfo?.nMode == 1;

    /// <summary>
    /// Chooses the floor's template unless one is kept for it (a retry, a rebuild after a failed test), and
    /// returns its resource path; an empty template list gives none. A kept path that no longer names a
    /// template, or a template index out of range, is chosen afresh.
    /// </summary>
    private string? ChooseTemplate(int floor)
    {
        if (DungeonResource.Length == 0)
        {
            Log.Error("floor build: the scene lists no dungeon template");
            return null;
        }
        bool kept = curDungeonName.Length > 0 && (uint)nSelectDungeonIndex < (uint)DungeonResource.Length
            && Templates.Exists(curDungeonName);
        if (!kept && curDungeonName.Length > 0)
            Log.Warn("floor build: template '" + curDungeonName + "' (index " + nSelectDungeonIndex + ") is unknown; it is chosen again");
        if (!kept)
        {
            nSelectDungeonIndex = FloorRules.TemplateIndex(floor, DungeonResource.Length, Platform.Random.Rng.Shared);
            // The floor fixed the template; later draws must differ from one visit to the next.
            if (floor != 1) Platform.Random.Rng.Shared.Reseed(unchecked((int)Time.WallTicks));
            curDungeonName = "Dungeons/" + DungeonResource[nSelectDungeonIndex];
        }
        return curDungeonName;
    }

    /// <summary>The floor's layout seed (see <see cref="FloorRules.NextSeed"/>).</summary>
    private uint ChooseSeed(int floor) => FloorRules.NextSeed(floor, ref FlowState.curDungeonSeed, nMapSeed, nBuildAttempt - 1);

    /// <summary>The shown name of the current template, or nothing when the list has no entry for it.</summary>
    private string CurrentDungeonName()
        => (uint)nSelectDungeonIndex < (uint)DungeonName.Length ? LocalizationText.GetText(DungeonName[nSelectDungeonIndex]) : "";

    /// <summary>
    /// Adds the seconds of the countdown just ended to the character's play time toward the free boost. Only
    /// the first build after a floor counts them: a rebuild of a refused layout has left no floor.
    /// </summary>
    private void AddPlayedSeconds(bool rebuild)
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null || rebuild) return;
        int passed = Math.Max(0, dungeonTimer?.GetPassedTime() ?? 0);
        info.nRandomBoostSec = (int)Math.Clamp((long)info.nRandomBoostSec + passed, int.MinValue, int.MaxValue);
        Log.Info("nRandomBoostSec : " + info.nRandomBoostSec);
    }

    private void SwitchOffChildren(string node)
    {
        var t = SceneNode(node)?.Transform;
        if (t == null) return;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(false);
    }

    private static void StopBossSound()
        => GameObject.Find("Managers/UISound/Boss_Apear")?.GetComponent<AudioSource>()?.Stop();

    private void SetLoading(float fill, string? textKey)
    {
        if (loadingAmountImage != null) loadingAmountImage.FillAmount = fill;
        if (textKey != null && loadingText != null) loadingText.Text = LocalizationText.GetText(textKey);
    }

    private static double MsSince(long stamp) => Stopwatch.GetElapsedTime(stamp).TotalMilliseconds;
}

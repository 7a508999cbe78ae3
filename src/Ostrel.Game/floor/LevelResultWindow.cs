using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Effects;

namespace Ostrel.Game.Floor;

/// <summary>
/// The end-of-floor result: up to three stars for the time left and the revivals kept, the floor's gold and
/// gems with their rewards and the clear bonus, paid once per opening and saved at once; then the next floor,
/// a retry, the floor selection or the leaderboard. In auto mode a count of 3, 2, 1 chooses the next floor
/// (more than one star) or a retry by itself. Game time runs on while it is open. Fields marked (scene) are
/// set by the scene's builder.
/// </summary>
public sealed partial class LevelResultWindow : Component
{
    public GameObject? ParentNode;                          // (scene)
    public GameObject? ItemNameNode;                        // (scene)
    public UITween? tween;                                  // (scene)
    public Button? LeaderBoardButton, NextLevelButton, FloorSelectButton, RetryButton;   // (scene)
    public SpriteAnimationPlayer?[] Star = new SpriteAnimationPlayer?[3];                // (scene)
    public UIText? Text_Floor, Text_ClearTime, Text_Gold, Text_SP, Text_RWGold, Text_RWSP, Text_ClearBonus, Text_ClearSP; // (scene)
    public int nNumStar;
    public bool isLeaderboardOpened;

    /// <summary>The floor's time allowance when the scene has no countdown.</summary>
    public const int FloorSeconds = 300;

    /// <summary>The star animation each star plays as it appears.</summary>
    public const string StarAnimation = "animation";

    /// <summary>Whether the window is open or opening.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The rewards of the last opening: gold, gems and the clear bonus in gems.</summary>
    public (int Gold, int SP, int ClearSP) Paid { get; private set; }

    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    /// <summary>The stars of a result (see <see cref="ResultRewards.CalcNumStar"/>) with the hero's revivals left.</summary>
    public int CalcNumStar(int nCanClearTime_Sec, int nTimeLeft_Sec)
        => ResultRewards.CalcNumStar(nCanClearTime_Sec, nTimeLeft_Sec, Gamemanager.Hero?.nCanNumImmRevival ?? ResultRewards.Revivals);

    /// <summary>Fills the window, pays the rewards, saves them and starts the opening.</summary>
    public void Open()
    {
        var gm = Gamemanager.Instance;
        var info = Character;
        if (gm == null || info == null) return;
        // A second opening of the same result must not pay twice.
        if (IsOpen)
        {
            Log.Warn("result window: already open; ignored");
            return;
        }
        IsOpen = true;
        Gamemanager.Services.Inventory_ClearNotices();
        var hero = Gamemanager.Hero;
        bool success = !(hero?.bTimeFail ?? false);
        var timer = gm.dungeonTimer;
        int allowance = timer?.CanClearTime_Sec ?? FloorSeconds;
        int left = timer?.TimeLeft_Sec ?? 0;
        int revivals = hero?.nCanNumImmRevival ?? ResultRewards.Revivals;
        nNumStar = success ? ResultRewards.CalcNumStar(allowance, left, revivals) : 0;
        Log.Info($"result window: {(success ? "cleared" : "failed")} with {nNumStar} stars at frame {Time.FrameCount}");

        int floor = info.nCurrentFloor / 2;
        Set(Text_Floor, LanguageFormat.Floor(floor) + " " + LocalizationText.GetText(TextKeys.Game_Result_Time));
        if (success)
        {
            int used = allowance - left;
            Set(Text_ClearTime, LanguageFormat.MinutesSeconds(used));
        }
        else Set(Text_ClearTime, LocalizationText.GetText(TextKeys.Game_Fail));
        Set(Text_Gold, gm.nGoldInDungeon.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(Text_SP, gm.nSPInDungeon.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(Text_ClearBonus, LanguageFormat.Floor(floor) + " " + LocalizationText.GetText(TextKeys.ClearBonus));

        int gold = ResultRewards.Reward(success, nNumStar, gm.nGoldInDungeon);
        int sp = ResultRewards.Reward(success, nNumStar, gm.nSPInDungeon);
        int bonus = ResultRewards.ClearBonus(success, info.nCurrentFloor, revivals);
        Set(Text_RWGold, gold.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(Text_RWSP, sp.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(Text_ClearSP, Gamemanager.FotuneText(bonus));
        info.nMoney = AddPurse(info.nMoney, gold);
        info.nSP = AddPurse(info.nSP, sp);
        info.nSP = AddPurse(info.nSP, bonus);
        Paid = (gold, sp, bonus);
        gm.UpdateFotuneText();
        // The rewards are kept at once: a retry or a quit before the next floor would lose them otherwise.
        MyInfo.Instance.Save_currentCharInfo();

        NextLevelButton?.GameObject.SetActive(success);
        FloorSelectButton?.GameObject.SetActive(!success);
        RetryButton?.GameObject.SetActive(success && !gm.bChalangeMode);
        HideChildren(ItemNameNode);
        StopAllRoutines();
        counting = null;
        opening = StartRoutine(OpenProcess());
    }

    // A purse stays at its top rather than wrapping to a negative amount.
    private static int AddPurse(int purse, int amount) => (int)Math.Clamp((long)purse + amount, int.MinValue, int.MaxValue);

    /// <summary>Starts the closing.</summary>
    public void Close()
    {
        // The routine that asks for the closing (the auto-mode count at its end) has let go of its handle.
        StopRoutine(opening);
        StopRoutine(counting);
        opening = counting = null;
        if (GameObject.ActiveInHierarchy) StartRoutine(CloseProcess());
        else IsOpen = false;
    }

    private Routine? opening, counting;

    /// <summary>The next-floor button: the window closes and the next floor is built.</summary>
    public void OnNext()
    {
        if (!IsOpen) return;
        Gamemanager.Instance?.CloseLevelResultWindow();
        Gamemanager.Instance?.BuildNextLevel();
    }

    /// <summary>The retry button: the window closes and the floor is built again.</summary>
    public void OnRetry()
    {
        if (!IsOpen) return;
        Gamemanager.Instance?.CloseLevelResultWindow();
        Gamemanager.Instance?.reBuildCurrentLevel();
    }

    private static void Set(UIText? text, string value)
    {
        if (text != null) text.Text = value;
    }

    private static void HideChildren(GameObject? node)
    {
        if (node == null) return;
        var t = node.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(false);
    }
}

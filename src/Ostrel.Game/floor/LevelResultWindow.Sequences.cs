using System.Collections;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

// The opening, closing and auto-mode sequences, on game time; and the leaderboard button.
public sealed partial class LevelResultWindow
{
    /// <summary>The auto-mode count starts here and goes on at 0.</summary>
    public const int AutoCount = 3;

    /// <summary>The count the auto-mode sequence shows now, or -1 while it does not count.</summary>
    public int ShownCount { get; private set; } = -1;


    private IEnumerable<Button?> Buttons() => [LeaderBoardButton, NextLevelButton, FloorSelectButton, RetryButton];

    private void Interactable(bool on)
    {
        foreach (var b in Buttons())
            if (b != null) b.Interactable = on;
    }

    private static void Highlight(Button? button, bool on) => Child(button, 1)?.SetActive(on);

    private static GameObject? Child(Button? button, int index)
    {
        var t = button?.Transform;
        return t != null && index < t.ChildCount ? t.GetChild(index).GameObject : null;
    }

    private static void Label(Button? button, string text)
    {
        if (Child(button, 0)?.GetComponent<UIText>() is { } label) label.Text = text;
    }

    // The count of the auto-mode choice, written into characters the window keeps: a new label every second.
    private char[] countLine = new char[64];

    private void LabelWithCount(Button? button, string text, int count)
    {
        if (Child(button, 0)?.GetComponent<UIText>() is not { } label) return;
        int need = text.Length + 16;
        if (countLine.Length < need) countLine = new char[need];
        var span = countLine.AsSpan();
        text.CopyTo(span);
        int n = text.Length;
        span[n++] = ' ';
        span[n++] = '(';
        count.TryFormat(span[n..], out int digits, default, System.Globalization.CultureInfo.InvariantCulture);
        n += digits;
        span[n++] = ')';
        label.SetText(span[..n]);
    }

    /// <summary>The opening: the window, the stars one by one, the figures, then the buttons (or the auto-mode count).</summary>
    public IEnumerator OpenProcess()
    {
        ParentNode?.SetActive(true);
        GameObject.SetActive(true);
        Interactable(false);
        Highlight(NextLevelButton, false);
        Highlight(RetryButton, false);
        tween?.Play();
        Gamemanager.Instance?.dungeonTimer?.HideTimer();
        yield return Wait.Seconds(0.4f);

        for (int i = 0; i < nNumStar && i < Star.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(0.45f);
            if (Star[i] is { } star)
            {
                star.GameObject.SetActive(true);
                star.SetAnimation(StarAnimation);
            }
        }
        yield return Wait.Seconds(0.2f);

        UIText?[] figures = [Text_ClearTime, Text_Gold, Text_SP, Text_RWGold, Text_RWSP];
        foreach (var text in figures)
        {
            text?.GameObject.SetActive(true);
            yield return Wait.Seconds(0.2f);
        }
        Text_ClearSP?.GameObject.SetActive(true);

        if (FloorSelectButton != null) FloorSelectButton.Interactable = true;
        if (LeaderBoardButton != null) LeaderBoardButton.Interactable = true;
        opening = null;
        if (Character?.nMode == 1) counting = StartRoutine(AutoModeProcess());
        else
        {
            if (RetryButton != null) RetryButton.Interactable = true;
            if (NextLevelButton != null) NextLevelButton.Interactable = true;
        }
    }

    /// <summary>
    /// The auto-mode count: 3, 2, 1, 0, a second each, held (and set back to 3) while the leaderboard or a notice
    /// is up; then the next floor with more than one star, else a retry.
    /// </summary>
    public IEnumerator AutoModeProcess()
    {
        bool next = nNumStar > 1;
        var chosen = next ? NextLevelButton : RetryButton;
        string nextText = LocalizationText.GetText(TextKeys.Game_Result_Next);
        string retryText = LocalizationText.GetText(TextKeys.ChallengeAgain);
        Label(NextLevelButton, nextText);
        Label(RetryButton, retryText);
        string chosenText = next ? nextText : retryText;
        Highlight(chosen, true);
        int count = AutoCount;
        float held = 0f;
        while (true)
        {
            if (Held())
            {
                Label(chosen, chosenText);
                count = AutoCount;
                held = 0f;
                ShownCount = -1;
                yield return null;
                continue;
            }
            if (held == 0f)
            {
                ShownCount = count;
                LabelWithCount(chosen, chosenText, count);
            }
            yield return null;
            held += Time.DeltaTime;
            if (held < 1f) continue;
            if (count <= 0) break;
            count--;
            held = 0f;
        }
        ShownCount = -1;
        counting = null;
        var gm = Gamemanager.Instance;
        if (gm == null) yield break;
        gm.CloseLevelResultWindow();
        if (next) gm.BuildNextLevel();
        else gm.reBuildCurrentLevel();
    }

    private bool Held()
    {
        if (isLeaderboardOpened) return true;
        var box = Gamemanager.Instance?.MessageBox ?? UIMessageBox.Instance;
        return box?.notice_Root != null && box.notice_Root.ActiveInHierarchy;
    }

    /// <summary>The closing: the tween back, the buttons locked, then the stars, figures and window hidden.</summary>
    public IEnumerator CloseProcess()
    {
        tween?.Play();
        Interactable(false);
        yield return Wait.Seconds(0.45f);
        foreach (var star in Star)
            star?.GameObject.SetActive(false);
        foreach (var text in new[] { Text_ClearTime, Text_Gold, Text_SP, Text_RWGold, Text_RWSP, Text_ClearSP })
            text?.GameObject.SetActive(false);
        Label(NextLevelButton, LocalizationText.GetText(TextKeys.Game_Result_Next));
        IsOpen = false;
        ParentNode?.SetActive(false);
        // Last: switching the window off ends this routine.
        GameObject.SetActive(false);
    }

    /// <summary>The leaderboard button: refused while a newer version exists or without network; else signs in and reports.</summary>
    public void OpenLeatherBoard()
    {
        if (VersionHolder.Instance?.NeedUpdate() == true)
        {
            Notices.Open(TextKeys.Notice, TextKeys.NoLast);
            return;
        }
        if (!Runtime.Web.Reachable)
        {
            Notices.Open(TextKeys.Notice, TextKeys.NoNetwork);
            return;
        }
        isLeaderboardOpened = false;
        var service = ShellHooks.Instance.GameService;
        if (service.IsAuthenticated)
        {
            ScoreReportAndShowLeatherBoard();
            return;
        }
        isLeaderboardOpened = true;
        service.SignIn(ok =>
        {
            if (ok)
            {
                service.IsAuthenticated = true;
                ScoreReportAndShowLeatherBoard();
                return;
            }
            isLeaderboardOpened = false;
            Notices.Open(TextKeys.Message_LoginFail, TextKeys.Message_ServiceFail);
        });
    }

    /// <summary>Reports the score when the floor played is the best one reached, then shows the leaderboards.</summary>
    public void ScoreReportAndShowLeatherBoard()
    {
        isLeaderboardOpened = true;
        var info = Character;
        if (info != null && info.nCurrentFloor == info.nMaxFloor)
        {
            long score = ResultRewards.Score(info.nMode, info.nCurrentFloor, Gamemanager.Instance?.dungeonTimer?.TimeLeft_Sec ?? 0);
            Log.Info("result window: score " + score);
        }
        // No leaderboard service yet: the report and the boards are said once, and the count goes on.
        LogOnce.NotYet("result window", "the leaderboards", "it is skipped");
        isLeaderboardOpened = false;
    }

    /// <summary>The application came back to the front: the leaderboard is closed.</summary>
    public void OnApplicationFocus(bool focus)
    {
        if (focus) isLeaderboardOpened = false;
    }
}

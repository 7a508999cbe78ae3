using System.Collections;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shop;

/// <summary>
/// The timed boosts of the current character: adding and extending them, their countdown every 5 seconds of
/// real time while play runs, their icons and times on the game screen, the random boost of the boost video
/// and the free boost offered at the end of a floor's loading screen. The boosts live in the character's
/// <c>BoostList</c>, so they are saved with it and stand still while the game is closed.
/// </summary>
public sealed partial class BoostManager : Component
{
    /// <summary>Real seconds between two countdown steps.</summary>
    public const float StepSeconds = 5f;

    /// <summary>Seconds of the random boost.</summary>
    public const float RandomBoostSeconds = 1200f;

    /// <summary>Game seconds between the request of a random boost and its grant.</summary>
    public const float RandomBoostDelay = 0.5f;

    /// <summary>The boost service of the loaded game scene, or none.</summary>
    public static BoostManager? Instance => Runtime.Current.Services.Scene<BoostManager>();

    /// <summary>While set the countdown does not run: from creation to the first floor's start and during every loading screen.</summary>
    public bool bPause = true;

    /// <summary>Stops the boost times (a floor loads) or lets them run again (play begins).</summary>
    public void SetPause(bool pause) => bPause = pause;

    /// <summary>Seconds of play after which the free boost is offered.</summary>
    public int nShowRandomBoosterGapSec = 400;

    public GameObject? BuyBoosterBtn;                         // (scene)
    public GameObject? RandomBooster;                         // (scene)
    public GameObject? Button_FastTime;                       // (scene)
    /// <summary>(scene) The game screen's icon of each kind, by the kind's number (fast time: both fast-time kinds share one).</summary>
    public readonly GameObject?[] MainUI_Image = new GameObject?[8];
    /// <summary>(scene) The remaining time beside each icon, by the kind's number.</summary>
    public readonly UIText?[] MainUI_Text = new UIText?[8];
    /// <summary>(scene) The picture of the fast-time icon that tells the faster boost.</summary>
    public GameObject? MainUI_FastTimeII;

    private readonly List<BoostElement> removing = new();
    private Routine? process;

    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    /// <inheritdoc />
    protected override void Awake() => Runtime.Services.SetScene(this);

    /// <inheritdoc />
    protected override void Start()
    {
        bPause = true;
        nShowRandomBoosterGapSec = 400;
        process = StartRoutine(Process());
    }

    private IEnumerator Process()
    {
        var list = Character?.BoostList;
        if (list != null)
            foreach (var e in list)
                if (e != null && e.fRemainTime > 0f) ShowMainUI(e, true);
        while (true)
        {
            yield return Wait.RealSeconds(StepSeconds);
            CountdownStep();
        }
    }

    /// <summary>One step of the countdown: every boost loses 5 seconds; those at 0 end.</summary>
    public void CountdownStep()
    {
        if (bPause) return;
        var list = Character?.BoostList;
        if (list == null) return;
        removing.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e == null) continue;
            e.fRemainTime -= StepSeconds;
            if (e.fRemainTime < 0f) e.fRemainTime = 0f;
            UpdateMainUIMinute(e);
            if (e.fRemainTime <= 0f)
            {
                ShowMainUI(e, false);
                removing.Add(e);
            }
        }
        for (int i = 0; i < removing.Count; i++)
        {
            list.Remove(removing[i]);
            MessageEndBoost(removing[i].type);
        }
        removing.Clear();
    }

    /// <summary>Adds a boost to the current character, or adds the seconds to the one of that kind it holds. Not saved here.</summary>
    public void AddBoost(BoostType type, float fSec)
    {
        var info = Character;
        if (info == null || type == BoostType.Boost_None) return;
        var e = GetBoostElem(type);
        if (e != null) e.fRemainTime += fSec;
        else
        {
            e = new BoostElement { type = type, fRemainTime = fSec };
            info.BoostList.Add(e);
        }
        ShowMainUI(e, true);
        MessageStartBoost(type);
    }

    /// <summary>Whether the current character holds a boost of that kind.</summary>
    public static bool isBoost(BoostType type) => GetBoostElem(type) != null;

    /// <summary>The current character's first boost of that kind, or none.</summary>
    public static BoostElement? GetBoostElem(BoostType type)
    {
        var list = MyInfo.Instance.currentCharInfo?.BoostList;
        if (list == null) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && list[i].type == type) return list[i];
        return null;
    }

    /// <summary>The boost video's reward: a random boost 0.5 seconds of game time later.</summary>
    public void AddRandomBoost() => StartRoutine(IAddRandomBoost());

    private IEnumerator IAddRandomBoost()
    {
        yield return Wait.Seconds(RandomBoostDelay);
        _AddRandomBoost();
    }

    /// <summary>Grants the random boost now: one of rarity, experience, gold or gems for 1200 seconds.</summary>
    public void _AddRandomBoost()
    {
        var info = Character;
        if (info == null) return;
        var type = GetRandomBoost();
        info.nRandomBoostSec = 0;
        AddBoost(type, RandomBoostSeconds);
        UI_UpdateMyBoost();
        MarkRandomBoost(type);
        Log.Info("random boost: " + type);
    }

    /// <summary>A kind drawn evenly from rarity, experience, gold and gems; the drop-rate boost is never drawn.</summary>
    public static BoostType GetRandomBoost()
    {
        int n = Platform.Random.Rng.Shared.Range(1, 5);
        if (n == 2) n = 5;
        return (BoostType)n;
    }

    /// <summary>Called at the start of every floor build: refreshes the boost panel, hides the buy button and the free boost.</summary>
    public void StartLoadingScreen()
    {
        UI_UpdateMyBoost();
        BuyBoosterBtn?.SetActive(false);
        ShowFreeBoost(false);
    }

    /// <summary>Called when the floor stands and the loading screen offers to go on: the buy button and, in control mode, the free boost.</summary>
    public void EndLoadingScreen()
    {
        BuyBoosterBtn?.SetActive(true);
        var info = Character;
        if (info == null || info.nMode == 1) return;
        if (info.bNoAds || VideoAdsManager.Instance.isReady()) ShowFreeBoost(true);
    }

    /// <summary>Whether the free boost is due: at most 20 seconds of play short of the gap since the last random boost.</summary>
    public bool FreeBoostDue(int nRandomBoostSec) => nShowRandomBoosterGapSec - nRandomBoostSec <= 20;

    /// <summary>Offers (grows in over about half a second of real time) or hides the free boost.</summary>
    public void ShowFreeBoost(bool bShow)
    {
        if (bShow && Character is { } info && FreeBoostDue(info.nRandomBoostSec))
        {
            StartRoutine(_ShowFreeBoost());
            return;
        }
        RandomBooster?.SetActive(false);
    }

    private IEnumerator _ShowFreeBoost()
    {
        if (RandomBooster == null) yield break;
        RandomBooster.SetActive(true);
        var t = RandomBooster.Transform;
        float time = 0f;
        while (true)
        {
            time += Time.UnscaledDeltaTime * 1.8f;
            float s = time >= 1f ? 1f : GrowCurve(time);
            t.LocalScale = new System.Numerics.Vector3(s, s, 1f);
            if (time >= 1f) yield break;
            yield return null;
        }
    }

    // A small overshoot before settling at full size.
    private static float GrowCurve(float t) => t < 0.7f ? t / 0.7f * 1.15f : 1.15f - (t - 0.7f) / 0.3f * 0.15f;
}

using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

/// <summary>
/// Death: the floor's countdown stops, the screen greys, the death window offers its revivals; control mode
/// takes the death penalty (it lies on the floor to be picked up again), auto mode counts down to an
/// automatic revival or, with none left, to a lower floor.
/// </summary>
public sealed class Hero_State_Die : IHeroState
{
    /// <summary>Seconds from death to the automatic revival's countdown start, and its first number.</summary>
    public const float CountdownPause = 2f;
    public const int CountdownFrom = 5;

    private readonly Hero_Main hero;
    private readonly DeathWindow window;

    /// <summary>The gold price of a revival.</summary>
    public readonly UIText? numRStone;
    /// <summary>The floor-failed line.</summary>
    public readonly UIText? UI_FailMessage;
    /// <summary>The running countdowns, or none.</summary>
    public Routine? coDieCount, coDojunFailCount;

    /// <summary>The window's objects, looked up once.</summary>
    public Hero_State_Die(Hero_Main hero)
    {
        this.hero = hero;
        window = new DeathWindow(hero);
        numRStone = window.Part("RStone/RStoneIcon/Text")?.GetComponent<UIText>();
        UI_FailMessage = window.Part("DojunFailMessage")?.GetComponent<UIText>();
    }

    /// <summary>The death window and its backdrop.</summary>
    public DeathWindow Window => window;

    /// <inheritdoc />
    public override void InitState()
    {
        var gm = Gamemanager.Instance;
        var info = MyInfo.Instance.currentCharInfo;
        bool auto = info?.nMode == 1;
        gm?.dungeonTimer?.PauseTimer();
        if (gm?.currentGameMode == GameMode.GameMode_Wave) HeroHooks.Instance.Services.SetWavePause(true);
        hero.Show_SkillButtons(false);

        foreach (string part in new[] { "DieCount", "RamainCount", "DojunFailMessage_Auto", "DojunFailCount", "ContinueExplore" }) window.Show(part, false);
        int left = hero.nCanNumImmRevival;
        int counter = info?.nCurrentFloor ?? 2;
        if (left != 0)
        {
            if (auto)
            {
                window.Show("DieCount", true);
                window.Show("RamainCount", true);
                window.Text("RamainCount", LocalizationText.GetText(TextKeys.RemainRes) + " : " + left);
                window.Show("RStone", false);
                window.Show("Video", false);
                coDieCount = hero.StartRoutine(_DieCount());
            }
            else
            {
                // Both revive and count the revivals left; the gold one shows its price under it, the video one
                // says in its own words that it plays a video.
                string count = "<size=15>  (" + left + ")</size>";
                window.Text("RStone/Text", LocalizationText.GetText(TextKeys.Game_Die_Resurrection) + count);
                window.Text("Video/Text", LocalizationText.GetText(TextKeys.Game_Die_ResurrectionVideo) + count);
                window.Show("RStone", true);
                window.Show("Video", HeroHooks.Instance.Services.IsVideoReady);
            }
            UI_FailMessage?.GameObject.SetActive(false);
        }
        else
        {
            window.Show("RStone", false);
            window.Show("Video", false);
            if (UI_FailMessage != null)
            {
                UI_FailMessage.GameObject.SetActive(true);
                UI_FailMessage.Text = DeathWindow.FailedLine(counter);
            }
            if (auto)
            {
                window.Show("DojunFailMessage_Auto", true);
                window.Show("DojunFailCount", true);
                coDojunFailCount = hero.StartRoutine(_DojunFailCount());
            }
        }

        bool challenge = gm?.bChalangeMode == true;
        window.Show("anotherFloor", !challenge);
        window.Show("Retry", !challenge);
        window.Show("GiveUp", challenge);
        window.Show("ContinueExplore", false);
        window.Text("DieMessage", LocalizationText.GetText(TextKeys.Game_Die_Die));
        if (gm?.ClearNumBonusText != null) gm.ClearNumBonusText.Text = NoticeText.GetThousandCommaText(ClearBonus(counter, left));

        hero.DisableAllWeaponColl();
        hero.GameObject.Layer = GameLayers.Index(GameLayers.GSW);
        hero.AnimatorControl?.SetInteger("state", 10000);
        if (info?.nPorterType == 1) SetPorterCollider(false);
        string sound = info?.nSex == 1 ? "Man_Die" : "Woman_Die";
        SoundManager.Instance?.PlaySound(sound, false);

        hero.StartRoutine(GrayScale());
        if (!auto) DropFortune();
    }

    /// <summary>
    /// While a revival video is under way the window's revival buttons take no press: no second revival is paid
    /// for while the first one plays, and a video that fails gives them back.
    /// </summary>
    public override void UpdateState()
    {
        bool free = !HeroHooks.Instance.Services.IsVideoUnderWay;
        SetInteractable("RStone", free);
        SetInteractable("Video", free);
    }

    private void SetInteractable(string path, bool on)
    {
        var button = window.Part(path)?.GetComponent<Button>();
        if (button != null && button.Interactable != on) button.Interactable = on;
    }

    /// <inheritdoc />
    public override void EndState()
    {
        SetInteractable("RStone", true);
        SetInteractable("Video", true);
        hero.StopRoutine(coDieCount);
        hero.StopRoutine(coDojunFailCount);
        coDieCount = coDojunFailCount = null;
    }

    /// <summary>
    /// The clear-bonus number: the floor shown, reduced by a tenth for every revival used from floor 10 on.
    /// </summary>
    public static int ClearBonus(int counter, int revivalsLeft)
    {
        int floor = counter / 2;
        float m = counter >= 20 ? 1f - 0.1f * (4 - revivalsLeft) : 1f;
        return (int)(floor * m);
    }

    /// <summary>
    /// The control-mode death penalty: up to the level's stake of gold and of gems, each thrown on the floor
    /// as one pickup to be collected again. A purse whose pickup pool has no free object keeps its amount:
    /// only what is actually thrown is taken.
    /// </summary>
    public void DropFortune()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        int nd = Gamemanager.numDropFortune;
        int gold = Math.Min(nd, info.nMoney);
        int gems = Math.Min(nd, info.nSP);
        var at = hero.Transform.Position + new System.Numerics.Vector3(0f, 1.5f, 0f);
        var pools = ObjectPool.Instance;
        if (gold > 0 && !Throw(pools?.DropItem_Coin01, at, new Item_Gold(gold), false, "Coin_Flip")) gold = 0;
        if (gems > 0 && !Throw(pools?.DropItem_Gem, at, new Item_Gem(gems, false), true, "Gem_Flip")) gems = 0;

        var log = MessageLine.Instance;
        log?.AddMessage(gold + LocalizationText.GetText(TextKeys.Message_DropGold), 1);
        log?.AddMessage(gems + LocalizationText.GetText(TextKeys.Message_DropGem), 1);
        info.nMoney -= gold;
        info.nSP -= gems;
        MyInfo.Instance.Save_currentCharInfo();
        var gm = Gamemanager.Instance;
        HeroHooks.Instance.Services.ShowPurse(gm?.UI_GemEffect, info.nSP);
        HeroHooks.Instance.Services.ShowPurse(gm?.UI_GoldEffect, info.nMoney);
    }

    private static bool Throw(Platform.Pooling.Pool? pool, System.Numerics.Vector3 at, ItemBase reward, bool bGem, string sound)
    {
        if (pool == null || !pool.TryTake(at, System.Numerics.Quaternion.Identity, out var pickup) || pickup == null)
        {
            LogOnce.Info("hero", "penalty pool " + (bGem ? "gem" : "coin"), "no free " + (bGem ? "gem" : "coin") + " pickup for the death penalty; that purse keeps its amount");
            return false;
        }
        HeroHooks.Instance.Services.ThrowFortune(pickup, reward, bGem);
        SoundManager.Instance?.PlaySound(sound, false);
        return true;
    }

    private IEnumerator GrayScale()
    {
        yield return window.GreyIn();
        if (numRStone != null) numRStone.Text = (Gamemanager.numDropFortune / 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        window.UI_Die?.SetActive(true);
    }

    /// <summary>5 at once, 2 seconds, then one lower a second; below 0 the hero revives (7 seconds after death).</summary>
    private IEnumerator _DieCount()
    {
        int n = CountdownFrom;
        window.Text("DieCount", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return Wait.Seconds(CountdownPause);
        while (--n >= 0)
        {
            window.Text("DieCount", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return Wait.Seconds(1f);
        }
        coDieCount = null;
        var gm = Gamemanager.Instance;
        if (gm != null)
        {
            gm.closeDiePanel();
            gm.RevivalHero();
        }
        else hero.Revival();
    }

    /// <summary>The same countdown; below 0 the hero goes down to a lower floor.</summary>
    private IEnumerator _DojunFailCount()
    {
        int n = CountdownFrom;
        window.Text("DojunFailCount", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return Wait.Seconds(CountdownPause);
        while (--n >= 0)
        {
            window.Text("DojunFailCount", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return Wait.Seconds(1f);
        }
        coDojunFailCount = null;
        int counter = MyInfo.Instance.currentCharInfo?.nCurrentFloor ?? 2;
        GoLevel(DeathWindow.FallenFloor(counter));
    }

    /// <summary>Goes to the floor of counter <paramref name="nFloor"/> (2 below 3).</summary>
    public void GoLevel(int nFloor) => window.GoLevel(nFloor);

    /// <summary>Switches the porter's collider.</summary>
    public static void SetPorterCollider(bool on)
    {
        var col = GameObject.Find(GameScenePaths.Porter)?.GetComponent<Collider>();
        if (col != null) col.Enabled = on;
    }
}

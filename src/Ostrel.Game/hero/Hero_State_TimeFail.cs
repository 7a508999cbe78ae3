using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The floor's time ran out: the death window titled as a time-out, with going on exploring (control mode,
/// dungeon floors), retry or another floor, and in auto mode a countdown to a lower floor. The time-out
/// mark stays until the next floor build.
/// </summary>
public sealed class Hero_State_TimeFail : IHeroState
{
    private readonly Hero_Main hero;
    private readonly DeathWindow window;
    private Routine? greyIn;

    /// <summary>The running countdown, or none.</summary>
    public Routine? coFailCount;

    /// <summary>The window's objects, looked up once.</summary>
    public Hero_State_TimeFail(Hero_Main hero)
    {
        this.hero = hero;
        window = new DeathWindow(hero);
    }

    /// <inheritdoc />
    public override void InitState()
    {
        var gm = Gamemanager.Instance;
        var info = MyInfo.Instance.currentCharInfo;
        bool auto = info?.nMode == 1;
        hero.Show_SkillButtons(false);
        window.Show("RStone", false);
        window.Show("Video", false);
        window.Show("DojunFailMessage", true);
        foreach (string part in new[] { "anotherFloor", "GiveUp", "ContinueExplore", "DieCount", "RamainCount", "DojunFailMessage_Auto", "DojunFailCount" }) window.Show(part, false);
        if (gm?.bChalangeMode != true)
        {
            if (gm?.currentGameMode != GameMode.GameMode_Wave && !auto) window.Show("ContinueExplore", true);
            window.Show("anotherFloor", true);
            window.Show("Retry", true);
        }
        else
        {
            window.Show("GiveUp", true);
            window.Show("Retry", false);
        }
        window.Text("DieMessage", Shell.LocalizationText.GetText(TextKeys.Timeout));
        window.Text("DojunFailMessage", DeathWindow.FailedLine(info?.nCurrentFloor ?? 2));
        if (auto) window.Show("DojunFailMessage_Auto", true);

        hero.DisableAllWeaponColl();
        hero.GameObject.Layer = GameLayers.Index(GameLayers.GSW);
        hero.bNonAttacking = true;
        hero.bTimeFail = true;
        hero.AnimatorControl?.SetInteger("state", 0);
        greyIn = hero.StartRoutine(GreyIn(auto));
    }

    /// <inheritdoc />
    public override void EndState()
    {
        hero.StopRoutine(coFailCount);
        hero.StopRoutine(greyIn);
        coFailCount = greyIn = null;
        hero.Show_SkillButtons(true);
        hero.GameObject.Layer = GameLayers.Index(GameLayers.Player);
        hero.bNonAttacking = false;
        hero.DisableAllWeaponColl();
        hero.StartRoutine(GreyOut());
    }

    private IEnumerator GreyIn(bool auto)
    {
        yield return window.GreyIn();
        window.UI_Die?.SetActive(true);
        if (auto) coFailCount = hero.StartRoutine(_FailCount());
    }

    private static IEnumerator GreyOut()
    {
        var grey = DeathWindow.Grey;
        if (grey == null) yield break;
        float amount = grey.Amount;
        while (amount > 0f)
        {
            yield return null;
            amount = Math.Max(0f, amount - 0.5f * Time.DeltaTime);
            grey.Amount = amount;
        }
        grey.Enabled = false;
    }

    /// <summary>5 at once, one lower a second; below 0 the hero goes down to a lower floor.</summary>
    private IEnumerator _FailCount()
    {
        int n = Hero_State_Die.CountdownFrom;
        window.Text("DojunFailCount", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        window.Show("DojunFailCount", true);
        while (true)
        {
            yield return Wait.Seconds(1f);
            if (--n < 0) break;
            window.Text("DojunFailCount", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        coFailCount = null;
        GoLevel(DeathWindow.FallenFloor(MyInfo.Instance.currentCharInfo?.nCurrentFloor ?? 2));
    }

    /// <summary>Goes to the floor of counter <paramref name="nFloor"/> (2 below 3).</summary>
    public void GoLevel(int nFloor) => window.GoLevel(nFloor);
}

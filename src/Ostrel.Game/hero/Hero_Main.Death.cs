using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>The entry points of death, time-out and revival.</summary>
public partial class Hero_Main
{
    /// <summary>Health ran out: the next-floor button goes, the hero is dead and enters the death state.</summary>
    public override void Die()
    {
        Gamemanager.Instance?.NextLevelButton?.SetActive(false);
        bDie = true;
        NextState = state_Die;
    }

    /// <summary>The floor's countdown ran out.</summary>
    public override void TimeFail() => NextState = state_TimeFail;

    /// <summary>
    /// Revives through the revival state; one of the floor's revivals is used, however it was paid. Only a dead
    /// hero revives: a second revival (a video ending after the gold one was paid) is ignored, since starting the
    /// revival over would blink the body again after the first one's end has made the hero touchable.
    /// </summary>
    public override void Revival()
    {
        if (!bDie || state_Revival.Reviving || NextState == state_Revival)
        {
            LogOnce.Info("hero", "a revival of a hero that is alive or already reviving is ignored");
            return;
        }
        NextState = state_Revival;
        nCanNumImmRevival--;
    }

    /// <summary>Full health and mana at once, alive, idle (a floor build with the hero dead).</summary>
    public override void RevivalImmediate()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null)
        {
            ref var s = ref info.stat;
            s.fCurHP = s.fMaxHP;
            s.fDestHP = s.fMaxHP;
            s.fCurMP = s.fMaxMP;
        }
        UpdateHPBar();
        UpdateMPBar();
        bDie = false;
        NextState = state_Idle;
    }
}

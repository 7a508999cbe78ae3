using Ostrel.Game.Floor;
using Ostrel.Game.Player;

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

    /// <summary>Revives through the revival state; one of the floor's revivals is used, however it was paid.</summary>
    public override void Revival()
    {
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

using System.Collections;
using Ostrel.Game.Player;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The idle state of every class. Owner: HERO-AUTO builds the full idle (the buttons' skill wishes and the
/// auto-mode loop); until then it stands, walks on stick input in control mode and takes a pending weapon
/// change, so the hero can play a floor by hand.
/// </summary>
public partial class Hero_State_Idle(Hero_Main hero) : IHeroState
{
    /// <summary>The hero.</summary>
    protected readonly Hero_Main hero = hero;

    /// <summary>A skill wished for by a button tap or a hit, taken when the hero may act.</summary>
    public IHeroState? ReserveSkill;
    /// <summary>The skill the auto loop chose next.</summary>
    public IHeroState? NextSkill;

    /// <inheritdoc />
    public override void InitState() => hero.AnimatorControl?.SetInteger("state", 0);

    /// <inheritdoc />
    public override void UpdateState()
    {
        if (hero.bPause) return;
        if (hero.ReserveWeaponChange != Items.eWeaponType.eWeaponType_NONE)
        {
            hero.NextState = hero.state_ChangeWeapon;
            return;
        }
        if (!Hero.IsAutoMode && hero.command.Move.LengthSquared() > Hero_State_Movement.DeadZone) hero.NextState = hero.state_Movement;
    }

    /// <summary>Forgets both skill wishes.</summary>
    public void ClearSkillWishes()
    {
        ReserveSkill = null;
        NextSkill = null;
    }

    /// <summary>Resets the auto mode's bookkeeping for a new floor. Still to come: the auto loop's waypoints.</summary>
    public virtual void ResetAutoMode()
    {
        if (MyInfo.Instance.currentCharInfo?.nMode == 1) HeroLog.NotYet("the auto-mode loop's floor reset");
    }

    /// <summary>The auto-mode routine of a floor. Still to come: walking waypoints, fighting, looting, the portal.</summary>
    public virtual IEnumerator _AutoProcess()
    {
        HeroLog.NotYet("the auto-mode loop");
        yield break;
    }
}

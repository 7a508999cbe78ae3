using Ostrel.Game.Floor;
using Ostrel.Game.Player;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The weapon-group change: plays the swap clip (tagged "CW") and swaps the weapon on its last frame; idle
/// follows on the next frame and the inventory's weapon tabs come back.
/// </summary>
public sealed class Hero_State_ChangeWeapon(Hero_Main hero) : IHeroState
{
    /// <summary>The tag of the swap clip.</summary>
    public const string SwapTag = "CW";

    private readonly Hero_Main hero = hero;

    /// <summary>The swap clip has ended and the swap is done; the state leaves on the next frame.</summary>
    public bool bChangeWeapon;

    /// <inheritdoc />
    public override void InitState()
    {
        hero.AnimatorControl?.SetInteger("state", 2);
        bChangeWeapon = false;
    }

    /// <inheritdoc />
    public override void UpdateState()
    {
        if (hero.bPause) return;
        if (bChangeWeapon)
        {
            hero.NextState = hero.state_Idle;
            HeroHooks.Instance.Services.WeaponTabEnabled(true);
            return;
        }
        var animator = hero.AnimatorControl;
        if (animator == null || animator.IsInTransition(0)) return;
        hero.stateInfo = animator.GetCurrentAnimatorStateInfo(0);
        if (!hero.stateInfo.IsTag(SwapTag) || hero.stateInfo.NormalizedTime < 1f) return;
        bChangeWeapon = true;
        animator.SetInteger("state", 0);
        hero.fAddAttackSpeed = 0f;
        Gamemanager.Instance?.ChangeWeapon();
        MyInfo.Instance.UpdateStat();
    }
}

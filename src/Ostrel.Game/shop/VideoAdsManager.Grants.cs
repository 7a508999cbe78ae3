using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shop;

// What a watched video grants, and the callers' choice between a video and the direct grant of a no-ads character.
public sealed partial class VideoAdsManager
{
    /// <summary>
    /// Grants a reward: a random boost (the boost service's own half second later), a revival at once, a chest
    /// opened at once (it waits its own half second), a box or a skill reset half a second of real time later
    /// when its target still stands.
    /// </summary>
    public void Grant(eRewardType kind, IAdvertRewardTarget? target)
    {
        switch (kind)
        {
            case eRewardType.eType_Boost:
                if (BoostManager.Instance is { } boosts) boosts.AddRandomBoost();
                else Log.Warn("adverts: no boost service in the loaded scenes; the random boost is not granted");
                return;
            case eRewardType.eType_Revival:
                if (Gamemanager.Instance is { } gm)
                {
                    gm.closeDiePanel();
                    gm.RevivalHero();
                }
                return;
            case eRewardType.eType_TreasureBox:
                if (Stands(target)) target!.GrantAdvertReward(kind);
                return;
            case eRewardType.eType_RandomBox:
            case eRewardType.eType_Ruby:
            case eRewardType.eType_SkillReset:
                StartRoutine(DelayedGrant(kind, target));
                return;
        }
    }

    private static bool Stands(IAdvertRewardTarget? target) => target != null && !target.GameObject.IsDestroyed;

    private static IEnumerator DelayedGrant(eRewardType kind, IAdvertRewardTarget? target)
    {
        yield return Wait.RealSeconds(GrantDelay);
        // A dialog or panel that was destroyed meanwhile gets nothing; one merely switched off still does.
        if (Stands(target)) target!.GrantAdvertReward(kind);
    }

    /// <summary>
    /// A caller's request for a rewarded video: a character with the no-ads purchase gets the reward without
    /// one (a boost through the boost service, boxes half a second later, the rest at once); otherwise the video
    /// is asked for. False when the request was refused.
    /// </summary>
    public bool RequestReward(eRewardType kind, IAdvertRewardTarget? target)
    {
        if (MyInfo.Instance.currentCharInfo?.bNoAds == true)
        {
            if (kind == eRewardType.eType_SkillReset)
            {
                if (Stands(target)) target!.GrantAdvertReward(kind);
                return true;
            }
            Grant(kind, target);
            return true;
        }
        return ShowRewardAD(kind, target);
    }
}

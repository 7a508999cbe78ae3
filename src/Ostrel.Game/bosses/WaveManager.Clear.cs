using System.Collections;
using System.Globalization;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Log = Ostrel.Platform.Diagnostics.Log;
using LogOnce = Ostrel.Platform.Diagnostics.LogOnce;

namespace Ostrel.Game.Bosses;

// The clear of a wave floor and the wave squad.
public sealed partial class WaveManager
{
    /// <summary>Seconds between two held-back drops falling at the exit.</summary>
    public const float HeldBackDropGap = 0.15f;

    /// <summary>The most mercenaries of the wave squad.</summary>
    public const int SquadSize = 5;

    /// <summary>The parent of the companions in the game scene, and of the wave squad.</summary>
    public const string FriendsNode = "Friends", WaveFriendsNode = "WaveFriends";

    /// <summary>Starts the clear routine.</summary>
    public void ClearWave() => StartRoutine(_ClearWave());

    /// <summary>
    /// The clear: the countdown stops; a challenge run records its floor as the best one reached (never lower)
    /// and counts as cleared, a normal run shows the chest; the exit portal stands at its mark with the boss's
    /// sound; half a second later the keeper's sound ends, the minimap shows the exit, and the drops held back
    /// on this floor (the keepers' relics) fall at the exit one by one, in either run.
    /// </summary>
    private IEnumerator _ClearWave()
    {
        var gm = Gamemanager.Instance;
        gm?.dungeonTimer?.StopTimer();
        var info = MyInfo.Instance.currentCharInfo;
        if (gm?.bChalangeMode == true)
        {
            if (info != null)
            {
                info.nMaxFloor = Math.Max(info.nMaxFloor, info.nCurrentFloor);
                MyInfo.Instance.Save_currentCharInfo();
            }
            // No chest follows in a challenge run, so nothing else would clear the floor for auto mode's hero.
            gm.Flow.ClearStage();
        }
        else BomulBox?.SetActive(true);

        var exitAt = dummy_exitportal?.Position ?? Transform.Position;
        if (Templates.Exists(ExitPortal))
        {
            var portal = Templates.Instantiate(ExitPortal, exitAt, System.Numerics.Quaternion.Identity);
            portal.Name = Gamemanager.ExitPortalName;
        }
        else Log.Error("wave floor: no exit portal template '" + ExitPortal + "'");
        GameObject.Find(BossDieSound)?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(0.5f);
        GameObject.Find(BossAppearSound)?.GetComponent<AudioSource>()?.Stop();
        if (gm?.WaveExitPortalMinimap is { } mark)
        {
            mark.Transform.LocalPosition = exitAt;
            mark.GameObject.SetActive(true);
        }
        if (gm == null) yield break;
        var held = gm.Loot.HeldBackDrops;
        for (int i = 0; i < held.Count; i++)
        {
            yield return Wait.Seconds(HeldBackDropGap);
            ItemManager.Instance.Drop(held[i], exitAt, 1f);
        }
        gm.Loot.ClearHeldBack();
    }

    /// <summary>
    /// Puts the wave squad in place of the companions: the party under "Friends" goes, and up to five
    /// mercenaries flagged for the squad, in list order, are made from their items under "WaveFriends" and
    /// stand in formation round the hero.
    /// </summary>
    public void CreateMercendary()
    {
        var gm = Gamemanager.Instance;
        var friends = GameObject.Find(FriendsNode)?.Transform;
        if (friends != null)
            for (int i = friends.ChildCount - 1; i >= 0; i--) GameObject.Destroy(friends.GetChild(i).GameObject);
        gm?.ClearParty();
        var info = MyInfo.Instance.currentCharInfo;
        var hero = Gamemanager.Hero;
        if (info == null || gm == null) return;
        var parent = GameObject.Find(WaveFriendsNode)?.Transform;
        int n = 0;
        foreach (var item in info.MyMercenaryList)
        {
            if (n == SquadSize) break;
            if (item == null || !item.bDoubleHand) continue;
            string? path = ItemManager.Instance.GetItemRow(item.nItemID)?.prefabPath;
            if (string.IsNullOrEmpty(path) || !Templates.Exists(path))
            {
                LogOnce.Info("wave floor", "squad-" + item.nItemID, "mercenary " + item.nItemID + " has no template (\"" + path + "\"); it stays out of the squad");
                continue;
            }
            var go = Templates.Instantiate(path, parent);
            go.Name = item.nUniqueID.ToString(CultureInfo.InvariantCulture);
            var member = go.GetComponent<IWaveSquadMember>();
            if (member == null)
            {
                LogOnce.Info("wave floor", "squad-" + path, "template '" + path + "' is not a mercenary; it stays out of the squad");
                GameObject.Destroy(go);
                continue;
            }
            member.SetItem(item);
            member.nPosition = n;
            if (hero != null) member.Warp(hero.GetAroundPoint(n));
            gm.JoinParty(member);
            n++;
        }
    }
}

using Ostrel.Game.Items;

namespace Ostrel.Game.Floor;

// The dead mercenaries' revival countdown, one step per second of the floor's countdown.
public sealed partial class Gamemanager
{
    /// <summary>
    /// Every dead mercenary of the character waits a second less (never below 0). At 0 one in the party or the
    /// wave squad is cured through its companion in play, the first bound to its item; with none in play it
    /// waits for a later second. One in neither group is alive again at once.
    /// </summary>
    public void RecoveryMercDieHP()
    {
        var info = Character;
        if (info == null) return;
        var list = info.MyMercenaryList;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item == null || !item.bTwoHand) continue;
            item.nRecoveryHP = Math.Max(0, item.nRecoveryHP - 1);
            if (item.nRecoveryHP != 0) continue;
            if (item.bEquip || item.bDoubleHand) CompanionOf(item)?.Cure();
            else item.bTwoHand = false;
        }
    }

    /// <summary>The companions in play leave the party (the wave squad takes their place).</summary>
    public void ClearParty() => listFriend.Clear();

    /// <summary>A companion joins the party in play, after those already in it (its formation place).</summary>
    public void JoinParty(IFloorFriend friend) => listFriend.Add(friend);

    private IFloorMercenary? CompanionOf(ItemBase item)
    {
        for (int i = 0; i < listFriend.Count; i++)
            if (listFriend[i] is IFloorMercenary m && ReferenceEquals(m.Item, item)) return m;
        return null;
    }
}

using System.Collections;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Items;

// The loot routines of an opened chest, on game time.
public sealed partial class TreasureBox
{
    /// <summary>Game seconds between two rolls, and between two piles.</summary>
    public const float RollGap = 0.15f;

    /// <summary>The gem burst of a large or epic chest: this many rolls, a tenth of a second apart.</summary>
    public const int BurstRolls = 30;

    /// <summary>The rolls made so far by the item routine of this opening.</summary>
    public int RollsMade { get; private set; }

    private IEnumerator DropItem()
    {
        float force = boxType is eBoxType.Box_Epic or eBoxType.Box_Wave ? 1.5f : 1f;
        RollsMade = 0;
        if (nNumTCPick <= 0)
        {
            bEndDrop = true;
            yield break;
        }
        bool first = true;
        var items = ItemManager.Instance;
        while (true)
        {
            yield return Wait.Seconds(RollGap);
            if (first)
            {
                first = false;
                Sound_Open?.SetActive(true);
            }
            force += 0.055f;
            var item = items.RandomGenerateItem(TC);
            RollsMade++;
            if (item != null)
            {
                if (item.ItemType is eItemType.eItemType_Gold or eItemType.eItemType_Gem) RunRoutine(DropFortune(item));
                else items.Drop(item, Transform.Position, force);
            }
            if (RollsMade >= nNumTCPick)
            {
                bEndDrop = true;
                yield break;
            }
        }
    }

    // Thirty rolls of a table of gold alone; only the gems among them are thrown, each as its piles.
    private IEnumerator DropFortune()
    {
        var burst = new TreasureClass { Gold = 100 };
        var items = ItemManager.Instance;
        for (int i = 0; i < BurstRolls; i++)
        {
            yield return Wait.Seconds(0.1f);
            var item = items.RandomGenerateItem(burst);
            if (item != null && item.ItemType == eItemType.eItemType_Gem) RunRoutine(DropFortune(item));
        }
    }

    // One gold or gem result thrown as 1 to (bound − 1) piles, each a pickup of the same item.
    private IEnumerator DropFortune(ItemBase fortune)
    {
        var relic = MyInfo.Instance.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP);
        int bound = ChestTables.PileBound(fortune.ItemType == eItemType.eItemType_Gem, relic?.nStack);
        var items = ItemManager.Instance;
        int piles = items.Random.Range(1, bound);
        for (int i = 0; i < piles; i++)
        {
            items.Drop(fortune, Transform.Position, 1f);
            yield return Wait.Seconds(RollGap);
        }
    }
}

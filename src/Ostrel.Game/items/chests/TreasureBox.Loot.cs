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

    // The opening's routines are objects made with the chest and started over at its opening: a chest opens in
    // the middle of play, and its rolls, its burst and every reward's piles were iterators made then. Piles of
    // several rewards fly at once; the chest keeps as many pile routines as it has needed.
    private readonly LootSteps lootSteps;
    private readonly BurstSteps burstSteps;
    private readonly FortunePiles piles;

    // Pile routines made with the chest: rolls come a pile gap apart and a reward throws at most 9 piles, so
    // this many cover the item rolls; a burst may ask for a few more.
    private const int PreparedPiles = 10;

    /// <summary>Makes the chest with its opening's routines.</summary>
    public TreasureBox()
    {
        lootSteps = new LootSteps(this);
        burstSteps = new BurstSteps(this);
        piles = new FortunePiles(PreparedPiles, PileCount, ThrowPile, RollGap);
    }

    private IEnumerator DropItem()
    {
        lootSteps.Reset();
        return lootSteps;
    }

    private sealed class LootSteps(TreasureBox chest) : StepRoutine
    {
        private bool first;
        private float force;

        protected override bool Step()
        {
            if (Stage == 0)
            {
                Stage = 1;
                force = chest.boxType is eBoxType.Box_Epic or eBoxType.Box_Wave ? 1.5f : 1f;
                chest.RollsMade = 0;
                first = true;
                if (chest.nNumTCPick <= 0) return End();
                return Yield(Wait.Seconds(RollGap));
            }
            if (first)
            {
                first = false;
                chest.Sound_Open?.SetActive(true);
            }
            force += 0.055f;
            var items = ItemManager.Instance;
            var item = items.RandomGenerateItem(chest.TC);
            chest.RollsMade++;
            if (item != null)
            {
                if (item.ItemType is eItemType.eItemType_Gold or eItemType.eItemType_Gem) chest.RunRoutine(chest.DropFortune(item));
                else items.Drop(item, chest.Transform.Position, force);
            }
            if (chest.RollsMade >= chest.nNumTCPick) return End();
            return Yield(Wait.Seconds(RollGap));
        }

        private bool End()
        {
            chest.bEndDrop = true;
            return Finish();
        }
    }

    // The thirty rolls of a table of gold alone.
    private static readonly TreasureClass BurstTable = new() { Gold = 100 };

    // Thirty rolls of a table of gold alone; only the gems among them are thrown, each as its piles.
    private IEnumerator DropFortune()
    {
        burstSteps.Reset();
        return burstSteps;
    }

    private sealed class BurstSteps(TreasureBox chest) : StepRoutine
    {
        protected override bool Step()
        {
            // The stage counts the rolls made; the first step makes none.
            if (Stage > 0)
            {
                var item = ItemManager.Instance.RandomGenerateItem(BurstTable);
                if (item != null && item.ItemType == eItemType.eItemType_Gem) chest.RunRoutine(chest.DropFortune(item));
            }
            if (Stage++ >= BurstRolls) return Finish();
            return Yield(Wait.Seconds(0.1f));
        }
    }

    // One gold or gem result thrown as 1 to (bound − 1) piles, each a pickup of the same item.
    private IEnumerator DropFortune(ItemBase fortune) => piles.Throw(fortune);

    private int PileCount(ItemBase fortune)
    {
        var relic = MyInfo.Instance.GetRelic(eItemRelicPropertyType.eItemRelicPropertyType_XP);
        int bound = ChestTables.PileBound(fortune.ItemType == eItemType.eItemType_Gem, relic?.nStack);
        return ItemManager.Instance.Random.Range(1, bound);
    }

    private void ThrowPile(ItemBase fortune) => ItemManager.Instance.Drop(fortune, Transform.Position, 1f);
}

using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Items;

/// <summary>
/// The routines that throw one gold or gem reward as a few piles, a fixed gap apart, each pile a pickup of
/// the same reward. They are made with their owner (an enemy, a chest, a breakable prop) and handed out again
/// once their piles are thrown, so a drop in the middle of a fight makes no iterator. The owner says how many
/// piles a reward makes (drawn when the routine first runs) and throws each one.
/// </summary>
public sealed class FortunePiles
{
    private readonly List<Steps> steps;
    private readonly Func<ItemBase, int> pileCount;
    private readonly Action<ItemBase> throwPile;
    private readonly float gap;

    /// <param name="prepared">Routines made now: as many as the owner's rewards that may throw at once.</param>
    /// <param name="pileCount">How many piles a reward makes; called once per reward, when its routine first runs.</param>
    /// <param name="throwPile">Throws one pile of the reward from the owner.</param>
    /// <param name="gap">Seconds between two piles.</param>
    public FortunePiles(int prepared, Func<ItemBase, int> pileCount, Action<ItemBase> throwPile, float gap)
    {
        this.pileCount = pileCount;
        this.throwPile = throwPile;
        this.gap = gap;
        steps = new List<Steps>(prepared);
        for (int i = 0; i < prepared; i++) steps.Add(new Steps(this));
    }

    /// <summary>A free routine set to throw <paramref name="fortune"/>'s piles; one more is made if all are busy.</summary>
    public IEnumerator Throw(ItemBase fortune)
    {
        Steps? free = null;
        for (int i = 0; i < steps.Count; i++)
            if (!steps[i].Busy) { free = steps[i]; break; }
        if (free == null) steps.Add(free = new Steps(this));
        free.Begin(fortune);
        return free;
    }

    private sealed class Steps(FortunePiles piles) : StepRoutine
    {
        private ItemBase? fortune;
        private int count = -1, thrown;

        /// <summary>Handed out and its piles not all thrown.</summary>
        public bool Busy { get; private set; }

        public void Begin(ItemBase item)
        {
            fortune = item;
            thrown = 0;
            Busy = true;
            Begin();
        }

        protected override void OnBegin() => count = -1;

        protected override bool Step()
        {
            if (fortune == null) return End();
            if (count < 0) count = piles.pileCount(fortune);
            if (thrown >= count) return End();
            piles.throwPile(fortune);
            thrown++;
            return Yield(Wait.Seconds(piles.gap));
        }

        private bool End()
        {
            fortune = null;
            Busy = false;
            return Finish();
        }
    }
}

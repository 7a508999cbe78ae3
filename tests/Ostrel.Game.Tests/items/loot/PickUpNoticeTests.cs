/*
 * Drops one pile of gold, gems or rubies beside a standing auto-mode hero and checks what a
 * listener hears once the hero collects it. The listener registers before the drop, so its list is
 * empty while the pile is out and holds one notice afterwards. The floor totals are compared with
 * values read before the drop, so only the change counts.
 */
using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Tests.Items.Loot;

/// <summary>The pick-up notification of gold, gem and ruby piles, and the floor's totals that listen to it.</summary>
public class PickUpNoticeTests
{
    private sealed class Heard : INotifyPickedUp
    {
        public readonly List<PickUpNotice> PickUps = new();

        public void PickedUp(in PickUpNotice pickUp) => PickUps.Add(pickUp);
    }

    /// <summary>
    /// Walks the copies from last to first and returns the first active one with the pickup
    /// component. It throws when none is out, so a skipped drop fails here and not in a later wait.
    /// </summary>
    private static FotuneEffectDisable Live(Pool pool)
    {
        for (int i = pool.Copies.Count - 1; i >= 0; i--)
            if (pool.Copies[i].GameObject.ActiveSelf && pool.Copies[i].GameObject.GetComponent<FotuneEffectDisable>() is { } p) return p;
        throw new InvalidOperationException("no pickup out");
    }

    public static TheoryData<string, DropPickupKind, int, int> Piles => new()
    {
        // pile, kind told, floor gold counted, floor gems counted
        { "gold 1", DropPickupKind.Coin, 1, 0 },
        { "gold 40", DropPickupKind.Coin, 0, 0 },
        { "gem 1", DropPickupKind.Gem, 0, 1 },
        { "gem 3", DropPickupKind.Gem, 0, 0 },
        { "ruby 1", DropPickupKind.Ruby, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Piles))]
    public void A_pile_reaching_the_hero_is_told_once_and_only_single_coins_and_gems_count_for_the_floor(string pile, DropPickupKind kind, int gold, int gems)
    {
        using var f = LootFixture.StandingAutoMode();
        var heard = new Heard();
        PickUpNotices.Instance.Listeners.Listen(heard);
        var m = LootFixture.Manager;
        var (goldBefore, gemsBefore) = (m.nGoldInDungeon, m.nSPInDungeon);
        string[] parts = pile.Split(' ');
        int amount = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        // "ruby 1" splits into "ruby" and 1 and becomes a gem item of amount 1 with its ruby flag
        // set.
        ItemBase reward = parts[0] == "gold" ? new Item_Gold(amount) : new Item_Gem(amount, parts[0] == "ruby");
        var pools = ObjectPool.Instance!;
        ItemManager.Instance.Drop(reward, f.Hero.Transform.Position + new Vector3(8f, 0f, 0f), 1f);
        var copy = Live(kind switch { DropPickupKind.Coin => pools.DropItem_Coin01!, DropPickupKind.Gem => pools.DropItem_Gem!, _ => pools.DropItem_Ruby! });
        Assert.Empty(heard.PickUps);
        Assert.True(f.Host.RunUntil(() => !copy.GameObject.ActiveSelf, 600), "the pile never reached the hero");
        // The extra frames give a second notice time to arrive, which Assert.Single would then
        // catch.
        f.Host.RunFrames(30);

        var told = Assert.Single(heard.PickUps);
        Assert.Same(reward, told.Item);
        Assert.Equal(kind, told.Kind);
        Assert.Equal((goldBefore + gold, gemsBefore + gems), (m.nGoldInDungeon, m.nSPInDungeon));
    }
}

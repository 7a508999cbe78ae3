/*
 * Rolls the same 60 drops with and without visual effects running in between and compares the two
 * lists. Each run makes its own host from a seed, lets the manager pick up that host's generator
 * and writes the drops down as text.
 */
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;
using static Ostrel.Game.Tests.Items.ItemFixtures;

namespace Ostrel.Game.Tests.Items;

/// <summary>Drops roll on the run's gameplay generator, which effects never touch.</summary>
public class DropSequenceTests
{
    private static List<string> Drops(int seed, bool effects)
    {
        using var host = new HeadlessHost(seed: seed);
        var db = new ItemDataBase
        {
            database = [WithRanges(Weapon(1020, options: FiveOptions)), Row(eItemType.eItemType_Boots, 2051), Row(eItemType.eItemType_Ring, 3011)],
        };
        db.fragDB();
        // No Random given: the service rolls on Rng.Shared, the host's seeded gameplay generator.
        var m = new ItemManager { Context = Character(40), ItemDB = db };
        // The comparison only means something if the manager really rolls on the host's generator,
        // so this is checked before the first roll.
        Assert.Same(host.Runtime.Random, m.Random);
        var tc = new TreasureClass { NoDrop = 2, Gold = 3, Weapon = 4, Armor = 3, Accessory = 2, nNormal = 5, nRare = 4, nEpic = 3 };
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        var shake = new GameObject("Camera").AddComponent<CameraShake>();
        var list = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            var item = m.RandomGenerateItem(tc);
            // Text lets the lists be compared by value, including the rolled damage and stack, and
            // a roll without a drop still holds its place as a dash.
            list.Add(item == null ? "-" : $"{item.ItemType}:{item.nItemID}:{item.Rarity}:{item.nWeaponDmgMin}:{item.nWeaponDmgMax}:{item.nIncDmgRatio}:{item.nStack}");
            if (!effects) continue;
            sparks.Emit(5 + i % 7);
            shake.ShakeOnce(1f, 5f, 0.05f, 0.3f);
            Rng.Cosmetic.Range(-1f, 1f);
            host.RunFrames(1);
        }
        return list;
    }

    [Fact]
    public void Effects_between_drops_leave_the_seeded_drop_sequence_unchanged()
    {
        var quiet = Drops(2024, effects: false);
        // Weapons and empty rolls must both occur, or equal lists would prove little.
        Assert.Contains(quiet, d => d.StartsWith("eItemType_Weapon", StringComparison.Ordinal));
        Assert.Contains("-", quiet);
        Assert.Equal(quiet, Drops(2024, effects: true));
        // A different seed must change the list, which rules out a constant sequence.
        Assert.NotEqual(quiet, Drops(2025, effects: false));
    }
}

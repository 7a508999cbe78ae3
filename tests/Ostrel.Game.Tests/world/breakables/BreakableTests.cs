/*
 * Drives breakable props through hits, item rolls, flying pieces and fade-out in a headless run.
 * Fixture registers the world templates and puts a Recorder into BreakableHooks, so what a prop
 * asks of the game lands in lists the tests can read, and its rolls are answered from a queue the
 * test fills. A test breaks a prop by moving a weapon collider onto it with Swing or by calling
 * Boom, then runs frames or seconds so the timed steps can advance. The last test leaves Fixture
 * out and calls BreakableServices itself against objects tagged as the player.
 */
using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Game.World.Breakables;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.World.Breakables;

public class BreakableTests
{
    /// <summary>Records what a prop asks for and answers its rolls from a list.</summary>
    private sealed class Recorder : IBreakableServices
    {
        /// <summary>
        /// Answers go out in the order they were queued; null stands for a roll that yields
        /// nothing.
        /// </summary>
        public readonly Queue<ItemBase?> Rolls = new();
        public int RollCount;
        public readonly List<(ItemBase Item, Vector3 At, float Force, int Frame)> Drops = new();
        public readonly List<GameObject> Removed = new();
        /// <summary>
        /// -1 falls in the lowest step of FortuneBound, so a test that leaves it alone gets piles
        /// of 1 to 3.
        /// </summary>
        public int XpRelicStack { get; set; } = -1;
        public TreasureClass? Table;

        public ItemBase? RandomGenerateItem(TreasureClass tc)
        {
            // Counted before the queue is read, so a roll answered with null counts too. Once the
            // queue is empty, further rolls give null and drop nothing.
            RollCount++;
            Table = tc;
            return Rolls.Count > 0 ? Rolls.Dequeue() : null;
        }

        /// <summary>
        /// The frame number is kept with the drop so that a test can measure the delay since the
        /// break.
        /// </summary>
        public void Drop(ItemBase item, Vector3 pos, float force) => Drops.Add((item, pos, force, Time.FrameCount));

        public void DelPossibleTarget(GameObject target) => Removed.Add(target);
    }

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host = new(seed: 7);
        public readonly Recorder Services = new();

        public Fixture()
        {
            // Must come before any call to Prop, which instantiates from this run's templates.
            WorldTemplates.Register(Host.Runtime);
            BreakableHooks.Instance.Services = Services;
            var ground = new GameObject("Ground") { Layer = GameLayers.Index(GameLayers.Ground) };
            // A box 1 high centred at -0.5 has its top at y = 0, the height at which the tests
            // place their props.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        }

        public BreakableObject Prop(string path, Vector3 at)
        {
            var go = Host.Runtime.Templates.Instantiate(path);
            go.Transform.Position = at;
            return go.GetComponent<BreakableObject>()!;
        }

        /// <summary>A weapon collider named <paramref name="name"/> on <paramref name="layer"/> that moves onto <paramref name="at"/>.</summary>
        public GameObject Swing(string name, string layer, Vector3 at)
        {
            var go = new GameObject(name) { Layer = layer == "Default" ? 0 : GameLayers.Index(layer) };
            // Starts five units to the side and spends two frames there, so the move at the end
            // brings a new contact with the prop. The caller has to run frames afterwards for that
            // contact to be noticed.
            go.Transform.Position = at + new Vector3(5, 0.5f, 0);
            var body = go.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var c = go.AddComponent<SphereCollider>();
            c.IsTrigger = true;
            c.Radius = 0.3f;
            Host.RunFrames(2);
            go.Transform.Position = at + new Vector3(0, 0.5f, 0);
            return go;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Layer and name both decide. A collider on either weapon layer breaks the prop, unless it
    /// carries the TargetingCollider name, which must pass through without effect; the remaining
    /// rows show that other layers do nothing.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.Coll_PlayerWeapon, "Sword", true)]
    [InlineData(GameLayers.Coll_EnemyWeapon, "Claw", true)]
    [InlineData(GameLayers.Coll_PlayerWeapon, BreakableObject.TargetingCollider, false)]
    [InlineData(GameLayers.Coll_EnemyWeapon, BreakableObject.TargetingCollider, false)]
    [InlineData(GameLayers.Coll_Enemy, "Goblin", false)]
    [InlineData(GameLayers.Player, "Hero", false)]
    [InlineData("Default", "Rock", false)]
    public void Weapons_of_either_side_break_a_prop_and_nothing_else_does(string layer, string name, bool breaks)
    {
        using var fx = new Fixture();
        var prop = fx.Prop(BreakableTemplates.Crate, new Vector3(2, 0, 2));
        fx.Swing(name, layer, new Vector3(2, 0, 2));
        fx.Host.RunFrames(3);
        Assert.Equal(breaks, prop.isBoom);
        Assert.Equal(breaks ? 1 : 0, prop.BreakCount);
    }

    [Fact]
    public void Two_weapons_in_one_frame_break_a_prop_once_with_one_set_of_three_rolls()
    {
        using var fx = new Fixture();
        var prop = fx.Prop(BreakableTemplates.Urn, Vector3.Zero);
        fx.Swing("Sword", GameLayers.Coll_PlayerWeapon, Vector3.Zero);
        fx.Swing("Claw", GameLayers.Coll_EnemyWeapon, Vector3.Zero).Transform.Position = new Vector3(0, 0.5f, 0);
        fx.Host.RunSeconds(1f);
        prop.Boom(); // and a late call changes nothing either
        fx.Host.RunSeconds(1f);
        // A second break would show here as 2, and in the next check as 6 rolls instead of 3.
        Assert.Equal(1, prop.BreakCount);
        Assert.Equal(3, fx.Services.RollCount);
        Assert.Single(fx.Services.Removed); // off the hero's list once at the break
        Assert.False(prop.GameObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_rolls_use_the_props_table_which_never_drops_a_relic_and_throw_items_from_where_it_stood()
    {
        using var fx = new Fixture();
        var at = new Vector3(3, 0, -1);
        var prop = fx.Prop(BreakableTemplates.Barrel, at);
        var sword = new ItemBase { ItemType = eItemType.eItemType_Weapon };
        var gold = new Item_Gold(1);
        // Queue order is roll order: nothing, then the sword, then the gold. The empty first roll
        // also shows that a null does not stop the later ones.
        fx.Services.Rolls.Enqueue(null);
        fx.Services.Rolls.Enqueue(sword);
        fx.Services.Rolls.Enqueue(gold);
        // The sword comes from the second roll, due 0.2 s after this frame. That is 12 frames at
        // sixty a second, inside the 11 to 14 allowed below.
        int start = Time.FrameCount;
        prop.Boom();
        fx.Host.RunSeconds(1.5f);

        Assert.Equal(3, fx.Services.RollCount);
        var tc = fx.Services.Table!.Value;
        // Relic is the sixth value, and its weight of 0 is what keeps relics out of a prop's
        // drops.
        Assert.Equal((50, 130, 10, 15, 6, 0, 1), (tc.NoDrop, tc.Gold, tc.Weapon, tc.Armor, tc.Accessory, tc.Relic, tc.Enchant));
        Assert.Equal((260, 175, 25, 15, 5, 0), (tc.nNormal, tc.nRare, tc.nEpic, tc.nUnique, tc.nSet, tc.nAddLevel));
        var items = fx.Services.Drops.Where(d => d.Item == sword).ToList();
        Assert.Single(items);
        Assert.Equal((at, 1f), (items[0].At, items[0].Force));
        var coins = fx.Services.Drops.Where(d => d.Item == gold).ToList();
        // The recorder's stack of -1 gives gold a bound of 4. The bound itself is excluded, so the
        // pile holds 1 to 3 coins.
        Assert.InRange(coins.Count, 1, 3);
        Assert.All(coins, c => Assert.Equal((at, 1f), (c.At, c.Force)));
        // The first roll a tenth of a second after the break, the next ones a tenth apart; the coins follow the third.
        Assert.InRange(items[0].Frame - start, 11, 14);
        Assert.True(coins[0].Frame > items[0].Frame);
    }

    /// <summary>
    /// The rows sit on both sides of each step. Gold leaves the bound of 4 at a stack of 10, gems
    /// not until 50, and 100 gives 8 for both. A stack of 10 therefore throws 1 to 5 gold but still
    /// 1 to 3 gems.
    /// </summary>
    [Theory]
    [InlineData(-1, true, 4)]
    [InlineData(9, true, 4)]
    [InlineData(10, true, 6)]
    [InlineData(10, false, 4)]
    [InlineData(49, false, 4)]
    [InlineData(50, false, 6)]
    [InlineData(99, true, 6)]
    [InlineData(100, true, 8)]
    [InlineData(100, false, 8)]
    [InlineData(5000, false, 8)]
    public void A_gold_or_gem_roll_throws_a_pile_whose_size_the_experience_relic_sets(int stack, bool gold, int bound)
    {
        Assert.Equal(bound, BreakableObject.FortuneBound(gold, stack));
        using var fx = new Fixture();
        fx.Services.XpRelicStack = stack;
        var prop = fx.Prop(BreakableTemplates.Pot, Vector3.Zero);
        ItemBase fortune = gold ? new Item_Gold(1) : new Item_Gem(1, false);
        var sizes = new HashSet<int>();
        // Pile sizes are random, so the throw is repeated until each size has had ample chance to
        // turn up: with a bound of 8 there are seven sizes for 120 throws.
        for (int i = 0; i < 120; i++)
        {
            // Each throw must be finished within its second of run time, or late drops would be
            // counted in the next pile.
            fx.Services.Drops.Clear();
            prop.StartRoutine(prop.DropFortune(fortune));
            fx.Host.RunSeconds(1f);
            Assert.All(fx.Services.Drops, d => Assert.Same(fortune, d.Item));
            sizes.Add(fx.Services.Drops.Count);
        }
        // Checks both ends at once: no size from 1 to bound - 1 is missing, and neither an empty
        // pile nor one of bound items ever came up.
        Assert.Equal(Enumerable.Range(1, bound - 1), sizes.Order());
    }

    [Fact]
    public void The_pieces_fly_apart_each_its_own_way_fade_from_four_seconds_and_the_prop_goes_off_after_about_six()
    {
        using var fx = new Fixture();
        var prop = fx.Prop(BreakableTemplates.Crate, Vector3.Zero);
        // ToArray reads the positions now; a lazy query would read them after the pieces had
        // moved.
        var rest = prop.rg.Select(p => p.Transform.Position).ToArray();
        prop.Boom();
        int gsw = GameLayers.Index(GameLayers.GSW);
        // No frame has run since Boom, so the pieces must be switched over inside that call:
        // physics on, solid collider on, new layer, and the material that can fade.
        Assert.All(prop.rg, p =>
        {
            Assert.False(p.IsKinematic);
            Assert.Equal(gsw, p.GameObject.Layer);
            var c = p.GameObject.GetComponent<BoxCollider>()!;
            Assert.True(c.Enabled && !c.IsTrigger);
            Assert.Equal(BreakableObject.FadeMaterial, p.GameObject.GetComponent<MeshRenderer>()!.MaterialKey);
        });
        fx.Host.RunSeconds(0.5f);
        // The with expression binds before the subtraction and gives the rest position the piece's
        // present height. The difference then has Y = 0, leaving the horizontal direction of
        // flight.
        var moves = prop.rg.Select((p, i) => Vector3.Normalize(p.Transform.Position - rest[i] with { Y = p.Transform.Position.Y })).ToArray();
        // Directions are rounded to one decimal before they are compared, so two close ones may
        // fall together; one such match is tolerated.
        Assert.True(moves.Select(m => (MathF.Round(m.X, 1), MathF.Round(m.Z, 1))).Distinct().Count() >= prop.rg.Length - 1, "pieces flew one way");

        fx.Host.RunSeconds(3.4f); // 3.9 s after the break: whole
        Assert.All(prop.rg, p => Assert.Equal(1f, p.GameObject.GetComponent<MeshRenderer>()!.Alpha));
        fx.Host.RunSeconds(1.1f); // 5 s: half gone
        // The fade runs from 4 s to 6 s, so alpha falls by half a unit per second and is near 0.5
        // at 5 s.
        Assert.InRange(prop.fAlpha, 0.4f, 0.6f);
        Assert.All(prop.rg, p => Assert.Equal(prop.fAlpha, p.GameObject.GetComponent<MeshRenderer>()!.Alpha));
        Assert.True(prop.GameObject.ActiveSelf);
        // Brings the total to 6.05 s, just past the end of the fade.
        fx.Host.RunSeconds(1.05f);
        Assert.False(prop.GameObject.ActiveSelf);
        Assert.Equal(0f, prop.fAlpha);
        Assert.Equal(2, fx.Services.Removed.Count(g => g == prop.GameObject)); // at the break and at the end
        Assert.False(prop.GameObject.IsDestroyed); // it stays in the floor, off, until the floor goes
    }

    [Fact]
    public void A_fade_stopped_on_the_way_still_takes_the_prop_off_the_list_and_switches_it_off()
    {
        using var fx = new Fixture();
        var prop = fx.Prop(BreakableTemplates.Pot, Vector3.Zero);
        prop.Boom();
        fx.Host.RunSeconds(4.5f);
        // Half a second into a two-second fade alpha is about 0.75.
        Assert.InRange(prop.fAlpha, 0.6f, 0.9f);
        // Clearing the flag ends the fade early. The closing steps must still run, or the prop
        // would stay active and be taken off the list once instead of twice.
        prop.bFade = false;
        fx.Host.RunFrames(2);
        Assert.False(prop.GameObject.ActiveSelf);
        Assert.InRange(prop.fAlpha, 0.6f, 0.9f); // left where the stop found it
        Assert.Equal(2, fx.Services.Removed.Count(g => g == prop.GameObject));
    }

    [Fact]
    public void Every_prop_template_stands_whole_on_the_breakable_layer_and_the_kinds_differ_in_outline_and_colour()
    {
        using var fx = new Fixture();
        var looks = new List<(Vector3 Box, Vector4 Colour)>();
        foreach (var kind in BreakableKinds.All)
        {
            var prop = fx.Prop(BreakableTemplates.PathOf(kind), Vector3.Zero);
            Assert.Equal(GameLayers.Index(GameLayers.BreakableObj), prop.GameObject.Layer);
            Assert.Equal(kind.bJar, prop.bJar);
            Assert.True(prop.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.True(prop.rg.Length >= 4);
            // The resting state that Boom reverses: pieces held still, with their colliders off,
            // so that the prop's own trigger is what a weapon meets.
            Assert.All(prop.rg, p => Assert.True(p.IsKinematic && !p.GameObject.GetComponent<BoxCollider>()!.Enabled));
            looks.Add((kind.Box, kind.Pieces[0].Color));
        }
        // Compares the sequences in order, so Paths has to follow the order of BreakableKinds.All
        // as well as its content.
        Assert.Equal(BreakableTemplates.Paths, BreakableKinds.All.Select(BreakableTemplates.PathOf));
        // A distinct count equal to the number of kinds means no two share a colour; the next
        // check does the same for box size. The colour compared is that of the first piece.
        Assert.Equal(looks.Count, looks.Select(l => l.Colour).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.Box).Distinct().Count());
    }

    /// <summary>
    /// Gives a player object a list that can be inspected, without building a whole hero.
    /// </summary>
    private sealed class TargetList : Component, IPossibleTargets
    {
        public readonly List<GameObject> Targets = new();
        public void DelPossibleTarget(GameObject target) => Targets.Remove(target);
    }

    [Fact]
    public void The_game_takes_a_broken_prop_off_the_heros_list_and_says_once_when_the_hero_keeps_none()
    {
        using var host = new HeadlessHost();
        WorldTemplates.Register(host.Runtime);
        // Used directly here, since Fixture would have put the Recorder in its place.
        var services = new BreakableServices();
        var crate = host.Runtime.Templates.Instantiate(BreakableTemplates.Crate);

        services.DelPossibleTarget(crate); // no hero at all: nothing to leave, nothing to say
        // Tagged as the player but without a TargetList, so a removal finds nowhere to go.
        var standIn = new GameObject("Hero") { Tag = Ostrel.Game.Floor.GameTags.Player };
        standIn.AddComponent<HeroStandIn>();
        services.DelPossibleTarget(crate);
        services.DelPossibleTarget(crate);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("DelPossibleTarget"));

        // Removed at once, so that the next hero is the one object with the player tag when the
        // service looks again.
        GameObject.DestroyImmediate(standIn);
        var hero = new GameObject("Hero") { Tag = Ostrel.Game.Floor.GameTags.Player };
        var list = hero.AddComponent<TargetList>();
        hero.AddComponent<HeroStandIn>();
        list.Targets.Add(crate);
        services.DelPossibleTarget(crate);
        Assert.Empty(list.Targets);
        // The test uses a TargetList in place of a real Hero, so this ties the result to the game:
        // Hero must implement the same interface to be reached.
        Assert.True(typeof(IPossibleTargets).IsAssignableFrom(typeof(Ostrel.Game.Heroes.Hero)));
    }
}

/*
 * Checks the chests on a small hand-built floor: who may open them, what they cost, when their
 * rolls happen and which tables they use. The fixture registers an item manager whose throws go
 * into a log, and puts the hero and a stranger out of reach. Tests then move a body onto the
 * chest, press pop-up buttons and run frames, reading the chest's state, the character's gold and
 * the throw log. The last tests call the table functions directly, without a fixture.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shop;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Settings;

namespace Ostrel.Game.Tests.Items;

public class TreasureBoxTests
{
    /// <summary>The floor world as far as chests see it: every throw, in order.</summary>
    private sealed class ThrowLog : IItemDropWorld
    {
        public readonly List<DropOrder> Throws = new();
        public void Throw(in DropOrder order) => Throws.Add(order);
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first game
    /// object is created. Each test owns its fixture and disposes the host through it.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The video is cut to one second, which the timing of the large chest's test counts on.
        /// </summary>
        public readonly HeadlessHost Host = new(settings: AppSettings.FromValues(new Dictionary<string, string>
        {
            ["CharacterFileKey"] = "chest-Key_012345",
            [VideoAdsManager.VideoSecondsSetting] = "1",
        }));
        public readonly ThrowLog World = new();
        public readonly _CharacterInfo Info = new() { nLevel = 1, nCurrentFloor = 20, nMaxFloor = 20 };
        public readonly GameObject Hero, Stranger, Overlay;

        public Fixture()
        {
            WorldTemplates.Register(Host.Runtime);
            MyInfo.Instance.currentCharInfo = Info;
            // Chest looks this object up by path to use as the parent, so it has to exist before a
            // chest is built.
            new GameObject(GameScenePaths.DungeonItems);
            Overlay = new GameObject(GameScenePaths.OverlayCanvas);
            // The pop-ups must hang under the overlay before Menu looks them up by name.
            GameScene.BuildChestMenus(Overlay);
            var db = new ItemDataBase { database = [ItemFixtures.Weapon(1001), ItemFixtures.Row(eItemType.eItemType_Armor, 2001), ItemFixtures.Row(eItemType.eItemType_Ring, 3001)] };
            var items = ItemFixtures.Manager(7, ItemFixtures.Character(floor: 20), db);
            // Replaces the floor with the log, so a roll's results can be counted without item
            // bodies in the scene.
            items.DropWorld = World;
            Host.Runtime.Services.Register(items);
            // Both bodies start 20 units from the chest spot at the origin, on opposite sides, so
            // neither touches a chest until a test moves it.
            Hero = Body("Hero", GameLayers.Player, new Vector3(20, 0, 0));
            Stranger = Body("Enemy", GameLayers.Coll_Enemy, new Vector3(-20, 0, 0));
        }

        /// <summary>
        /// The two bodies differ in layer but not in shape, so a different reaction from the chest
        /// comes from the layer. The centre at 0.9 is half the height of 1.8, which puts the feet
        /// at the object's position.
        /// </summary>
        private static GameObject Body(string name, string layer, Vector3 at)
        {
            var go = new GameObject(name) { Layer = GameLayers.Index(layer) };
            go.Transform.Position = at;
            var c = go.AddComponent<CapsuleCollider>();
            c.Radius = 0.4f;
            c.Height = 1.8f;
            c.Center = new Vector3(0, 0.9f, 0);
            return go;
        }

        public TreasureBox Chest(TreasureBox.eBoxType kind)
        {
            var go = ChestTemplate.Build(GameObject.Find(GameScenePaths.DungeonItems)!.Transform, kind);
            return go.GetComponent<TreasureBox>()!;
        }

        public GameObject Menu(string name) => Overlay.Transform.Find(name)!.GameObject;

        /// <summary>
        /// Jumps straight to the target, then runs three frames so that physics can report the
        /// touch or the leaving before the test looks.
        /// </summary>
        public void Walk(GameObject who, Vector3 to)
        {
            who.Transform.Position = to;
            Host.RunFrames(3);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The rolls fall due at 0.15, 0.30, 0.45 and 0.60 seconds. At 60 frames a second the checks
    /// come after 8, 10, 28 and 37 frames, that is at 0.133, 0.167, 0.467 and 0.617 seconds, which
    /// finds 0, 1, 3 and 4 rolls.
    /// </summary>
    [Fact]
    public void A_medium_chest_makes_four_rolls_a_seventh_of_a_second_apart_and_ends_right_after_the_fourth()
    {
        using var f = new Fixture();
        var chest = f.Chest(TreasureBox.eBoxType.Box_Medium);
        Assert.Equal(4, chest.nNumTCPick);
        chest.Open();
        Assert.True(chest.isOpen);
        Assert.Equal(0, chest.RollsMade);
        f.Host.RunFrames(8);             // 0.133 s at 60 frames a second
        Assert.Equal(0, chest.RollsMade);
        f.Host.RunFrames(2);
        Assert.Equal(1, chest.RollsMade);
        f.Host.RunFrames(18);            // 0.467 s: the rolls of 0.30 and 0.45
        Assert.Equal(3, chest.RollsMade);
        Assert.False(chest.bEndDrop);
        f.Host.RunFrames(9);
        Assert.Equal(4, chest.RollsMade);
        Assert.True(chest.bEndDrop);
        // A further second proves that the rolls have stopped and are not just between two steps.
        f.Host.RunSeconds(1f);
        Assert.Equal(4, chest.RollsMade);
        Assert.True(chest.Effect_Open!.ActiveSelf);
    }

    [Fact]
    public void Only_the_hero_opens_a_small_chest_by_touch_and_touching_it_again_throws_nothing_more()
    {
        using var f = new Fixture();
        var chest = f.Chest(TreasureBox.eBoxType.Box_Small);
        f.Walk(f.Stranger, Vector3.Zero);
        Assert.False(chest.isOpen);
        f.Walk(f.Hero, Vector3.Zero);
        Assert.True(chest.isOpen);
        f.Host.RunSeconds(1f);
        Assert.Equal(2, chest.RollsMade);
        // One roll need not equal one throw, so the number of throws is remembered apart from the
        // number of rolls.
        int thrown = f.World.Throws.Count;

        // The hero has to leave first, because a new touch begins just when the bodies meet again.
        f.Walk(f.Hero, new Vector3(20, 0, 0));
        f.Walk(f.Hero, Vector3.Zero);
        f.Host.RunSeconds(1f);
        Assert.Equal(2, chest.RollsMade);
        Assert.Equal(thrown, f.World.Throws.Count);
    }

    [Fact]
    public void An_epic_chest_refuses_3999_gold_and_opens_once_for_4000_saving_the_payment_at_once()
    {
        using var f = new Fixture();
        var chest = f.Chest(TreasureBox.eBoxType.Box_Epic);
        var menu = f.Menu(TreasureBox.EpicMenuName);
        var ok = menu.GetComponent<UI_EpicTreasureBox>()!.OkButton!;

        f.Info.nMoney = 3999;
        f.Walk(f.Hero, Vector3.Zero);
        Assert.True(menu.ActiveSelf);
        // Press tells that the button took the press, not that the purchase went through, so it is
        // true even when the gold is short.
        Assert.True(ok.Press());
        Assert.False(chest.isOpen);
        Assert.Equal(3999, f.Info.nMoney);
        Assert.Contains(f.Host.Log.Entries, e => e.Message.Contains("Message_NoGold"));

        f.Info.nMoney = 9000;
        // The pop-up stays usable after a refusal, so the same button works once the gold is
        // there: 9000 - 4000 = 5000.
        Assert.True(ok.Press());
        Assert.True(chest.isOpen);
        Assert.Equal(5000, f.Info.nMoney);
        Assert.False(menu.ActiveSelf);
        // Reads the saved character back before another frame runs, so the payment must be written
        // during the press itself. A save left for later would fail here.
        Assert.Equal(5000, MyInfo.Instance.LoadCharInfo_ControlMode()!.nMoney);

        // A second OK (the menu shown again) pays nothing and throws nothing more.
        menu.SetActive(true);
        ok.Press();
        Assert.Equal(5000, f.Info.nMoney);
        // Long enough for a second series of rolls to show up; the count must stay at the epic
        // chest's five.
        f.Host.RunSeconds(5f);
        Assert.Equal(5, chest.RollsMade);
        Assert.True(chest.bEndDrop);
    }

    [Fact]
    public void A_declined_chest_is_never_offered_again_and_its_aura_goes_out()
    {
        using var f = new Fixture();
        var chest = f.Chest(TreasureBox.eBoxType.Box_Epic);
        var menu = f.Menu(TreasureBox.EpicMenuName);
        f.Walk(f.Hero, Vector3.Zero);
        Assert.True(menu.GetComponent<UI_EpicTreasureBox>()!.CancelButton!.Press());
        // isOpen also marks a declined chest as done with, so it can be true with nothing thrown.
        // That flag is what a later change must not read as proof of a reward.
        Assert.True(chest.isOpen);
        Assert.False(menu.ActiveSelf);
        Assert.False(chest.Effect_Aura!.ActiveSelf);
        f.Walk(f.Hero, new Vector3(20, 0, 0));
        f.Walk(f.Hero, Vector3.Zero);
        Assert.False(menu.ActiveSelf);
        f.Host.RunSeconds(2f);
        Assert.Empty(f.World.Throws);
    }

    [Fact]
    public void Leaving_an_unopened_large_chest_hides_its_pop_up()
    {
        using var f = new Fixture();
        f.Chest(TreasureBox.eBoxType.Box_Large);
        var menu = f.Menu(TreasureBox.LargeMenuName);
        f.Walk(f.Hero, Vector3.Zero);
        Assert.True(menu.ActiveSelf);
        f.Walk(f.Hero, new Vector3(20, 0, 0));
        Assert.False(menu.ActiveSelf);
    }

    /// <summary>
    /// The press hides the pop-up but does not open the chest. With a video of 1 second and a wait
    /// of 0.5, it is still shut at 1.1 seconds and open at 1.6. The burst is not counted in
    /// RollsMade, which stays at the two rolls of the table.
    /// </summary>
    [Fact]
    public void The_large_chest_opens_after_its_video_has_been_watched_and_throws_its_gem_burst()
    {
        using var f = new Fixture();
        var chest = f.Chest(TreasureBox.eBoxType.Box_Large);
        var menu = f.Menu(TreasureBox.LargeMenuName);
        f.Walk(f.Hero, Vector3.Zero);
        Assert.True(menu.GetComponent<UI_LargeTreasureBox>()!.OkButton!.Press());
        Assert.False(menu.ActiveSelf);
        Assert.False(chest.isOpen);
        f.Host.RunSeconds(1.1f);           // the video ends; the chest waits its half second
        Assert.False(chest.isOpen);
        f.Host.RunSeconds(0.5f);
        Assert.True(chest.isOpen);
        f.Host.RunSeconds(5f);
        Assert.Equal(2, chest.RollsMade);
        Assert.True(chest.bEndDrop);
        // The burst throws only gems; gold results of the burst are dropped.
        Assert.Contains(f.World.Throws, t => t.Kind == DropPickupKind.Gem);
        Assert.DoesNotContain(f.World.Throws, t => t.Kind == DropPickupKind.Coin);
    }

    /// <summary>
    /// The rows fit 8 plus a fifth of the floor, where the floor is half the counter: 100 is floor
    /// 50 and gives 8 + 10 = 18. Floor 85 just reaches 25, and counter 400 would give 48 but is
    /// held at 25.
    /// </summary>
    [Theory]
    [InlineData(10, 9)]     // floor 5
    [InlineData(100, 18)]   // floor 50
    [InlineData(170, 25)]   // floor 85
    [InlineData(400, 25)]
    public void The_wave_chest_rolls_by_the_floor_up_to_25(int counter, int rolls) => Assert.Equal(rolls, ChestTables.WaveRolls(counter));

    /// <summary>
    /// Gold moves up to 8 at a stack of 10, gems not until 50, and both reach 10 at a stack of 100.
    /// A null stack counts like a low one and gives 6.
    /// </summary>
    [Theory]
    [InlineData(false, null, 6)]
    [InlineData(false, 9, 6)]
    [InlineData(false, 10, 8)]
    [InlineData(true, 10, 6)]
    [InlineData(true, 50, 8)]
    [InlineData(false, 50, 8)]
    [InlineData(false, 100, 10)]
    [InlineData(true, 100, 10)]
    public void Piles_of_a_gold_or_gem_result_by_the_experience_relic_stack(bool gem, int? stack, int bound)
        => Assert.Equal(bound, ChestTables.PileBound(gem, stack));

    [Fact]
    public void Each_kind_writes_its_own_table_and_keeps_the_template_values_it_leaves_open()
    {
        // The values 7, 8 and 9 differ from one another, so a field that comes back with one of
        // them was kept from the template. The large table keeps all three, while the epic table
        // overwrites 9 with its own 30.
        var template = new TreasureClass { nNormal = 7, nRare = 8, nSet = 9 };
        var (large, rolls) = ChestTables.Table(TreasureBox.eBoxType.Box_Large, template, 0);
        Assert.Equal(2, rolls);
        Assert.Equal((7, 8, 0, 100, 9, 20), (large.nNormal, large.nRare, large.nEpic, large.nUnique, large.nSet, large.nAddLevel));
        var (small, smallRolls) = ChestTables.Table(TreasureBox.eBoxType.Box_Small, template, 0);
        Assert.Equal((2, 3, 500, 100), (smallRolls, small.Enchant, small.Gold, small.NoDrop));
        var (epic, epicRolls) = ChestTables.Table(TreasureBox.eBoxType.Box_Epic, template, 0);
        Assert.Equal((5, 30, 110), (epicRolls, epic.nSet, epic.nUnique));
    }
}

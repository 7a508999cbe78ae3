/*
 * Redeems coupon codes end to end: the options window sends a code to a loopback server, and
 * frames run until the courier has no request pending. A test then compares the character in
 * memory, the saved character, the items shown, the notice box and the log with what the reply
 * should cause. Replies are three integers. They are read either as amounts of gold, gems and
 * rubies or, when the first is a command number from 1 to 7, as a command with two arguments.
 */
using System.Net;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Shell;

/// <summary>
/// xUnit builds a new instance for each test, so the server's request list, the window's send
/// counter and the inventory start fresh every time.
/// </summary>
public class CouponTests : IDisposable
{
    private readonly LoopbackHttpServer server = new() { Reply = "0,0,0" };
    private readonly HeadlessHost host;
    private readonly ListInventory inventory = new();
    private readonly UI_Option window;
    private readonly UIMessageBox box;

    public CouponTests()
    {
        // Field initialisers run before this body, so the server already has its address here.
        host = ShellHost.Create(server.Address);
        ItemManager.Instance.LoadDB();
        // The list inventory stands in for the real one: it records shown items and counts saves,
        // and its slot count can be lowered to leave no room.
        ShellHooks.Instance.Inventory = inventory;
        box = UIMessageBoxLayout.Build();
        var root = ShellScene.Node("OptionWindow");
        ShellScene.Node("CouponMenu", root.Transform);
        window = root.AddComponent<UI_Option>();
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Looked up on each use, because the constructor adds no courier itself and so has none to
    /// keep.
    /// </summary>
    private static CouponCourier Courier => GameObject.FindObjectOfType<CouponCourier>()!;

    /// <summary>Sends and runs frames (with real waits for the server) until every request is answered.</summary>
    private void Redeem(string code, string reply)
    {
        // The reply is set before the send, so the server cannot answer with the previous one. A
        // send that the window turns down leaves nothing pending, and the wait then ends at once.
        server.Reply = reply;
        window.SendCouponText(code);
        Settle();
    }

    // Waits as long as the request needs: on a busy test run the local server can take over ten seconds to answer.
    private void Settle()
    {
        var until = DateTime.UtcNow.AddSeconds(60);
        while (Courier.Pending > 0 && DateTime.UtcNow < until)
        {
            // The frame lets the game side take in the answer, and the short sleep gives the real
            // socket time to deliver it.
            host.RunFrames(1);
            Thread.Sleep(1);
        }
        // Turns a timeout into a failure here, instead of a puzzling one in a later check of the
        // character.
        Assert.Equal(0, Courier.Pending);
    }

    /// <summary>
    /// Null means that no notice is visible, whether the whole box or only its notice part is
    /// switched off; text left in a hidden box does not count.
    /// </summary>
    private string? Notice => box.GameObject.ActiveSelf && box.notice_Root!.ActiveSelf ? box.notice_Content!.Text : null;

    private static string Text(string key) => LocalizationText.GetText(key);

    [Fact]
    public void A_code_goes_unchanged_as_the_form_field_coupon_to_the_script_of_its_kind()
    {
        // The outer blanks and mixed case would expose any trimming or case change on the way.
        Redeem(" plain Code ", "0,0,0");
        Redeem("PROMO-42", "0,0,0");

        var requests = server.Requests;
        Assert.Equal(("POST", "/UseCoupon.php"), (requests[0].Method, requests[0].Path));
        Assert.StartsWith("application/x-www-form-urlencoded", requests[0].ContentType);
        // A blank may be form-encoded as "%20" or "+". UrlEncode writes "+", so the body is
        // brought to that form before comparing: "coupon=+plain+Code+".
        Assert.Equal("coupon=" + WebUtility.UrlEncode(" plain Code "), requests[0].Body.Replace("%20", "+"));
        Assert.Equal("/indieS.php", requests[1].Path);
        Assert.Equal("coupon=PROMO-42", requests[1].Body);
    }

    [Fact]
    public void Gold_and_gems_come_as_items_with_their_notices_and_save_twice()
    {
        // The fields are gold, gems and rubies in that order, so this grants 500 gold and 10 gems
        // as two items.
        Redeem("GIFT", "500,10,0");

        Assert.Equal(500, ShellHost.Current.nMoney);
        Assert.Equal(10, ShellHost.Current.nSP);
        Assert.Equal(0, ShellHost.Current.nRuby);
        Assert.Equal(2, inventory.Saves);
        // Gems and rubies share one item class, and only bRuby tells them apart.
        Assert.Collection(inventory.Shown, i => Assert.IsType<Item_Gold>(i), i => Assert.False(Assert.IsType<Item_Gem>(i).bRuby));
        Assert.True(ShellHost.Current.bNoAds);
        Assert.True(ShellHost.Saved()!.bNoAds);
        Assert.False(ShellHost.Current.bPresent);
    }

    [Fact]
    public void Zero_zero_zero_grants_nothing_and_sets_the_advert_flag_in_memory_only()
    {
        Redeem("GIFT", "0,0,0");
        Assert.True(ShellHost.Current.bNoAds);
        // No save exists at all, so the flag checked above is held by the current character alone.
        Assert.Null(ShellHost.Saved());
        Assert.Empty(inventory.Shown);
        Assert.Null(Notice);
    }

    [Fact]
    public void Rubies_come_as_a_ruby_gem_item()
    {
        Redeem("GIFT", "0,0,70");
        Assert.Equal(70, ShellHost.Current.nRuby);
        Assert.True(Assert.IsType<Item_Gem>(Assert.Single(inventory.Shown)).bRuby);
    }

    [Fact]
    public void Reply_one_sets_the_level_and_both_floor_counters()
    {
        // Command 1 takes the level from the second field and uses the third for both floor
        // counters.
        Redeem("LV", "1,30,100");
        var saved = ShellHost.Saved()!;
        Assert.Equal((30, 100, 100), (saved.nLevel, saved.nMaxFloor, saved.nCurrentFloor));
    }

    [Fact]
    public void Reply_two_sets_the_attack_experience_and_skill_relics()
    {
        // Command 2 uses its second field as the stack count of four relics; each effect value
        // must follow from that count, such as 100 attack power at 10 stacks.
        Redeem("RELIC", "2,10,0");
        var info = ShellHost.Saved()!;
        RelicBase R(eItemRelicPropertyType t) => info.RelicList.First(r => r.etype == t);
        Assert.Equal((10, 5.5f), (R(eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend).nStack, R(eItemRelicPropertyType.eItemRelicPropertyType_AttackFriend).fAttackFriend));
        Assert.Equal((10, 100), (R(eItemRelicPropertyType.eItemRelicPropertyType_AttacPower).nStack, R(eItemRelicPropertyType.eItemRelicPropertyType_AttacPower).nAttackPower));
        Assert.Equal((10, 5.5f), (R(eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg).nStack, R(eItemRelicPropertyType.eItemRelicPropertyType_SkillDmg).fSkillDmg));
        Assert.Equal((10, 4f), (R(eItemRelicPropertyType.eItemRelicPropertyType_XP).nStack, R(eItemRelicPropertyType.eItemRelicPropertyType_XP).fXP));
        // The health relic belongs to command 3, so here it must still equal a freshly created
        // one.
        var untouched = RelicStandard.Create(eItemRelicPropertyType.eItemRelicPropertyType_HP, 2);
        Assert.Equal((untouched.nStack, untouched.nHP), (R(eItemRelicPropertyType.eItemRelicPropertyType_HP).nStack, R(eItemRelicPropertyType.eItemRelicPropertyType_HP).nHP));
    }

    [Fact]
    public void Reply_three_sets_the_critical_health_and_normal_attack_relics()
    {
        // At 7 stacks the expected effects work out at 1 critical damage, 3 health and 0.55 normal
        // damage a stack: 7, 21 and 3.85.
        Redeem("RELIC", "3,7,0");
        var info = ShellHost.Saved()!;
        RelicBase R(eItemRelicPropertyType t) => info.RelicList.First(r => r.etype == t);
        Assert.Equal((7, 7f), (R(eItemRelicPropertyType.eItemRelicPropertyType_CritDmg).nStack, R(eItemRelicPropertyType.eItemRelicPropertyType_CritDmg).fCritDmg));
        Assert.Equal((7, 21), (R(eItemRelicPropertyType.eItemRelicPropertyType_HP).nStack, R(eItemRelicPropertyType.eItemRelicPropertyType_HP).nHP));
        Assert.Equal(3.85f, R(eItemRelicPropertyType.eItemRelicPropertyType_NormalAtt).fNormalDmg);
    }

    [Fact]
    public void Reply_four_opens_every_inventory_extension_and_removes_adverts()
    {
        // Both arguments are zero, so the 4 expected in nNumInven cannot come from them.
        Redeem("INV", "4,0,0");
        var saved = ShellHost.Saved()!;
        Assert.Equal((4, true), (saved.nNumInven, saved.bNoAds));
    }

    [Fact]
    public void Reply_five_grants_the_two_wings_from_their_rows()
    {
        Redeem("WINGS", "5,0,0");
        var wings = ShellHost.Saved()!.MyItemList;
        Assert.Equal(new[] { 17005, 17006 }, wings.Select(w => w.nItemID));
        // Expected stats are read from the item's own row, so a change of the item data does not
        // break the test. The wing gets the row's maximum values rather than a roll between
        // limits.
        var row = ItemManager.Instance.ItemDB!.GetItemByID(17006)!;
        var second = wings[1];
        Assert.Equal(eRarity.eRarity_Unique, second.Rarity);
        Assert.Equal(eEquipType.eEquipType_Wing, second.EquipedType);
        Assert.True(second.bProtect);
        Assert.Equal(row.nIncMaxDmgRatio, second.nIncDmgRatio);
        Assert.Equal(row.nIncMaxDefRatio, second.nIncDefRatio);
        Assert.Equal(row.nMaxAttckSpeed, second.fAttckSpeed);
        // Only the second wing gets a critical ratio, half a point above its row's maximum; the
        // first stays at zero.
        Assert.Equal(row.fMaxCritRatio + 0.5f, second.fCritRatio);
        Assert.Equal(0f, wings[0].fCritRatio);
        Assert.Equal(2, inventory.Saves);
    }

    [Fact]
    public void Reply_six_gives_only_the_scroll_stacks_it_names()
    {
        // The second field is zero, so its scroll must not appear as an empty stack; the third
        // gives 3 armour scrolls.
        Redeem("SCROLL", "6,0,3");
        var scroll = Assert.Single(ShellHost.Saved()!.MyItemList);
        Assert.Equal((22000, eItemType.eItemType_ArmorEnchant, 3, eRarity.eRarity_Unique), (scroll.nItemID, scroll.ItemType, scroll.nStack, scroll.Rarity));
        Assert.Equal(ItemManager.Instance.ItemDB!.GetItemByID(22000)!.nStackCount, scroll.nMaxStack);
    }

    [Fact]
    public void Reply_seven_raises_the_set_item_levels_by_kind()
    {
        // One item for each outcome: the set weapon takes the second field (5), the set ring takes
        // the third (9), and the epic weapon keeps level 1 because it is not a set item.
        var list = ShellHost.Current.MyItemList;
        list.Add(new ItemBase { nItemID = 1, ItemType = eItemType.eItemType_Weapon, Rarity = eRarity.eRarity_Set, nItemLevel = 1 });
        list.Add(new ItemBase { nItemID = 2, ItemType = eItemType.eItemType_Ring, Rarity = eRarity.eRarity_Set, nItemLevel = 1 });
        list.Add(new ItemBase { nItemID = 3, ItemType = eItemType.eItemType_Weapon, Rarity = eRarity.eRarity_Epic, nItemLevel = 1 });

        Redeem("SET", "7,5,9");

        var saved = ShellHost.Saved()!;
        Assert.Equal((5, 9), (saved.nSetWeaponLevel, saved.nSetArmorLevel));
        Assert.Equal(new[] { 5, 9, 1 }, saved.MyItemList.Select(i => i.nItemLevel));
    }

    [Fact]
    public void A_redeemed_promotion_code_blocks_the_next_one_before_any_request()
    {
        Redeem("FEST-1", "100,0,0");
        Assert.True(ShellHost.Current.bPresent);

        // Sent without running frames, so the check that follows proves the refusal happens in the
        // send itself.
        window.SendCouponText("FEST-2");
        Assert.Equal(0, Courier.Pending);
        Assert.Single(server.Requests);

        // The block covers promotion codes only: a plain code still reaches the server as the
        // second request.
        Redeem("PLAIN", "5,0,0");
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void A_promotion_code_answered_with_a_command_does_not_count_as_redeemed()
    {
        // The 4 makes this reply a command, which leaves bPresent unset. The later "0,0,0" is read
        // as amounts and does set it, although it grants nothing.
        Redeem("FEST-1", "4,0,0");
        Assert.False(ShellHost.Current.bPresent);
        Redeem("FEST-2", "0,0,0");
        Assert.True(ShellHost.Current.bPresent);
    }

    [Fact]
    public void The_seventh_send_of_a_game_scene_sends_nothing()
    {
        // Six sends pass and the seventh is dropped without raising the counter, which therefore
        // stops at 6.
        for (int i = 0; i < 7; i++) Redeem("TRY" + i, "0,0,0");
        Assert.Equal(6, server.Requests.Count);
        Assert.Equal(6, window.nNumCoupon);
    }

    /// <summary>
    /// The first row fails by its HTTP status. The others arrive with status 200 but cannot be
    /// read: empty, no number, two fields, a bad third field, and a number too large for an int.
    /// Each still uses up one send.
    /// </summary>
    [Theory]
    [InlineData(500, "", "NoNetwork")]
    [InlineData(200, "", "Option_Coupon_ReTry")]
    [InlineData(200, "nope", "Option_Coupon_ReTry")]
    [InlineData(200, "1,2", "Option_Coupon_ReTry")]
    [InlineData(200, "1,2,x", "Option_Coupon_ReTry")]
    [InlineData(200, "99999999999,0,0", "Option_Coupon_ReTry")]
    public void A_failed_or_unreadable_reply_changes_nothing_and_tells_the_player(int status, string reply, string key)
    {
        server.Status = status;
        Redeem("CODE", reply);

        Assert.Equal(Text(key), Notice);
        Assert.Null(ShellHost.Saved());
        Assert.Equal(0, ShellHost.Current.nMoney);
        Assert.False(ShellHost.Current.bNoAds);
        Assert.Equal(1, window.nNumCoupon);
    }

    /// <summary>
    /// The character starts with 10 gold, so -11 would leave less than zero and 2147483640 would
    /// pass the int maximum of 2147483647. Command 1 refuses level 0 and floor 1, command 2 more
    /// than 1000 stacks, command 3 more than 3000, and command 7 negative levels.
    /// </summary>
    [Theory]
    [InlineData("-500,-3,-2")]
    [InlineData("-11,0,0")]
    [InlineData("0,-1,0")]
    [InlineData("0,0,-1")]
    [InlineData("2147483640,0,0")]
    [InlineData("1,-5,-7")]
    [InlineData("1,0,2")]
    [InlineData("1,5,1")]
    [InlineData("2,5000,0")]
    [InlineData("2,1001,0")]
    [InlineData("2,-1,0")]
    [InlineData("3,3001,0")]
    [InlineData("3,-2,0")]
    [InlineData("7,-3,0")]
    [InlineData("7,3,-1")]
    public void A_reply_outside_what_a_character_may_hold_grants_and_saves_nothing(string reply)
    {
        var current = ShellHost.Current;
        current.nMoney = 10;
        // Comparing the whole character as text also catches a reply that was applied in part
        // before being refused.
        string before = Ostrel.Game.Player.CharacterText.ToJson(current);
        Redeem("CODE", reply);

        Assert.Equal(Text("Option_Coupon_ReTry"), Notice);
        Assert.Null(ShellHost.Saved());
        Assert.Equal(before, Ostrel.Game.Player.CharacterText.ToJson(ShellHost.Current));
        Assert.Empty(inventory.Shown);
        // The player sees the same notice as for an unreadable reply, so the log entry is checked
        // too.
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// These are the nearest accepted neighbours of the refused replies: level 1 with floor 2, 1000
    /// and 3000 stacks, zero stacks, zero levels, and a deduction of exactly the 10 gold held.
    /// </summary>
    [Theory]
    [InlineData("1,1,2")]
    [InlineData("2,1000,0")]
    [InlineData("2,0,0")]
    [InlineData("3,3000,0")]
    [InlineData("7,0,0")]
    [InlineData("-10,0,0")]
    public void A_reply_at_the_edge_of_its_range_is_granted(string reply)
    {
        ShellHost.Current.nMoney = 10;
        Redeem("CODE", reply);

        Assert.NotEqual(Text("Option_Coupon_ReTry"), Notice);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("refused", StringComparison.Ordinal));
        if (reply == "-10,0,0") Assert.Equal(0, ShellHost.Current.nMoney);
        else Assert.NotNull(ShellHost.Saved());
    }

    [Fact]
    public void An_unreachable_server_shows_no_network_and_still_counts_the_send()
    {
        // The address is read while the server is up; once it is disposed, nothing answers there.
        // The test's own clean-up disposes the server a second time.
        string deadAddress = server.Address;
        server.Dispose();
        using var offline = ShellHost.Create(deadAddress);
        UIMessageBoxLayout.Build();
        var root = ShellScene.Node("OptionWindow");
        var options = root.AddComponent<UI_Option>();
        options.SendCouponText("CODE");
        var courier = GameObject.FindObjectOfType<CouponCourier>()!;
        var until = DateTime.UtcNow.AddSeconds(10);
        // Settle cannot be used here, since it runs the frames of the other host.
        while (courier.Pending > 0 && DateTime.UtcNow < until) { offline.RunFrames(1); Thread.Sleep(1); }

        Assert.Equal(Text("NoNetwork"), UIMessageBox.Instance!.notice_Content!.Text);
        Assert.Equal(1, options.nNumCoupon);
        // The prefix is 7 characters long, so a longer message proves that an error text follows
        // it.
        Assert.Contains(offline.Log.Entries, e => e.Message.StartsWith("에러 코드 :", StringComparison.Ordinal) && e.Message.Length > 7);
    }

    [Fact]
    public void Hiding_the_options_window_while_waiting_still_applies_the_reply()
    {
        // The delay keeps the reply outstanding while the window is hidden. The frame run before
        // hiding lets the request get under way.
        server.DelayMs = 300;
        server.Reply = "250,0,0";
        window.SendCouponText("SLOW");
        host.RunFrames(1);
        window.GameObject.SetActive(false);
        Settle();

        Assert.Equal(250, ShellHost.Current.nMoney);
        Assert.Equal(250, ShellHost.Saved()!.nMoney);
    }

    [Fact]
    public void A_grant_without_room_in_the_inventory_says_the_inventory_is_full()
    {
        // With no slots the two scrolls have nowhere to go; the player is told, and a save is
        // still written.
        inventory.Slots = 0;
        Redeem("SCROLL", "6,2,0");

        Assert.Equal(Text("Message_InvenFull"), Notice);
        Assert.Empty(ShellHost.Current.MyItemList);
        Assert.NotNull(ShellHost.Saved());
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("found no room"));
    }

    [Fact]
    public void Reply_parsing_takes_three_integers_with_blanks_and_ignores_further_fields()
    {
        // Covers blanks around a number, an explicit plus sign, a line break after the third
        // number and a fourth field, all of which must be accepted.
        Assert.True(CouponReply.TryParse(" -5, +7 ,8\n,extra", out var r));
        Assert.Equal(new CouponReply(-5, 7, 8), r);
        Assert.False(CouponReply.TryParse("1;2;3", out _));
        Assert.False(CouponReply.TryParse("", out _));
    }
}

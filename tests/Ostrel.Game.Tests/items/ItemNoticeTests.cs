/*
 * Tests the notice widgets by moving time by hand with a headless host, so openings, count-ups and
 * closings can be checked at chosen moments. The host or inventory fixture comes first, then the
 * widget's objects, then the call that shows it. Animated widgets are built on an inactive object,
 * so their fields are set before they start. The helpers that compute steps, amounts and texts are
 * static and are tested without a host.
 */
using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Items;

/// <summary>The HUD notices of gains: the count-up of a stat line, the open-stay-close animation and the queues.</summary>
public class ItemNoticeTests
{
    /// <summary>
    /// The listed cases fit a step of total / 7 in whole numbers, but at least 1. For 100 the step
    /// is 14, seven steps reach 98, and a last entry closes the gap to 100; 15 likewise ends with
    /// an eighth entry.
    /// </summary>
    [Theory]
    [InlineData(3, new ulong[] { 1, 2, 3 })]
    [InlineData(1, new ulong[] { 1 })]
    [InlineData(7, new ulong[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(100, new ulong[] { 14, 28, 42, 56, 70, 84, 98, 100 })]
    [InlineData(15, new ulong[] { 2, 4, 6, 8, 10, 12, 14, 15 })]
    // Nothing to split: "+0" stands alone and the count-up ends.
    [InlineData(0, new ulong[0])]
    public void A_stat_increase_counts_up_in_at_most_seven_steps_and_ends_on_its_total(ulong total, ulong[] expected)
    {
        var steps = new List<ulong>();
        ScrollStatUpDisable.CountSteps(total, steps);
        Assert.Equal(expected, steps);
    }

    /// <summary>
    /// Negative amounts become 0 because the total is unsigned, and fractions are dropped, not
    /// rounded. The cases use double since an attribute can't hold a decimal.
    /// </summary>
    [Theory]
    [InlineData(0, 0UL)]
    [InlineData(-5, 0UL)]
    [InlineData(12.9, 12UL)]
    public void The_amount_of_a_stat_line_is_cut_to_a_whole_gain(double number, ulong total)
        => Assert.Equal(total, ScrollStatUpDisable.TotalOf((decimal)number));

    private static ScrollStatUpDisable StatWidget(out UIText text)
    {
        var go = new GameObject("ScrollStatUp");
        go.SetActive(false);
        var w = go.AddComponent<ScrollStatUpDisable>();
        text = new GameObject("Line", go.Transform).AddComponent<UIText>();
        w.ScrollText = text;
        // Five seconds is longer than the tests using this widget run, so the line can't close
        // before their last check.
        w.DisableTime = 5f;
        go.SetActive(true);
        return w;
    }

    [Fact]
    public void An_increase_of_zero_shows_plus_zero_once_and_the_line_stays()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var w = StatWidget(out var text);
        w.Show(new StatUpElement("Attack", true, 0m));
        Assert.Equal("Attack : <color=#00ff00ff>+0</color>", text.Text);
        host.RunSeconds(1f);
        Assert.Equal("Attack : <color=#00ff00ff>+0</color>", text.Text);
    }

    [Fact]
    public void A_count_up_of_three_runs_on_real_time_while_the_game_is_stopped()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        // Stops game time; a count-up tied to scaled time would stay at +0.
        host.Runtime.TimeScale = 0f;
        var w = StatWidget(out var text);
        w.Show(new StatUpElement("HP", true, 3m));
        Assert.EndsWith("+0</color>", text.Text);
        // Long enough for the first step but too short for the second. After 0.51 seconds in total
        // the count has reached 3.
        host.RunSeconds(0.21f);
        Assert.EndsWith("+1</color>", text.Text);
        host.RunSeconds(0.3f);
        Assert.EndsWith("+3</color>", text.Text);
    }

    [Fact]
    public void A_notice_opens_in_half_a_second_stays_and_closes_itself()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var go = new GameObject("ScrollLevelUPItem");
        go.SetActive(false);
        var w = go.AddComponent<ScrollLevelUPItemDisable>();
        w.DisableTime = 1f;
        go.SetActive(true);
        Assert.Equal(0f, go.Transform.LocalScale.X);
        host.RunSeconds(0.55f);
        Assert.Equal((1f, 1f), (go.Transform.LocalScale.X, go.Transform.LocalScale.Y));
        // DisableTime counts from activation and includes the opening. At 1.05 seconds the notice
        // is therefore already shrinking but still active, and by 1.35 seconds it has switched
        // itself off.
        host.RunSeconds(0.5f);
        Assert.True(go.ActiveSelf);
        Assert.True(go.Transform.LocalScale.Y < 1f);
        host.RunSeconds(0.3f);
        Assert.False(go.ActiveSelf);
    }

    /// <summary>
    /// Gold and gems get their picture from the kind, with the ruby flag choosing between two gem
    /// pictures. The armour shows its own Icon.
    /// </summary>
    [Theory]
    [InlineData(eItemType.eItemType_Gold, false, "UI/Icon/Gold")]
    [InlineData(eItemType.eItemType_Gem, true, "UI/Icon/Ruby")]
    [InlineData(eItemType.eItemType_Gem, false, "UI/Icon/Gem")]
    [InlineData(eItemType.eItemType_Armor, false, "own")]
    public void The_obtained_notice_shows_the_purse_pictures_for_rewards(eItemType kind, bool ruby, string icon)
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var w = new GameObject("n").AddComponent<ScrollItemDisable>();
        ItemBase item = kind switch
        {
            eItemType.eItemType_Gold => new Item_Gold(5),
            eItemType.eItemType_Gem => new Item_Gem(200, ruby),
            _ => new ItemBase { ItemType = kind, Icon = "own" },
        };
        Assert.Equal(icon, w.IconOf(item));
    }

    [Fact]
    public void The_obtained_notice_writes_amounts_as_they_are_and_counts_only_stacks()
    {
        // A gem's amount is shown as its name, so its stack text stays empty and the number
        // doesn't appear twice.
        Assert.Equal(("200", ""), (ScrollItemDisable.NameOf(new Item_Gem(200, true)), ScrollItemDisable.StackOf(new Item_Gem(200, true))));
        Assert.Equal("5", ScrollItemDisable.StackOf(new ItemBase { ItemType = eItemType.eItemType_HealingPosion, nStack = 5 }));
        Assert.Equal("", ScrollItemDisable.StackOf(new ItemBase { ItemType = eItemType.eItemType_Armor, nStack = 1 }));
    }

    [Fact]
    public void Three_gains_in_one_frame_show_one_banner_after_another_in_order()
    {
        using var f = new InventoryFixture();
        var banner = new GameObject("ScrollItem");
        banner.SetActive(false);
        var widget = banner.AddComponent<ScrollItemDisable>();
        widget.DisableTime = 0.5f;
        widget.ItemName = new GameObject("Name", banner.Transform).AddComponent<UIText>();
        f.Inventory.scrollItem = widget;
        var a = new Item_Gold(1);
        var b = new Item_Gold(2);
        var c = new Item_Gold(3);
        f.Inventory.ShowScrollItem(a);
        f.Inventory.ShowScrollItem(b);
        f.Inventory.ShowScrollItem(c);
        var shown = new List<string>();
        string last = "";
        // The limit of 400 frames makes a stuck queue fail the test instead of hanging it.
        for (int frame = 0; frame < 400 && f.Inventory.bShowScrollItem; frame++)
        {
            // A banner is recorded when its text changes, so the three amounts have to differ. The
            // check runs before the frame advances, so the first banner is seen too.
            if (banner.ActiveSelf && widget.ItemName.Text != last) shown.Add(last = widget.ItemName.Text);
            f.Host.RunFrames(1);
        }
        Assert.Equal(["1", "2", "3"], shown);
        Assert.False(f.Inventory.bShowScrollItem);
        Assert.Empty(f.Inventory.scroll_Items);
    }

    [Fact]
    public void The_item_window_pulses_once_and_ends_on_its_first_colour()
    {
        using var host = new Ostrel.Platform.Hosting.HeadlessHost();
        var go = new GameObject("OpenItemWindow");
        go.SetActive(false);
        var window = go.AddComponent<OpenItemWindow>();
        window.BackRay = go.AddComponent<Ostrel.Platform.Rendering.MeshRenderer>();
        window.Open(new Item_Gold(10));
        host.RunSeconds(0.5f);
        // A frame may not land exactly on the peak of the pulse, hence the tolerance. The end
        // colour below must match exactly.
        Assert.True(Vector4.Distance(window.DestBackColor, window.BackRay.BaseColor) < 0.05f);
        host.RunSeconds(0.6f);
        Assert.Equal(window.InitBackColor, window.BackRay.BaseColor);
    }
}

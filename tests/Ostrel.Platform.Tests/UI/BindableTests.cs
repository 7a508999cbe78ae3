/*
 * Checks Bindable values and the bindings that show them in UIText and UIImage widgets. A binding
 * writes its widget at once when made, subscribes to the value and follows its changes while the
 * widget's object is active. Switching the object off unsubscribes it; switching it on subscribes
 * again and reads the current value. The number tests add that reformatting allocates nothing and
 * that a text is rebuilt only when its characters differ.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using Ostrel.Tests.Shared;

namespace Ostrel.Platform.Tests.UI;

public class BindableTests
{
    [Fact]
    public void A_change_notifies_once_with_the_new_value_and_an_equal_value_changes_nothing()
    {
        var health = new Bindable<float>(10f);
        var seen = new List<float>();
        health.Changed += seen.Add;

        // Three assignments make two changes: 10 to 7.5, then 7.5 again, which is equal and
        // skipped, then 0. Version counts the changes, so it ends at 2.
        health.Value = 7.5f;
        health.Value = 7.5f;
        health.Value = 0f;

        Assert.Equal([7.5f, 0f], seen);
        Assert.Equal(2, health.Version);
        Assert.Equal(0f, health.Value);
    }

    [Fact]
    public void A_binding_follows_its_widgets_object_off_and_on_and_catches_up_when_switched_on()
    {
        using var ui = new UiFixture();
        var level = new Bindable<int>(3);
        var text = UiFixture.Element("Level", ui.Canvas.Transform, Vector2.Zero, new Vector2(100, 30)).GameObject.AddComponent<UIText>();
        // The quoted part of the format is literal text and the 0 is a digit place, so 3 gives
        // Lv.3.
        text.BindText(level, "'Lv.'0");
        Assert.Equal("Lv.3", text.Text);
        Assert.Equal(1, level.SubscriberCount);

        level.Value = 4;
        Assert.Equal("Lv.4", text.Text);

        // Switching off the widget's parent switches the binding off too: no handler holds the text.
        ui.Canvas.GameObject.SetActive(false);
        Assert.Equal(0, level.SubscriberCount);
        level.Value = 9;
        Assert.Equal("Lv.4", text.Text);

        ui.Canvas.GameObject.SetActive(true);
        // Nothing is assigned after switching on, so the 9 set meanwhile must be read as the
        // binding resumes.
        Assert.Equal("Lv.9", text.Text);
        Assert.Equal(1, level.SubscriberCount);

        GameObject.DestroyImmediate(text.GameObject);
        // Destroying the widget must unsubscribe too, or the value would keep a reference to the
        // dead text.
        Assert.Equal(0, level.SubscriberCount);
    }

    [Theory]
    [InlineData(0L, "#,##0", "0")]
    [InlineData(1234567L, "#,##0", "1,234,567")]
    [InlineData(-5000L, "#,##0", "-5,000")]
    [InlineData(long.MaxValue, null, "9223372036854775807")]
    public void Long_values_format_in_the_invariant_culture(long value, string? format, string shown)
    {
        using var ui = new UiFixture();
        // Starts at 1, which no row uses, so setting a row's value is a real change and reaches
        // the text through the subscription.
        var purse = new Bindable<long>(1);
        var text = UiFixture.Element("Gold", ui.Canvas.Transform, Vector2.Zero, new Vector2(100, 30)).GameObject.AddComponent<UIText>();
        text.BindText(purse, format);
        purse.Value = value;
        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void Bound_numbers_reformat_without_allocating_and_rebuild_only_when_their_characters_change()
    {
        using var ui = new UiFixture();
        var mana = new Bindable<float>(0f);
        var exp = new Bindable<long>(0L);
        var manaText = UiFixture.Element("Mana", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 30)).GameObject.AddComponent<UIText>();
        var expText = UiFixture.Element("Exp", ui.Canvas.Transform, new Vector2(0, 40), new Vector2(200, 30)).GameObject.AddComponent<UIText>();
        manaText.BindText(mana, "0.0");
        expText.BindText(exp, "#,##0");
        // The first frames and texts may allocate, so they run before anything is counted.
        for (int i = 0; i < 20; i++) { mana.Value = i * 1.25f; exp.Value = i * 1000L; ui.Host.RunFrames(1); }
        int rebuilds = manaText.RebuildCount;

        void Round()
        {
            for (int i = 0; i < 200; i++)
            {
                // Steps of 0.5 change the shown digits each time, from 1000.0 to 1099.5, so each
                // pass costs one rebuild: 200 per round.
                mana.Value = 1000f + i * 0.5f;
                exp.Value = 1_000_000L + i;
                mana.Value = mana.Value; // equal: nothing happens
                ui.Host.RunFrames(1);
            }
        }
        Round();
        // Has to be checked before the allocation measurement, which runs Round again and raises
        // the count further.
        Assert.Equal(rebuilds + 200, manaText.RebuildCount);
        Assert.Equal(0, Allocations.Least(Round));
        // 1000.04 and 1000.0 write the same characters: no rebuild for the second.
        mana.Value = 1099.54f;
        ui.Host.RunFrames(1);
        int after = manaText.RebuildCount;
        // 1099.54 and 1099.53 are different floats, so the binding is notified, but both are
        // written as 1099.5.
        mana.Value = 1099.53f;
        ui.Host.RunFrames(1);
        Assert.Equal(after, manaText.RebuildCount);
        Assert.Equal("1099.5", manaText.Text);
        Assert.Equal("1,000,199", expText.Text);
    }

    [Fact]
    public void A_bar_follows_value_and_maximum_and_shows_empty_without_a_maximum()
    {
        using var ui = new UiFixture();
        var hp = new Bindable<float>(50f);
        var max = new Bindable<float>(200f);
        var bar = UIBuilder.Element(ui.Canvas.Transform, "Bar").Image(Vector4.One).Get<UIImage>();
        bar.Type = ImageType.Filled;
        bar.BindFill(hp, max);
        Assert.Equal(0.25f, bar.FillAmount);

        max.Value = 100f;
        Assert.Equal(0.5f, bar.FillAmount);
        // 150 of 100 would be 1.5, so the fill is capped at 1.
        hp.Value = 150f;
        Assert.Equal(1f, bar.FillAmount);
        // Dividing 150 by 0 gives infinity in floats, which a cap alone would turn into a full
        // bar, so a zero maximum needs its own answer.
        max.Value = 0f;
        Assert.Equal(0f, bar.FillAmount);

        bar.GameObject.SetActive(false);
        max.Value = 300f;
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal(0, hp.SubscriberCount + max.SubscriberCount);
        bar.GameObject.SetActive(true);
        // 150 of 300: the maximum set while the bar was off is picked up now.
        Assert.Equal(0.5f, bar.FillAmount);
    }
}

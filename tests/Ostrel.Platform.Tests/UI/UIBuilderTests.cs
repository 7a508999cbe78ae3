/*
 * Builds a button through UIBuilder's chained calls, then checks its place, its label and its
 * click.
 */
using System.Numerics;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class UIBuilderTests
{
    [Fact]
    public void Named_properties_place_the_element_and_its_text()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = UIBuilder.Element(ui.Canvas.Transform, "Close").Anchor(1f, 1f).Pivot(1f, 1f).Position(-10, -20).Size(120, 40)
            .Image(new Vector4(0.2f, 0.2f, 0.2f, 1f), raycast: true).Button(() => clicks++)
            .Label("Text", "OK", 22, out var label);
        ui.Host.RunFrames(1);

        // Position is measured upward from the top right corner, screen rectangles downward from
        // the top: -20 becomes y 20.
        var rect = button.RectTransform.ScreenRect;
        Assert.Equal(new UIRect(1280 - 10 - 120, 20, 120, 40), rect);
        Assert.Equal(rect, label.RectTransform.ScreenRect);
        Assert.Equal(Vector4.One, label.Color);
        // The label covers the whole button, so it must leave the pointer to it.
        Assert.False(label.RaycastTarget);
        ui.Driver.Click("Close");
        Assert.Equal(1, clicks);

        // A colour needs a graphic to go to; the error names the element lacking one.
        var error = Assert.Throws<InvalidOperationException>(() => UIBuilder.Element(ui.Canvas.Transform, "Empty").Colour(Vector4.One));
        Assert.Contains("'Empty'", error.Message);
    }
}

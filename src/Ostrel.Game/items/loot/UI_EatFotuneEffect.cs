using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Items;

/// <summary>One purse on the screen: a text with grouped thousands, written only while the widget is shown.</summary>
public sealed class UI_EatFotuneEffect : Component
{
    public UIText? text;

    /// <inheritdoc />
    protected override void Awake() => text ??= GameObject.GetComponent<UIText>();

    /// <summary>Shows a number, only while the widget is active in the hierarchy.</summary>
    public void Go_AniText(int nNumber)
    {
        if (!GameObject.ActiveInHierarchy || text == null) return;
        text.Text = GetThousandCommaText(nNumber);
    }

    /// <summary>"0" for zero, else the number with its thousands grouped by commas.</summary>
    public static string GetThousandCommaText(int data) => Inventory.GetThousandCommaText(data);

    /// <summary>Shows a purse total on a purse object, when it carries the widget.</summary>
    public static void Show(GameObject? purse, int total)
    {
        if (purse == null || purse.IsDestroyed) return;
        purse.GetComponent<UI_EatFotuneEffect>()?.Go_AniText(total);
    }
}

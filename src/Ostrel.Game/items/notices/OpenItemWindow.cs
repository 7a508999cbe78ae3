using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Items;

/// <summary>
/// The item window of a shop purchase or an advert box: the item's tooltip over a background that pulses once
/// from <see cref="InitBackColor"/> to <see cref="DestBackColor"/> and back in one second of real time. Closing
/// it queues the item's obtained notice.
/// </summary>
public sealed class OpenItemWindow : Component
{
    /// <summary>What the window shows the item in (the item tooltip).</summary>
    public IItemTooltipView? contentWindow;

    public MeshRenderer? BackRay;
    public Vector4 InitBackColor = new(0.1f, 0.1f, 0.1f, 1f);
    public Vector4 DestBackColor = new(1f, 0.64f, 0.41f, 1f);
    public ItemBase? Item;

    /// <summary>Shows the window with an item.</summary>
    public void Open(ItemBase item)
    {
        Item = item;
        contentWindow?.Show(item);
        GameObject.SetActive(true);
    }

    /// <summary>The close button: the obtained notice of the item is queued and the window goes.</summary>
    public void Close()
    {
        if (Item != null) Inventory.Instance?.ShowScrollItem(Item);
        contentWindow?.Hide();
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (BackRay != null) BackRay.BaseColor = InitBackColor;
        StartRoutine(Pulse());
    }

    /// <summary>The background colour at a point of the pulse, 0 to 2 (there and back).</summary>
    public Vector4 PulseColor(float t)
        => t <= 1f ? Vector4.Lerp(InitBackColor, DestBackColor, Math.Clamp(t, 0f, 1f)) : Vector4.Lerp(DestBackColor, InitBackColor, Math.Clamp(t - 1f, 0f, 1f));

    private IEnumerator Pulse()
    {
        for (int leg = 0; leg < 2; leg++)
        {
            float t = 0f;
            while (true)
            {
                t = Math.Min(t + 2f * Time.UnscaledDeltaTime, 1f);
                if (BackRay != null) BackRay.BaseColor = PulseColor(leg + t);
                if (t >= 1f) break;
                yield return null;
            }
        }
        if (BackRay != null) BackRay.BaseColor = InitBackColor;
    }
}

/// <summary>The item tooltip inside the item window.</summary>
public interface IItemTooltipView
{
    /// <summary>Shows the item's tooltip.</summary>
    void Show(ItemBase item);

    /// <summary>Hides the tooltip.</summary>
    void Hide();
}

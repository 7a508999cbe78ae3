using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// Settings for an object and everything under it: an opacity multiplied into every drawn colour, whether
/// its controls are interactable, and whether its graphics catch the pointer (when not, hits go through to
/// what lies below).
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Opacity from 0 to 1, multiplied with the groups above.</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>Whether controls under the group react; false makes them non-interactable without changing their own flag.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics under the group catch the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}

using System.Globalization;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The HUD's health and mana bars ("Canvas(Overlay)/HealthBar"): the shown and the real health, the mana,
/// their whole numbers, the level and the portrait of the hero's sex. It writes the run's health and mana HUD
/// values, which the play screen's widgets are bound to (the level's follows the record), and draws the images
/// and texts it is given directly (any may be none).
/// </summary>
public partial class HeroHealthBar : Component
{
    /// <summary>Fill: shown health over the maximum.</summary>
    public UIImage? HealthBar;
    /// <summary>Fill: real health over the maximum.</summary>
    public UIImage? DestHealthBar;
    /// <summary>Fill: mana over the maximum.</summary>
    public UIImage? ManaBar;
    /// <summary>The shown health as a whole number.</summary>
    public UIText? HeathText;
    /// <summary>The mana as a whole number.</summary>
    public UIText? ManaText;
    /// <summary>The level in the language's writing ("Lv 12").</summary>
    public UIText? LevelText;
    /// <summary>The portraits of each sex.</summary>
    public GameObject? female, man;

    /// <summary>Health fills and the shown health's whole number (cut toward zero).</summary>
    public void UpdateHPBars(float cur, float dest, float max)
    {
        var hud = HudValues.Instance;
        hud.MaxHealth.Value = max;
        hud.MaxHealthWhole.Value = (int)max;
        hud.Health.Value = cur;
        hud.DestHealth.Value = dest;
        hud.HealthWhole.Value = (int)cur;
        if (HealthBar != null) HealthBar.FillAmount = Share(cur, max);
        if (DestHealthBar != null) DestHealthBar.FillAmount = Share(dest, max);
        if (HeathText != null) Digits(HeathText, (int)cur);
    }

    /// <summary>The mana fill and its whole number.</summary>
    public void UpdateMPBars(float cur, float max)
    {
        var hud = HudValues.Instance;
        hud.MaxMana.Value = max;
        hud.MaxManaWhole.Value = (int)max;
        hud.Mana.Value = cur;
        hud.ManaWhole.Value = (int)cur;
        if (ManaBar != null) ManaBar.FillAmount = Share(cur, max);
        if (ManaText != null) Digits(ManaText, (int)cur);
    }

    /// <summary>The level text and the portrait: the man's unless the sex is 0.</summary>
    public void UpdateLevel(int level, int sex)
    {
        if (LevelText != null)
        {
            Span<char> t = stackalloc char[48];
            LevelText.SetText(t[..LanguageFormat.WriteLevel(t, level)]);
        }
        man?.SetActive(sex != 0);
        female?.SetActive(sex == 0);
    }

    private static float Share(float value, float max) => max > 0f ? value / max : 0f;

    private static void Digits(UIText text, int value)
    {
        Span<char> t = stackalloc char[12];
        value.TryFormat(t, out int n, default, CultureInfo.InvariantCulture);
        text.SetText(t[..n]);
    }
}

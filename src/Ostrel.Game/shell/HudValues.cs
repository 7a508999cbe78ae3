using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// What the game screen's HUD shows, as observable values its widgets bind to: health and mana with their
/// maximums (bars), level, experience, the three purses and the floor. Setting an unchanged value costs
/// nothing. Purses, experience and level are written by <see cref="HudFromRecord"/> alone, from the current
/// character's own changes. One set per run (<see cref="Instance"/>): the game
/// scene's widgets bind to it when they are made and let go when they are destroyed.
/// </summary>
public sealed class HudValues
{
    public readonly Bindable<float> Health = new(), MaxHealth = new(), Mana = new(), MaxMana = new();
    public readonly Bindable<int> Level = new(1), Experience = new(), Floor = new(1);
    public readonly Bindable<int> Gold = new(), Gem = new(), Ruby = new();

    /// <summary>The real health (the shown health follows it) and the whole numbers the texts show, cut toward zero.</summary>
    public readonly Bindable<float> DestHealth = new();
    public readonly Bindable<int> HealthWhole = new(), ManaWhole = new();

    /// <summary>The maxima as the texts show them, cut toward zero like the values beside them: full is n / n.</summary>
    public readonly Bindable<int> MaxHealthWhole = new(), MaxManaWhole = new();

    /// <summary>The share of the next level reached, 0 to 1: the experience bar and its percentage.</summary>
    public readonly Bindable<float> ExperienceShare = new();

    /// <summary>The experience bar's maximum: always 1 (the share is already a fraction).</summary>
    public readonly Bindable<float> ExperienceFull = new(1f);

    /// <summary>Purses, experience and level follow the current character from the start.</summary>
    public HudValues() => HudFromRecord.Follow(this, Player.MyInfo.Instance);

    /// <summary>The values of the current run.</summary>
    public static HudValues Instance => Runtime.Current.Services.Get<HudValues>();
}

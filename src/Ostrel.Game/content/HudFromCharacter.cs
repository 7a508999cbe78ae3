using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Content;

/// <summary>
/// Writes the current character's record into the run's HUD values after every update: health and mana with
/// their maximums, level, the share of the next level (the level × 1000 experience it needs), the three purses
/// and the shown floor. An unchanged value costs nothing, so the widgets bound to the values redraw only on a
/// change; nothing here touches a widget.
/// </summary>
public sealed class HudFromCharacter : Component
{
    /// <summary>Experience the next level needs per level.</summary>
    public const int ExperiencePerLevel = 1000;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        var hud = HudValues.Instance;
        var stat = info.stat;
        hud.MaxHealth.Value = stat.fMaxHP;
        hud.Health.Value = Math.Clamp(stat.fCurHP, 0f, stat.fMaxHP);
        hud.DestHealth.Value = Math.Clamp(stat.fDestHP, 0f, stat.fMaxHP);
        hud.HealthWhole.Value = (int)hud.Health.Value;
        hud.MaxHealthWhole.Value = (int)stat.fMaxHP;
        hud.MaxMana.Value = stat.fMaxMP;
        hud.Mana.Value = Math.Clamp(stat.fCurMP, 0f, stat.fMaxMP);
        hud.ManaWhole.Value = (int)hud.Mana.Value;
        hud.MaxManaWhole.Value = (int)stat.fMaxMP;
        hud.Level.Value = info.nLevel;
        hud.Experience.Value = info.nXp;
        int need = Math.Max(1, info.nLevel) * ExperiencePerLevel;
        hud.ExperienceShare.Value = Math.Clamp(info.nXp / (float)need, 0f, 1f);
        hud.Gold.Value = info.nMoney;
        hud.Gem.Value = info.nSP;
        hud.Ruby.Value = info.nRuby;
        hud.Floor.Value = Math.Max(1, info.nCurrentFloor / 2);
    }
}

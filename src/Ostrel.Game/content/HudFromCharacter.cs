using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Content;

/// <summary>
/// Writes the current character's health and mana with their maximums and the shown floor into the run's HUD
/// values after every update (the purses, experience and level follow the record's own changes, see
/// <see cref="HudFromRecord"/>). An unchanged value costs nothing, so the widgets bound to the values redraw
/// only on a change; nothing here touches a widget.
/// </summary>
public sealed class HudFromCharacter : Component
{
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
        hud.Floor.Value = Math.Max(1, info.nCurrentFloor / 2);
    }
}

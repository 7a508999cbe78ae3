using Ostrel.Game.Items;
using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// One floor boss (a row of data/kinds/bosses.json): its maximum-health multiplier by play mode, the relic
/// it drops and that relic's item row, and its set-up values. The template is "Enemy/" + id.
/// </summary>
public sealed record BossKind : ITableRow
{
    /// <summary>The boss class and template name under "Enemy/" (e.g. "Demon_Wolf"), as keeper lists name it.</summary>
    public string Id { get; init; } = "";

    public float fHealthMultiplierControl { get; init; } = 25;
    public float fHealthMultiplierAuto { get; init; } = 25;
    public eItemRelicPropertyType RelicKind { get; init; }
    public int nRelicItemID { get; init; }
    public bool useRimShader { get; init; } = true;
    public float fDissolveWaitTime { get; init; }
    public bool bSpike { get; init; }

    /// <summary>The template path: "Enemy/" + id.</summary>
    public string Template => EnemyKind.TemplatePrefix + Id;

    /// <inheritdoc />
    public string? Check()
    {
        if (!Enum.IsDefined(RelicKind) || RelicKind == eItemRelicPropertyType.NONE) return "no relic kind (" + (int)RelicKind + ")";
        if (nRelicItemID <= 0) return "no relic item row";
        return KindRules.AtLeast(nameof(fHealthMultiplierControl), fHealthMultiplierControl, 1)
            ?? KindRules.AtLeast(nameof(fHealthMultiplierAuto), fHealthMultiplierAuto, 1)
            ?? KindRules.AtLeast(nameof(fDissolveWaitTime), fDissolveWaitTime, 0);
    }
}

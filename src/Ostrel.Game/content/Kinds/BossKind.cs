using System.Collections.Immutable;
using Ostrel.Game.Items;
using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// One floor boss (a row of data/kinds/bosses.json): its maximum-health multiplier by play mode, the relic
/// it drops and that relic's item row, its set-up values, the values its template is authored with (ranges
/// are squared distances, times seconds), its weapon colliders and the events its clips carry. The template
/// is "Enemy/" + id.
/// </summary>
public sealed record BossKind : EnemyTemplateValues, ITableRow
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

    /// <summary>A keeper's defaults: it is big, strikes from farther than a monster and its bar is wider.</summary>
    public BossKind()
        : base(findRange: 200, chaseMinTime: 0.3f, attackMinRange: 12, attackMaxRange: 16, healthBarSize: 2.2f, agentSpeed: 3.4f, mass: 20, crush: 1) { }

    /// <summary>The weapon colliders, children of the boss by name, in binding order.</summary>
    public ImmutableArray<BossColliderRow> Colliders { get; init; } = [];

    /// <summary>The events the boss's clips carry: (clip, seconds, handler).</summary>
    public ImmutableArray<ClipEventRow> Events { get; init; } = [];

    /// <summary>The template path: "Enemy/" + id.</summary>
    public string Template => EnemyKind.TemplatePrefix + Id;

    /// <summary>The health multiplier of play mode <paramref name="nMode"/> (1 is auto mode).</summary>
    public float HealthMultiplier(int nMode) => nMode == 1 ? fHealthMultiplierAuto : fHealthMultiplierControl;

    /// <summary>The collider row named <paramref name="name"/>, or null.</summary>
    public BossColliderRow? Collider(string name)
    {
        if (Colliders.IsDefault) return null;
        foreach (var c in Colliders) if (c.Name == name) return c;
        return null;
    }

    /// <inheritdoc />
    public string? Check()
    {
        if (!Enum.IsDefined(RelicKind) || RelicKind == eItemRelicPropertyType.NONE) return "no relic kind (" + (int)RelicKind + ")";
        if (nRelicItemID <= 0) return "no relic item row";
        return KindRules.AtLeast(nameof(fHealthMultiplierControl), fHealthMultiplierControl, 1)
            ?? KindRules.AtLeast(nameof(fHealthMultiplierAuto), fHealthMultiplierAuto, 1)
            ?? KindRules.AtLeast(nameof(fDissolveWaitTime), fDissolveWaitTime, 0)
            ?? KindRules.AtLeast(nameof(fFindRange), fFindRange, 1)
            ?? KindRules.Range(nameof(fChaseMinTime), fChaseMinTime, nameof(fChaseMaxTime), fChaseMaxTime)
            ?? KindRules.Range(nameof(fAttackMinRange), fAttackMinRange, nameof(fAttackMaxRange), fAttackMaxRange)
            ?? KindRules.AtLeast(nameof(NumAnimation_Idle), NumAnimation_Idle, 1)
            ?? KindRules.AtLeast(nameof(NumAnimation_Attack), NumAnimation_Attack, 1)
            ?? KindRules.AtLeast(nameof(NumAnimation_Skill), NumAnimation_Skill, 0)
            ?? KindRules.Chance(nameof(ProbabilitySkill), ProbabilitySkill)
            ?? KindRules.AtLeast(nameof(fAgentSpeed), fAgentSpeed, 0.1f)
            ?? CheckColliders()
            ?? CheckEvents();
    }

    private string? CheckColliders()
    {
        if (Colliders.IsDefault) return nameof(Colliders) + " is missing";
        for (int i = 0; i < Colliders.Length; i++)
        {
            var c = Colliders[i];
            if (c == null || string.IsNullOrWhiteSpace(c.Name)) return "collider " + i + " has no name";
            if (KindRules.AtLeast("collider " + c.Name + " fDamageRatio", c.fDamageRatio, 0) is { } bad) return bad;
            for (int j = 0; j < i; j++)
                if (Colliders[j].Name == c.Name) return "collider \"" + c.Name + "\" is listed twice";
        }
        return null;
    }

    private string? CheckEvents()
    {
        if (Events.IsDefault) return nameof(Events) + " is missing";
        for (int i = 0; i < Events.Length; i++)
            if (ClipEventRow.Check(Events[i], i) is { } bad) return bad;
        return null;
    }
}

/// <summary>One weapon collider of a boss: its child's name and the factor its hits put on the boss's attack.</summary>
public sealed record BossColliderRow
{
    public string Name { get; init; } = "";
    public float fDamageRatio { get; init; } = 1;
}

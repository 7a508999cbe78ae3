using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// One monster kind (a row of data/kinds/enemies.json): the values an enemy template is authored with, read
/// once and never changed. Ranges are squared distances, times are seconds. The template is "Enemy/" + id.
/// </summary>
public sealed record EnemyKind : ITableRow
{
    /// <summary>The prefix of every enemy and keeper template path.</summary>
    public const string TemplatePrefix = "Enemy/";

    /// <summary>The template name under "Enemy/", as wave and floor lists name it.</summary>
    public string Id { get; init; } = "";

    /// <summary>The behaviour class of the kind (e.g. "Enemy_Wolf").</summary>
    public string Family { get; init; } = "";

    public EnemyTier Tier { get; init; }
    public float fFindRange { get; init; } = 150;
    public float fChaseMinTime { get; init; }
    public float fChaseMaxTime { get; init; } = 1;
    public float fAttackMinRange { get; init; } = 6;
    public float fAttackMaxRange { get; init; } = 9;
    public float fAttackDelay { get; init; } = 0.1f;
    public bool bRangeAttack { get; init; }
    public float fRangeAttackMinRange { get; init; } = 50;
    public float fRangeAttackMaxRange { get; init; } = 100;
    public float fMinRetryRangeAttackSec { get; init; } = 3;
    public float fMaxRetryRangeAttackSec { get; init; } = 6;
    public float fRangeAttackProb { get; init; } = 0.5f;
    public float fRangeAttackDelay { get; init; } = 0.1f;
    public int NumAnimation_Idle { get; init; } = 1;
    public int NumAnimation_Attack { get; init; } = 1;
    public int NumAnimation_Hit { get; init; } = 1;
    public int NumAnimation_Die { get; init; } = 1;
    public int NumAnimation_Skill { get; init; }
    public float ProbabilitySkill { get; init; } = 0.2f;
    public float HealthBarSize { get; init; } = 1.1f;
    public bool isSummon { get; init; }
    public float fMinChampSkillTime { get; init; } = 2;
    public float fMaxChampSkillTime { get; init; } = 5;
    public int nNumTCPick { get; init; } = 1;

    /// <summary>The template path: "Enemy/" + id.</summary>
    public string Template => TemplatePrefix + Id;

    /// <inheritdoc />
    public string? Check()
    {
        if (string.IsNullOrWhiteSpace(Family)) return "no family";
        if (!Enum.IsDefined(Tier)) return "unknown tier " + (int)Tier;
        // The sight range is jittered by 10 either way at every start, so it must stay positive.
        return KindRules.AtLeast(nameof(fFindRange), fFindRange, 10)
            ?? KindRules.Range(nameof(fChaseMinTime), fChaseMinTime, nameof(fChaseMaxTime), fChaseMaxTime)
            ?? KindRules.Range(nameof(fAttackMinRange), fAttackMinRange, nameof(fAttackMaxRange), fAttackMaxRange)
            ?? KindRules.AtLeast(nameof(fAttackDelay), fAttackDelay, 0)
            ?? KindRules.Range(nameof(fRangeAttackMinRange), fRangeAttackMinRange, nameof(fRangeAttackMaxRange), fRangeAttackMaxRange)
            ?? KindRules.Range(nameof(fMinRetryRangeAttackSec), fMinRetryRangeAttackSec, nameof(fMaxRetryRangeAttackSec), fMaxRetryRangeAttackSec)
            ?? KindRules.Chance(nameof(fRangeAttackProb), fRangeAttackProb)
            ?? KindRules.AtLeast(nameof(fRangeAttackDelay), fRangeAttackDelay, 0)
            ?? KindRules.AtLeast(nameof(NumAnimation_Idle), NumAnimation_Idle, 1)
            ?? KindRules.AtLeast(nameof(NumAnimation_Attack), NumAnimation_Attack, 1)
            ?? KindRules.AtLeast(nameof(NumAnimation_Hit), NumAnimation_Hit, 1)
            ?? KindRules.AtLeast(nameof(NumAnimation_Die), NumAnimation_Die, 1)
            ?? KindRules.AtLeast(nameof(NumAnimation_Skill), NumAnimation_Skill, 0)
            ?? KindRules.Chance(nameof(ProbabilitySkill), ProbabilitySkill)
            ?? KindRules.AtLeast(nameof(HealthBarSize), HealthBarSize, 0)
            ?? KindRules.Range(nameof(fMinChampSkillTime), fMinChampSkillTime, nameof(fMaxChampSkillTime), fMaxChampSkillTime)
            ?? KindRules.AtLeast(nameof(nNumTCPick), nNumTCPick, 0);
    }
}

using System.Collections.Immutable;
using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// One monster kind (a row of data/kinds/enemies.json): the values an enemy template is authored with, read
/// once and never changed. Ranges are squared distances, times are seconds. The template is "Enemy/" + id.
/// </summary>
public sealed record EnemyKind : EnemyTemplateValues, ITableRow
{
    /// <summary>The prefix of every enemy and keeper template path.</summary>
    public const string TemplatePrefix = "Enemy/";

    /// <summary>The template name under "Enemy/", as wave and floor lists name it.</summary>
    public string Id { get; init; } = "";

    /// <summary>A monster's defaults: its sight, attack reach, bar and body (its size comes with its look).</summary>
    public EnemyKind()
        : base(findRange: 150, chaseMinTime: 0, attackMinRange: 6, attackMaxRange: 9, healthBarSize: 1.1f, agentSpeed: 3.5f, mass: 1, crush: 0) { }

    /// <summary>The behaviour class of the kind (e.g. "Enemy_Wolf").</summary>
    public string Family { get; init; } = "";

    public EnemyTier Tier { get; init; }
    public float fAttackDelay { get; init; } = 0.1f;
    public bool bRangeAttack { get; init; }
    public float fRangeAttackMinRange { get; init; } = 50;
    public float fRangeAttackMaxRange { get; init; } = 100;
    public float fMinRetryRangeAttackSec { get; init; } = 3;
    public float fMaxRetryRangeAttackSec { get; init; } = 6;
    public float fRangeAttackProb { get; init; } = 0.5f;
    public float fRangeAttackDelay { get; init; } = 0.1f;
    public bool isSummon { get; init; }
    public float fMinChampSkillTime { get; init; } = 2;
    public float fMaxChampSkillTime { get; init; } = 5;
    public int nNumTCPick { get; init; } = 1;

    // The family's part of the kind: the weapon colliders it binds by child name and the factor each puts on
    // the attack, the sounds of its attack start, its two hit reactions and its death ("" for none), and how
    // its body falls: the knock-back flight's force bounds, whether the flying corpse moves to the layer
    // "GSW", and the seconds the corpse lies before it dissolves.
    public ImmutableArray<string> Colliders { get; init; } = [];
    public float fWeaponDamageRatio { get; init; } = 1;
    public float fSkill01DamageRatio { get; init; } = 1;
    public string AttackSound { get; init; } = "";
    public string HitSound { get; init; } = "";
    public string HitNHitSound { get; init; } = "";
    public string DeathSound { get; init; } = "";
    public MonsterFall Fall { get; init; } = MonsterFall.Flight;
    public float fFlightMinForce { get; init; } = 500;
    public float fFlightMaxForce { get; init; } = 800;
    public bool bFlightOnGSW { get; init; } = true;
    public float fDissolveWaitTime { get; init; } = 2;

    // The defence stance of the kinds that take one: bounds of its length and the factor on the physical
    // defence ratio while it holds.
    public float fMinDefenseTime { get; init; }
    public float fMaxDefenseTime { get; init; }
    public float fIncreaseDefense { get; init; } = 1;

    // The escort of the kinds that bring their own (a champion by its class, a unique elite): the kind ids a
    // junior may take, one chosen per leader, and the bounds of their number (a unique always asks for four).
    public ImmutableArray<string> JuniorSoldier { get; init; } = [];
    public int nMinJuniorSpawn { get; init; }
    public int nMaxJuniorSpawn { get; init; }

    // The relic a unique elite may drop at its death: its kind (an eItemRelicPropertyType) and its item id.
    public int RelicKind { get; init; }
    public int nRelicItemID { get; init; }

    /// <summary>The names a kind may list in <see cref="Colliders"/>, in binding order.</summary>
    public static readonly ImmutableArray<string> ColliderNames = ["Coll_Weapon", "Coll_Skill01"];

    /// <summary>Whether the kind binds the weapon collider named <paramref name="name"/>.</summary>
    public bool HasCollider(string name) => !Colliders.IsDefault && Colliders.Contains(name);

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
            ?? KindRules.AtLeast(nameof(nNumTCPick), nNumTCPick, 0)
            ?? KindRules.AtLeast(nameof(fAgentSpeed), fAgentSpeed, 0)
            ?? KindRules.AtLeast(nameof(fMass), fMass, 0.01f)
            ?? (crushType is >= 0 and <= 4 ? null : "unknown crushType " + crushType)
            ?? ColliderList()
            ?? KindRules.AtLeast(nameof(fWeaponDamageRatio), fWeaponDamageRatio, 0)
            ?? KindRules.AtLeast(nameof(fSkill01DamageRatio), fSkill01DamageRatio, 0)
            ?? (Enum.IsDefined(Fall) ? null : "unknown fall " + (int)Fall)
            ?? (Fall == MonsterFall.Flight ? KindRules.Range(nameof(fFlightMinForce), fFlightMinForce, nameof(fFlightMaxForce), fFlightMaxForce) : null)
            ?? KindRules.AtLeast(nameof(fDissolveWaitTime), fDissolveWaitTime, 0)
            ?? KindRules.Range(nameof(fMinDefenseTime), fMinDefenseTime, nameof(fMaxDefenseTime), fMaxDefenseTime)
            ?? KindRules.AtLeast(nameof(fIncreaseDefense), fIncreaseDefense, 0)
            ?? KindRules.Range(nameof(nMinJuniorSpawn), nMinJuniorSpawn, nameof(nMaxJuniorSpawn), nMaxJuniorSpawn)
            ?? KindRules.AtLeast(nameof(nMinJuniorSpawn), nMinJuniorSpawn, 0)
            ?? (RelicKind is >= 0 and <= 7 ? null : "unknown RelicKind " + RelicKind);
    }

    private string? ColliderList()
    {
        if (Colliders.IsDefault) return null;
        for (int i = 0; i < Colliders.Length; i++)
        {
            if (!ColliderNames.Contains(Colliders[i])) return "Colliders names \"" + Colliders[i] + "\", which is not one of " + string.Join(", ", ColliderNames);
            if (Colliders.IndexOf(Colliders[i]) != i) return "Colliders names \"" + Colliders[i] + "\" twice";
        }
        return null;
    }
}

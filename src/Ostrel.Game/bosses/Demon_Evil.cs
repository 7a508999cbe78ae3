using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The evil demon, a floor keeper: a horned knight with a greatsword (collider "Coll_Weapon") that spins in a
/// whirlwind (a warning circle first, then three pulses of "Coll_WhirlWind"), calls a devil horse up under its
/// target, raises a spike row, and in its last phase gives a war cry that makes it half again as fast and turns
/// its rim red-orange a second later. Unlike the cyclops it has a special-2 chance in reach from the first
/// phase on, and in the last phase an idle clock that brings the whirlwind even while it stands and fights.
/// </summary>
public sealed partial class Demon_Evil : DemonBase
{
    /// <summary>The whirlwind's collider's child name.</summary>
    public const string WhirlWindName = "Coll_WhirlWind";

    /// <summary>The rage's factor on attacks, runs and the agent's speed.</summary>
    public const float RageSpeed = 1.5f;

    /// <summary>Seconds of the clocks: the chase rolls every 2 s in phases 1 and 2, every second in phase 3; the idle clock of phase 3 every 2 s.</summary>
    public const float ChaseInterval = 2f, RagedChaseInterval = 1f, IdleInterval = 2f;

    /// <summary>The whirlwind's collider, child "Coll_WhirlWind".</summary>
    public GameObject? Coll_WhirlWind;
    /// <summary>The whirlwind's and the war cry's effects.</summary>
    public GameObject? effect_WhirlWind, effect_WarCry;
    /// <summary>The three swing sounds, the war cry's and the death's.</summary>
    public GameObject? sound_Swing01, sound_Swing02, sound_Swing03, sound_WarCry, sound_Die;

    /// <inheritdoc />
    protected override void SetUpBoss()
    {
        bRage = false;
        Coll_WhirlWind = WeaponCollider(WhirlWindName);
        effect_WhirlWind = DirectChild(nameof(effect_WhirlWind));
        effect_WarCry = DirectChild(nameof(effect_WarCry));
        sound_Swing01 = DirectChild(nameof(sound_Swing01));
        sound_Swing02 = DirectChild(nameof(sound_Swing02));
        sound_Swing03 = DirectChild(nameof(sound_Swing03));
        sound_WarCry = DirectChild(nameof(sound_WarCry));
        sound_Die = DirectChild(nameof(sound_Die));
    }

    /// <inheritdoc />
    protected override BossIdleOutcome IdleDecision(float d2)
    {
        var rng = Rng.Shared;
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
                return AttackOrSpecial(d2, 3, BossIdleOutcome.Special02, BossIdleOutcome.Chase);
            case ePhaseState.PhaseState_02:
                return AttackOrSpecial(d2, 3, BossIdleOutcome.Special02, BossIdleOutcome.ChaseAfterWait);
            case ePhaseState.PhaseState_03:
                if (!bRage) return BossIdleOutcome.Rage;
                // The idle clock has run with this step already; only a keeper in the fight takes the whirlwind.
                if (fSkillAccumTime > IdleInterval)
                {
                    fSkillAccumTime = 0f;
                    if (rng.Range(0, 3) == 0 && bCombating)
                    {
                        fChaseDeltaTime = 0f;
                        return BossIdleOutcome.Special02;
                    }
                }
                return AttackOrChase(d2, BossIdleOutcome.ChaseAfterWait);
            default:
                return BossIdleOutcome.None;
        }
    }

    /// <inheritdoc />
    protected override bool ChaseSpecialStep(float d2)
    {
        switch (phaseState)
        {
            case ePhaseState.PhaseState_01:
            case ePhaseState.PhaseState_02:
                if (!SpecialClock(ChaseInterval)) return false;
                return Rng.Shared.Range(0, 3) switch
                {
                    1 => RequestSpecial(eEnemyState.State_SpecialAttack04),
                    0 => RequestSpecial(eEnemyState.State_SpecialAttack01),
                    _ => false,
                };
            case ePhaseState.PhaseState_03:
                if (!bRage) return RequestRage();
                if (!SpecialClock(RagedChaseInterval)) return false;
                return Rng.Shared.Range(0, 3) switch
                {
                    2 => RequestSpecial(eEnemyState.State_SpecialAttack04),
                    0 => RequestSpecial(eEnemyState.State_SpecialAttack01),
                    _ => false,
                };
            default:
                return false;
        }
    }

    /// <summary>Through the spike row and the devil horse the keeper keeps turning to its target.</summary>
    protected override bool TurnsDuring(eEnemyState special) =>
        special is eEnemyState.State_SpecialAttack01 or eEnemyState.State_SpecialAttack04;

    /// <summary>The war cry: half again as fast in attacks, runs and walking, until death.</summary>
    protected override void Begin_SpecialAttack05()
    {
        base.Begin_SpecialAttack05();
        SpeedUpForRage(RageSpeed);
    }

    /// <inheritdoc />
    protected override void DeathExtras() => Play(sound_Die);

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        CloseColliders();
    }
}

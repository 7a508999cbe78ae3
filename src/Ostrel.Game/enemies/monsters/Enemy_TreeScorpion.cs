using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The tree scorpion: one sting, and a defence stance its idle clip "idle_Defense" calls: for a while it
/// shrugs off hit reactions (a hit makes it flinch only on a roll of exactly 1) and its physical defence
/// ratio is raised by a factor, both put back whenever the stance ends, by its clock or by a hit or stun.
/// </summary>
public sealed class Enemy_TreeScorpion : EnemyMonster
{
    /// <summary>Bounds of the stance's length in seconds (template values).</summary>
    public float fMinDefenseTime, fMaxDefenseTime;

    /// <summary>Factor on the physical defence ratio during the stance (template value).</summary>
    public float fIncreaseDefense = 1f;

    /// <summary>This stance's length.</summary>
    public float fDefenseTime;

    /// <summary>Seconds spent in this stance so far.</summary>
    public float fAccumDefenseTime;

    /// <summary>The physical defence ratio before the stance.</summary>
    public float fOrgDefense;

    /// <summary>The stance begins (the event on "idle_Defense").</summary>
    public void Defense() => state = eEnemyState.State_SpecialAttack01;

    /// <inheritdoc />
    protected override void Begin_SpecialAttack01()
    {
        base.Begin_SpecialAttack01();
        fDefenseTime = Rng.Shared.Range(fMinDefenseTime, fMaxDefenseTime);
        fAccumDefenseTime = 0f;
        stat.fHitResist = 1f;
        fOrgDefense = stat.nPhixDefRtioByFloor;
        stat.nPhixDefRtioByFloor = fOrgDefense * fIncreaseDefense;
    }

    private IEnumerator? stanceLoop;

    /// <inheritdoc />
    protected override IEnumerator Process_SpecialAttack01() => stanceLoop ??= StanceLoop();

    // One loop per scorpion serves every stance: the clock runs each frame until it passes the stance's length.
    private IEnumerator StanceLoop()
    {
        while (true)
        {
            while (state == eEnemyState.State_SpecialAttack01)
            {
                fAccumDefenseTime += Time.DeltaTime;
                if (fAccumDefenseTime > fDefenseTime && state != eEnemyState.State_Die) state = eEnemyState.State_Idle;
                yield return null;
            }
            yield return ProcessDone;
        }
    }

    /// <inheritdoc />
    protected override void End_SpecialAttack01()
    {
        base.End_SpecialAttack01();
        stat.fHitResist = 0f;
        stat.nPhixDefRtioByFloor = fOrgDefense;
    }
}

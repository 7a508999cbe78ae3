using System.Collections;
using Ostrel.Platform.Core;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The routine of an enemy's states, one object per enemy, reused for every state so that state changes cost
/// nothing. For each state it runs Begin, waits a frame, switches the agent or the obstacle, runs Process (as
/// a nested routine whose yields it passes on, or once per frame while the state holds), then End, and goes on
/// with the state that is set then: the dispatch that starts the next state's routine.
/// </summary>
internal sealed class EnemyStateRoutine(EnemyBase enemy) : StepRoutine
{
    private enum Phase : byte { Dispatch, AfterBegin, Inner, PerFrame, End, PreHitDone }

    private eEnemyState running;
    private IEnumerator? inner;
    private Phase phase;

    /// <summary>The state whose routine is running.</summary>
    public eEnemyState Running => running;

    /// <summary>Starts over with the enemy's current state; a Process routine cut short is given up.</summary>
    public void Restart() => Begin();

    /// <inheritdoc />
    protected override void OnBegin()
    {
        if (phase == Phase.Inner && inner != null) enemy.ForgetProcessLoop(inner);
        inner = null;
        phase = Phase.Dispatch;
    }

    /// <inheritdoc />
    protected override bool Step()
    {
        while (true)
        {
            switch (phase)
            {
                case Phase.Dispatch:
                    running = enemy.state;
                    if (!IsStateValue(running)) return Finish();
                    if (running == eEnemyState.State_Init)
                    {
                        inner = enemy.RunInit();
                        phase = Phase.Inner;
                        continue;
                    }
                    if (running == eEnemyState.State_preHit)
                    {
                        enemy.SetAnimState(0);
                        phase = Phase.PreHitDone;
                        return NextFrame();
                    }
                    enemy.BeginOf(running);
                    phase = Phase.AfterBegin;
                    return NextFrame();

                case Phase.PreHitDone:
                    enemy.state = eEnemyState.State_Hit;
                    phase = Phase.Dispatch;
                    continue;

                case Phase.AfterBegin:
                    enemy.SwitchNavigationFor(running);
                    if (running == eEnemyState.State_Patrol)
                    {
                        phase = Phase.PerFrame;
                        if (enemy.state == eEnemyState.State_Patrol)
                        {
                            enemy.StartPatrolWalk();
                            return NextFrame();
                        }
                        continue;
                    }
                    if (IsPerFrame(running))
                    {
                        phase = Phase.PerFrame;
                        continue;
                    }
                    inner = enemy.ProcessOf(running);
                    phase = Phase.Inner;
                    continue;

                case Phase.Inner:
                    if (inner!.MoveNext() && !ReferenceEquals(inner.Current, ProcessDone))
                    {
                        return Yield(inner.Current);
                    }
                    inner = null;
                    // The init routine hands over to the state it set; death's routine is the last one.
                    if (running == eEnemyState.State_Init) { phase = Phase.Dispatch; continue; }
                    if (running == eEnemyState.State_Die) { phase = Phase.Dispatch; return Finish(); }
                    phase = Phase.End;
                    continue;

                case Phase.PerFrame:
                    if (enemy.state != running) { phase = Phase.End; continue; }
                    enemy.ProcessFrameOf(running);
                    return NextFrame();

                case Phase.End:
                    enemy.EndOf(running);
                    phase = Phase.Dispatch;
                    // A hit reaction lets one more frame pass before the next state.
                    if (running is eEnemyState.State_Hit or eEnemyState.State_HitNHit) return NextFrame();
                    continue;
            }
        }
    }

    /// <summary>Whether a value of the state field has a routine.</summary>
    public static bool IsStateValue(eEnemyState s) => s >= eEnemyState.State_NONE && s <= eEnemyState.State_HitNHit;

    // The states whose Process runs once per frame rather than as a routine.
    private static bool IsPerFrame(eEnemyState s) => s is eEnemyState.State_Patrol or eEnemyState.State_Chase
        or eEnemyState.State_Hit or eEnemyState.State_Stun or eEnemyState.State_HitNHit;
}

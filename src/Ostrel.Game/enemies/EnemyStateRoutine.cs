using System.Collections;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The routine of an enemy's states, one object per enemy, reused for every state so that state changes cost
/// nothing. For each state it runs Begin, waits a frame, switches the agent or the obstacle, runs Process (as
/// a nested routine whose yields it passes on, or once per frame while the state holds), then End, and goes on
/// with the state that is set then: the dispatch that starts the next state's routine.
/// </summary>
internal sealed class EnemyStateRoutine(EnemyBase enemy) : IEnumerator
{
    private enum Step : byte { Dispatch, AfterBegin, Inner, PerFrame, End, PreHitDone }

    private eEnemyState running;
    private IEnumerator? inner;
    private Step step;
    private object? current;

    /// <summary>The state whose routine is running.</summary>
    public eEnemyState Running => running;

    /// <inheritdoc />
    public object? Current => current;

    /// <summary>Starts over with the enemy's current state; a Process routine cut short is given up.</summary>
    public void Restart()
    {
        if (step == Step.Inner && inner != null) enemy.ForgetProcessLoop(inner);
        inner = null;
        step = Step.Dispatch;
        current = null;
    }

    /// <inheritdoc />
    public void Reset() => Restart();

    /// <inheritdoc />
    public bool MoveNext()
    {
        while (true)
        {
            switch (step)
            {
                case Step.Dispatch:
                    running = enemy.state;
                    if (!IsStateValue(running)) return false;
                    if (running == eEnemyState.State_Init)
                    {
                        inner = enemy.RunInit();
                        step = Step.Inner;
                        continue;
                    }
                    if (running == eEnemyState.State_preHit)
                    {
                        enemy.SetAnimState(0);
                        step = Step.PreHitDone;
                        return Frame();
                    }
                    enemy.BeginOf(running);
                    step = Step.AfterBegin;
                    return Frame();

                case Step.PreHitDone:
                    enemy.state = eEnemyState.State_Hit;
                    step = Step.Dispatch;
                    continue;

                case Step.AfterBegin:
                    enemy.SwitchNavigationFor(running);
                    if (running == eEnemyState.State_Patrol)
                    {
                        step = Step.PerFrame;
                        if (enemy.state == eEnemyState.State_Patrol)
                        {
                            enemy.StartPatrolWalk();
                            return Frame();
                        }
                        continue;
                    }
                    if (IsPerFrame(running))
                    {
                        step = Step.PerFrame;
                        continue;
                    }
                    inner = enemy.ProcessOf(running);
                    step = Step.Inner;
                    continue;

                case Step.Inner:
                    if (inner!.MoveNext() && !ReferenceEquals(inner.Current, ProcessDone))
                    {
                        current = inner.Current;
                        return true;
                    }
                    inner = null;
                    // The init routine hands over to the state it set; death's routine is the last one.
                    if (running == eEnemyState.State_Init) { step = Step.Dispatch; continue; }
                    if (running == eEnemyState.State_Die) { step = Step.Dispatch; return false; }
                    step = Step.End;
                    continue;

                case Step.PerFrame:
                    if (enemy.state != running) { step = Step.End; continue; }
                    enemy.ProcessFrameOf(running);
                    return Frame();

                case Step.End:
                    enemy.EndOf(running);
                    step = Step.Dispatch;
                    // A hit reaction lets one more frame pass before the next state.
                    if (running is eEnemyState.State_Hit or eEnemyState.State_HitNHit) return Frame();
                    continue;
            }
        }
    }

    private bool Frame()
    {
        current = null;
        return true;
    }

    /// <summary>Whether a value of the state field has a routine.</summary>
    public static bool IsStateValue(eEnemyState s) => s >= eEnemyState.State_NONE && s <= eEnemyState.State_HitNHit;

    // The states whose Process runs once per frame rather than as a routine.
    private static bool IsPerFrame(eEnemyState s) => s is eEnemyState.State_Patrol or eEnemyState.State_Chase
        or eEnemyState.State_Hit or eEnemyState.State_Stun or eEnemyState.State_HitNHit;
}

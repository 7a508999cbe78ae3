using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

// The auto routine's steps: the pass over the class's skill chain with its sensor waits.
public partial class Hero_State_Idle
{
    /// <summary>
    /// The auto routine: a frame's wait, the weapon's reach, then one pass a frame. A pass waits only for the
    /// physics step of a sensor test; everything else is decided within the frame, without allocating. One
    /// object per state, started over each time the hero comes back to idle: the hero is idle between every two
    /// actions, and a new routine each time made an object each time.
    /// </summary>
    private sealed class AutoLoop(Hero_State_Idle idle) : StepRoutine
    {
        private enum Phase : byte { First, Reach, Pass, Chain, AfterSensor, AfterWhirl, EndPass }

        private Phase phase;
        private Entry[]? chain;
        private int i;
        private CollTargets? sensor;
        private bool reserved;

        protected override void OnBegin()
        {
            phase = Phase.First;
            chain = null;
            sensor = null;
        }

        protected override bool Step()
        {
            while (true)
            {
                switch (phase)
                {
                    case Phase.First:
                        phase = Phase.Reach;
                        return NextFrame();
                    case Phase.Reach:
                        idle.SetRangeFromWeapon();
                        phase = Phase.Pass;
                        continue;
                    case Phase.Pass:
                        if (!idle.PassStart()) { phase = Phase.EndPass; continue; }
                        // The class's skill chain, each sensor tested over one physics step.
                        chain = idle.Chain();
                        i = 0;
                        phase = Phase.Chain;
                        continue;
                    case Phase.Chain:
                        for (; chain != null && i < chain.Length && !idle.bCanAttack; i++)
                        {
                            sensor = idle.SkillBegin(chain[i]);
                            if (sensor == null) continue;
                            phase = Phase.AfterSensor;
                            return Yield(Wait.FixedUpdate);
                        }
                        // The normal attack, the whirlwind within reach or a charge.
                        if (chain != null && !idle.bCanAttack && idle.target is { IsDestroyed: false })
                        {
                            sensor = idle.AttackBegin(melee: chain == MeleeChain, out reserved);
                            if (sensor != null)
                            {
                                phase = Phase.AfterWhirl;
                                return Yield(Wait.FixedUpdate);
                            }
                        }
                        idle.Finish();
                        phase = Phase.EndPass;
                        continue;
                    case Phase.AfterSensor:
                        idle.SkillEnd(chain![i], sensor!);
                        sensor = null;
                        i++;
                        phase = Phase.Chain;
                        continue;
                    case Phase.AfterWhirl:
                        idle.WhirlwindEnd(sensor!, reserved);
                        sensor = null;
                        idle.Finish();
                        phase = Phase.EndPass;
                        continue;
                    case Phase.EndPass:
                        idle.target = null;
                        phase = Phase.Pass;
                        return NextFrame();
                }
            }
        }
    }
}

using Ostrel.Game.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Items;

// The pickup's landing and takeoff routines, each an object the pooled copy keeps.
public sealed partial class FotuneEffectDisable
{
    // The sensing sphere off at the drop; in auto mode the pickup rests after 0.5 s and flies to the hero (the
    // takeoff), in control mode the sphere comes on after 0.9 s; in both the porter may come for it 1 s later.
    private sealed class Landing(FotuneEffectDisable p) : StepRoutine, IDisposable
    {
        public bool InUse { get; private set; }

        protected override void OnBegin() => InUse = true;

        protected override bool Step()
        {
            switch (Stage)
            {
                case 0:
                    if (p.HeroColl != null)
                    {
                        p.HeroColl.Radius = p.fInitCollRadius;
                        p.HeroColl.GameObject.SetActive(false);
                    }
                    if (MyInfo.Instance.currentCharInfo?.nMode == 1)
                    {
                        Stage = 1;
                        return Yield(Wait.Seconds(0.5f));
                    }
                    Stage = 10;
                    return Yield(Wait.Seconds(0.9f));
                case 1:
                    p.Rest();
                    p.Enabled = true;
                    p.bFollowHero = true;
                    Stage = 2;
                    return Yield(p.StartFollowHero());
                case 2:
                    Stage = 3;
                    return Yield(Wait.Seconds(1f));
                case 10:
                    p.HeroColl?.GameObject.SetActive(true);
                    Stage = 3;
                    return Yield(Wait.Seconds(1f));
                case 3:
                    p.bCanPorter = true;
                    Stage = -1;
                    return End();
                default:
                    return End();
            }
        }

        private bool End()
        {
            InUse = false;
            return Finish();
        }

        // The scheduler lets go of a run stopped part-way (the copy switched off, put back in its pool).
        public void Dispose() => InUse = false;
    }

    // The sensing sphere off at once; a frame later the pickup flies: hero-only layer, a trigger, physics on and a spin.
    private sealed class Takeoff(FotuneEffectDisable p) : StepRoutine, IDisposable
    {
        public bool InUse { get; private set; }

        protected override void OnBegin() => InUse = true;

        protected override bool Step()
        {
            if (Stage == 0)
            {
                if (p.HeroColl != null) p.HeroColl.Enabled = false;
                Stage = 1;
                return NextFrame();
            }
            if (Stage == 1) p.Spin();
            Stage = -1;
            InUse = false;
            return Finish();
        }

        public void Dispose() => InUse = false;
    }
}

/*
 * Turns one clip recipe of a monster into an animation clip by adding pose tracks for the named
 * pivots of its rig. Build first converts the strike time from seconds to fractions of the clip,
 * then a switch on the motion adds the tracks itself or hands the list to a helper such as Bite,
 * Guard or Die. A second blow and a flier's wing beat are laid over that result. The cases name
 * pivots of several builds at once, so DropMissing has to run on the finished list, just before
 * the clip is returned.
 */
using System.Numerics;
using Ostrel.Platform.Animation;
using R = Ostrel.Game.Content.MonsterRig;

namespace Ostrel.Game.Content;

/// <summary>
/// The pose clips of a monster, made from its look: each motion turns the pivots its build has, and a blow
/// winds up before the moment it lands (<see cref="MonsterClip.Strike"/>) and recovers after, so the clip
/// events that open the weapon collider fall where the limb comes down.
/// </summary>
internal static partial class MonsterClips
{
    /// <summary>
    /// The signs follow from the face looking toward +Z: around X a positive angle tips the head or
    /// trunk forward, and a negative one brings a hanging arm up in front.
    /// </summary>
    private static readonly Vector3 X = Vector3.UnitX, Y = Vector3.UnitY, Z = Vector3.UnitZ;

    /// <summary>
    /// The look decides which extra tracks are added and the recipe gives the timing. The length
    /// must be above zero, because the strike times are divided by it.
    /// </summary>
    public static AnimationClip Build(MonsterLook look, MonsterClip recipe)
    {
        var clip = new AnimationClip(recipe.Name, recipe.Length, recipe.Loop);
        var tracks = clip.Tracks;
        float len = clip.Length;
        // The strike as a fraction of the clip. A 1.2 s clip striking at 0.9 s gives h = 0.75, wp
        // = 0.5 and to = 1, cut from 1.04. The limits keep 0 < wp < h < to, so that wind-up, blow
        // and recovery each have some time; a recipe without a strike gets h = 0.08.
        float h = Math.Clamp(recipe.Strike / len, 0.08f, 0.95f);
        // The wind-up peaks about 0.3 s before the blow, the recovery ends about 0.35 s after it.
        float wp = Math.Clamp(h - 0.3f / len, 0.03f, h - 0.02f);
        float to = MathF.Min(1f, h + 0.35f / len);
        var plan = look.Plan;
        // These two plans get arm tracks, and legs where needed, in motions otherwise written for
        // four-legged bodies: Charge, Gore and Breath.
        bool upright = plan is MonsterPlan.Biped or MonsterPlan.Floater;
        switch (recipe.Motion)
        {
            case MonsterMotion.Idle: Idle(look, tracks); break;
            case MonsterMotion.Walk: Walk(look, tracks); break;
            case MonsterMotion.Swing:
                // The three numbers after the angle are start, peak and end. The wind-up is let go
                // between wp and h while the next track brings the blow in over the same span, so
                // the arm passes from one to the other and the blow peaks exactly at h.
                tracks.Add(P(R.ArmR, -150, 0, wp, h));
                tracks.Add(P(R.ArmR, -80, wp, h, to));
                tracks.Add(P(R.Body, -20, 0, wp, h, Y));
                tracks.Add(P(R.Body, 28, wp, h, to, Y));
                tracks.Add(P(R.Body, 12, wp, h, to));
                tracks.Add(Lunge(R.Model, 0.2f, wp, h, to));
                // The shield arm comes up with the wind-up and is not released until the recovery
                // ends, unlike the sword arm's own wind-up, which is gone by h.
                if (look.Traits.HasFlag(MonsterTrait.Shield)) tracks.Add(P(R.ArmL, -60, 0, wp, to));
                break;
            case MonsterMotion.Chop:
            case MonsterMotion.Slam:
                tracks.Add(P(R.ArmR, -170, 0, wp, h));
                tracks.Add(P(R.ArmL, -170, 0, wp, h));
                tracks.Add(P(R.ArmR, -85, wp, h, to));
                tracks.Add(P(R.ArmL, -85, wp, h, to));
                tracks.Add(P(R.Body, -14, 0, wp, h));
                tracks.Add(P(R.Body, 28, wp, h, to));
                // A zero angle with a lift moves the pivot without turning it: the slam rises
                // during the wind-up and is down again at the blow.
                if (recipe.Motion == MonsterMotion.Slam) tracks.Add(P(R.Body, 0, 0, wp, h, lift: 0.18f));
                tracks.Add(Lunge(R.Model, 0.15f, wp, h, to));
                break;
            case MonsterMotion.Claw:
                // The left claw rakes first, 0.08 of the clip ahead of the right. With h = 0.65
                // and wp = 0.35 it peaks at 0.27 and is done at 0.57, while the right peaks at
                // 0.65. The lower limits keep its times in order when the strike comes very early.
                tracks.Add(P(R.ArmL, -130, 0, MathF.Max(0.02f, wp - 0.08f), MathF.Max(0.05f, h - 0.08f)));
                tracks.Add(P(R.ArmR, -140, wp, h, to));
                tracks.Add(P(R.Body, 18, wp, h, to));
                tracks.Add(P(R.Head, -22, 0, wp, h));
                tracks.Add(Lunge(R.Model, 0.25f, wp, h, to));
                break;
            case MonsterMotion.Punch:
                tracks.Add(P(R.ArmR, 35, 0, wp, h));
                tracks.Add(P(R.ArmR, -95, wp, h, to));
                tracks.Add(P(R.Body, -22, 0, wp, h, Y));
                tracks.Add(P(R.Body, 30, wp, h, to, Y));
                tracks.Add(P(R.Body, 10, wp, h, to));
                tracks.Add(Lunge(R.Model, 0.2f, wp, h, to));
                break;
            case MonsterMotion.Round:
                // The trunk carries this blow, turning back 55 degrees and then 120 the other way
                // around Y. The arms are only held out to the sides, with opposite signs because
                // they mirror each other.
                tracks.Add(P(R.Body, -55, 0, wp, h, Y));
                tracks.Add(P(R.Body, 120, wp, h, to, Y));
                tracks.Add(P(R.ArmR, 85, 0, wp, to, Z));
                tracks.Add(P(R.ArmL, -85, 0, wp, to, Z));
                break;
            case MonsterMotion.Bite:
                Bite(look, tracks, wp, h, to);
                break;
            // The times here are fixed fractions of the clip, so changing the recipe's Strike does
            // not move the rush.
            case MonsterMotion.Charge:
                // Head down and legs pounding for the whole rush.
                tracks.Add(P(R.Body, 18, 0, 0.15f, 0.92f));
                tracks.Add(P(R.Head, 30, 0, 0.15f, 0.92f));
                foreach (var (leg, off) in QuadLegs) tracks.Add(S(leg, 45, 6, off));
                tracks.Add(S(R.Body, 0, 12, lift: 0.06f));
                // The rush: out in front and back again over the clip.
                tracks.Add(Lunge(R.Model, 0.7f, 0.1f, 0.55f, 0.95f));
                // The half-cycle offset makes the two legs alternate. An upright body also gets
                // the four-legged tracks above.
                if (upright) { tracks.Add(S(R.LegL, 45, 6)); tracks.Add(S(R.LegR, 45, 6, 0.5f)); tracks.Add(P(R.ArmL, -60, 0, 0.15f, 0.92f)); tracks.Add(P(R.ArmR, -60, 0, 0.15f, 0.92f)); }
                break;
            case MonsterMotion.Gore:
                tracks.Add(P(R.Head, 38, 0, wp, h));
                // The upward toss starts only at the strike and peaks 0.12 s later. For a 1 s clip
                // striking at 0.65 the head is thrown up by 0.77 and back at 1. The cap just under
                // the recovery's end keeps the peak before the end when little time is left.
                tracks.Add(P(R.Head, -45, h, MathF.Min(h + 0.12f / len, to - 0.01f), to));
                tracks.Add(P(R.Body, 14, 0, wp, h));
                tracks.Add(P(R.LegFL, -25, 0, wp, h));
                tracks.Add(P(R.LegFR, -25, 0, wp, h));
                tracks.Add(Lunge(R.Model, 0.35f, wp, h, to));
                if (upright) { tracks.Add(P(R.ArmL, -60, 0, wp, to)); tracks.Add(P(R.ArmR, -60, 0, wp, to)); }
                break;
            case MonsterMotion.Sting:
                tracks.Add(P(R.Tail, -28, 0, wp, h));
                tracks.Add(P(R.Tail, 65, wp, h, to));
                tracks.Add(P(R.Body, 10, wp, h, to));
                tracks.Add(Lunge(R.Model, 0.2f, wp, h, to));
                tracks.Add(P(R.ClawL, -25, 0, wp, to, Y));
                tracks.Add(P(R.ClawR, 25, 0, wp, to, Y));
                break;
            case MonsterMotion.Cast:
                // The arms and the lift peak at h itself, with no separate wind-up, so the body is
                // at its highest when the spell leaves.
                tracks.Add(P(R.ArmL, -155, 0, h, to));
                tracks.Add(P(R.ArmR, -155, 0, h, to));
                tracks.Add(P(R.Body, -10, 0, wp, h));
                tracks.Add(P(R.Body, 16, wp, h, to));
                tracks.Add(P(R.Head, -15, 0, h, to));
                tracks.Add(P(R.Body, 0, 0, h, to, lift: 0.2f));
                break;
            case MonsterMotion.Shoot:
                // The bow arm comes up and holds; the string arm draws, lets go at the shot and recoils.
                tracks.Add(P(R.ArmL, -88, 0, 0.25f, 0.98f));
                // For a 0.9 s clip shooting at 0.5 s, h is about 0.56: the draw peaks near 0.46
                // and is released by 0.56, then the recoil peaks near 0.62.
                tracks.Add(P(R.ArmR, -80, 0, MathF.Max(0.05f, h - 0.1f), h));
                tracks.Add(P(R.ArmR, 25, h, MathF.Min(h + 0.06f, to - 0.01f), to));
                tracks.Add(P(R.Body, -28, 0, 0.25f, 0.98f, Y));
                tracks.Add(P(R.Head, 20, 0, 0.25f, 0.98f, Y));
                break;
            case MonsterMotion.Throw:
                tracks.Add(P(R.ArmR, 60, 0, wp, h));
                tracks.Add(P(R.ArmR, -170, wp, h, to));
                tracks.Add(P(R.Body, -15, 0, wp, h));
                tracks.Add(P(R.Body, 22, wp, h, to));
                tracks.Add(P(R.Body, -20, 0, wp, h, Y));
                break;
            case MonsterMotion.Spit:
                tracks.Add(P(R.Body, -25, 0, wp, h));
                tracks.Add(P(R.Body, 32, wp, h, to));
                tracks.Add(P(R.Head, -22, 0, wp, h));
                tracks.Add(P(R.Head, 25, wp, h, to));
                tracks.Add(Lunge(R.Body, 0.25f, wp, h, to));
                // The count grows with the length to hold a steady rate: three beats in a 0.8 s
                // clip.
                tracks.Add(S(R.WingL, -55, 3 * len / 0.8f, axis: Z));
                tracks.Add(S(R.WingR, 55, 3 * len / 0.8f, axis: Z));
                tracks.Add(P(R.ArmL, -120, 0, h, to));
                tracks.Add(P(R.ArmR, -120, 0, h, to));
                break;
            case MonsterMotion.Spin:
                tracks.Add(P(R.Body, 180, wp, h, to, Y));
                tracks.Add(P(R.ArmR, 85, 0, wp, to, Z));
                tracks.Add(P(R.ArmL, -85, 0, wp, to, Z));
                tracks.Add(P(R.Model, 0, 0, h, to, lift: 0.25f));
                break;
            case MonsterMotion.Breath:
                // Rearing up with the head thrust forward and low, shaking while the flames pour out, the wings
                // half spread; it holds from the first tenth of the clip to the last.
                tracks.Add(P(R.Body, -14, 0, 0.12f, 0.96f));
                tracks.Add(P(R.Head, 26, 0, 0.12f, 0.96f));
                // Scaled by the length, so a longer breath shakes for longer and not more slowly.
                tracks.Add(S(R.Head, 5, 8 * len, axis: Y));
                tracks.Add(P(R.Body, 0, 0, 0.12f, 0.96f, lift: 0.15f));
                tracks.Add(P(R.LegFL, -25, 0, 0.12f, 0.96f));
                tracks.Add(P(R.LegFR, -25, 0, 0.12f, 0.96f));
                tracks.Add(P(R.WingL, -30, 0, 0.12f, 0.96f, Z));
                tracks.Add(P(R.WingR, 30, 0, 0.12f, 0.96f, Z));
                if (upright) { tracks.Add(P(R.ArmL, -70, 0, 0.12f, 0.96f)); tracks.Add(P(R.ArmR, -70, 0, 0.12f, 0.96f)); }
                break;
            case MonsterMotion.Leap:
            {
                // Crouch, spring up and forward, come down on the strike and straighten again.
                float crouch = MathF.Max(0.04f, wp * 0.5f);
                tracks.Add(P(R.Model, 0, 0, crouch, wp, lift: -0.15f));
                // The jump starts where the crouch ends, is highest midway between wp and h, and
                // is back on the ground at h. With wp = 0.3 and h = 0.6 the top is at 0.45.
                tracks.Add(P(R.Model, 0, wp, (wp + h) * 0.5f, h, lift: 1.3f));
                tracks.Add(Lunge(R.Model, 1.2f, wp, h, to));
                tracks.Add(P(R.Body, 20, wp, h, to));
                tracks.Add(P(R.ArmL, -160, wp, (wp + h) * 0.5f, to));
                tracks.Add(P(R.ArmR, -160, wp, (wp + h) * 0.5f, to));
                // Two-legged and four-legged pivots are both listed; front and back legs swing
                // opposite ways, to stretch the body out in the air.
                tracks.Add(P(R.LegL, -40, wp, (wp + h) * 0.5f, h));
                tracks.Add(P(R.LegR, -40, wp, (wp + h) * 0.5f, h));
                tracks.Add(P(R.LegFL, -40, wp, (wp + h) * 0.5f, h));
                tracks.Add(P(R.LegFR, -40, wp, (wp + h) * 0.5f, h));
                tracks.Add(P(R.LegBL, 35, wp, (wp + h) * 0.5f, h));
                tracks.Add(P(R.LegBR, 35, wp, (wp + h) * 0.5f, h));
                tracks.Add(S(R.WingL, -50, MathF.Max(1f, MathF.Round(3f * len)), axis: Z));
                tracks.Add(S(R.WingR, 50, MathF.Max(1f, MathF.Round(3f * len)), axis: Z));
                break;
            }
            case MonsterMotion.Whirl:
                // Turning the whole clip long with both arms out; the blades cut all round.
                tracks.Add(S(R.Body, 180, MathF.Max(1f, MathF.Round(1.5f * len)), axis: Y));
                tracks.Add(P(R.ArmR, 85, 0, 0.1f, 0.95f, Z));
                tracks.Add(P(R.ArmL, -85, 0, 0.1f, 0.95f, Z));
                tracks.Add(P(R.Model, 0, 0, 0.1f, 0.95f, lift: 0.1f));
                break;
            case MonsterMotion.Guard:
            case MonsterMotion.Defense:
                Guard(look, tracks, recipe.Motion == MonsterMotion.Guard);
                break;
            case MonsterMotion.Hit:
            case MonsterMotion.HitSide:
                Hit(look, tracks, recipe.Motion == MonsterMotion.HitSide);
                break;
            // Only Die and DieSide reach this branch now. A motion added to the enum without its
            // own case would play as a death.
            default:
                Die(look, tracks, recipe.Motion == MonsterMotion.DieSide);
                break;
        }
        // The "or" list belongs to the "is" pattern, so the Strike2 test holds for all five
        // motions. On any other motion a Strike2 adds no tracks.
        if (recipe.Strike2 > recipe.Strike && recipe.Motion is MonsterMotion.Bite or MonsterMotion.Chop or MonsterMotion.Swing or MonsterMotion.Round or MonsterMotion.Claw)
        {
            // A second blow of the same clip: the striking part comes back for it.
            float h2 = Math.Clamp(recipe.Strike2 / len, h + 0.05f, 0.97f);
            float wp2 = MathF.Max(to - 0.05f, h2 - 0.25f / len);
            float to2 = MathF.Min(1f, h2 + 0.3f / len);
            string part = recipe.Motion == MonsterMotion.Bite ? R.Head : R.ArmR;
            var axis = recipe.Motion == MonsterMotion.Round ? Y : X;
            string turn = recipe.Motion == MonsterMotion.Round ? R.Body : part;
            // This wind-up begins 0.05 before the first recovery ends, so the two overlap. A 2 s
            // Round striking at 0.98 and 1.68 s has to = 0.665, so the trunk starts back at 0.615,
            // peaks at 0.715 and strikes at 0.84.
            tracks.Add(P(turn, recipe.Motion == MonsterMotion.Bite ? -20 : recipe.Motion == MonsterMotion.Round ? -50 : -140, to - 0.05f, wp2, h2, axis));
            tracks.Add(P(turn, recipe.Motion == MonsterMotion.Bite ? 35 : recipe.Motion == MonsterMotion.Round ? 110 : -80, wp2, h2, to2, axis));
            if (recipe.Motion == MonsterMotion.Chop) tracks.Add(P(R.ArmL, -120, to - 0.05f, h2, to2));
        }
        // Spit is left out because its own case already beats the wings.
        if (look.Plan == MonsterPlan.Flier && recipe.Motion is not (MonsterMotion.Idle or MonsterMotion.Walk or MonsterMotion.Spit or MonsterMotion.Die or MonsterMotion.DieSide))
        {
            // A flier keeps flapping whatever it does, until it falls.
            tracks.Add(S(R.WingL, -45, MathF.Max(1f, MathF.Round(2.5f * len)), axis: Z));
            tracks.Add(S(R.WingR, 45, MathF.Max(1f, MathF.Round(2.5f * len)), axis: Z));
        }
        // Must stay after the last track is added, or tracks for pivots this build lacks would
        // remain in the clip.
        DropMissing(look, tracks);
        return clip;
    }
}

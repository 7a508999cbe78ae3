using System.Numerics;
using Ostrel.Platform.Animation;
using R = Ostrel.Game.Content.MonsterRig;

namespace Ostrel.Game.Content;

/// <summary>
/// The pose clips of a monster, made from its look: each motion turns the pivots its build has, and a blow
/// winds up before the moment it lands (<see cref="MonsterClip.Strike"/>) and recovers after, so the clip
/// events that open the weapon collider fall where the limb comes down.
/// </summary>
internal static class MonsterClips
{
    private static readonly Vector3 X = Vector3.UnitX, Y = Vector3.UnitY, Z = Vector3.UnitZ;

    public static AnimationClip Build(MonsterLook look, MonsterClip recipe)
    {
        var clip = new AnimationClip(recipe.Name, recipe.Length, recipe.Loop);
        var tracks = clip.Tracks;
        float len = clip.Length;
        float h = Math.Clamp(recipe.Strike / len, 0.08f, 0.95f);
        // The wind-up peaks about 0.3 s before the blow, the recovery ends about 0.35 s after it.
        float wp = Math.Clamp(h - 0.3f / len, 0.03f, h - 0.02f);
        float to = MathF.Min(1f, h + 0.35f / len);
        var plan = look.Plan;
        bool upright = plan is MonsterPlan.Biped or MonsterPlan.Floater;
        switch (recipe.Motion)
        {
            case MonsterMotion.Idle: Idle(look, tracks); break;
            case MonsterMotion.Walk: Walk(look, tracks); break;
            case MonsterMotion.Swing:
                tracks.Add(P(R.ArmR, -150, 0, wp, h));
                tracks.Add(P(R.ArmR, -80, wp, h, to));
                tracks.Add(P(R.Body, -20, 0, wp, h, Y));
                tracks.Add(P(R.Body, 28, wp, h, to, Y));
                tracks.Add(P(R.Body, 12, wp, h, to));
                tracks.Add(Lunge(R.Model, 0.2f, wp, h, to));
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
                if (recipe.Motion == MonsterMotion.Slam) tracks.Add(P(R.Body, 0, 0, wp, h, lift: 0.18f));
                tracks.Add(Lunge(R.Model, 0.15f, wp, h, to));
                break;
            case MonsterMotion.Claw:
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
                tracks.Add(P(R.Body, -55, 0, wp, h, Y));
                tracks.Add(P(R.Body, 120, wp, h, to, Y));
                tracks.Add(P(R.ArmR, 85, 0, wp, to, Z));
                tracks.Add(P(R.ArmL, -85, 0, wp, to, Z));
                break;
            case MonsterMotion.Bite:
                Bite(look, tracks, wp, h, to);
                break;
            case MonsterMotion.Charge:
                // Head down and legs pounding for the whole rush.
                tracks.Add(P(R.Body, 18, 0, 0.15f, 0.92f));
                tracks.Add(P(R.Head, 30, 0, 0.15f, 0.92f));
                foreach (var (leg, off) in QuadLegs) tracks.Add(S(leg, 45, 6, off));
                tracks.Add(S(R.Body, 0, 12, lift: 0.06f));
                // The rush: out in front and back again over the clip.
                tracks.Add(Lunge(R.Model, 0.7f, 0.1f, 0.55f, 0.95f));
                if (upright) { tracks.Add(S(R.LegL, 45, 6)); tracks.Add(S(R.LegR, 45, 6, 0.5f)); tracks.Add(P(R.ArmL, -60, 0, 0.15f, 0.92f)); tracks.Add(P(R.ArmR, -60, 0, 0.15f, 0.92f)); }
                break;
            case MonsterMotion.Gore:
                tracks.Add(P(R.Head, 38, 0, wp, h));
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
                tracks.Add(P(R.Model, 0, wp, (wp + h) * 0.5f, h, lift: 1.3f));
                tracks.Add(Lunge(R.Model, 1.2f, wp, h, to));
                tracks.Add(P(R.Body, 20, wp, h, to));
                tracks.Add(P(R.ArmL, -160, wp, (wp + h) * 0.5f, to));
                tracks.Add(P(R.ArmR, -160, wp, (wp + h) * 0.5f, to));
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
            default:
                Die(look, tracks, recipe.Motion == MonsterMotion.DieSide);
                break;
        }
        if (recipe.Strike2 > recipe.Strike && recipe.Motion is MonsterMotion.Bite or MonsterMotion.Chop or MonsterMotion.Swing or MonsterMotion.Round or MonsterMotion.Claw)
        {
            // A second blow of the same clip: the striking part comes back for it.
            float h2 = Math.Clamp(recipe.Strike2 / len, h + 0.05f, 0.97f);
            float wp2 = MathF.Max(to - 0.05f, h2 - 0.25f / len);
            float to2 = MathF.Min(1f, h2 + 0.3f / len);
            string part = recipe.Motion == MonsterMotion.Bite ? R.Head : R.ArmR;
            var axis = recipe.Motion == MonsterMotion.Round ? Y : X;
            string turn = recipe.Motion == MonsterMotion.Round ? R.Body : part;
            tracks.Add(P(turn, recipe.Motion == MonsterMotion.Bite ? -20 : recipe.Motion == MonsterMotion.Round ? -50 : -140, to - 0.05f, wp2, h2, axis));
            tracks.Add(P(turn, recipe.Motion == MonsterMotion.Bite ? 35 : recipe.Motion == MonsterMotion.Round ? 110 : -80, wp2, h2, to2, axis));
            if (recipe.Motion == MonsterMotion.Chop) tracks.Add(P(R.ArmL, -120, to - 0.05f, h2, to2));
        }
        if (look.Plan == MonsterPlan.Flier && recipe.Motion is not (MonsterMotion.Idle or MonsterMotion.Walk or MonsterMotion.Spit or MonsterMotion.Die or MonsterMotion.DieSide))
        {
            // A flier keeps flapping whatever it does, until it falls.
            tracks.Add(S(R.WingL, -45, MathF.Max(1f, MathF.Round(2.5f * len)), axis: Z));
            tracks.Add(S(R.WingR, 45, MathF.Max(1f, MathF.Round(2.5f * len)), axis: Z));
        }
        DropMissing(look, tracks);
        return clip;
    }

    private static readonly (string Leg, float Offset)[] QuadLegs = [(R.LegFL, 0f), (R.LegBR, 0f), (R.LegFR, 0.5f), (R.LegBL, 0.5f)];

    private static void Idle(MonsterLook look, List<PoseTrack> t)
    {
        switch (look.Plan)
        {
            case MonsterPlan.Quadruped:
                t.Add(S(R.Body, 0, 1, lift: 0.025f));
                t.Add(S(R.Head, 10, 0.5f, axis: Y));
                t.Add(S(R.Head, 5, 1));
                t.Add(S(R.Tail, 25, 2, axis: Y));
                break;
            case MonsterPlan.Spider:
            case MonsterPlan.Scorpion:
                t.Add(S(R.Body, 0, 1, lift: 0.03f));
                for (int i = 0; i < Legs(look); i++) t.Add(S(R.SpiderLegPath(i), 5, 1, i * 0.13f, Z));
                t.Add(S(R.Tail, 8, 1));
                t.Add(S(R.ClawL, 10, 1, axis: Y));
                t.Add(S(R.ClawR, -10, 1, axis: Y));
                t.Add(S(R.Head, 8, 2, axis: Y));
                break;
            case MonsterPlan.Flier:
                t.Add(S(R.Model, 0, 2, lift: 0.15f));
                t.Add(S(R.WingL, -40, 3, axis: Z));
                t.Add(S(R.WingR, 40, 3, axis: Z));
                t.Add(S(R.Head, 10, 1, axis: Y));
                break;
            default:
                if (look.Plan == MonsterPlan.Floater) { t.Add(S(R.Model, 0, 1, lift: 0.12f)); t.Add(S(R.Body, 4, 1, 0.25f, Z)); t.Add(S(R.Stones, 60, 0.5f, axis: Y)); }
                else t.Add(S(R.Body, 0, 1, lift: 0.03f));
                t.Add(S(R.ArmL, 6, 1));
                t.Add(S(R.ArmR, -6, 1));
                t.Add(S(R.Head, 8, 0.5f, axis: Y));
                t.Add(S(R.Tail, 15, 1, axis: Y));
                t.Add(S(R.WingL, -10, 1, axis: Z));
                t.Add(S(R.WingR, 10, 1, axis: Z));
                break;
        }
    }

    private static void Walk(MonsterLook look, List<PoseTrack> t)
    {
        switch (look.Plan)
        {
            case MonsterPlan.Quadruped:
                foreach (var (leg, off) in QuadLegs) t.Add(S(leg, 34, 1, off));
                t.Add(S(R.Body, 0, 2, lift: 0.05f));
                t.Add(S(R.Head, 6, 2));
                t.Add(S(R.Tail, 20, 2, axis: Y));
                break;
            case MonsterPlan.Spider:
            case MonsterPlan.Scorpion:
            {
                // Alternating groups of legs (left front with right middle ...) sweep and lift.
                int n = Legs(look);
                for (int i = 0; i < n; i++)
                {
                    int k = i / 2, side = i % 2 == 0 ? -1 : 1;
                    float off = (k + (side > 0 ? 1 : 0)) % 2 == 0 ? 0f : 0.5f;
                    t.Add(S(R.SpiderLegPath(i), 22, 2, off, Y));
                    t.Add(S(R.SpiderLegPath(i), side * 10, 2, off + 0.25f, Z));
                }
                t.Add(S(R.Body, 0, 4, lift: 0.03f));
                t.Add(S(R.Tail, 10, 2));
                t.Add(K(R.ClawL, -12));
                t.Add(K(R.ClawR, -12));
                break;
            }
            case MonsterPlan.Flier:
                t.Add(S(R.WingL, -55, 3, axis: Z));
                t.Add(S(R.WingR, 55, 3, axis: Z));
                t.Add(K(R.Body, 20));
                t.Add(S(R.Model, 0, 3, lift: 0.1f));
                break;
            case MonsterPlan.Floater:
                t.Add(K(R.Body, 12));
                t.Add(S(R.Model, 0, 2, lift: 0.08f));
                t.Add(S(R.ArmL, 15, 1, 0.5f));
                t.Add(S(R.ArmR, 15, 1));
                t.Add(S(R.Stones, 120, 0.5f, axis: Y));
                t.Add(S(R.WingL, -25, 2, axis: Z));
                t.Add(S(R.WingR, 25, 2, axis: Z));
                break;
            default:
            {
                bool heavy = look.Scale * look.Bulk > 1.35f;
                t.Add(S(R.LegL, 32, 1));
                t.Add(S(R.LegR, 32, 1, 0.5f));
                t.Add(S(R.ArmL, 24, 1, 0.5f));
                t.Add(S(R.ArmR, 24, 1));
                t.Add(S(R.Body, 0, 2, lift: heavy ? 0.03f : 0.06f));
                // A heavy body rolls from side to side with each stride.
                t.Add(S(R.Body, heavy ? 6 : 3, 1, axis: Z));
                t.Add(S(R.Tail, 18, 1, axis: Y));
                t.Add(S(R.WingL, -12, 2, axis: Z));
                t.Add(S(R.WingR, 12, 2, axis: Z));
                break;
            }
        }
    }

    private static void Bite(MonsterLook look, List<PoseTrack> t, float wp, float h, float to)
    {
        t.Add(P(R.Head, -25, 0, wp, h));
        t.Add(P(R.Head, 35, wp, h, to));
        t.Add(P(R.Body, -10, 0, wp, h));
        t.Add(P(R.Body, 14, wp, h, to));
        t.Add(P(R.Body, 0, 0, wp, h, lift: 0.1f));
        // The snap forward: the whole body lunges at the bite.
        t.Add(Lunge(R.Model, look.Plan == MonsterPlan.Quadruped ? 0.4f : 0.25f, wp, h, to));
        switch (look.Plan)
        {
            case MonsterPlan.Quadruped:
                t.Add(P(R.LegFL, -30, 0, wp, h));
                t.Add(P(R.LegFR, -30, 0, wp, h));
                break;
            case MonsterPlan.Spider:
                // The front legs rear up and stab down with the fangs.
                t.Add(P(R.SpiderLegPath(0), -40, 0, wp, h, Z));
                t.Add(P(R.SpiderLegPath(1), 40, 0, wp, h, Z));
                t.Add(P(R.SpiderLegPath(2), -25, 0, wp, h, Z));
                t.Add(P(R.SpiderLegPath(3), 25, 0, wp, h, Z));
                break;
            case MonsterPlan.Biped:
                t.Add(P(R.ArmL, -70, 0, wp, to));
                t.Add(P(R.ArmR, -70, 0, wp, to));
                break;
        }
    }

    private static void Guard(MonsterLook look, List<PoseTrack> t, bool entering)
    {
        // The stance: claws raised and crossed in front, tail pulled tight, the body pressed low and trembling.
        if (entering)
        {
            t.Add(P(R.ClawL, -30, 0, 0.6f, 0));
            t.Add(P(R.ClawR, -30, 0, 0.6f, 0));
            t.Add(P(R.ClawL, 35, 0, 0.6f, 0, Y));
            t.Add(P(R.ClawR, -35, 0, 0.6f, 0, Y));
            t.Add(P(R.Tail, -20, 0, 0.6f, 0));
            t.Add(P(R.Body, 0, 0, 0.6f, 0, lift: -0.12f));
            return;
        }
        t.Add(K(R.ClawL, -30));
        t.Add(K(R.ClawR, -30));
        t.Add(K(R.ClawL, 35, Y));
        t.Add(K(R.ClawR, -35, Y));
        t.Add(K(R.Tail, -20));
        t.Add(K(R.Body, 0, lift: -0.12f));
        t.Add(S(R.Body, 3, 4, axis: Z));
        for (int i = 0; i < Legs(look); i++) t.Add(K(R.SpiderLegPath(i), i % 2 == 0 ? 12 : -12, Z));
    }

    private static void Hit(MonsterLook look, List<PoseTrack> t, bool side)
    {
        if (side) { t.Add(P(R.Body, 22, 0, 0.3f, 1, Z)); t.Add(P(R.Head, 25, 0, 0.3f, 1, Y)); }
        else { t.Add(P(R.Body, -22, 0, 0.3f, 1)); t.Add(P(R.Head, -22, 0, 0.3f, 1)); }
        t.Add(P(R.ArmL, 30, 0, 0.3f, 1));
        t.Add(P(R.ArmR, 30, 0, 0.3f, 1));
        t.Add(P(R.Tail, 30, 0, 0.3f, 1));
        // Knocked back a step by the blow.
        t.Add(Lunge(R.Model, -0.25f, 0, 0.25f, 1));
        switch (look.Plan)
        {
            case MonsterPlan.Quadruped:
                t.Add(P(R.Body, 0, 0, 0.3f, 1, lift: 0.08f));
                t.Add(P(R.LegFL, -20, 0, 0.3f, 1));
                t.Add(P(R.LegFR, -20, 0, 0.3f, 1));
                break;
            case MonsterPlan.Flier:
            case MonsterPlan.Floater:
                t.Add(P(R.Model, 0, 0, 0.3f, 1, lift: 0.2f));
                break;
            case MonsterPlan.Spider:
            case MonsterPlan.Scorpion:
                for (int i = 0; i < Legs(look); i++) t.Add(P(R.SpiderLegPath(i), i % 2 == 0 ? -15 : 15, 0, 0.3f, 1, Z));
                t.Add(P(R.ClawL, -30, 0, 0.3f, 1));
                t.Add(P(R.ClawR, -30, 0, 0.3f, 1));
                break;
        }
    }

    private static void Die(MonsterLook look, List<PoseTrack> t, bool side)
    {
        const float a = 0.05f, down = 0.45f;
        switch (look.Plan)
        {
            case MonsterPlan.Biped:
                // The whole body topples from the feet, backward or onto its side, the arms thrown up.
                t.Add(side ? P(R.Model, 88, a, down, 0, Z) : P(R.Model, -86, a, down, 0));
                t.Add(P(R.ArmL, -70, a, down, 0));
                t.Add(P(R.ArmR, -40, a, down, 0));
                t.Add(P(R.Head, -25, a, down, 0));
                t.Add(P(R.WingL, 40, a, down, 0, Z));
                t.Add(P(R.WingR, -40, a, down, 0, Z));
                break;
            case MonsterPlan.Quadruped:
                t.Add(P(R.Model, 88, a, down, 0, Z));
                foreach (var (leg, _) in QuadLegs) t.Add(P(leg, -20, a, down, 0));
                t.Add(P(R.Head, 20, a, down, 0));
                break;
            case MonsterPlan.Spider:
            case MonsterPlan.Scorpion:
                // The legs curl up under the body as it drops to the floor.
                for (int i = 0; i < Legs(look); i++) t.Add(P(R.SpiderLegPath(i), i % 2 == 0 ? -55 : 55, a, down, 0, Z));
                t.Add(P(R.Body, 0, a, down, 0, lift: -0.3f));
                t.Add(P(R.Tail, 45, a, down, 0));
                t.Add(P(R.ClawL, 30, a, down, 0));
                t.Add(P(R.ClawR, 30, a, down, 0));
                break;
            case MonsterPlan.Floater:
                // The body sinks into its robe and settles on the floor, bowed.
                t.Add(P(R.Body, 0, a, 0.6f, 0, lift: -(look.Hover + 0.55f)));
                t.Add(P(R.Body, 30, a, 0.6f, 0));
                t.Add(P(R.ArmL, 40, a, 0.6f, 0, Z));
                t.Add(P(R.ArmR, -40, a, 0.6f, 0, Z));
                t.Add(P(R.Head, 35, a, 0.6f, 0));
                break;
            default:
                t.Add(P(R.Body, 0, a, down, 0, lift: -(look.Hover - 0.2f)));
                t.Add(P(R.Body, 90, a, down, 0, Z));
                t.Add(P(R.WingL, 60, a, down, 0, Z));
                t.Add(P(R.WingR, -60, a, down, 0, Z));
                break;
        }
    }

    private static int Legs(MonsterLook look) => look.Plan == MonsterPlan.Spider ? 8 : look.Plan == MonsterPlan.Scorpion ? 6 : 0;

    /// <summary>Which pivots a build has, so a motion shared by several builds names only those of this one.</summary>
    public static bool HasPart(MonsterLook look, string path)
    {
        var t = look.Traits;
        return path switch
        {
            R.Model or R.Body or R.Head => true,
            R.ArmL or R.ArmR => look.Plan is MonsterPlan.Biped or MonsterPlan.Floater,
            R.LegL or R.LegR => look.Plan == MonsterPlan.Biped,
            R.LegFL or R.LegFR or R.LegBL or R.LegBR => look.Plan == MonsterPlan.Quadruped,
            R.Tail => look.Plan is MonsterPlan.Quadruped or MonsterPlan.Scorpion || (look.Plan == MonsterPlan.Biped && t.HasFlag(MonsterTrait.Tail))
                || (look.Plan == MonsterPlan.Floater && t.HasFlag(MonsterTrait.FishTail) && !t.HasFlag(MonsterTrait.Blocky)),
            R.WingL or R.WingR => look.Plan == MonsterPlan.Flier || (look.Plan is MonsterPlan.Biped or MonsterPlan.Floater or MonsterPlan.Quadruped && t.HasFlag(MonsterTrait.Wings)),
            R.ClawL or R.ClawR => look.Plan == MonsterPlan.Scorpion,
            R.Stones => look.Plan == MonsterPlan.Floater && t.HasFlag(MonsterTrait.Blocky),
            _ => LegIndex(path) is int i && i < Legs(look),
        };
    }

    private static int? LegIndex(string path)
    {
        for (int i = 0; i < 8; i++) if (path == R.SpiderLegPath(i)) return i;
        return null;
    }

    private static void DropMissing(MonsterLook look, List<PoseTrack> tracks) => tracks.RemoveAll(t => !HasPart(look, t.PartPath));

    private static PoseTrack S(string part, float degrees, float cycles, float offset = 0f, Vector3? axis = null, float lift = 0f)
        => new() { PartPath = part, Degrees = degrees, Cycles = cycles, Offset = offset, Axis = axis ?? X, Lift = lift };

    /// <summary>A steady turn or lift held for the whole clip.</summary>
    private static PoseTrack K(string part, float degrees, Vector3? axis = null, float lift = 0f)
        => new() { PartPath = part, Degrees = degrees, Cycles = 0f, Offset = 0.25f, Axis = axis ?? X, Lift = lift };

    private static PoseTrack P(string part, float degrees, float from, float peak, float to, Vector3? axis = null, float lift = 0f)
        => new() { PartPath = part, Shape = PoseShape.Pulse, Degrees = degrees, From = from, Peak = MathF.Max(peak, from + 0.01f), To = to, Axis = axis ?? X, Lift = lift };

    /// <summary>A lunge of a part by <paramref name="z"/> units forward (back when negative), out and back over one pulse.</summary>
    private static PoseTrack Lunge(string part, float z, float from, float peak, float to)
        => new() { PartPath = part, Shape = PoseShape.Pulse, Degrees = 0f, From = from, Peak = MathF.Max(peak, from + 0.01f), To = to, Shift = new Vector3(0f, 0f, z) };
}

/*
 * Writes the idle, walk, bite, guard, hit and death motions as lists of pose tracks, chosen by the
 * monster's plan. Each method only appends to the list it is given, so one pivot may get several
 * tracks on different axes or at different times. S makes a repeating swing, K a held pose, P a
 * pulse with a start, peak and end, and Lunge a pulse that shifts a part along Z; turns are about
 * X unless an axis is given. Motions may name pivots a build lacks: DropMissing removes those
 * HasPart denies, so a new pivot must be known there too.
 */
using Ostrel.Platform.Animation;
using R = Ostrel.Game.Content.MonsterRig;

namespace Ostrel.Game.Content;

// The motions shared by several builds: idle, walk, bite, guard, hit and death.
internal static partial class MonsterClips
{
    /// <summary>
    /// Diagonal legs share an offset: front left with back right at 0, front right with back left
    /// half a cycle later, which gives a trot. Die reads only the leg names from here.
    /// </summary>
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
            // Both plans share one list although HasPart gives the spider no tail or claws; those
            // tracks count only for the scorpion.
            case MonsterPlan.Spider:
            case MonsterPlan.Scorpion:
                t.Add(S(R.Body, 0, 1, lift: 0.03f));
                // Each leg starts 0.13 of a cycle after the one before, so the movement ripples
                // through the legs: leg 0 at 0, leg 5 at 0.65, leg 7 at 0.91.
                for (int i = 0; i < Legs(look); i++) t.Add(S(R.SpiderLegPath(i), 5, 1, i * 0.13f, Z));
                t.Add(S(R.Tail, 8, 1));
                t.Add(S(R.ClawL, 10, 1, axis: Y));
                t.Add(S(R.ClawR, -10, 1, axis: Y));
                t.Add(S(R.Head, 8, 2, axis: Y));
                break;
            case MonsterPlan.Flier:
                t.Add(S(R.Model, 0, 2, lift: 0.15f));
                // The wings take opposite signs about Z because they sit on opposite sides; equal
                // signs would tip them like a seesaw instead of beating together.
                t.Add(S(R.WingL, -40, 3, axis: Z));
                t.Add(S(R.WingR, 40, 3, axis: Z));
                t.Add(S(R.Head, 10, 1, axis: Y));
                break;
            default:
                // A floater bobs at the model root, which carries the whole figure and leaves the
                // body pivot free to sway; other builds lift only the body. The Stones track
                // survives only with the Blocky trait.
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
                    // Legs are numbered in pairs: k is the pair and even indexes take side -1, so
                    // leg 5 is pair 2, side 1.
                    int k = i / 2, side = i % 2 == 0 ? -1 : 1;
                    // Pair and side together decide the group, as on a chessboard: legs 0, 3, 4
                    // and 7 get 0, legs 1, 2, 5 and 6 get 0.5. With six legs this leaves two
                    // groups of three.
                    float off = (k + (side > 0 ? 1 : 0)) % 2 == 0 ? 0f : 0.5f;
                    t.Add(S(R.SpiderLegPath(i), 22, 2, off, Y));
                    // The lift runs a quarter cycle apart from the sweep, so a leg is not at the
                    // extremes of both at once; side mirrors the angle for the opposite leg.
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
                // Size and bulk count together: 1.2 by 1.2 is 1.44 and heavy, 1.2 by 1.1 is 1.32
                // and not. Heavy builds bob half as high and roll twice as far.
                bool heavy = look.Scale * look.Bulk > 1.35f;
                t.Add(S(R.LegL, 32, 1));
                t.Add(S(R.LegR, 32, 1, 0.5f));
                // Each arm has the offset of the opposite leg, so the left arm swings with the
                // right leg.
                t.Add(S(R.ArmL, 24, 1, 0.5f));
                t.Add(S(R.ArmR, 24, 1));
                // Two bobs for each leg cycle, one per footfall.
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

    /// <summary>
    /// The draw back peaks at wp and the strike at h, so the times should rise as 0, wp, h, to. P
    /// moves a peak that is not after its start to 0.01 past it: with wp and h both 0.4 the strike
    /// would peak at 0.41.
    /// </summary>
    private static void Bite(MonsterLook look, List<PoseTrack> t, float wp, float h, float to)
    {
        t.Add(P(R.Head, -25, 0, wp, h));
        // Starts at wp while the draw back is still fading towards h, so the two pulses overlap
        // and the head passes from one to the other without a pause.
        t.Add(P(R.Head, 35, wp, h, to));
        t.Add(P(R.Body, -10, 0, wp, h));
        t.Add(P(R.Body, 14, wp, h, to));
        t.Add(P(R.Body, 0, 0, wp, h, lift: 0.1f));
        // The snap forward: the whole body lunges at the bite.
        t.Add(Lunge(R.Model, look.Plan == MonsterPlan.Quadruped ? 0.4f : 0.25f, wp, h, to));
        // Plans without a case here bite with the head, body and lunge alone.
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
                // The arms return at to rather than h, so they are still partly raised when the
                // bite lands.
                t.Add(P(R.ArmL, -70, 0, wp, to));
                t.Add(P(R.ArmR, -70, 0, wp, to));
                break;
        }
    }

    /// <summary>
    /// Entering builds the move into the stance, otherwise the stance itself is held. The claw,
    /// tail and body values are the same in both branches and must be changed together, or the pose
    /// would jump between the two clips.
    /// </summary>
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
        // A small, quick roll on top of the held pose makes the trembling.
        t.Add(S(R.Body, 3, 4, axis: Z));
        for (int i = 0; i < Legs(look); i++) t.Add(K(R.SpiderLegPath(i), i % 2 == 0 ? 12 : -12, Z));
    }

    /// <summary>
    /// A side hit tips the body about Z and turns the head about Y; otherwise both bend back about
    /// X. The pulses end at 1, so the pose has returned to rest by then.
    /// </summary>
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
                // Moves the model root, so a hovering monster is tossed up whole.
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

    /// <summary>
    /// Pulses here pass 0 as their end, before their peak, as Guard does on entering, so no later
    /// return is given; Hit passes 1 instead. Keep this for new tracks. Only the biped reads side.
    /// </summary>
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
                // Turns the root rather than the body, so the legs tip over with it.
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
                // Reached by the flier, which drops its hover height less 0.2: a Hover of 1.2
                // lowers the body by 1.0, while the next track rolls it onto its side.
                t.Add(P(R.Body, 0, a, down, 0, lift: -(look.Hover - 0.2f)));
                t.Add(P(R.Body, 90, a, down, 0, Z));
                t.Add(P(R.WingL, 60, a, down, 0, Z));
                t.Add(P(R.WingR, -60, a, down, 0, Z));
                break;
        }
    }
}

/*
 * Assembles the upright monster bodies from primitive shapes: Biped stands on two legs, Floater
 * hovers on a robe, a fish tail or a stone core. Both follow the same path: place the body pivot,
 * choose a trunk by trait, then hang the head, arms, gear and wings on that pivot and return a
 * MonsterSize from the same measures. Trait tests run in a fixed order, so where a look has
 * several trunk traits the first match wins. SkinOf supplies the colour of bare parts to both.
 * Nothing is stored between calls; the result is the transforms added under the model and the
 * returned size.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.MonsterParts;

namespace Ostrel.Game.Content;

internal static partial class MonsterBodies
{
    /// <summary>
    /// An upright body: legs on hip pivots "LegL"/"LegR", the trunk on "Body" at hip height, the head on
    /// "Body/Head", arms hanging from shoulder pivots "Body/ArmL"/"Body/ArmR" with the gear in the hands.
    /// </summary>
    private static MonsterSize Biped(MonsterLook look, Transform model)
    {
        var rim = Rim(look);
        var t = look.Traits;
        // Bulk widens the body but does not lengthen it: height comes from Legs through hip, from
        // the fixed torso height and from HeadSize.
        float b = look.Bulk, hip = 0.9f * look.Legs, hs = look.HeadSize;
        bool blocky = t.HasFlag(MonsterTrait.Blocky), bony = t.HasFlag(MonsterTrait.Ribs), furry = t.HasFlag(MonsterTrait.Fur);
        // A bony body has limbs in its main colour to match the ribs and spine; other bodies use
        // the second colour.
        var limb = bony ? look.Main : look.Second;
        var legType = blocky ? PrimitiveType.Cube : PrimitiveType.Capsule;

        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // Leg pivots belong to the model and not to the body, so the legs stay upright when
            // the trunk is hunched.
            var leg = Pivot(model, side < 0 ? MonsterRig.LegLName : MonsterRig.LegRName, new Vector3(side * 0.2f * b, hip, 0f));
            float thick = bony ? 0.1f : 0.26f * b;
            // A cube takes its full length as Y scale and a capsule half of it, so both shapes
            // span from hip to floor. The same split recurs for the arms.
            Add(leg, "Leg", legType, new Vector3(0f, -hip * 0.5f, 0f), new Vector3(thick, blocky ? hip : hip * 0.5f, thick), limb, rim);
            // The foot is 0.12 high and centred 0.06 above -hip, so its sole lies at model height
            // 0.
            Add(leg, "Foot", PrimitiveType.Cube, new Vector3(0f, -hip + 0.06f, 0.08f), new Vector3(thick * 1.2f + 0.06f, 0.12f, thick * 1.5f + 0.12f),
                Shade(look.Second, 0.7f), rim);
        }

        // A positive Hunch leans the pivot forward, and the head, arms, tail and wings lean with
        // it because they are its children.
        var body = Pivot(model, MonsterRig.BodyName, new Vector3(0f, hip, 0f), new Vector3(look.Hunch, 0f, 0f));
        // This height is the common measure for the trunk, neck, shoulders and returned size;
        // changing it moves all of them together.
        float torsoH = 0.85f;
        if (bony)
        {
            // A spine and ribs instead of a trunk: the skeleton reads thin and white.
            Add(body, "Spine", PrimitiveType.Cylinder, new Vector3(0f, torsoH * 0.5f, -0.05f), new Vector3(0.09f, torsoH * 0.5f, 0.09f), look.Main, rim);
            // Ribs climb from 0.3 to 0.72 and narrow from 0.55 to 0.46. Like the spine and pelvis,
            // they ignore bulk.
            for (int i = 0; i < 4; i++)
                Add(body, "Rib" + i, PrimitiveType.Cube, new Vector3(0f, 0.3f + i * 0.14f, 0.02f), new Vector3(0.55f - i * 0.03f, 0.05f, 0.28f), look.Main, rim);
            Add(body, "Pelvis", PrimitiveType.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.45f, 0.14f, 0.22f), look.Main, rim);
        }
        else if (blocky)
        {
            // Ribs are tested before Blocky, so a look with both gets the skeleton trunk but cube
            // limbs.
            Add(body, "Torso", PrimitiveType.Cube, new Vector3(0f, torsoH * 0.55f, 0f), new Vector3(0.95f * b, torsoH * 1.05f, 0.65f * b), look.Main, rim);
            Add(body, "Chest", PrimitiveType.Cube, new Vector3(0f, torsoH * 0.75f, 0.3f * b), new Vector3(0.55f * b, 0.35f, 0.12f), look.Accent, rim, look.Glow);
        }
        else
        {
            var torsoType = furry ? PrimitiveType.Sphere : PrimitiveType.Capsule;
            // The sphere takes a full height of torsoH * 1.1 and the capsule a half height of
            // torsoH * 0.55, so both trunks stand about 0.94 tall. The furry one is only wider and
            // deeper.
            var scale = furry ? new Vector3(0.95f * b, torsoH * 1.1f, 0.75f * b) : new Vector3(0.7f * b, torsoH * 0.55f, 0.48f * b);
            Add(body, "Torso", torsoType, new Vector3(0f, torsoH * 0.5f, 0f), scale, look.Main, rim);
            Add(body, "Belt", PrimitiveType.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(0.72f * b, 0.07f, 0.5f * b), Shade(look.Second, 0.75f), rim);
            // Armour, Cracks and Mane add parts to the trunk only in this branch; a bony or blocky
            // body passes over them here.
            if (t.HasFlag(MonsterTrait.Armour))
            {
                Add(body, "Plate", PrimitiveType.Cube, new Vector3(0f, torsoH * 0.6f, 0.12f * b), new Vector3(0.62f * b, 0.5f, 0.3f * b), look.Accent, rim, look.Glow * 0.5f);
                foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                    Add(body, side < 0 ? "PauldronL" : "PauldronR", PrimitiveType.Sphere, new Vector3(side * 0.42f * b, torsoH * 0.88f, 0f),
                        new Vector3(0.36f * b, 0.22f, 0.36f * b), look.Accent, rim);
            }
            // The cracks climb from left to right and roll by -30, 0 and 30 degrees, set at half
            // the capsule trunk's depth so they show on its front.
            if (t.HasFlag(MonsterTrait.Cracks))
                for (int i = 0; i < 3; i++)
                    Add(body, "Crack" + i, PrimitiveType.Cube, new Vector3((i - 1) * 0.18f * b, torsoH * (0.35f + 0.2f * i), 0.24f * b),
                        new Vector3(0.06f, 0.32f, 0.04f), look.Accent, rim, look.Glow, new Vector3(0f, 0f, (i - 1) * 30f));
            if (t.HasFlag(MonsterTrait.Mane))
                Add(body, "Mane", PrimitiveType.Sphere, new Vector3(0f, torsoH * 0.95f, -0.05f), new Vector3(0.8f * b, 0.45f, 0.6f * b), look.Second, rim);
        }
        // Spikes and leaves come after the trunk choice, so they apply to all three kinds of
        // trunk.
        if (t.HasFlag(MonsterTrait.Spikes))
            for (int i = 0; i < 3; i++)
                Add(body, "Spike" + i, PrimitiveType.Cone, new Vector3(0f, torsoH * (0.45f + 0.22f * i), -0.3f * b), new Vector3(0.14f, 0.35f, 0.14f),
                    look.Accent, rim, look.Glow, new Vector3(-60f, 0f, 0f));
        if (t.HasFlag(MonsterTrait.Leaves))
            for (int i = 0; i < 5; i++)
            {
                // Five clumps stand 72 degrees apart in a slightly flattened ring about the head,
                // at 1.4 above the hips.
                float a = i * MathF.Tau / 5f;
                Add(body, "Leaf" + i, PrimitiveType.Sphere, new Vector3(MathF.Cos(a) * 0.35f * b, torsoH + 0.55f, MathF.Sin(a) * 0.3f * b),
                    new Vector3(0.55f * b, 0.4f, 0.55f * b), look.Accent, rim);
            }
        // The satchel is worn on the trunk, so it is built here and leans with the body, while
        // gear held in a hand is handled in the arm loop.
        if (look.Gear == MonsterGear.Satchel)
        {
            // The bomb bag on a strap across the chest, hanging at the left hip.
            Add(body, "Strap", PrimitiveType.Cube, new Vector3(0f, torsoH * 0.55f, 0.2f * b), new Vector3(0.12f, 0.9f, 0.05f), new Vector4(0.35f, 0.22f, 0.1f, 1f), rim,
                eulerDegrees: new Vector3(0f, 0f, 40f));
            Add(body, "Satchel", PrimitiveType.Cube, new Vector3(-0.45f * b, 0.2f, 0.1f), new Vector3(0.42f, 0.44f, 0.5f), look.Accent, rim);
            // The two bombs sit 0.07 to either side of x = -0.42 * b. Their tops reach 0.44 where
            // the bag ends at 0.42, so they just peep out.
            for (int i = 0; i < 2; i++)
                Add(body, "SpareBomb" + i, PrimitiveType.Sphere, new Vector3(-0.42f * b + (i - 0.5f) * 0.14f, 0.36f, 0.1f), new Vector3(0.16f),
                    new Vector4(0.12f, 0.12f, 0.14f, 1f), rim);
        }

        float headR = 0.25f * hs * (blocky ? 1.1f : 1f);
        // The pivot is at the neck and the skull's centre is one headR above it, so a nod turns
        // about the neck and not about the middle of the head.
        var head = Pivot(body, MonsterRig.HeadName, new Vector3(0f, torsoH + 0.02f, 0.05f));
        // Snout decides first: a blocky or bony body with a snout still gets the round skull, and
        // no jaw.
        if (t.HasFlag(MonsterTrait.Snout))
        {
            // A beast's head: skull with a long muzzle and a dark nose.
            Add(head, "Skull", PrimitiveType.Sphere, new Vector3(0f, headR, 0f), new Vector3(headR * 2f), look.Main, rim);
            Add(head, "Muzzle", PrimitiveType.Cube, new Vector3(0f, headR * 0.75f, headR * 1.2f), new Vector3(headR * 0.9f, headR * 0.8f, headR * 1.4f), look.Second, rim);
            // The muzzle runs from 0.5 to 1.9 head radii forward, so a nose centred at 1.9 stands
            // half out of its front.
            Add(head, "Nose", PrimitiveType.Sphere, new Vector3(0f, headR * 0.95f, headR * 1.9f), new Vector3(headR * 0.35f), new Vector4(0.08f, 0.06f, 0.06f, 1f), rim);
            var face = Pivot(head, "Face", new Vector3(0f, headR, 0f));
            Face(look, face, headR, headR * 0.95f, 0.45f);
        }
        else
        {
            var skullType = blocky ? PrimitiveType.Cube : PrimitiveType.Sphere;
            var skullColour = bony ? look.Main : SkinOf(look);
            Add(head, "Skull", skullType, new Vector3(0f, headR, 0f), new Vector3(headR * 2f), skullColour, rim);
            var face = Pivot(head, "Face", new Vector3(0f, headR, 0f));
            Face(look, face, headR, headR);
            if (bony)
                Add(head, "Jaw", PrimitiveType.Cube, new Vector3(0f, headR * 0.2f, headR * 0.5f), new Vector3(headR * 1.2f, headR * 0.4f, headR * 1f), Shade(look.Main, 0.85f), rim);
        }

        // Arms lengthen with Legs so the proportions hold. A blocky body's are 15 percent longer:
        // 0.86 against 0.75 when Legs is 1.
        float shoulder = torsoH * 0.85f, armLen = 0.75f * look.Legs * (blocky ? 1.15f : 1f);
        float armW = bony ? 0.09f : 0.21f * b;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            bool right = side > 0;
            // The offset adds half the arm's own width, so thicker arms move outwards instead of
            // into the trunk. With b = 1 an ordinary arm hangs at 0.525.
            var arm = Pivot(body, right ? MonsterRig.ArmRName : MonsterRig.ArmLName, new Vector3(side * (0.38f * b + armW * 0.5f + 0.04f), shoulder, 0f));
            Add(arm, "Arm", legType, new Vector3(0f, -armLen * 0.5f, 0f), new Vector3(armW, blocky ? armLen : armLen * 0.5f, armW), limb, rim);
            // The hand's position is local to the arm pivot, so whatever is placed there swings
            // with the arm.
            var hand = new Vector3(0f, -armLen, 0f);
            Add(arm, "Hand", blocky ? PrimitiveType.Cube : PrimitiveType.Sphere, hand, new Vector3(armW * 1.35f + 0.04f), bony ? look.Main : SkinOf(look), rim);
            Gear(look, arm, hand, b, right);
            // The shield goes on the left arm only. Turning the cylinder 90 degrees about Z points
            // its flat face out to the side.
            if (!right && t.HasFlag(MonsterTrait.Shield))
                Add(arm, "Shield", PrimitiveType.Cylinder, hand + new Vector3(-0.12f, 0.1f, 0.15f), new Vector3(0.7f, 0.05f, 0.7f), look.Accent, rim,
                    eulerDegrees: new Vector3(0f, 0f, 90f));
        }
        if (t.HasFlag(MonsterTrait.Tail))
        {
            var tail = Pivot(body, MonsterRig.TailName, new Vector3(0f, 0.1f, -0.25f * b));
            // A tail that trails down behind to the floor, with a tuft or a barb at its end.
            float thick = t.HasFlag(MonsterTrait.Mane) ? 0.24f : 0.13f;
            // The -140 degree turn sends the capsule down and back. From its centre, half a unit
            // along that line ends at about (0, -0.68, -0.72), which is where TailEnd sits, so a
            // change to the turn or length must move that too.
            Add(tail, "Tail", PrimitiveType.Capsule, new Vector3(0f, -0.3f, -0.4f), new Vector3(thick, 0.5f, thick), look.Second, rim, eulerDegrees: new Vector3(-140f, 0f, 0f));
            // Mane thickens the tail above, while Wings picks the end: an accent-coloured cone
            // instead of a ball.
            Add(tail, "TailEnd", t.HasFlag(MonsterTrait.Wings) ? PrimitiveType.Cone : PrimitiveType.Sphere, new Vector3(0f, -0.68f, -0.72f), new Vector3(0.22f),
                t.HasFlag(MonsterTrait.Wings) ? look.Accent : look.Main, rim, look.Glow * 0.5f, new Vector3(-120f, 0f, 0f));
        }
        if (t.HasFlag(MonsterTrait.Wings)) Wings(look, body, new Vector3(0f, torsoH * 0.8f, -0.3f * b), 1.0f * b);

        // Hunch is not taken off, so the height is that of the body standing straight. With
        // multipliers at 1 and no leaves it is 0.9 + 0.85 + 0.5 = 2.25.
        float height = hip + torsoH + headR * 2f + (t.HasFlag(MonsterTrait.Leaves) ? 0.5f : 0f);
        // The radius is the trunk's, not the arms' reach: bodies crowd as close as their chests allow.
        float radius = MathF.Max(0.36f * b + 0.08f, 0.3f);
        // A long melee weapon adds 1.0 to the reach and anything else 0.55, so with b = 1 the
        // result is 1.45 or 1.0.
        float reach = 0.45f * b + (look.Gear is MonsterGear.Blade or MonsterGear.Sword or MonsterGear.Axe or MonsterGear.Club ? 1.0f : 0.55f);
        return new MonsterSize(height, radius, reach);
    }

    /// <summary>
    /// A look with no Skin of its own falls back to the main colour, so callers need no null test.
    /// </summary>
    private static Vector4 SkinOf(MonsterLook look) => look.Skin ?? look.Main;

    /// <summary>
    /// A body with no legs floating over the ground: the trunk on "Body" at the hover height with a robe or a
    /// core below it, head and arms as an upright body's.
    /// </summary>
    private static MonsterSize Floater(MonsterLook look, Transform model)
    {
        var rim = Rim(look);
        var t = look.Traits;
        float b = look.Bulk, hs = look.HeadSize, lift = look.Hover;
        bool blocky = t.HasFlag(MonsterTrait.Blocky);
        // The trunk's pivot stands 0.9 above Hover, the hip height of a biped with Legs at 1,
        // which leaves room below for the robe, tail or base.
        var body = Pivot(model, MonsterRig.BodyName, new Vector3(0f, lift + 0.9f, 0f), new Vector3(look.Hunch, 0f, 0f));
        float torsoH = 0.8f;
        // Blocky wins over FishTail, and the robe is what remains when neither is set.
        if (blocky)
        {
            // Stones held together by a glowing core, with loose stones circling below where the kind has them.
            Add(body, "Torso", PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.9f * b, 0.75f, 0.7f * b), look.Main, rim, eulerDegrees: new Vector3(0f, 45f, 0f));
            Add(body, "Core", PrimitiveType.Sphere, new Vector3(0f, 0.35f, 0.33f * b), new Vector3(0.38f), look.Accent, rim, look.Glow);
            Add(body, "Base", PrimitiveType.Cube, new Vector3(0f, -0.25f, 0f), new Vector3(0.55f * b, 0.45f, 0.45f * b), look.Second, rim, eulerDegrees: new Vector3(0f, 20f, 0f));
            // The pivot is made even when the look has no Stones; it is then left empty.
            var stones = Pivot(body, "Stones", new Vector3(0f, -0.5f, 0f));
            // The trait test sits in the loop condition, so without Stones the loop ends before
            // its first pass.
            for (int i = 0; t.HasFlag(MonsterTrait.Stones) && i < 4; i++)
            {
                // Quarter turns from a start of 0.4 radians keep the stones off the body's axes.
                // All lie level with their pivot, so turning it about Y carries them round in a
                // circle.
                float a = i * MathF.Tau / 4f + 0.4f;
                Add(stones, "Stone" + i, PrimitiveType.Cube, new Vector3(MathF.Cos(a) * 0.65f * b, 0f, MathF.Sin(a) * 0.65f * b), new Vector3(0.22f),
                    look.Second, rim, eulerDegrees: new Vector3(30f, i * 40f, 20f));
            }
        }
        else if (t.HasFlag(MonsterTrait.FishTail))
        {
            // A scaled fish tail in place of legs: it curls down from the hips to the floor and ends in a wide
            // fin behind, on the pivot "Tail" so it can sway.
            Add(body, "Torso", PrimitiveType.Capsule, new Vector3(0f, torsoH * 0.5f, 0f), new Vector3(0.55f * b, torsoH * 0.5f, 0.42f * b), SkinOf(look), rim);
            Add(body, "Bodice", PrimitiveType.Cylinder, new Vector3(0f, torsoH * 0.62f, 0f), new Vector3(0.6f * b, 0.09f, 0.46f * b), look.Accent, rim, look.Glow * 0.6f);
            Add(body, "Hips", PrimitiveType.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.62f * b, 0.5f, 0.5f * b), look.Main, rim);
            // All three tail pieces and both fins hang on this pivot, so one turn sways the whole
            // tail from the hips.
            var tail = Pivot(body, MonsterRig.TailName, new Vector3(0f, -0.1f, 0f));
            Add(tail, "Tail0", PrimitiveType.Capsule, new Vector3(0f, -0.35f, -0.1f), new Vector3(0.5f * b, 0.4f, 0.42f * b), look.Main, rim, eulerDegrees: new Vector3(-15f, 0f, 0f));
            // The piece centres step back through z = -0.1, -0.42 and -0.9 while the widths taper
            // from 0.5 to 0.26 * b; the overlaps hide the joins.
            Add(tail, "Tail1", PrimitiveType.Capsule, new Vector3(0f, -0.75f, -0.42f), new Vector3(0.38f * b, 0.34f, 0.32f * b), look.Main, rim, eulerDegrees: new Vector3(-60f, 0f, 0f));
            Add(tail, "Tail2", PrimitiveType.Capsule, new Vector3(0f, -0.88f, -0.9f), new Vector3(0.26f * b, 0.3f, 0.22f * b), look.Second, rim, eulerDegrees: new Vector3(-95f, 0f, 0f));
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                Add(tail, side < 0 ? "FinL" : "FinR", PrimitiveType.Cube, new Vector3(side * 0.22f, -0.86f, -1.22f), new Vector3(0.38f, 0.04f, 0.26f), look.Accent, rim, look.Glow,
                    new Vector3(0f, side * 35f, side * 10f));
            Add(body, "Scales", PrimitiveType.Cylinder, new Vector3(0f, -0.25f, 0f), new Vector3(0.56f * b, 0.05f, 0.46f * b), look.Second, rim);
        }
        else
        {
            // A long robe that hangs down to a hem just above the floor.
            Add(body, "Robe", PrimitiveType.Cone, new Vector3(0f, -0.2f, 0f), new Vector3(1.05f * b, 1.6f, 1.05f * b), look.Second, rim);
            Add(body, "Torso", PrimitiveType.Capsule, new Vector3(0f, torsoH * 0.5f, 0f), new Vector3(0.55f * b, torsoH * 0.5f, 0.42f * b), look.Main, rim);
            // The hem is 0.98 below the body pivot, which puts it at Hover - 0.08 for an upright
            // body. It closes the robe's lower edge, at about -1.0.
            Add(body, "Hem", PrimitiveType.Cylinder, new Vector3(0f, -0.98f, 0f), new Vector3(1.1f * b, 0.03f, 1.1f * b), look.Accent, rim, look.Glow * 0.6f);
            Add(body, "Sash", PrimitiveType.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.6f * b, 0.06f, 0.46f * b), look.Accent, rim, look.Glow * 0.6f);
        }
        float headR = 0.23f * hs;
        var head = Pivot(body, MonsterRig.HeadName, new Vector3(0f, torsoH + 0.02f, 0.03f));
        // Ribs comes first and gives a fixed bone colour whatever the look's palette. On a floater
        // that trait changes only the colour of head and hands; no ribs are built.
        var skull = t.HasFlag(MonsterTrait.Ribs) ? new Vector4(0.92f, 0.9f, 0.8f, 1f) : blocky ? look.Main : SkinOf(look);
        Add(head, "Skull", blocky ? PrimitiveType.Cube : PrimitiveType.Sphere, new Vector3(0f, headR, 0f), new Vector3(headR * 2f), skull, rim);
        var face = Pivot(head, "Face", new Vector3(0f, headR, 0f));
        Face(look, face, headR, headR);

        // Arm length is fixed here and does not follow Legs, since a floater has none.
        float armLen = blocky ? 0.8f : 0.7f, armW = blocky ? 0.28f * b : 0.16f * b;
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            bool right = side > 0;
            // Blocky arms start 0.2 further out instead of 0.04, because the cube trunk is turned
            // 45 degrees and its corners stick out sideways to about 0.57 * b.
            var arm = Pivot(body, right ? MonsterRig.ArmRName : MonsterRig.ArmLName, new Vector3(side * (0.32f * b + armW * 0.5f + (blocky ? 0.2f : 0.04f)), torsoH * 0.82f, 0f));
            Add(arm, "Arm", blocky ? PrimitiveType.Cube : PrimitiveType.Capsule, new Vector3(0f, -armLen * 0.5f, 0f),
                new Vector3(armW, blocky ? armLen : armLen * 0.5f, armW), look.Second, rim);
            var hand = new Vector3(0f, -armLen, 0f);
            // Hands reuse the skull's colour so that bare parts match, except on a blocky body,
            // where they take the main colour.
            Add(arm, "Hand", blocky ? PrimitiveType.Cube : PrimitiveType.Sphere, hand, new Vector3(armW * 1.3f + 0.05f), blocky ? look.Main : skull, rim);
            Gear(look, arm, hand, b, right);
        }
        if (t.HasFlag(MonsterTrait.Wings)) Wings(look, body, new Vector3(0f, torsoH * 0.8f, -0.25f * b), 0.9f * b);

        // The 0.9 repeats the body pivot's offset and must change with it. A Crown adds 0.2 of
        // height.
        float height = lift + 0.9f + torsoH + headR * 2f + (t.HasFlag(MonsterTrait.Crown) ? 0.2f : 0f);
        // The radius never falls under 0.35, which takes over when b is below about 0.67. Unlike a
        // biped's, the reach does not depend on the gear.
        return new MonsterSize(height, MathF.Max(0.45f * b + 0.05f, 0.35f), 0.5f * b + 0.6f);
    }

}

/*
 * Assembles the low and winged monster bodies from primitive shapes: a four-legged beast, a
 * spider, a scorpion and a flier. Each builder reads proportions and colours from a MonsterLook,
 * hangs pivots under the given model transform, fills them with coloured parts and returns a
 * MonsterSize worked out from the same numbers. A pivot has to exist before anything hangs on it,
 * so the body comes first and the head, tail, claws and wings follow. Positions are local to the
 * parent pivot, with +Z forward and the model's origin on the floor. Segment lays the jointed
 * limbs between two points, and nothing is kept between calls.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.MonsterParts;

namespace Ostrel.Game.Content;

internal static partial class MonsterBodies
{
    /// <summary>
    /// A four-legged body held level: the trunk along +Z on "Body" at shoulder height, the head in front on
    /// "Body/Head", the tail behind on "Body/Tail", legs on hip and shoulder pivots "LegFL", "LegFR", "LegBL", "LegBR".
    /// </summary>
    private static MonsterSize Quadruped(MonsterLook look, Transform model)
    {
        var rim = Rim(look);
        var t = look.Traits;
        // len is half the trunk, not the whole: the torso capsule runs from about -len to +len,
        // which is why the head pivot sits just past +len and the tail pivot just behind -len.
        float b = look.Bulk, len = 0.8f * look.Length, legH = 0.55f * look.Legs, hs = look.HeadSize;
        float bodyR = 0.3f * b;
        // The trunk's centre lies only bodyR * 0.6 above the leg tops while its half-height is
        // bodyR * 0.9, so the hips sink into its underside and no gap shows.
        var body = Pivot(model, MonsterRig.BodyName, new Vector3(0f, legH + bodyR * 0.6f, 0f));
        // A capsule stands along Y, so 90 degrees about X lays it along Z. After that turn the
        // scale's Y is the trunk's length and its Z is the trunk's height.
        Add(body, "Torso", PrimitiveType.Capsule, Vector3.Zero, new Vector3(bodyR * 2f, len, bodyR * 1.8f), look.Main, rim, eulerDegrees: new Vector3(90f, 0f, 0f));
        Add(body, "Belly", PrimitiveType.Capsule, new Vector3(0f, -bodyR * 0.35f, 0f), new Vector3(bodyR * 1.6f, len * 0.8f, bodyR * 1.3f), look.Second, rim,
            eulerDegrees: new Vector3(90f, 0f, 0f));
        // Patches alternate right and left while stepping back: for i = 0 to 3, z is 0.5, 0.18,
        // -0.14 and -0.46 of len.
        if (t.HasFlag(MonsterTrait.Patches))
            for (int i = 0; i < 4; i++)
                Add(body, "Patch" + i, PrimitiveType.Sphere, new Vector3((i % 2 == 0 ? 1 : -1) * bodyR * 0.55f, bodyR * 0.55f, len * (0.5f - i * 0.32f)),
                    new Vector3(bodyR * 1.1f, bodyR * 0.5f, bodyR * 1.3f), look.Accent, rim);
        if (t.HasFlag(MonsterTrait.Mane))
            Add(body, "Mane", PrimitiveType.Sphere, new Vector3(0f, bodyR * 0.35f, len * 0.55f), new Vector3(bodyR * 2.5f, bodyR * 2.3f, bodyR * 1.8f), look.Accent, rim, look.Glow);
        // The negative turn about X leans each spike back towards the tail.
        if (t.HasFlag(MonsterTrait.Spikes))
            for (int i = 0; i < 4; i++)
                Add(body, "Spike" + i, PrimitiveType.Cone, new Vector3(0f, bodyR * 0.95f, len * (0.45f - i * 0.3f)), new Vector3(0.2f, 0.5f, 0.2f),
                    look.Accent, rim, look.Glow, new Vector3(-25f, 0f, 0f));

        // Bulk enlarges the head only once b * 0.9 passes 1, so a slim body keeps a full-sized
        // head: b = 0.8 gives 0.22 * hs, b = 2 gives 0.396 * hs.
        float headR = 0.22f * hs * MathF.Max(1f, b * 0.9f);
        var head = Pivot(body, MonsterRig.HeadName, new Vector3(0f, bodyR * 0.55f, len + bodyR * 0.3f));
        Add(head, "Skull", PrimitiveType.Sphere, new Vector3(0f, 0f, headR * 0.6f), new Vector3(headR * 2f, headR * 1.8f, headR * 2.1f), look.Main, rim);
        float snout = t.HasFlag(MonsterTrait.Snout) ? 1.5f : 0.8f;
        // The centre moves forward with the depth, so the back stays in the skull and the front
        // face lands at headR * (1.2 + 0.9 * snout): 2.55 head radii with a snout, 1.92 without.
        // The nose uses the same 0.9 to stay on the tip.
        Add(head, "Muzzle", PrimitiveType.Cube, new Vector3(0f, -headR * 0.25f, headR * (1.2f + snout * 0.4f)), new Vector3(headR * 1.1f, headR * 0.9f, headR * snout),
            look.Second, rim);
        Add(head, "Nose", PrimitiveType.Sphere, new Vector3(0f, -headR * 0.05f, headR * (1.25f + snout * 0.9f)), new Vector3(headR * 0.45f),
            t.HasFlag(MonsterTrait.Tusks) ? new Vector4(0.95f, 0.6f, 0.65f, 1f) : new Vector4(0.08f, 0.06f, 0.06f, 1f), rim);
        var face = Pivot(head, "Face", new Vector3(0f, headR * 0.25f, headR * 0.6f));
        Face(look, face, headR, headR * 1.05f, 0.5f);

        foreach (var (name, x, z) in (ReadOnlySpan<(string, float, float)>)
            [(MonsterRig.LegFLName, -1f, 1f), (MonsterRig.LegFRName, 1f, 1f), (MonsterRig.LegBLName, -1f, -1f), (MonsterRig.LegBRName, 1f, -1f)])
        {
            // Legs hang on the model, not on the body pivot, so moving the body does not carry
            // them along. The signs x and z pick the corner: -1 is left or back, 1 is right or
            // front.
            var leg = Pivot(model, name, new Vector3(x * bodyR * 0.65f, legH, z * len * 0.62f));
            float w = 0.16f * b;
            Add(leg, "Leg", PrimitiveType.Capsule, new Vector3(0f, -legH * 0.5f, 0f), new Vector3(w, legH * 0.5f + w * 0.3f, w), look.Main, rim);
            // The paw is 0.1 high and centred 0.05 above -legH, so its sole rests at model height
            // 0 for any leg length.
            Add(leg, "Paw", PrimitiveType.Cube, new Vector3(0f, -legH + 0.05f, 0.05f), new Vector3(w * 1.25f, 0.1f, w * 1.6f), Shade(look.Second, 0.5f), rim);
        }
        var tail = Pivot(body, MonsterRig.TailName, new Vector3(0f, bodyR * 0.5f, -len - bodyR * 0.2f));
        // Glow is tested before fur for the tilt, so a glowing furry beast gets the upright tail
        // yet keeps the bushy thickness, length and colour.
        bool bushy = t.HasFlag(MonsterTrait.Fur);
        // A fiery tail stands up, a bushy one streams out behind, a thin one hangs.
        float tilt = look.Glow > 0.5f ? -50f : bushy ? -105f : -150f;
        // This is +Y turned by tilt about X, the same turn the capsule receives below. The two
        // must agree or the tail leaves its pivot. A tilt of -150 gives about (0, -0.87, -0.5),
        // down and back.
        var dir = new Vector3(0f, MathF.Cos(tilt * MathF.PI / 180f), MathF.Sin(tilt * MathF.PI / 180f));
        float tailLen = bushy ? 0.38f : 0.32f;
        // The capsule reaches tailLen to each side of its centre, and the centre is tailLen from
        // the pivot, so the root stays on the pivot at every tilt.
        Add(tail, "Tail", PrimitiveType.Capsule, dir * tailLen, new Vector3(bushy ? 0.3f : 0.09f, tailLen, bushy ? 0.3f : 0.09f),
            bushy ? look.Second : look.Main, rim, look.Glow * 0.6f, new Vector3(tilt, 0f, 0f));
        // A winged beast (the dragon) carries its wings over the shoulders, spread wide.
        if (t.HasFlag(MonsterTrait.Wings)) Wings(look, body, new Vector3(0f, bodyR * 0.9f, len * 0.3f), 1.1f * b);
        // The values are height, radius and reach. With all multipliers at 1 they come to 1.25,
        // 0.48 and 1.35. Mane, spikes and wings are not counted.
        return new MonsterSize(legH + bodyR * 1.6f + headR, MathF.Max(bodyR + 0.1f, len * 0.6f), len + headR * 2.5f);
    }

    /// <summary>
    /// A round body low between eight legs: the thorax and head in front, the big abdomen behind, on "Body";
    /// legs on pivots "Body/Leg0" to "Body/Leg7" (even left, odd right, front to back), each bent at its knee.
    /// </summary>
    private static MonsterSize Spider(MonsterLook look, Transform model)
    {
        var rim = Rim(look);
        // h serves twice: it lifts the body pivot here, and the lower leg segments drop by the
        // same h to bring the feet back to the floor.
        float b = look.Bulk, h = 0.5f * look.Legs;
        var body = Pivot(model, MonsterRig.BodyName, new Vector3(0f, h, 0f));
        Add(body, "Thorax", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.2f), new Vector3(0.62f * b, 0.4f * b, 0.62f * b), look.Main, rim);
        Add(body, "Abdomen", PrimitiveType.Sphere, new Vector3(0f, 0.18f * b, -0.5f * b), new Vector3(1f * b, 0.8f * b, 1.1f * b), look.Main, rim);
        // The mark on its back tells it from any other crawler at a glance.
        Add(body, "Mark", PrimitiveType.Cube, new Vector3(0f, 0.56f * b, -0.5f * b), new Vector3(0.22f * b, 0.04f, 0.5f * b), look.Accent, rim, look.Glow,
            new Vector3(-8f, 45f, 0f));
        var head = Pivot(body, MonsterRig.HeadName, new Vector3(0f, 0.02f, 0.5f * b));
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            Add(head, side < 0 ? "FangL" : "FangR", PrimitiveType.Cone, new Vector3(side * 0.1f, -0.08f, 0.06f), new Vector3(0.08f, 0.22f, 0.08f),
                look.Second, rim, eulerDegrees: new Vector3(160f, 0f, 0f));
        // The eyes form a zigzag row: x runs -0.12, -0.04, 0.04, 0.12 while y switches between 0.1
        // and 0.15.
        for (int i = 0; i < 4; i++)
            Add(head, "Eye" + i, PrimitiveType.Sphere, new Vector3((i - 1.5f) * 0.08f, 0.1f + (i % 2) * 0.05f, 0f), new Vector3(0.08f), look.Eye, rim, glow: 0.9f);
        for (int i = 0; i < 8; i++)
        {
            // Two legs share each k: i = 4 and i = 5 are the left and right legs of pair 2,
            // counted from the front.
            int side = i % 2 == 0 ? -1 : 1, k = i / 2;
            // The pairs fan out at 50, 17, -16 and -49 degrees; positive swings a leg forward,
            // negative back.
            float fan = 50f - k * 33f;
            // A yaw of the same sign would swing one side forward and the other back, so side
            // mirrors the angle.
            var leg = Pivot(body, MonsterRig.SpiderLeg(i), new Vector3(side * 0.22f * b, 0f, (0.35f - k * 0.13f) * b), new Vector3(0f, -side * fan, 0f));
            // The knee, 0.38 above the hip, ends this segment and starts the next. Change it in
            // both calls or the leg comes apart.
            Segment(leg, "Upper", new Vector3(0f, 0f, 0f), new Vector3(side * 0.62f * b, 0.38f, 0f), 0.07f * b, look.Second, rim);
            Segment(leg, "Lower", new Vector3(side * 0.62f * b, 0.38f, 0f), new Vector3(side * 1.02f * b, -h, 0f), 0.06f * b, Shade(look.Second, 0.8f), rim);
        }
        // The radius covers the trunk and not the legs, whose feet stand more than 1 * b out from
        // the middle pairs' hips.
        return new MonsterSize(h + 0.55f * b, 0.65f * b, 0.9f * b);
    }

    /// <summary>
    /// A flat body on six legs with two claws in front ("Body/ClawL", "Body/ClawR") and a segmented tail
    /// on "Body/Tail" curled forward over the back, its sting at the tip.
    /// </summary>
    private static MonsterSize Scorpion(MonsterLook look, Transform model)
    {
        var rim = Rim(look);
        // len is again a half-length: the carapace is len * 2 long, and the head, claws and tail
        // are placed as fractions of len from its centre.
        float b = look.Bulk, len = 0.6f * look.Length, h = 0.38f * look.Legs;
        var body = Pivot(model, MonsterRig.BodyName, new Vector3(0f, h, 0f));
        Add(body, "Carapace", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.85f * b, 0.36f * b, len * 2f), look.Main, rim);
        for (int i = 0; i < 3; i++)
            Add(body, "Plate" + i, PrimitiveType.Cube, new Vector3(0f, 0.15f * b, len * (0.45f - i * 0.45f)), new Vector3(0.6f * b, 0.06f, 0.12f), look.Second, rim);
        var head = Pivot(body, MonsterRig.HeadName, new Vector3(0f, 0.02f, len * 0.95f));
        Add(head, "Head", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.42f * b, 0.24f * b, 0.32f * b), look.Second, rim);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            Add(head, side < 0 ? "EyeL" : "EyeR", PrimitiveType.Sphere, new Vector3(side * 0.08f, 0.1f, 0.1f), new Vector3(0.08f), look.Eye, rim, glow: 0.8f);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // The yaw follows side, so both claws splay 20 degrees outwards.
            var claw = Pivot(body, side < 0 ? MonsterRig.ClawLName : MonsterRig.ClawRName, new Vector3(side * 0.3f * b, 0f, len * 0.8f), new Vector3(0f, side * 20f, 0f));
            Segment(claw, "Arm", Vector3.Zero, new Vector3(side * 0.15f, 0.05f, 0.55f * b), 0.09f * b, look.Main, rim);
            // The pincer is centred at 0.72 * b with a half-depth of 0.19 * b, so its back
            // overlaps the arm's end at 0.55 * b.
            Add(claw, "Pincer", PrimitiveType.Sphere, new Vector3(side * 0.15f, 0.06f, 0.72f * b), new Vector3(0.3f * b, 0.2f * b, 0.38f * b), look.Accent, rim, look.Glow);
            Add(claw, "Finger", PrimitiveType.Cone, new Vector3(side * 0.1f, 0.06f, 0.95f * b), new Vector3(0.1f, 0.3f, 0.1f), look.Accent, rim, look.Glow,
                new Vector3(90f, 0f, 0f));
        }
        var tail = Pivot(body, MonsterRig.TailName, new Vector3(0f, 0.08f, -len * 0.9f));
        // The tail rises behind the body and curls forward so the sting hangs over the back.
        ReadOnlySpan<Vector3> joints = [new(0f, 0f, 0f), new(0f, 0.22f, -0.3f), new(0f, 0.58f, -0.4f), new(0f, 0.9f, -0.28f), new(0f, 1.08f, -0.02f)];
        // Joint positions and bead sizes both scale with bulk, which keeps the beads touching.
        // They shrink from 0.3 * b at the root to 0.18 * b at the last joint.
        for (int i = 0; i < joints.Length; i++)
            Add(tail, "Seg" + i, PrimitiveType.Sphere, joints[i] * b, new Vector3((0.3f - i * 0.03f) * b), look.Main, rim);
        // The added 0.3 keeps the sting glowing even when the look's Glow is 0. The 120 degree
        // turn points it forward and down.
        Add(tail, "Sting", PrimitiveType.Cone, new Vector3(0f, 1.02f, 0.2f) * b, new Vector3(0.14f, 0.35f, 0.14f) * b, look.Accent, rim, look.Glow * 1.2f + 0.3f,
            new Vector3(120f, 0f, 0f));
        for (int i = 0; i < 6; i++)
        {
            int side = i % 2 == 0 ? -1 : 1, k = i / 2;
            // Three pairs fan at 30, 0 and -30 degrees, using the same mirrored yaw and leg names
            // as the spider.
            float fan = 30f - k * 30f;
            var leg = Pivot(body, MonsterRig.SpiderLeg(i), new Vector3(side * 0.3f * b, -0.05f, len * (0.35f - k * 0.4f)), new Vector3(0f, -side * fan, 0f));
            Segment(leg, "Upper", Vector3.Zero, new Vector3(side * 0.4f * b, 0.18f, 0f), 0.06f * b, look.Second, rim);
            Segment(leg, "Lower", new Vector3(side * 0.4f * b, 0.18f, 0f), new Vector3(side * 0.62f * b, -h + 0.02f, 0f), 0.05f * b, look.Second, rim);
        }
        // Height allows for the raised tail rather than the flat back, and reach adds a full b for
        // the claws held out in front.
        return new MonsterSize(h + 1.2f * b, MathF.Max(0.55f * b, len * 1.1f), len + 1.0f * b);
    }

    /// <summary>A small body held up by two wings on "Body/WingL" and "Body/WingR", at the hover height.</summary>
    private static MonsterSize Flier(MonsterLook look, Transform model)
    {
        var rim = Rim(look);
        float b = look.Bulk, hs = look.HeadSize;
        // There are no legs, so Hover alone decides how high the body sits above the floor.
        var body = Pivot(model, MonsterRig.BodyName, new Vector3(0f, look.Hover, 0f));
        Add(body, "Torso", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.45f * b, 0.5f * b, 0.45f * b), look.Main, rim);
        Add(body, "Belly", PrimitiveType.Sphere, new Vector3(0f, -0.05f, 0.1f * b), new Vector3(0.32f * b, 0.36f * b, 0.3f * b), look.Second, rim);
        var head = Pivot(body, MonsterRig.HeadName, new Vector3(0f, 0.27f * b, 0.06f));
        // Head size follows both HeadSize and bulk, so a bulkier flier gets a bigger head at once,
        // without the threshold the four-legged body has.
        float headR = 0.17f * hs * b;
        Add(head, "Skull", PrimitiveType.Sphere, new Vector3(0f, headR * 0.8f, 0f), new Vector3(headR * 2f), look.Main, rim);
        var face = Pivot(head, "Face", new Vector3(0f, headR * 0.8f, 0f));
        Face(look, face, headR, headR);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            Add(head, side < 0 ? "FangL" : "FangR", PrimitiveType.Cone, new Vector3(side * headR * 0.3f, headR * 0.2f, headR * 0.85f), new Vector3(0.05f, 0.12f, 0.05f),
                new Vector4(1f, 1f, 0.95f, 1f), rim, eulerDegrees: new Vector3(180f, 0f, 0f));
            // Edge and both panels hang on this one pivot at the shoulder, so turning it beats the
            // whole wing.
            var w = Pivot(body, side < 0 ? MonsterRig.WingLName : MonsterRig.WingRName, new Vector3(side * 0.18f * b, 0.08f, 0f));
            // Two membrane panels and a bony leading edge, spread flat so they read from above.
            Add(w, "Edge", PrimitiveType.Capsule, new Vector3(side * 0.5f * b, 0.05f, 0.12f), new Vector3(0.06f, 0.5f * b, 0.06f), look.Second, rim,
                eulerDegrees: new Vector3(0f, 0f, -side * 85f));
            Add(w, "Inner", PrimitiveType.Cube, new Vector3(side * 0.35f * b, 0f, -0.08f), new Vector3(0.6f * b, 0.03f, 0.45f * b), look.Accent, rim,
                eulerDegrees: new Vector3(0f, side * 10f, 0f));
            // Before their yaw, the inner panel spans 0.05 to 0.65 * b and this one 0.625 to 1.075
            // * b; the small overlap closes the seam.
            Add(w, "Outer", PrimitiveType.Cube, new Vector3(side * 0.85f * b, 0f, -0.02f), new Vector3(0.45f * b, 0.03f, 0.34f * b), look.Accent, rim,
                eulerDegrees: new Vector3(0f, -side * 25f, 0f));
        }
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            Add(body, side < 0 ? "FootL" : "FootR", PrimitiveType.Sphere, new Vector3(side * 0.1f, -0.27f * b, -0.05f), new Vector3(0.08f), Shade(look.Main, 0.6f), rim);
        // The radius leaves out the wings, which stretch past 1 * b, and the reach is a fixed 0.6
        // whatever the bulk.
        return new MonsterSize(look.Hover + 0.5f * b, 0.45f * b, 0.6f);
    }

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="c"/> (both local to <paramref name="parent"/>).</summary>
    private static void Segment(Transform parent, string name, Vector3 a, Vector3 c, float thickness, Vector4 colour, Vector4 rim)
    {
        // The two ends must differ: the direction is found by dividing by the length, and a zero
        // length gives none.
        var d = c - a;
        float length = d.Length();
        // A capsule's Y scale is half its length, so it is centred on the midpoint and reaches
        // both ends.
        var go = Add(parent, name, PrimitiveType.Capsule, (a + c) * 0.5f, new Vector3(thickness, length * 0.5f, thickness), colour, rim);
        // Turn the capsule's Y axis onto the segment's direction.
        var dir = d / length;
        // The cross product gives the axis to turn about, and its length is the sine of the angle.
        // For a direction along +X the axis is -Z and the angle 90 degrees.
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        float sin = axis.Length();
        float cos = Vector3.Dot(Vector3.UnitY, dir);
        // When the segment is nearly vertical the axis shrinks to nothing and cannot be
        // normalised, so up needs no turn and down takes a half turn about X.
        go.Transform.LocalRotation = sin < 1e-5f
            ? (cos > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
    }
}

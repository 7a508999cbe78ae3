using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Bosses.KeeperSoundNames;
using static Ostrel.Game.Content.MonsterMotion;

namespace Ostrel.Game.Content;

/// <summary>
/// The necromancer keeper's look: a towering hooded figure in a black robe trimmed with blood red, hovering
/// over the floor, a bone-white skull under its hood crowned with bone horns, a cape streaming behind, and a
/// tall staff whose head burns with the fire of its spells. Its clips are the ones its row's events name: two
/// staff blows, the fire ball, the staff strike and the meteor rain's raised arms.
/// </summary>
public static class NecromancerLook
{
    private static readonly Vector4 Robe = Colors.FromHex("#1B1620"), Trim = Colors.FromHex("#6A1A26"), Flame = Colors.FromHex("#FF5020");
    private static readonly Vector4 Bone = Colors.FromHex("#E6DCC2");

    /// <summary>The look.</summary>
    public static readonly BossLook Look = new()
    {
        Id = "Demon_Necromancer",
        Body = new MonsterLook
        {
            Family = "Demon_Necromancer", Plan = MonsterPlan.Floater, Scale = 2.5f, Bulk = 1.2f, Hover = 0.3f, HeadSize = 1.1f,
            Main = Robe, Second = Trim, Accent = Flame, Eye = Colors.FromHex("#FF3A10"), Skin = Bone, Glow = 0.9f,
            Gear = MonsterGear.Staff, Traits = MonsterTrait.Hood | MonsterTrait.Crown | MonsterTrait.Ribs,
            Idles = [new("idle", 2.0f, Idle, Loop: true)],
            Walk = new("walk", 1.2f, Walk, Loop: true),
            Attacks = [Blow1, Blow2],
            Hits = [new("hit", 0.5f, Hit)],
            Dies = [new("die", 2.0f, Die)],
        },
        Poses =
        [
            new(20, Blow1), new(21, Blow2),
            new(50, new MonsterClip("spell01", 1.6f, Throw, 1.133f)),
            new(60, new MonsterClip("spell02", 2.0f, Slam, 1.45f)),
            new(70, new MonsterClip("celebrate", 1.8f, Cast, 1.0f)),
        ],
        Sounds =
        [
            new(nameof(Demon_Necromancer.sound_Attack01), Necromancer_Attack01), new(nameof(Demon_Necromancer.sound_Skill01), Necromancer_Skill01),
            new(nameof(Demon_Necromancer.sound_Die), Necromancer_Die),
        ],
        Dress = Dress,
        Behaviour = root => root.AddComponent<Demon_Necromancer>(),
    };

    private static MonsterClip Blow1 => new("attack01", 1.0f, Swing, 0.45f);
    private static MonsterClip Blow2 => new("attack02", 1.1f, Chop, 0.5f);

    // A skull face under the hood, a streaming cape and a collar of bone; the hand the fire balls leave from and
    // the flare of the staff strike in front.
    private static void Dress(Transform model, MonsterSize size)
    {
        var rim = new Vector4(Flame.X, Flame.Y, Flame.Z, 0.35f);
        var body = model.Find(MonsterRig.BodyName);
        if (body != null)
        {
            MonsterParts.Add(body, "Cape", PrimitiveType.Cube, new Vector3(0f, 0.45f, -0.42f), new Vector3(1.1f, 1.3f, 0.06f), Trim, rim, eulerDegrees: new Vector3(-14f, 0f, 0f));
            for (int i = 0; i < 5; i++)
            {
                float a = (i - 2) * 0.5f;
                MonsterParts.Add(body, "Collar" + i, PrimitiveType.Cone, new Vector3(MathF.Sin(a) * 0.45f, 0.95f, MathF.Cos(a) * 0.2f - 0.1f), new Vector3(0.1f, 0.35f, 0.1f),
                    Bone, rim, eulerDegrees: new Vector3(-20f, 0f, -MathF.Sin(a) * 40f));
            }
        }
        var face = model.Find(MonsterRig.BodyName + "/" + MonsterRig.HeadName + "/Face");
        if (face != null)
        {
            MonsterParts.Add(face, "SkullFace", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.12f), new Vector3(0.42f, 0.46f, 0.36f), Bone, rim);
            MonsterParts.Add(face, "Jaw", PrimitiveType.Cube, new Vector3(0f, -0.2f, 0.16f), new Vector3(0.26f, 0.1f, 0.22f), Bone, rim);
        }
        var root = model.Parent;
        if (root == null) return;
        new GameObject(Demon_Necromancer.LeftHandName, root).Transform.LocalPosition = new Vector3(-size.Radius * 0.9f, size.Height * 0.6f, size.Radius * 1.2f);
        KeeperEffects.Child(root, Demon_Necromancer.StaffEffectName, new Vector3(0f, 0f, size.Radius + 2f), KeeperEffects.Ring("StaffStrike", Flame, 2.5f, 0.6f));
    }
}

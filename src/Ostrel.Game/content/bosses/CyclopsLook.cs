using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.MonsterMotion;

namespace Ostrel.Game.Content;

/// <summary>
/// The cyclops keeper's look: a hunched slate-blue giant almost three times a monster's size, in a leather
/// kilt, with one huge glowing eye under a heavy brow, a single horn and a spiked club. Its clips are the ones
/// its row's events name: two club attacks, a wide sweep, the slam that raises the spike row, a spin and a roar.
/// </summary>
public static class CyclopsLook
{
    private static readonly Vector4 Skin = Colors.FromHex("#6D8296"), Leather = Colors.FromHex("#5A3A22"), Bone = Colors.FromHex("#E8DEC4");
    private static readonly Vector4 Iris = Colors.FromHex("#FF3A10");

    /// <summary>The look.</summary>
    public static readonly BossLook Look = new()
    {
        Id = "Demon_Cyclops",
        Body = new MonsterLook
        {
            Family = "Demon_Cyclops", Plan = MonsterPlan.Biped, Scale = 2.7f, Bulk = 1.6f, Legs = 0.9f, HeadSize = 1.7f, Hunch = 6f,
            Main = Skin, Second = Leather, Accent = Bone, Eye = Iris, Skin = Skin, Glow = 0.3f, Gear = MonsterGear.Club,
            Traits = MonsterTrait.Tusks,
            Idles = [new("Idle", 1.8f, Idle, Loop: true)],
            Walk = new("Run", 0.9f, Walk, Loop: true),
            Attacks = [Attack1, Attack3],
            Hits = [new("Hit", 0.5f, Hit)],
            Dies = [new("Die", 2.0f, Die)],
        },
        Poses =
        [
            new(20, Attack1), new(21, Attack3), new(30, Attack7),
            new(50, new MonsterClip("Attack2", 1.8f, Slam, 1.1f)),
            new(60, new MonsterClip("SpinAttack", 1.0f, Spin, 0.47f)),
            new(90, new MonsterClip("Roar", 1.4f, Cast, 0.46f)),
        ],
        // The spin sweeps all round the giant, as far as its club reaches.
        Weapons = [new BossWeapon(Demon_Cyclops.Skill02Name, new Vector3(0f, 1.5f, 0f), new Vector3(9.5f, 3f, 9.5f))],
        Sounds =
        [
            new(nameof(Demon_Cyclops.sound_Attack01), "Cyclops_Attack01"), new(nameof(Demon_Cyclops.sound_Attack02), "Cyclops_Attack02"),
            new(nameof(Demon_Cyclops.sound_Skill01), "Cyclops_Skill01"), new(nameof(Demon_Cyclops.sound_AttackStandby), "Cyclops_AttackStandby"),
            new(nameof(Demon_Cyclops.sound_Roar), "Cyclops_Roar"), new(nameof(Demon_Cyclops.sound_Die), "Cyclops_Die"),
            new(nameof(Demon_Cyclops.FootStep_Left), "FootStep_HeavyStone"), new(nameof(Demon_Cyclops.FootStep_Right), "FootStep_HeavyStone"),
            new(nameof(Demon_Cyclops.Swing01), "Boss_Swing"), new(nameof(Demon_Cyclops.Swing02), "Boss_Swing"),
        ],
        Dress = Dress,
        SpikeOffset = new Vector3(0f, 0f, 3f),
        SpikeTemplate = BossSpikeTemplates.Earth,
        Behaviour = root => root.AddComponent<Demon_Cyclops>(),
    };

    private static MonsterClip Attack1 => new("Attack1", 1.6f, Chop, 0.53f, Strike2: 1.16f);
    private static MonsterClip Attack3 => new("Attack3", 1.1f, Swing, 0.61f);
    private static MonsterClip Attack7 => new("Attack7", 1.5f, Round, 0.88f, Strike2: 1.13f);

    // The single eye replaces the pair under a heavy brow; a horn rises from the brow; the club grows spikes.
    private static void Dress(Transform model, MonsterSize _)
    {
        var head = model.Find(MonsterRig.BodyName + "/" + MonsterRig.HeadName + "/Face");
        if (head == null) return;
        var left = head.Find("EyeL");
        var right = head.Find("EyeR");
        var eyeAt = Vector3.Zero;
        float eye = 0.2f;
        if (left != null && right != null)
        {
            eyeAt = (left.LocalPosition + right.LocalPosition) * 0.5f;
            eye = left.LocalScale.X * 3.1f;
            GameObject.DestroyImmediate(left.GameObject);
            GameObject.DestroyImmediate(right.GameObject);
        }
        var rim = new Vector4(Iris.X, Iris.Y, Iris.Z, 0.35f);
        MonsterParts.Add(head, "Eye", PrimitiveType.Sphere, eyeAt, new Vector3(eye), Bone, rim);
        MonsterParts.Add(head, "Iris", PrimitiveType.Sphere, eyeAt + new Vector3(0f, 0f, eye * 0.38f), new Vector3(eye * 0.5f), Iris, rim, glow: 1f);
        MonsterParts.Add(head, "Brow", PrimitiveType.Cube, eyeAt + new Vector3(0f, eye * 0.6f, eye * 0.15f), new Vector3(eye * 1.8f, eye * 0.3f, eye * 0.6f),
            MonsterParts.Shade(Skin, 0.7f), rim, eulerDegrees: new Vector3(-12f, 0f, 0f));
        MonsterParts.Add(head, "Horn", PrimitiveType.Cone, eyeAt + new Vector3(0f, eye * 1.6f, -eye * 0.2f), new Vector3(eye * 0.45f, eye * 1.4f, eye * 0.45f),
            Bone, rim, eulerDegrees: new Vector3(-20f, 0f, 0f));
        var club = model.Find(MonsterRig.BodyName + "/" + MonsterRig.ArmRName + "/Club");
        if (club == null) return;
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4f;
            MonsterParts.Add(club, "Stud" + i, PrimitiveType.Cone, new Vector3(MathF.Cos(a) * 0.45f, 0.5f, MathF.Sin(a) * 0.45f), new Vector3(0.25f, 0.4f, 0.25f),
                Bone, rim, eulerDegrees: new Vector3(MathF.Sin(a) * 90f, 0f, -MathF.Cos(a) * 90f));
        }
    }
}

using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.MonsterMotion;
using static Ostrel.Game.Content.MonsterTrait;

namespace Ostrel.Game.Content;

/// <summary>
/// The gatling giant's look: a hulking block-built gunner in olive plate and gunmetal with hazard-yellow trims
/// and a red visor, the widest of the keepers, a six-barrelled rotary gun slung under its left forearm at hip
/// height, a rocket pod on its right shoulder and an ammunition drum on its back. Its clips: a fist blow and a
/// double slam, the rocket (special 1) and the burst (special 2), fired from the muzzle point "dummy_Shot" at
/// the gun's end.
/// </summary>
public static class GatlingGiantLook
{
    /// <summary>The keeper's id.</summary>
    public const string Id = "Demon_GatlingGiant";

    /// <summary>Where the muzzle sits under the root: the end of the gun, at a height that meets the hero.</summary>
    public static readonly Vector3 Muzzle = new(-2.05f, 1.4f, 3.3f);

    private static Vector4 C(string hex) => Colors.FromHex(hex);

    /// <summary>The look.</summary>
    public static readonly BossLook Look = new()
    {
        Id = Id,
        Body = new MonsterLook
        {
            Family = Id, Plan = MonsterPlan.Biped, Scale = 2.5f, Bulk = 1.6f, Legs = 0.8f, HeadSize = 0.8f, Hunch = 4f,
            Main = C("#5E6B45"), Second = C("#2F3136"), Accent = C("#FFB020"), Eye = C("#FF3A20"), Glow = 0.4f, Traits = Blocky | Mask,
            Idles = [new("idle", 1.5f, Idle, Loop: true)],
            Walk = new("walk", 1.0f, Walk, Loop: true),
            Attacks = [Attack01, Attack02],
            Hits = [new("hit", 0.5f, Hit)],
            Dies = [new("die", 1.6f, Die)],
        },
        Poses =
        [
            new(20, Attack01), new(21, Attack02),
            new(50, new MonsterClip("Rocket", 1.3f, Gore, 0.6f)),
            // Braced and still while the gun spins.
            new(60, new MonsterClip("Gatling", 1.7f, Idle)),
        ],
        Weapons = [new BossWeapon(DemonBase.WeaponName, new Vector3(0f, 1.5f, 2.6f), new Vector3(3.8f, 2.8f, 3.6f))],
        Sounds =
        [
            new(nameof(Demon_GatlingGiant.sound_Reload), SoundNames.Gatling_Reload), new(nameof(Demon_GatlingGiant.sound_Attack01), SoundNames.Gatling_Attack01),
            new(nameof(Demon_GatlingGiant.sound_Attack02F), SoundNames.Gatling_Attack02F), new(nameof(Demon_GatlingGiant.sound_Attack02T), SoundNames.Gatling_Attack02T),
            new(nameof(Demon_GatlingGiant.sound_Die), SoundNames.Gatling_Die), new(nameof(Demon_GatlingGiant.sound_ST), SoundNames.Gatling_ST),
        ],
        Dress = Dress,
        Behaviour = root => root.AddComponent<Demon_GatlingGiant>(),
    };

    private static MonsterClip Attack01 => new("Attack01", 1.1f, Punch, 0.5f);
    private static MonsterClip Attack02 => new("Attack02", 1.3f, Slam, 0.7f);

    // The rotary gun slung under the left forearm, pointing forward from the hand; the rocket pod and the drum;
    // the muzzle point under the root.
    private static void Dress(Transform model, MonsterSize _)
    {
        if (model.Parent is { } root)
        {
            var muzzle = new GameObject(Demon_GatlingGiant.MuzzleName, root);
            muzzle.Transform.LocalPosition = Muzzle;
        }
        var look = Look.Body;
        var body = model.Find(MonsterRig.BodyName);
        var arm = body?.Find(MonsterRig.ArmLName);
        var rim = new Vector4(look.Accent.X, look.Accent.Y, look.Accent.Z, 0.35f);
        var steel = new Vector4(0.55f, 0.57f, 0.6f, 1f);
        if (arm != null)
        {
            // The hand of the block build hangs 0.69 below the shoulder; the gun is slung under it, jutting forward,
            // low enough that its level shots meet the hero.
            var hand = new Vector3(0f, -0.89f, 0f);
            MonsterParts.Add(arm, "GunHousing", PrimitiveType.Cylinder, hand + new Vector3(0f, 0f, 0.3f), new Vector3(0.42f, 0.3f, 0.42f), look.Second, rim,
                eulerDegrees: new Vector3(90f, 0f, 0f));
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6f;
                MonsterParts.Add(arm, "Barrel" + i, PrimitiveType.Cylinder, hand + new Vector3(MathF.Cos(a) * 0.12f, MathF.Sin(a) * 0.12f, 0.85f),
                    new Vector3(0.07f, 0.45f, 0.07f), steel, rim, eulerDegrees: new Vector3(90f, 0f, 0f));
            }
            MonsterParts.Add(arm, "MuzzleRing", PrimitiveType.Cylinder, hand + new Vector3(0f, 0f, 1.28f), new Vector3(0.36f, 0.04f, 0.36f), look.Accent, rim,
                glow: 0.4f, eulerDegrees: new Vector3(90f, 0f, 0f));
        }
        if (body == null) return;
        float b = look.Bulk;
        MonsterParts.Add(body, "Drum", PrimitiveType.Cylinder, new Vector3(0f, 0.55f, -0.45f * b), new Vector3(0.55f, 0.3f, 0.55f), look.Second, rim,
            eulerDegrees: new Vector3(0f, 0f, 90f));
        MonsterParts.Add(body, "Pod", PrimitiveType.Cube, new Vector3(0.5f * b, 1.0f, -0.05f), new Vector3(0.4f, 0.3f, 0.55f), look.Main, rim);
        for (int i = 0; i < 4; i++)
            MonsterParts.Add(body, "PodTube" + i, PrimitiveType.Cylinder, new Vector3(0.5f * b + (i % 2 - 0.5f) * 0.16f, 1.0f + (i / 2 - 0.5f) * 0.13f, 0.24f),
                new Vector3(0.1f, 0.03f, 0.1f), look.Accent, rim, glow: 0.3f, eulerDegrees: new Vector3(90f, 0f, 0f));
    }
}

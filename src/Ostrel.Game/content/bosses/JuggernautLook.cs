using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Bosses.KeeperSoundNames;
using static Ostrel.Game.Content.MonsterMotion;

namespace Ostrel.Game.Content;

/// <summary>
/// The juggernaut keeper's look: a squat iron-dark colossus in rusted bronze plate, broader than it is tall, with a
/// furnace glowing through the seams of its chest, curled horns, and two fists like boulders in spiked
/// gauntlets. Its clips are the ones its row's events name: a hook and a double hammer blow, the leap and its
/// landing, the thrown punch and the whirl of three blows.
/// </summary>
public static class JuggernautLook
{
    private static readonly Vector4 Iron = Colors.FromHex("#4A505C"), Dark = Colors.FromHex("#24272E"), Ember = Colors.FromHex("#FF7A1A");
    private static readonly Vector4 Steel = Colors.FromHex("#9AA2AE"), Bronze = Colors.FromHex("#B8642C");

    /// <summary>The landing's pose: only the leap hands over to it.</summary>
    public const int LandingPose = 55;

    /// <summary>The look.</summary>
    public static readonly BossLook Look = new()
    {
        Id = "Demon_Juggernaut",
        Body = new MonsterLook
        {
            Family = "Demon_Juggernaut", Plan = MonsterPlan.Biped, Scale = 3.0f, Bulk = 1.9f, Legs = 0.8f, HeadSize = 0.9f, Hunch = 18f,
            Main = Iron, Second = Dark, Accent = Bronze, Eye = Colors.FromHex("#FFC040"), Skin = Steel,
            Traits = MonsterTrait.Horns | MonsterTrait.Armour | MonsterTrait.Spikes,
            Idles = [new("Idle", 1.6f, Idle, Loop: true)],
            Walk = new("Run", 0.85f, Walk, Loop: true),
            Attacks = [Hook, Hammer],
            Hits = [new("Hit", 0.5f, Hit)],
            Dies = [new("Die", 2.0f, Die)],
        },
        Poses =
        [
            new(20, Hook), new(21, Hammer),
            // The leap is no "Attack" pose: the special ends when the landing that follows it has played.
            new(50, new MonsterClip("Jump", 0.6f, Charge, 0.35f), Tag: "") { ExitTo = BossLooks.PoseName(LandingPose) },
            new(LandingPose, new MonsterClip("Attack(5)", 1.0f, Slam, 0.26f)),
            new(60, new MonsterClip("Attack(3)", 1.0f, Throw, 0.4f)),
            new(70, new MonsterClip("Attack(6)", 1.2f, Spin, 0.55f)),
        ],
        // The landing crushes all round the colossus.
        Weapons = [new BossWeapon(Demon_Juggernaut.JumpCollName, new Vector3(0f, 1f, 0.5f), new Vector3(8f, 2.2f, 8f))],
        Sounds =
        [
            new(nameof(Demon_Juggernaut.Attack01), Juggernaut_Attack01), new(nameof(Demon_Juggernaut.Attack02), Juggernaut_Attack02),
            new(nameof(Demon_Juggernaut.Jump), Juggernaut_Jump), new(nameof(Demon_Juggernaut.Whirl), Juggernaut_Whirl),
            new(nameof(Demon_Juggernaut.Die), Juggernaut_Die),
            new(nameof(Demon_Juggernaut.FootStep_Left), FootStepSound), new(nameof(Demon_Juggernaut.FootStep_Right), FootStepSound),
            new(nameof(Demon_Juggernaut.Swing01), SwingSound), new(nameof(Demon_Juggernaut.Swing02), SwingSound),
        ],
        Dress = Dress,
        Behaviour = root => root.AddComponent<Demon_Juggernaut>(),
    };

    private static MonsterClip Hook => new("Attack(1)", 1.1f, Punch, 0.58f);
    private static MonsterClip Hammer => new("Attack(2)", 1.6f, Chop, 0.58f, Strike2: 1.12f);

    // Boulder fists in spiked gauntlets, a furnace grate on the chest, a plated skirt; the points the punch
    // leaves from and the landing's dust ring rises at.
    private static void Dress(Transform model, MonsterSize size)
    {
        var rim = new Vector4(Ember.X, Ember.Y, Ember.Z, 0.35f);
        foreach (var arm in (ReadOnlySpan<string>)[MonsterRig.ArmL, MonsterRig.ArmR])
        {
            var hand = model.Find(arm.Substring(MonsterRig.ModelName.Length + 1) + "/Hand");
            if (hand == null) continue;
            var at = hand.LocalPosition;
            var pivot = hand.Parent!;
            MonsterParts.Add(pivot, "Fist", PrimitiveType.Sphere, at, new Vector3(0.7f, 0.62f, 0.7f), Dark, rim);
            MonsterParts.Add(pivot, "Cuff", PrimitiveType.Cylinder, at + new Vector3(0f, 0.3f, 0f), new Vector3(0.62f, 0.14f, 0.62f), Steel, rim);
            for (int i = 0; i < 3; i++)
                MonsterParts.Add(pivot, "Knuckle" + i, PrimitiveType.Cone, at + new Vector3((i - 1) * 0.2f, -0.05f, 0.32f), new Vector3(0.12f, 0.28f, 0.12f),
                    Steel, rim, eulerDegrees: new Vector3(90f, 0f, 0f));
        }
        var body = model.Find(MonsterRig.BodyName);
        if (body != null)
        {
            MonsterParts.Add(body, "Grate", PrimitiveType.Cube, new Vector3(0f, 0.5f, 0.42f), new Vector3(0.55f, 0.3f, 0.1f), Ember, rim, glow: 1f);
            for (int i = 0; i < 3; i++)
                MonsterParts.Add(body, "Seam" + i, PrimitiveType.Cube, new Vector3((i - 1) * 0.3f, 0.62f + (i % 2) * 0.12f, 0.44f), new Vector3(0.05f, 0.36f, 0.04f),
                    Ember, rim, glow: 0.9f, eulerDegrees: new Vector3(0f, 0f, (i - 1) * 28f));
            for (int i = 0; i < 4; i++)
            {
                float a = (i - 1.5f) * 0.55f;
                MonsterParts.Add(body, "Tasset" + i, PrimitiveType.Cube, new Vector3(MathF.Sin(a) * 0.62f, 0.02f, MathF.Cos(a) * 0.42f), new Vector3(0.36f, 0.34f, 0.08f),
                    Iron, rim, eulerDegrees: new Vector3(12f, a * 57.3f, 0f));
            }
        }
        var root = model.Parent;
        if (root == null) return;
        Point(root, Demon_Juggernaut.RightHandName, new Vector3(size.Radius * 0.9f, size.Height * 0.6f, size.Radius * 1.1f));
        Point(root, Demon_Juggernaut.EffectPosName, new Vector3(0f, 0.05f, size.Radius + 0.6f));
    }

    private static void Point(Transform parent, string name, Vector3 at) => new GameObject(name, parent).Transform.LocalPosition = at;
}

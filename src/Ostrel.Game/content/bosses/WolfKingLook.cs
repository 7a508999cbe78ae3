using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Bosses.KeeperSoundNames;
using static Ostrel.Game.Content.MonsterMotion;

namespace Ostrel.Game.Content;

/// <summary>
/// The wolf keeper's look: a wolf three times the size of the wolves it calls, its fur violet-black, with a
/// great silver mane and a ridge of bone spikes down its back, long fangs and cold cyan eyes. Its clips are
/// the ones its row's events name: the bite, the strike, the summoning howl and the rage howl.
/// </summary>
public static class WolfKingLook
{
    private static readonly Vector4 Fur = Colors.FromHex("#2E2840"), Silver = Colors.FromHex("#C8D0E0"), Frost = Colors.FromHex("#40F0FF");

    /// <summary>The look.</summary>
    public static readonly BossLook Look = new()
    {
        Id = "Demon_Wolf",
        Body = new MonsterLook
        {
            Family = "Demon_Wolf", Plan = MonsterPlan.Quadruped, Scale = 2.9f, Bulk = 1.3f, Length = 1.25f, Legs = 1.05f, HeadSize = 1.2f,
            Main = Fur, Second = Silver, Accent = Silver, Eye = Frost, Glow = 0.25f,
            Traits = MonsterTrait.Snout | MonsterTrait.Ears | MonsterTrait.Fur | MonsterTrait.Mane | MonsterTrait.Spikes,
            Idles = [new("idle", 1.4f, Idle, Loop: true)],
            Walk = new("run", 0.6f, Walk, Loop: true),
            Attacks = [Bite, Strike],
            Hits = [new("hit", 0.5f, Hit)],
            Dies = [new("die", 1.6f, DieSide)],
        },
        Poses =
        [
            new(20, Bite), new(21, Strike),
            new(50, new MonsterClip("howl01", 3.2f, Cast, 2.66f)),
            new(60, new MonsterClip("howl02", 1.4f, Cast, 0.766f)),
        ],
        Sounds =
        [
            new(nameof(Demon_Wolf.sound_Bite), WolfKing_Bite), new(nameof(Demon_Wolf.sound_Attack), WolfKing_Attack),
            new(nameof(Demon_Wolf.sound_Howl), WolfKing_Howl), new(nameof(Demon_Wolf.sound_Buff), WolfKing_Buff),
            new(nameof(Demon_Wolf.sound_Die), WolfKing_Die),
        ],
        Dress = Dress,
        Behaviour = root => root.AddComponent<Demon_Wolf>(),
    };

    private static MonsterClip Bite => new("attack_bite", 0.9f, MonsterMotion.Bite, 0.38f);
    private static MonsterClip Strike => new("attack_punch", 1.0f, Claw, 0.47f);

    // Long fangs and frost-lit scars on the flanks; the dark mist its body leaves at death.
    private static void Dress(Transform model, MonsterSize size)
    {
        var rim = new Vector4(Frost.X, Frost.Y, Frost.Z, 0.35f);
        var head = model.Find(MonsterRig.BodyName + "/" + MonsterRig.HeadName);
        if (head != null)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                MonsterParts.Add(head, side < 0 ? "FangL" : "FangR", PrimitiveType.Cone, new Vector3(side * 0.1f, -0.22f, 0.62f), new Vector3(0.06f, 0.22f, 0.06f),
                    Silver, rim, eulerDegrees: new Vector3(180f, 0f, 0f));
        var body = model.Find(MonsterRig.BodyName);
        if (body != null)
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                for (int i = 0; i < 3; i++)
                    MonsterParts.Add(body, "Scar" + (side < 0 ? "L" : "R") + i, PrimitiveType.Cube, new Vector3(side * 0.38f, 0.08f, 0.2f - i * 0.22f),
                        new Vector3(0.02f, 0.08f, 0.3f), Frost, rim, glow: 0.8f, eulerDegrees: new Vector3(30f, 0f, 0f));
        var root = model.Parent;
        if (root == null) return;
        KeeperEffects.Child(root, nameof(Demon_Wolf.DeathEffect), new Vector3(0f, 0.5f, 0f), KeeperEffects.Ring("WolfDeath", new Vector4(0.45f, 0.35f, 0.7f, 1f), 3f, 1.2f));
    }
}

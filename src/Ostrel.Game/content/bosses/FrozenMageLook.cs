using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.MonsterMotion;
using static Ostrel.Game.Content.MonsterTrait;

namespace Ostrel.Game.Content;

/// <summary>
/// The frozen mage's look: a towering robed caster of pale ice and deep blue floating over the floor, with
/// horns and a crown of ice, glowing cyan trims, shards jutting from its shoulders and a staff crowned with a
/// cold orb. Its clips: a staff blow and a slash sharing one collider, the ice spike row (special 1) and the
/// meteor shower (special 2).
/// </summary>
public static class FrozenMageLook
{
    /// <summary>The keeper's id.</summary>
    public const string Id = "Demon_FrozenMage";

    private static Vector4 C(string hex) => Colors.FromHex(hex);

    /// <summary>The look.</summary>
    public static readonly BossLook Look = new()
    {
        Id = Id,
        Body = new MonsterLook
        {
            Family = Id, Plan = MonsterPlan.Floater, Scale = 2.3f, Bulk = 1.25f, Hover = 0.3f, HeadSize = 1.1f,
            Main = C("#BFE8FF"), Second = C("#1F4A8C"), Accent = C("#7FF0FF"), Eye = C("#E8FFFF"), Skin = C("#DDF4FF"), Horn = C("#E6FAFF"),
            Glow = 1f, Gear = MonsterGear.Staff, Traits = Crown | Horns,
            Idles = [new("idle", 1.8f, Idle, Loop: true)],
            Walk = new("walk", 1.2f, Walk, Loop: true),
            Attacks = [Attack01, Attack02],
            Hits = [new("hit", 0.5f, Hit)],
            Dies = [new("die", 1.6f, Die)],
        },
        Poses =
        [
            new(20, Attack01), new(21, Attack02),
            new(50, new MonsterClip("IceLine", 1.3f, Slam, 0.75f)),
            new(60, new MonsterClip("IceMeteo", 1.5f, Cast, 0.5f)),
        ],
        Weapons = [new BossWeapon(DemonBase.WeaponName, new Vector3(0f, 1.5f, 2.6f), new Vector3(3.4f, 2.8f, 3.6f))],
        Dress = Dress,
        SpikeOffset = new Vector3(0f, 0f, 2.2f),
        SpikeTemplate = BossSpikeTemplates.Ice,
        Behaviour = root => root.AddComponent<Demon_FrozenMage>(),
    };

    private static MonsterClip Attack01 => new("Attack01", 1.2f, Swing, 0.55f);
    private static MonsterClip Attack02 => new("Attack02", 1.3f, Round, 0.6f);

    // Ice shards jutting up from the shoulders and a frosted mantle over them.
    private static void Dress(Transform model, MonsterSize _)
    {
        var body = model.Find(MonsterRig.BodyName);
        if (body == null) return;
        var look = Look.Body;
        var rim = new Vector4(look.Accent.X, look.Accent.Y, look.Accent.Z, 0.5f);
        float b = look.Bulk;
        MonsterParts.Add(body, "Mantle", PrimitiveType.Sphere, new Vector3(0f, 0.72f, -0.02f), new Vector3(0.85f * b, 0.3f, 0.6f * b), look.Main, rim);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            for (int i = 0; i < 3; i++)
                MonsterParts.Add(body, "Shard" + (side < 0 ? "L" : "R") + i, PrimitiveType.Cone,
                    new Vector3(side * (0.3f + i * 0.09f) * b, 0.85f + i * 0.05f, -0.1f - i * 0.07f), new Vector3(0.1f, 0.5f - i * 0.1f, 0.1f),
                    look.Accent, rim, glow: 0.8f, eulerDegrees: new Vector3(-15f - i * 10f, 0f, -side * (20f + i * 15f)));
    }
}

using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;

namespace Ostrel.Game.World.Effects;

public static partial class EffectTable
{
    private static readonly Vector4 Smoke = new(0.55f, 0.55f, 0.55f, 0.8f);
    private static readonly Vector4 HeavyOrange = new(0.9f, 0.6f, 0.2f, 1f);
    private static readonly Vector4 HotRed = new(1f, 0.3f, 0.1f, 1f);
    private static readonly Vector4 DroneGreen = new(0.6f, 1f, 0.6f, 1f);
    private static readonly Vector4 MageViolet = new(0.7f, 0.4f, 1f, 1f);
    private static readonly Vector4 WizardBlue = new(0.4f, 0.5f, 1f, 1f);
    private static readonly Vector4 LichGreen = new(0.4f, 1f, 0.5f, 1f);

    /// <summary>Radius of the lich orb's hit.</summary>
    public const float LichOrbHitRadius = 0.4f;
    private static readonly Vector4 BatRed = new(1f, 0.2f, 0.2f, 1f);
    private static readonly Vector4 Iron = new(0.25f, 0.25f, 0.28f, 1f);

    // A puff where a shot struck, with no collider of its own (the shot's hit did the damage).
    private static EffectTemplate Impact(string name, Vector4 color, float size)
        => new(name + "_Impact", EffectBehaviour.SelfParticleSystemDisable)
        {
            LookTime = 0.15f,
            Parts = [P("Puff", PrimitiveType.Sphere, color, size * 1.5f) with { Grow = 2f, FadeFrom = 0.2f, Rim = 1f }],
            Sparks = [S(color, size * 0.4f, 2.5f, 0.18f, 6)],
        };

    // A blast that hurts what is near where the shot went off.
    private static EffectTemplate Boom(string name, EffectSide side, Vector4 color, float radius)
        => new(name + "_Blast", EffectBehaviour.SelfParticleSystemDisable)
        {
            Side = side, HitRadius = radius, LookTime = 0.5f,
            Parts =
            [
                P("Fireball", PrimitiveType.Sphere, color, radius * 0.6f) with { Grow = 2.2f, FadeFrom = 0.3f, Rim = 1f },
                P("Shock", PrimitiveType.Cylinder, A(color, 0.7f), new Vector3(radius, 0.02f, radius)) with { Grow = 2.2f, FadeFrom = 0.1f },
            ],
            Sparks = [S(color, 0.12f, radius * 4f, 0.45f, 18) with { Gravity = 0.5f }],
        };

    // A round shot: a hot core in a soft glow, a short ribbon and a stream of motes behind it.
    private static EffectTemplate Orb(string name, EffectSide side, Vector4 color, float size, float speed, float life, EffectTemplate? blast = null)
        => new(name, EffectBehaviour.ProjectileShotDisable)
        {
            Side = side, HitRadius = MathF.Max(0.1f, size * 0.6f), LaunchSpeed = speed, DisableTime = life, LookTime = 1f,
            Parts =
            [
                P("Core", PrimitiveType.Sphere, Vector4.Lerp(color, Vector4.One, 0.4f), size) with { Rim = 1f },
                P("Glow", PrimitiveType.Sphere, A(color, 0.35f), size * 1.9f) with { Pulse = 6f },
            ],
            Trail = new TrailLook(A(color, 0.8f), size * 0.9f, 0.15f),
            Sparks = [new SparkLook(color, size * 0.45f, 0.4f, 0.25f) { Rate = 20f, Looping = true, Duration = 1f }],
            Blast = blast ?? Impact(name, color, size),
        };

    // A slug: a stretched bright body and a thin streak, no motes (cheap: the guns fire the most).
    private static EffectTemplate Slug(string name, EffectSide side, Vector4 color, float size, float speed, float life, EffectTemplate? blast = null)
        => new(name, EffectBehaviour.ProjectileShotDisable)
        {
            Side = side, HitRadius = MathF.Max(0.1f, size * 0.6f), LaunchSpeed = speed, DisableTime = life, LookTime = 1f,
            Parts = [P("Slug", PrimitiveType.Capsule, Vector4.Lerp(color, Vector4.One, 0.3f), new Vector3(size, size * 1.2f, size)) with { Turn = new(90, 0, 0), Rim = 1f }],
            Trail = new TrailLook(A(color, 0.9f), size * 0.7f, 0.08f),
            Blast = blast ?? Impact(name, color, size),
        };

    // An arrow: shaft, head and fletching along its forward axis.
    private static EffectTemplate Arrow(string name, EffectSide side, Vector4 fletch, float speed, float life)
        => new(name, EffectBehaviour.ProjectileShotDisable)
        {
            Side = side, HitRadius = 0.12f, LaunchSpeed = speed, DisableTime = life, LookTime = 1f,
            Parts =
            [
                P("Shaft", PrimitiveType.Cube, Wood, new Vector3(0.04f, 0.04f, 0.6f)),
                P("Head", PrimitiveType.Cone, Steel, new Vector3(0.1f, 0.14f, 0.1f)) with { Offset = new(0, 0, 0.34f), Turn = new(90, 0, 0) },
                P("Fletching", PrimitiveType.Cube, fletch, new Vector3(0.14f, 0.02f, 0.14f)) with { Offset = new(0, 0, -0.26f) },
            ],
            Trail = new TrailLook(A(fletch, 0.35f), 0.05f, 0.1f),
            Blast = Impact(name, Wood, 0.08f),
        };

    // A rocket: a body with a nose, a hot tail and a smoke stream, bursting on impact.
    private static EffectTemplate Missile(string name, EffectSide side, Vector4 color, float speed, float radius)
        => new(name, EffectBehaviour.ProjectileShotDisable)
        {
            Side = side, HitRadius = 0.2f, LaunchSpeed = speed, DisableTime = 2f, LookTime = 1f,
            Parts =
            [
                P("Body", PrimitiveType.Cylinder, color, new Vector3(0.14f, 0.2f, 0.14f)) with { Turn = new(90, 0, 0) },
                P("Nose", PrimitiveType.Cone, Steel, new Vector3(0.14f, 0.16f, 0.14f)) with { Offset = new(0, 0, 0.27f), Turn = new(90, 0, 0) },
                P("Tail", PrimitiveType.Sphere, Fire, 0.14f) with { Offset = new(0, 0, -0.24f), Pulse = 12f, Rim = 1f },
            ],
            Trail = new TrailLook(A(Fire, 0.7f), 0.12f, 0.2f) { Scroll = -3f },
            Sparks = [new SparkLook(Smoke, 0.16f, 1f, 0.45f) { Name = "Smoke", Rate = 30f, Looping = true, Duration = 1f, Cone = 15f, Offset = new(0, 0, -0.3f), Turn = new(0, 180, 0) }],
            Blast = Boom(name, side, Fire, radius),
        };

    // A thrown bomb: a dark ball tumbling with a sputtering fuse.
    private static EffectTemplate Bomb(string name, EffectSide side, Vector4 body, float speed, float life, float radius)
        => new(name, EffectBehaviour.ProjectileShotDisable)
        {
            Side = side, HitRadius = 0.25f, LaunchSpeed = speed, DisableTime = life, LookTime = 1f,
            Parts =
            [
                P("Shell", PrimitiveType.Sphere, body, 0.3f) with { Spin = 360f },
                P("Cap", PrimitiveType.Cylinder, Steel, new Vector3(0.1f, 0.04f, 0.1f)) with { Offset = new(0, 0.16f, 0) },
            ],
            Sparks = [new SparkLook(new Vector4(1f, 0.85f, 0.4f, 1f), 0.05f, 1.5f, 0.15f) { Name = "Fuse", Rate = 25f, Looping = true, Duration = 1f, Offset = new(0, 0.2f, 0), Turn = new(-90, 0, 0), Cone = 40f }],
            Blast = Boom(name, side, Fire, radius),
        };

    /// <summary>
    /// The shots: brass slugs of the pistols, orange of the heavy gun, cyan of the specials; round glowing orbs of
    /// the casters in their colours; arrows with coloured fletching; rockets with smoke; bombs with a fuse. The
    /// explosive ones burst into a blast that hurts; the others leave a puff where they struck.
    /// </summary>
    public static readonly EffectTemplate[] Shots =
    [
        Slug("Bullet01", EffectSide.Player, Brass, 0.1f, 30f, 1f),
        Slug("Bullet02", EffectSide.Player, Brass, 0.08f, 30f, 1f),
        Orb("Bullet03", EffectSide.Player, Fire, 0.16f, 26f, 1f),
        Slug("Bullet04", EffectSide.Player, Cyan, 0.16f, 32f, 1f) with { Trail = new TrailLook(A(Cyan, 0.9f), 0.14f, 0.25f) { Scroll = -4f } },
        Slug("Bullet_HeavyGun", EffectSide.Player, HeavyOrange, 0.15f, 35f, 1f),
        Slug("Bullet_HeavyGunSpecial", EffectSide.Player, HotRed, 0.22f, 35f, 1f, Boom("Bullet_HeavyGunSpecial", EffectSide.Player, HotRed, 1f)),
        Bomb("Grenade", EffectSide.Player, new Vector4(0.25f, 0.35f, 0.2f, 1f), 8f, 1.2f, 1.6f),
        Bomb("CannonNansa", EffectSide.Player, new Vector4(0.4f, 0.4f, 0.45f, 1f), 12f, 1.5f, 1.4f),
        Orb("HydraBall", EffectSide.Player, Fire, 0.3f, 15f, 1.5f),
        Orb("FrostHydraBall", EffectSide.Player, Ice, 0.3f, 15f, 1.5f),

        Slug("Bullet05", EffectSide.Player, DroneGreen, 0.08f, 28f, 1f),
        Arrow("ArrowNormal", EffectSide.Player, new Vector4(0.9f, 0.9f, 0.85f, 1f), 25f, 1.5f),
        Arrow("ArrowSummon", EffectSide.Player, new Vector4(0.8f, 0.9f, 0.7f, 1f), 25f, 1.5f),
        Orb("Friend_Mage_Shot", EffectSide.Player, MageViolet, 0.2f, 18f, 1.5f),
        Orb("Friend_Wizard_Shot", EffectSide.Player, WizardBlue, 0.22f, 18f, 1.5f),
        Arrow("Friend_Hunter_Arrow", EffectSide.Player, new Vector4(0.4f, 0.7f, 0.3f, 1f), 25f, 1.5f),
        Slug("Friend_Bullet", EffectSide.Player, Brass, 0.1f, 30f, 1f),
        Missile("Friend_Rocket", EffectSide.Player, new Vector4(0.7f, 0.3f, 0.25f, 1f), 16f, 1.5f),

        // The lich's orb flies level 2 units above the lich's feet, over a standing hero's head (1.8): its hit
        // reaches down past its glow so that the shot the lich aims at the hero can strike it.
        Orb("Lich_Magic", EffectSide.Enemy, LichGreen, 0.3f, 10f, 3f) with { HitRadius = LichOrbHitRadius },
        Arrow("Brave_Arrow", EffectSide.Enemy, new Vector4(0.8f, 0.2f, 0.15f, 1f), 20f, 2f),
        Orb("GoblinWizardShot", EffectSide.Enemy, new Vector4(0.75f, 0.4f, 1f, 1f), 0.25f, 10f, 3f),
        Orb("RedBatShot", EffectSide.Enemy, BatRed, 0.15f, 12f, 2f),
        Orb("Puple_Fireball", EffectSide.Enemy, Purple, 0.35f, 10f, 3f, Boom("Puple_Fireball", EffectSide.Enemy, Purple, 1.2f)),
        Missile("RocketMissileFire", EffectSide.Enemy, new Vector4(0.5f, 0.5f, 0.45f, 1f), 12f, 1.5f),
        Bomb("Enemy_Bomb", EffectSide.Enemy, Iron, 7f, 2f, 1.5f),
        Orb("Demon_FireBall", EffectSide.Enemy, Fire, 0.5f, 12f, 3f, Boom("Demon_FireBall", EffectSide.Enemy, Fire, 1.5f)),
        Slug("Bullet_Enemy01", EffectSide.Enemy, new Vector4(1f, 0.45f, 0.2f, 1f), 0.1f, 25f, 1.5f),
        Missile("Enemy_Rocket", EffectSide.Enemy, new Vector4(0.5f, 0.5f, 0.45f, 1f), 14f, 1.5f),
    ];
}

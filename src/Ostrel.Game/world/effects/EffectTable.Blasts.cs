using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;

namespace Ostrel.Game.World.Effects;

public static partial class EffectTable
{
    private static readonly Vector4 Rock = new(0.3f, 0.22f, 0.18f, 1f);

    // An explosion: a swelling ball and a shock ring over a spray of sparks and a little rising smoke; its
    // collider hurts for the first 0.2 s and it lasts as long as its particles.
    private static EffectTemplate Explosion(string name, EffectSide side, Vector4 color, float radius, params LookPart[] extra)
        => new(name, EffectBehaviour.Explosion01Disable)
        {
            Side = side, HitRadius = radius, LookTime = 0.6f,
            Parts =
            [
                P("Fireball", PrimitiveType.Sphere, color, radius * 0.5f) with { Grow = 2.4f, FadeFrom = 0.25f, Rim = 1f },
                P("Shock", PrimitiveType.Cylinder, A(Vector4.Lerp(color, Vector4.One, 0.3f), 0.7f), new Vector3(radius * 0.6f, 0.02f, radius * 0.6f)) with { Offset = new(0, 0.05f, 0), Grow = 3.3f, FadeFrom = 0.1f },
                .. extra,
            ],
            Sparks =
            [
                S(color, 0.1f + radius * 0.05f, radius * 4f, 0.5f, 24) with { Gravity = 0.5f },
                new SparkLook(new Vector4(0.8f, 0.78f, 0.75f, 0.5f), radius * 0.15f, 0.8f, 0.8f) { Name = "Smoke", Burst = 6, Cone = 40f, Gravity = -0.1f, Turn = Up90 },
            ],
        };

    // A blow on the ground: a flat ring of dust racing out and stones thrown up.
    private static EffectTemplate Shockwave(string name, float radius, int stones)
        => new(name, EffectBehaviour.Explosion01Disable)
        {
            Side = EffectSide.Enemy, HitRadius = radius, LookTime = 0.5f,
            Parts =
            [
                P("Ring", PrimitiveType.Cylinder, A(Dust, 0.85f), new Vector3(radius * 0.5f, 0.04f, radius * 0.5f)) with { Offset = new(0, 0.04f, 0), Grow = 2.2f, FadeFrom = 0.3f },
                P("Crater", PrimitiveType.Cylinder, Vector4.Lerp(Dust, new Vector4(0, 0, 0, 1), 0.4f), new Vector3(radius * 0.4f, 0.02f, radius * 0.4f)) with { Offset = new(0, 0.02f, 0), FadeFrom = 0.7f },
            ],
            Sparks =
            [
                new SparkLook(Dust, 0.3f, radius * 3f, 0.6f) { Name = "Dust", Burst = 20, Cone = 80f, Gravity = 0.2f, Turn = Up90 },
                new SparkLook(Rock, 0.14f, radius * 3.5f, 0.7f) { Name = "Stones", Burst = stones, Cone = 35f, Gravity = 1.2f, Turn = Up90 },
            ],
        };

    /// <summary>
    /// The explosions, told apart by colour and size: the hero's warm blasts, the keepers' great fire and ice
    /// meteors (with a falling rock or shards at their heart), and the juggernaut's dust rings on the ground; the
    /// wolf boss's summoning column; the splats a crushed enemy leaves.
    /// </summary>
    public static readonly EffectTemplate[] Blasts =
    [
        Explosion("FlyingAttackSpecial", EffectSide.Player, new Vector4(1f, 0.75f, 0.4f, 1f), 2f),
        Explosion("Friend_Bomb", EffectSide.Player, Fire, 1.6f),
        Explosion("Friend_Wizard_SmallMeteo", EffectSide.Player, Fire, 1.4f,
            P("Rock", PrimitiveType.Sphere, Rock, 0.35f) with { Offset = new(0, 0.2f, 0), Grow = 0.2f, FadeFrom = 0.4f }),
        Explosion("Effect_Nansa", EffectSide.Player, Fire, 1.5f),
        Explosion("Demon_Meteo", EffectSide.Enemy, Fire, 3f,
            P("Rock", PrimitiveType.Sphere, Rock, 0.8f) with { Offset = new(0, 0.4f, 0), Grow = 0.3f, FadeFrom = 0.5f }),
        Explosion("Demon_IceMeteo", EffectSide.Enemy, Ice, 3f,
            P("Shard", PrimitiveType.Cube, Ice, new Vector3(0.25f, 1.2f, 0.25f)) with { Offset = new(0, 0.5f, 0), Turn = new(0, 0, 20), FadeFrom = 0.6f, Rim = 1f },
            P("Shard", PrimitiveType.Cube, Ice, new Vector3(0.2f, 0.9f, 0.2f)) with { Offset = new(0.4f, 0.35f, 0.2f), Turn = new(15, 40, -25), FadeFrom = 0.6f, Rim = 1f }),
        Shockwave("Demon_Punch", 1.5f, 6),
        Shockwave("Demon_JumpAttack", 2.5f, 12),
        new EffectTemplate("Demon_Summon", EffectBehaviour.MonsterDie)
        {
            LookTime = 1f,
            Parts = [P("Circle", PrimitiveType.Cylinder, A(Purple, 0.8f), new Vector3(0.6f, 0.02f, 0.6f)) with { Offset = new(0, 0.03f, 0), Grow = 2.5f, FadeFrom = 0.5f, Spin = 90f }],
            Sparks =
            [
                new SparkLook(Purple, 0.18f, 3f, 0.8f) { Name = "Column", Burst = 10, Rate = 30f, Duration = 0.4f, Cone = 12f, Turn = Up90 },
            ],
        },
        Splat("Splat_Blood", Blood, 1f),
        Splat("Splat_Dust", Dust, -0.2f),
        Splat("Splat_Ice", Ice, 0.6f),
    ];

    // A splat: a stain of one big blot and three drops, flung bits at the start, fading over its last seconds.
    private static EffectTemplate Splat(string name, Vector4 color, float gravity)
    {
        var splat = Timed(name, 5f,
            [
                P("Blot", PrimitiveType.Cylinder, A(color, 0.9f), Flat(1.1f, 0.9f)) with { Offset = new(0, 0.02f, 0), FadeFrom = 0.7f },
                P("Drop", PrimitiveType.Cylinder, A(color, 0.9f), Flat(0.3f, 0.3f)) with { Offset = new(0.7f, 0.021f, 0.2f), FadeFrom = 0.7f },
                P("Drop", PrimitiveType.Cylinder, A(color, 0.9f), Flat(0.2f, 0.2f)) with { Offset = new(-0.5f, 0.021f, 0.55f), FadeFrom = 0.7f },
                P("Drop", PrimitiveType.Cylinder, A(color, 0.9f), Flat(0.25f, 0.18f)) with { Offset = new(-0.2f, 0.021f, -0.65f), FadeFrom = 0.7f },
            ],
            new SparkLook(color, 0.1f, 2.5f, 0.5f) { Burst = 12, Cone = 60f, Gravity = gravity, Turn = Up90 });
        return splat with { CameraDistance = 0f };
    }
}

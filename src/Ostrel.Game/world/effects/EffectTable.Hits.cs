using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;

namespace Ostrel.Game.World.Effects;

public static partial class EffectTable
{
    // The pull of a following hit toward the camera keeps it in front of the body it sits on.
    private static readonly Vector3 Up90 = new(-90, 0, 0);

    /// <summary>
    /// The hit sparks, by kind: white-yellow stars, slashes and rings for plain hits; orange balls, tongues and
    /// ember rings for fire; pale shards, puffs and icicles for cold; violet bolts and crackles for lightning;
    /// yellow stars circling a stunned head; a hot pin-prick for bullets, splinters for arrows, and the red
    /// delayed blast of the armour-piercing round.
    /// </summary>
    public static readonly EffectTemplate[] Hits =
    [
        Timed("Hit_Normal0", 0.25f,
            [P("Flash", PrimitiveType.Sphere, WhiteYellow, new Vector3(0.4f, 0.4f, 0.15f)) with { Grow = 2f, FadeFrom = 0.3f, Rim = 1f }],
            S(WhiteYellow, 0.07f, 4f, 0.2f, 10)),
        Timed("Hit_Normal1", 0.25f,
            [
                P("SlashA", PrimitiveType.Cube, WhiteYellow, new Vector3(0.05f, 0.7f, 0.05f)) with { Turn = new(0, 0, 40), Grow = 1.5f, FadeFrom = 0.4f, Rim = 1f },
                P("SlashB", PrimitiveType.Cube, WhiteYellow, new Vector3(0.05f, 0.7f, 0.05f)) with { Turn = new(0, 0, -40), Grow = 1.5f, FadeFrom = 0.4f, Rim = 1f },
            ],
            S(WhiteYellow, 0.05f, 3f, 0.2f, 6)),
        Timed("Hit_Normal2", 0.3f,
            [
                P("Ring", PrimitiveType.Cylinder, A(WhiteYellow, 0.8f), new Vector3(0.4f, 0.01f, 0.4f)) with { Turn = new(90, 0, 0), Grow = 2.8f, FadeFrom = 0.2f },
                P("Core", PrimitiveType.Sphere, WhiteYellow, 0.15f) with { Grow = 0.3f, Rim = 1f },
            ],
            S(WhiteYellow, 0.06f, 2.5f, 0.25f, 8) with { Cone = 60f }),

        Timed("Hit_Fire0", 0.4f,
            [P("Ball", PrimitiveType.Sphere, Fire, 0.45f) with { Grow = 2.2f, FadeFrom = 0.4f, Rim = 1f }],
            S(Fire, 0.1f, 2f, 0.35f, 12) with { Gravity = -0.3f }),
        Timed("Hit_Fire1", 0.4f,
            [
                P("Tongue", PrimitiveType.Cone, Fire, new Vector3(0.35f, 0.7f, 0.35f)) with { Offset = new(0, 0.3f, 0), Grow = 1.6f, FadeFrom = 0.5f, Rim = 1f },
                P("Heart", PrimitiveType.Cone, new Vector4(1f, 0.85f, 0.3f, 1f), new Vector3(0.18f, 0.4f, 0.18f)) with { Offset = new(0, 0.2f, 0), Grow = 1.4f, FadeFrom = 0.5f },
            ],
            S(Fire, 0.08f, 1.5f, 0.35f, 4) with { Rate = 24f, Duration = 0.3f, Cone = 25f, Gravity = -0.4f, Turn = Up90 }),
        Timed("Hit_Fire2", 0.35f,
            [P("EmberRing", PrimitiveType.Cylinder, A(Fire, 0.9f), new Vector3(0.6f, 0.02f, 0.6f)) with { Grow = 2.5f, FadeFrom = 0.3f }],
            S(new Vector4(1f, 0.7f, 0.2f, 1f), 0.07f, 3f, 0.3f, 14) with { Gravity = 0.3f }),

        Timed("Hit_Cold0", 0.4f,
            [
                P("Shard", PrimitiveType.Cube, Ice, new Vector3(0.08f, 0.45f, 0.08f)) with { Turn = new(0, 0, 30), Spin = 240f, FadeFrom = 0.6f, Rim = 1f },
                P("Shard", PrimitiveType.Cube, Ice, new Vector3(0.08f, 0.45f, 0.08f)) with { Turn = new(0, 0, -30), Spin = 240f, FadeFrom = 0.6f, Rim = 1f },
                P("Shard", PrimitiveType.Cube, Ice, new Vector3(0.08f, 0.45f, 0.08f)) with { Turn = new(0, 0, 90), Spin = 240f, FadeFrom = 0.6f, Rim = 1f },
            ],
            S(new Vector4(0.9f, 0.97f, 1f, 1f), 0.05f, 1.5f, 0.35f, 10) with { Gravity = 0.5f }),
        Timed("Hit_Cold1", 0.4f,
            [P("Frost", PrimitiveType.Sphere, A(Ice, 0.7f), 0.4f) with { Grow = 1.6f, FadeFrom = 0.3f }],
            S(Ice, 0.04f, 1.8f, 0.35f, 16)),
        Timed("Hit_Cold2", 0.35f,
            [
                P("Icicle", PrimitiveType.Cone, Ice, new Vector3(0.14f, 0.55f, 0.14f)) with { Offset = new(0, 0.2f, 0), Grow = 1.2f, FadeFrom = 0.6f, Rim = 1f },
                P("Icicle", PrimitiveType.Cone, Ice, new Vector3(0.1f, 0.4f, 0.1f)) with { Offset = new(0.15f, 0.12f, 0), Turn = new(0, 0, -25), Grow = 1.2f, FadeFrom = 0.6f },
                P("Icicle", PrimitiveType.Cone, Ice, new Vector3(0.1f, 0.4f, 0.1f)) with { Offset = new(-0.15f, 0.12f, 0), Turn = new(0, 0, 25), Grow = 1.2f, FadeFrom = 0.6f },
            ],
            S(Ice, 0.05f, 1f, 0.3f, 6) with { Gravity = 0.8f }),

        Timed("Hit_Light0", 0.2f,
            [
                P("Bolt", PrimitiveType.Capsule, Spark, new Vector3(0.06f, 0.35f, 0.06f)) with { Turn = new(0, 0, 15), Pulse = 20f, FadeFrom = 0.5f, Rim = 1f },
                P("Fork", PrimitiveType.Capsule, Spark, new Vector3(0.04f, 0.2f, 0.04f)) with { Offset = new(0.1f, -0.25f, 0), Turn = new(0, 0, -35), Pulse = 20f, FadeFrom = 0.5f, Rim = 1f },
            ],
            S(Spark, 0.05f, 5f, 0.15f, 10)),
        Timed("Hit_Light1", 0.25f,
            [P("Crackle", PrimitiveType.Sphere, A(Spark, 0.8f), 0.45f) with { Grow = 1.8f, Pulse = 14f, FadeFrom = 0.4f, Rim = 1f }],
            S(Electric, 0.05f, 4f, 0.2f, 14)),

        Timed("Hit_Stun", 1.5f,
            [
                P("Star", PrimitiveType.Cube, StunYellow, 0.12f) with { Offset = new(0.3f, 0.35f, 0), Turn = new(45, 0, 45), Orbit = 220f, Spin = 360f, Rim = 1f },
                P("Star", PrimitiveType.Cube, StunYellow, 0.12f) with { Offset = new(-0.15f, 0.35f, 0.26f), Turn = new(45, 0, 45), Orbit = 220f, Spin = 360f, Rim = 1f },
                P("Star", PrimitiveType.Cube, StunYellow, 0.12f) with { Offset = new(-0.15f, 0.35f, -0.26f), Turn = new(45, 0, 45), Orbit = 220f, Spin = 360f, Rim = 1f },
                P("Halo", PrimitiveType.Cylinder, A(StunYellow, 0.35f), new Vector3(0.6f, 0.01f, 0.6f)) with { Offset = new(0, 0.35f, 0), FadeFrom = 0.85f },
            ]) with { CameraDistance = 0f },
        Timed("Hit_Bullet", 0.12f,
            [P("Prick", PrimitiveType.Sphere, BulletFlash, 0.18f) with { Grow = 1.6f, FadeFrom = 0.3f, Rim = 1f }],
            S(new Vector4(1f, 0.6f, 0.2f, 1f), 0.04f, 3.5f, 0.1f, 5) with { Gravity = 1f }),
        Timed("Hit_Arrow", 0.35f,
            [P("Shaft", PrimitiveType.Cube, Wood, new Vector3(0.05f, 0.05f, 0.3f)) with { Grow = 0.4f, FadeFrom = 0.5f }],
            S(Wood, 0.06f, 2.5f, 0.3f, 9) with { Gravity = 1f }),
        new EffectTemplate("Hit_ArmorPiercing", EffectBehaviour.ArmorPiercingDisable)
        {
            // A red glint where the round went in, then the burst.
            LookTime = 0.5f,
            Parts = [P("Fuse", PrimitiveType.Sphere, PiercingRed, 0.12f) with { Pulse = 8f, Grow = 1.8f, Rim = 1f }],
            Blast = new EffectTemplate("Hit_ArmorPiercing_Blast", EffectBehaviour.Explosion01Disable)
            {
                Side = EffectSide.Player, HitRadius = 1.5f, LookTime = 0.9f,
                Parts =
                [
                    P("Burst", PrimitiveType.Sphere, PiercingRed, 0.6f) with { Grow = 3f, FadeFrom = 0.2f, Rim = 1f },
                    P("Shock", PrimitiveType.Cylinder, A(new Vector4(1f, 0.5f, 0.3f, 1f), 0.8f), new Vector3(0.8f, 0.02f, 0.8f)) with { Grow = 4f, FadeFrom = 0.1f },
                ],
                Sparks = [S(new Vector4(1f, 0.35f, 0.15f, 1f), 0.1f, 5f, 0.5f, 20) with { Gravity = 0.4f }],
            },
        },
    ];
}

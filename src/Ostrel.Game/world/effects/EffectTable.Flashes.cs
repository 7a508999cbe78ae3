using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.World.EffectColors;

namespace Ostrel.Game.World.Effects;

public static partial class EffectTable
{
    // A muzzle flash: a cone and a cross of blades blinking out along the barrel, a few sparks forward.
    private static EffectTemplate Flash(string name, Vector4 color, float size)
        => new(name, EffectBehaviour.FlashDisable)
        {
            LookTime = 0.08f,
            Parts =
            [
                P("Cone", PrimitiveType.Cone, color, new Vector3(size * 0.6f, size, size * 0.6f)) with { Offset = new(0, 0, size * 0.5f), Turn = new(90, 0, 0), Grow = 1.6f, FadeFrom = 0.3f, Rim = 1f },
                P("Blade", PrimitiveType.Cube, Vector4.Lerp(color, Vector4.One, 0.5f), new Vector3(size * 1.2f, size * 0.12f, size * 0.05f)) with { Grow = 1.4f, FadeFrom = 0.2f, Rim = 1f },
                P("Blade", PrimitiveType.Cube, Vector4.Lerp(color, Vector4.One, 0.5f), new Vector3(size * 0.12f, size * 1.2f, size * 0.05f)) with { Grow = 1.4f, FadeFrom = 0.2f, Rim = 1f },
            ],
            Sparks = [S(color, size * 0.2f, 4f, 0.08f, 4) with { Cone = 25f, Duration = 0.02f }],
        };

    /// <summary>The muzzle flashes: brass of the pistols, orange of the heavy guns, cyan of the specials.</summary>
    public static readonly EffectTemplate[] Flashes =
    [
        Flash("Effect_Muzzle01", Brass, 0.3f),
        Flash("Effect_Muzzle02", Fire, 0.45f),
        Flash("Effect_Muzzle03", Cyan, 0.4f),
        Flash("Friend_Muzzle", Brass, 0.3f),
    ];

    /// <summary>
    /// The warning decals: a circle with a turning rune cross where a spell will land, and an aiming lane with an
    /// arrowhead along a charge or a shot. Both are tinted by their taker (red unless told blue).
    /// </summary>
    public static readonly EffectTemplate[] Decals =
    [
        new("Sign_Magic", EffectBehaviour.FadeDisable)
        {
            LookTime = 1f,
            Parts =
            [
                P("Fill", PrimitiveType.Cylinder, A(WarnRed, 0.35f), new Vector3(2f, 0.01f, 2f)) with { Offset = new(0, 0.03f, 0) },
                P("Rim", PrimitiveType.Cylinder, WarnRed, new Vector3(2.1f, 0.008f, 2.1f)) with { Offset = new(0, 0.025f, 0) },
                P("Rune", PrimitiveType.Cube, WarnRed, Flat(1.5f, 0.1f)) with { Offset = new(0, 0.04f, 0), Spin = 60f },
                P("Rune", PrimitiveType.Cube, WarnRed, Flat(0.1f, 1.5f)) with { Offset = new(0, 0.04f, 0), Spin = 60f },
            ],
        },
        new("Sign_Scope", EffectBehaviour.FadeDisable)
        {
            LookTime = 1f,
            Parts =
            [
                P("Lane", PrimitiveType.Cube, A(WarnRed, 0.35f), Flat(0.6f, 3f)) with { Offset = new(0, 0.03f, 1.5f) },
                P("Edge", PrimitiveType.Cube, WarnRed, Flat(0.06f, 3f)) with { Offset = new(0.3f, 0.035f, 1.5f) },
                P("Edge", PrimitiveType.Cube, WarnRed, Flat(0.06f, 3f)) with { Offset = new(-0.3f, 0.035f, 1.5f) },
                P("Head", PrimitiveType.Cube, WarnRed, Flat(0.45f, 0.45f)) with { Offset = new(0, 0.04f, 3f), Turn = new(0, 45, 0), Pulse = 3f },
            ],
        },
    ];
}

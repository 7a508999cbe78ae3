using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// The draws the transformation rules take from the generator's seeded source, so a seed dresses a layout
/// the same way every time. Each starts from u, the source's next number from 0 to 1 taken as a float.
/// </summary>
internal static class SeededDraws
{
    /// <summary>u: the next number from 0 to 1 as a float (a value a hair under 1 can round to 1).</summary>
    public static float U(this DungeonRandom random) => (float)random.NextDouble();

    /// <summary>a + (b - a) × u.</summary>
    public static float FloatRange(this DungeonRandom random, float a, float b) => a + (b - a) * random.U();

    /// <summary>a + (b - a) × u rounded to the nearest integer, halves to even, so both ends can come up.</summary>
    public static int IntRange(this DungeonRandom random, int a, int b)
        => (int)MathF.Round(a + (b - a) * random.U(), MidpointRounding.ToEven);

    /// <summary>A point on the unit sphere from two draws: z = 2 u1 - 1, and the circle of radius √(1 - z²) at angle 2π u2.</summary>
    public static Vector3 OnUnitSphere(this DungeonRandom random)
    {
        float z = 2f * random.U() - 1f;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        float a = 2f * MathF.PI * random.U();
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}

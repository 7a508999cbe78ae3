using System.Numerics;

namespace Ostrel.Game.Heroes;

/// <summary>Formation points around the hero for companions, summons, the drone and floor builds.</summary>
public abstract partial class Hero
{
    /// <summary>
    /// Point number <paramref name="n"/> around the hero: -1 four behind, 0 and 1 two to the left and right,
    /// 2 two behind, 3 and 4 four to the left and right, 10 and 11 five and 2.5 ahead, 12 and 13 2.5 ahead
    /// to the right and left; any other number is the hero's own position.
    /// </summary>
    public Vector3 GetAroundPoint(int n)
    {
        var p = Transform.Position;
        var f = Transform.Forward;
        return n switch
        {
            -1 => p + f * -2f * 2f,
            0 => p - Yaw(f, 90f) * 2f,
            1 => p - Yaw(f, 270f) * 2f,
            2 => p + f * -2f,
            3 => p - Yaw(f, 90f) * 2f * 2f,
            4 => p - Yaw(f, 270f) * 2f * 2f,
            10 => p + f * 2f * 2.5f,
            11 => p + f * 2f * 1.25f,
            12 => p + Yaw(f, 45f) * 2f * 1.25f,
            13 => p + Yaw(f, -45f) * 2f * 1.25f,
            _ => p,
        };
    }

    /// <summary><paramref name="v"/> turned by <paramref name="degrees"/> about the vertical axis; 90 turns forward to the right.</summary>
    public static Vector3 Yaw(Vector3 v, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector3(v.X * c + v.Z * s, v.Y, -v.X * s + v.Z * c);
    }
}

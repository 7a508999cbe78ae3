using System.Numerics;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Heroes;

// Sensors and wall tests. Owner: HERO-AUTO fills the target queries (FindCloseEnemy, CanRangeAttack).
public partial class Hero_Main
{
    /// <summary>The wall layer's mask (layer 17), the layer of every line-of-fire and wall ray.</summary>
    public const int WallMask = 0x20000;

    /// <summary>Whether a wall lies between the hero and <paramref name="point"/>.</summary>
    public bool WallCheck(Vector3 point)
    {
        var from = Transform.Position;
        var d = point - from;
        float len = d.Length();
        return len > 0f && Physics.Raycast(from, d, len, WallMask);
    }
}

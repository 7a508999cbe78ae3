using System.Numerics;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>The configuration every dungeon has: its seed, its ambient light and its scale in the world.</summary>
public class DungeonConfig
{
    /// <summary>The layout seed; the same seed gives the same layout on every run and machine.</summary>
    public uint Seed;

    /// <summary>The ambient light colour of the dungeon (red, green, blue, alpha from 0 to 1).</summary>
    public Vector4 AmbientLight = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Scale of the built layout in the world, per axis.</summary>
    public Vector3 vWorldScale = Vector3.One;

    /// <summary>A copy with the same values.</summary>
    public virtual DungeonConfig Clone() => (DungeonConfig)MemberwiseClone();
}

using System.Numerics;

namespace Ostrel.Game.World;

/// <summary>The palette of the pooled stand-ins (kept apart so every table file reads it fully made).</summary>
public static class EffectColors
{
    /// <summary>Fire orange.</summary>
    public static readonly Vector4 Fire = new(1f, 0.5f, 0.1f, 1f);

    /// <summary>Cold pale blue.</summary>
    public static readonly Vector4 Ice = new(0.7f, 0.9f, 1f, 1f);

    /// <summary>Lightning violet-white.</summary>
    public static readonly Vector4 Spark = new(0.9f, 0.82f, 1f, 1f);

    /// <summary>The white-yellow of a plain hit.</summary>
    public static readonly Vector4 WhiteYellow = new(1f, 0.95f, 0.7f, 1f);

    /// <summary>Stun stars.</summary>
    public static readonly Vector4 StunYellow = new(1f, 0.9f, 0.1f, 1f);

    /// <summary>A bullet's flash.</summary>
    public static readonly Vector4 BulletFlash = new(1f, 0.85f, 0.5f, 1f);

    /// <summary>Armour-piercing red.</summary>
    public static readonly Vector4 PiercingRed = new(0.95f, 0.15f, 0.1f, 1f);

    /// <summary>The warning red of ground decals.</summary>
    public static readonly Vector4 WarnRed = new(0.815f, 0.117f, 0f, 1f);

    /// <summary>Coins.</summary>
    public static readonly Vector4 Gold = new(1f, 0.8f, 0.2f, 1f);

    /// <summary>Arrows and splinters.</summary>
    public static readonly Vector4 Wood = new(0.6f, 0.42f, 0.22f, 1f);

    /// <summary>Pistol shots and flashes.</summary>
    public static readonly Vector4 Brass = new(1f, 0.85f, 0.3f, 1f);

    /// <summary>Machines.</summary>
    public static readonly Vector4 Steel = new(0.45f, 0.5f, 0.6f, 1f);

    /// <summary>Blood splats.</summary>
    public static readonly Vector4 Blood = new(0.5f, 0.03f, 0.03f, 1f);

    /// <summary>Dust and stone.</summary>
    public static readonly Vector4 Dust = new(0.55f, 0.5f, 0.42f, 1f);

    /// <summary>Electric blue.</summary>
    public static readonly Vector4 Electric = new(0.6f, 0.7f, 1f, 1f);

    /// <summary>Dark magic purple.</summary>
    public static readonly Vector4 Purple = new(0.6f, 0.2f, 0.9f, 1f);

    /// <summary>A gunner's cyan special.</summary>
    public static readonly Vector4 Cyan = new(0.6f, 1f, 1f, 1f);
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// A warning decal on the ground: it fades in at <see cref="fFadeSpeed"/> up to <see cref="fMaxAlpha"/>, holds
/// for <see cref="fFreezeTime"/>, fades out at 1 per second and switches itself off. Every switch-on starts it red,
/// at its unit size and transparent; the taker sets its hold time, size and colour after the take. The tint is each
/// renderer's base colour, whose alpha carries the fade.
/// </summary>
public sealed class FadeDisable : Component
{
    /// <summary>The decal colours.</summary>
    public enum SignColor
    {
        /// <summary>Red: (0.815, 0.117, 0).</summary>
        SignColor_RED = 0,

        /// <summary>Blue: (0.168, 0, 0.917).</summary>
        SignColor_BLUE = 1,
    }

    /// <summary>The red of a decal.</summary>
    public static readonly Vector3 Red = new(0.815f, 0.117f, 0f);

    /// <summary>The blue of a decal.</summary>
    public static readonly Vector3 Blue = new(0.168f, 0f, 0.917f);

    /// <summary>The renderers of the decal.</summary>
    public MeshRenderer[] Rend = [];

    /// <summary>Alpha gained per second while fading in.</summary>
    public float fFadeSpeed = 1f;

    /// <summary>Seconds the decal holds; set by each taker (a switch-on keeps the last value).</summary>
    public float fFreezeTime = 1.5f;

    /// <summary>The alpha the fade-in stops at.</summary>
    public float fMaxAlpha = 1f;

    /// <summary>The alpha now.</summary>
    public float fAlpha;

    /// <summary>Seconds held so far.</summary>
    public float fFreezeAccumTime;

    /// <summary>Whether it is still fading in.</summary>
    public bool bFadeIn = true;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        fAlpha = 0f;
        fFreezeAccumTime = 0f;
        bFadeIn = true;
        Transform.LocalScale = Vector3.One;
        SetColor(SignColor.SignColor_RED);
        WriteAlpha(0f);
    }

    /// <summary>Tints every renderer red or blue, keeping each one's alpha; another value changes nothing.</summary>
    public void SetColor(SignColor signcolor)
    {
        Vector3 rgb;
        switch (signcolor)
        {
            case SignColor.SignColor_RED: rgb = Red; break;
            case SignColor.SignColor_BLUE: rgb = Blue; break;
            default: return;
        }
        for (int i = 0; i < Rend.Length; i++)
        {
            var r = Rend[i];
            r.BaseColor = new Vector4(rgb, r.BaseColor.W);
        }
    }

    /// <summary>How long the decal holds between its fade-in and its fade-out; every taker sets it after the take.</summary>
    public void SetHold(float seconds) => fFreezeTime = seconds;

    /// <summary>Sets the decal's size on the ground: local scale (<paramref name="fSize"/>, 1, <paramref name="fSize"/>).</summary>
    public void SetSize(float fSize) => Transform.LocalScale = new Vector3(fSize, 1f, fSize);

    /// <summary>The tint colour of the first renderer (what the decal shows), or clear without renderers.</summary>
    public Vector4 TintColor => Rend.Length > 0 ? Rend[0].BaseColor : Vector4.Zero;

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (bFadeIn)
        {
            fAlpha = MathF.Min(fAlpha + dt * fFadeSpeed, fMaxAlpha);
            WriteAlpha(fAlpha);
            if (fAlpha == fMaxAlpha) bFadeIn = false;
            return;
        }
        fFreezeAccumTime += dt;
        if (fFreezeAccumTime <= fFreezeTime) return;
        fAlpha = MathF.Max(fAlpha - dt, 0f);
        WriteAlpha(fAlpha);
        if (fAlpha == 0f) EffectEnd.SwitchOff(GameObject);
    }

    private void WriteAlpha(float a)
    {
        for (int i = 0; i < Rend.Length; i++)
        {
            var r = Rend[i];
            r.BaseColor = r.BaseColor with { W = a };
        }
    }
}

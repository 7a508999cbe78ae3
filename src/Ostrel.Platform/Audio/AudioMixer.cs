namespace Ostrel.Platform.Audio;

/// <summary>
/// The mixer of a run: one volume in decibels per group, exposed as the parameters "MusicVolume",
/// "EffectVolume" and "UIEffectVolume" (0 dB at start). Values are kept from −80 dB (silence) to +20 dB.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>"MusicVolume".</summary>
    public const string MusicVolume = "MusicVolume";

    /// <summary>"EffectVolume".</summary>
    public const string EffectVolume = "EffectVolume";

    /// <summary>"UIEffectVolume".</summary>
    public const string UIEffectVolume = "UIEffectVolume";

    /// <summary>The quietest level: −80 dB, heard as silence.</summary>
    public const float MinDecibels = -80f;

    /// <summary>The loudest level: +20 dB.</summary>
    public const float MaxDecibels = 20f;

    private readonly float[] decibels = new float[3];

    /// <summary>Bumped by every change, so players of sounds apply new gains.</summary>
    public int Version { get; private set; }

    /// <summary>Sets an exposed parameter; false (and nothing changes) for an unknown name.</summary>
    public bool SetFloat(string name, float value)
    {
        int i = IndexOf(name);
        if (i < 0) return false;
        if (float.IsNaN(value)) value = MinDecibels;
        value = Math.Clamp(value, MinDecibels, MaxDecibels);
        if (decibels[i] == value) return true;
        decibels[i] = value;
        Version++;
        return true;
    }

    /// <summary>Reads an exposed parameter; false for an unknown name.</summary>
    public bool GetFloat(string name, out float value)
    {
        int i = IndexOf(name);
        value = i < 0 ? 0f : decibels[i];
        return i >= 0;
    }

    /// <summary>The level of a group in decibels.</summary>
    public float Decibels(AudioGroup group) => decibels[(int)group];

    /// <summary>The linear gain of a group: 10^(dB/20), and exactly 0 at −80 dB.</summary>
    public float Gain(AudioGroup group) => ToGain(decibels[(int)group]);

    /// <summary>Decibels to a linear gain; −80 dB or less is 0.</summary>
    public static float ToGain(float db) => db <= MinDecibels ? 0f : MathF.Pow(10f, db / 20f);

    /// <summary>The parameter name of a group.</summary>
    public static string ParameterOf(AudioGroup group) => group switch
    {
        AudioGroup.Music => MusicVolume,
        AudioGroup.Effect => EffectVolume,
        _ => UIEffectVolume,
    };

    private static int IndexOf(string name) => name switch
    {
        MusicVolume => (int)AudioGroup.Music,
        EffectVolume => (int)AudioGroup.Effect,
        UIEffectVolume => (int)AudioGroup.UIEffect,
        _ => -1,
    };
}

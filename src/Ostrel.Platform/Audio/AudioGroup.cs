namespace Ostrel.Platform.Audio;

/// <summary>The mixer groups a sound plays through.</summary>
public enum AudioGroup
{
    /// <summary>Music, under "MusicVolume".</summary>
    Music,

    /// <summary>Game sound effects, under "EffectVolume".</summary>
    Effect,

    /// <summary>Interface sounds, under "UIEffectVolume".</summary>
    UIEffect,
}

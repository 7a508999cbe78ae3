namespace Ostrel.Platform.Audio;

/// <summary>A sound playing: its id, name, group, own volume, whether it loops, and when it started (real seconds).</summary>
public readonly record struct AudioVoice(int Id, string Name, AudioGroup Group, float Volume, bool Loop, float StartTime, float Length);

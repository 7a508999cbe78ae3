namespace Ostrel.Platform.Animation;

/// <summary>A copy of a layer's current state: its name, tag, clip length and normalised time.</summary>
public readonly struct AnimatorStateInfo(string name, string tag, float length, float normalizedTime)
{
    /// <summary>The state's name.</summary>
    public string Name { get; } = name ?? "";

    /// <summary>The state's tag.</summary>
    public string Tag { get; } = tag ?? "";

    /// <summary>The clip length in seconds.</summary>
    public float Length { get; } = length;

    /// <summary>Time in clip lengths since the state began; goes past 1 when a clip holds or loops.</summary>
    public float NormalizedTime { get; } = normalizedTime;

    /// <summary>Whether the state carries this tag.</summary>
    public bool IsTag(string t) => Tag == t;

    /// <summary>Whether the state has this name.</summary>
    public bool IsName(string n) => Name == n;
}

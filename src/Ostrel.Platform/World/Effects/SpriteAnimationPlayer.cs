using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Effects;

/// <summary>
/// Plays 2D skeletal animations by name (the result window's stars). Animations are data: a name and a
/// length; a playing animation shows as a pop of the object's picture (it swells and settles each play).
/// </summary>
public sealed class SpriteAnimationPlayer : Component
{
    private readonly Dictionary<string, float> lengths = new();
    private System.Numerics.Vector3? restScale;

    /// <summary>The animation playing, or an empty text.</summary>
    public string CurrentAnimation { get; private set; } = "";

    /// <summary>Seconds into the current animation (real time: the windows that use it stop game time).</summary>
    public float Time { get; private set; }

    /// <summary>Whether the current animation repeats.</summary>
    public bool Loop { get; private set; }

    /// <summary>Declares an animation and its length.</summary>
    public void Define(string name, float length) => lengths[name] = Math.Max(0.001f, length);

    /// <summary>The animations known.</summary>
    public IReadOnlyDictionary<string, float> Animations => lengths;

    /// <summary>Starts an animation from its beginning; an unknown name is logged and ignored.</summary>
    public void SetAnimation(string name, bool loop = false)
    {
        if (!lengths.ContainsKey(name))
        {
            Runtime.Log.Warn($"'{GameObject.Name}': no 2D animation '{name}'");
            return;
        }
        CurrentAnimation = name;
        Loop = loop;
        Time = 0f;
        restScale ??= Transform.LocalScale;
    }

    /// <summary>Whether a non-looping animation has played to its end.</summary>
    public bool IsComplete => CurrentAnimation.Length > 0 && !Loop && Time >= lengths[CurrentAnimation];

    /// <summary>Progress through the current animation, 0 to 1 (wrapping when looping).</summary>
    public float Phase => CurrentAnimation.Length == 0 ? 0f : Loop ? Time / lengths[CurrentAnimation] % 1f : Math.Min(1f, Time / lengths[CurrentAnimation]);

    /// <inheritdoc />
    protected override void Update()
    {
        if (CurrentAnimation.Length == 0 || restScale is not { } rest) return;
        Time += Runtime.RealDelta;
        // Drawn as a pop of the object's picture: it swells and settles once per play of the animation.
        Transform.LocalScale = rest * (1f + 0.3f * MathF.Sin(MathF.PI * Phase));
    }
}

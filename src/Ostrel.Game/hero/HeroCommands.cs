using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The hero's command input: one source at a time (the player's devices in control mode, the auto-mode
/// logic in auto mode), read once per frame so every reader that frame (update, physics steps, states)
/// sees the same command and a press is never seen twice or lost between readers.
/// </summary>
public sealed class HeroCommands : Component
{
    /// <summary>The number of skill slots a command can hold.</summary>
    public const int SkillSlots = 5;

    private IHeroCommandSource source;
    private HeroCommand current;
    private int readFrame = -1;

    /// <summary>Starts with the player's devices as the source.</summary>
    public HeroCommands() => source = Player;

    /// <summary>The player's devices through the input map.</summary>
    public InputCommandSource Player { get; } = new();

    /// <summary>The source the auto-mode logic feeds.</summary>
    public AutoCommandSource Auto { get; } = new();

    /// <summary>The source read; changing it takes effect on the next frame's read.</summary>
    public IHeroCommandSource Source
    {
        get => source;
        set => source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Reads the player in control mode (0) and the auto-mode logic otherwise, as the character's <c>nMode</c>.</summary>
    public void UseMode(int nMode) => Source = nMode == 0 ? Player : Auto;

    /// <summary>This frame's command, read from the source on the first call of the frame.</summary>
    public HeroCommand Current
    {
        get
        {
            int frame = Runtime.FrameCount;
            if (frame != readFrame)
            {
                readFrame = frame;
                current = source.Read();
            }
            return current;
        }
    }
}

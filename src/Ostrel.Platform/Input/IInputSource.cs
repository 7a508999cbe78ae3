namespace Ostrel.Platform.Input;

/// <summary>A source of input polled once at the start of each frame.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's keys and pointer into <paramref name="state"/>, then calls <see cref="InputState.EndPoll"/>.</summary>
    void Poll(InputState state);
}

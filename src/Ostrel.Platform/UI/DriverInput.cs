using Ostrel.Platform.Input;

namespace Ostrel.Platform.UI;

/// <summary>The input of a <see cref="UITestDriver"/>: the host's scripted input plus a wheel movement for the next frame.</summary>
internal sealed class DriverInput(IInputSource inner) : IInputSource
{
    public float PendingWheel;

    public void Poll(InputState state)
    {
        inner.Poll(state);
        state.Wheel = PendingWheel;
        PendingWheel = 0;
    }
}

namespace Ostrel.Platform.UI;

/// <summary>
/// Characters typed since the last frame, in order; the backend enqueues what the keyboard produced, the
/// focused <see cref="InputField"/> takes them, and whatever is left is dropped at the end of the frame.
/// </summary>
public sealed class TextInputQueue
{
    private readonly Queue<char> chars = new(32);

    /// <summary>The number of characters waiting.</summary>
    public int Count => chars.Count;

    /// <summary>Adds one typed character.</summary>
    public void Enqueue(char c) => chars.Enqueue(c);

    /// <summary>Adds typed text.</summary>
    public void Enqueue(string text) { foreach (char c in text) chars.Enqueue(c); }

    /// <summary>Takes the next character; false when none is waiting.</summary>
    public bool TryDequeue(out char c) => chars.TryDequeue(out c);

    /// <summary>Drops every waiting character.</summary>
    public void Clear() => chars.Clear();
}

namespace Ostrel.Platform.Hosting;

/// <summary>Thrown by <see cref="HeadlessHost"/> when its log holds Error lines the test did not expect.</summary>
public sealed class UnexpectedErrorLogException : Exception
{
    /// <summary>Creates the exception for the unexpected lines.</summary>
    public UnexpectedErrorLogException(IReadOnlyList<string> lines)
        : base($"{lines.Count} unexpected Error line(s) in the log (call ExpectError or ExpectErrors on the host if the test provokes them):"
               + Environment.NewLine + string.Join(Environment.NewLine, lines))
        => Lines = lines;

    /// <summary>The unexpected Error lines, oldest first.</summary>
    public IReadOnlyList<string> Lines { get; }
}

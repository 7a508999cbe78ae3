using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Hosting;

public sealed partial class HeadlessHost
{
    private readonly List<string> expectedErrors = new();
    private bool expectAnyError;
    private int errorsSeen;

    /// <summary>Lets any Error line pass: for a test whose subject is a failure it cannot name in advance.</summary>
    public HeadlessHost ExpectErrors()
    {
        expectAnyError = true;
        return this;
    }

    /// <summary>Lets Error lines containing <paramref name="fragment"/> (ordinal) pass; other Error lines still fail the run.</summary>
    public HeadlessHost ExpectError(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        expectedErrors.Add(fragment);
        return this;
    }

    /// <summary>Throws when an Error line the test did not expect was written since the last check.</summary>
    private void CheckErrors()
    {
        // Polling a counter keeps the per-frame check free; the lines are read only once one appeared.
        int count = Log.ErrorCount;
        if (count == errorsSeen) return;
        errorsSeen = count;
        if (expectAnyError) return;
        List<string>? unexpected = null;
        foreach (var e in Log.Entries)
            if (e.Level == LogLevel.Error && !IsExpected(e.Message)) (unexpected ??= new()).Add(e.Message);
        if (unexpected != null) throw new UnexpectedErrorLogException(unexpected);
    }

    private bool IsExpected(string message)
    {
        foreach (var f in expectedErrors)
            if (message.Contains(f, StringComparison.Ordinal)) return true;
        return false;
    }
}

namespace Ostrel.Platform.Net;

/// <summary>
/// A web request in flight, for polling from a game routine without blocking a frame:
/// <c>while (!call.IsDone) yield return null;</c> then read <see cref="Result"/>. The request runs on the
/// thread pool; it always completes (with a failed <see cref="WebResult"/> rather than an exception).
/// </summary>
public sealed class WebCall
{
    internal WebCall(Task<WebResult> task) => Task = task;

    /// <summary>The task behind the call, for code that can await.</summary>
    public Task<WebResult> Task { get; }

    /// <summary>Whether the request has finished (successfully or not).</summary>
    public bool IsDone => Task.IsCompleted;

    /// <summary>The outcome; throws <see cref="InvalidOperationException"/> while <see cref="IsDone"/> is false.</summary>
    public WebResult Result
    {
        get
        {
            if (!Task.IsCompleted) throw new InvalidOperationException("the web request has not finished");
            return Task.IsCompletedSuccessfully ? Task.Result : WebResult.Fail("request failed: " + Task.Exception?.GetBaseException().Message);
        }
    }

    internal static WebCall Failed(string error) => new(System.Threading.Tasks.Task.FromResult(WebResult.Fail(error)));
}

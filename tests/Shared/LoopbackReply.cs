using System.Text;

namespace Ostrel.Tests.Shared;

/// <summary>
/// The answer of a <see cref="LoopbackHttpServer"/> handler: status, body bytes and content type (none: not sent),
/// and for a redirect the Location header (none: not sent).
/// </summary>
public readonly record struct LoopbackReply(int Status, byte[] Body, string? ContentType)
{
    /// <summary>The Location header sent with the reply, or null for none.</summary>
    public string? Location { get; init; }

    /// <summary>A UTF-8 text reply.</summary>
    public static LoopbackReply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    /// <summary>A redirect of <paramref name="status"/> (301, 302, 303, 307, 308) to <paramref name="location"/>, with a short body.</summary>
    public static LoopbackReply Redirect(int status, string location) => Text("moved", status) with { Location = location };
}

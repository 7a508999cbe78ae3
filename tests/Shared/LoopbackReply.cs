using System.Text;

namespace Ostrel.Tests.Shared;

/// <summary>The answer of a <see cref="LoopbackHttpServer"/> handler: status, body bytes and content type (none: not sent).</summary>
public readonly record struct LoopbackReply(int Status, byte[] Body, string? ContentType)
{
    /// <summary>A UTF-8 text reply.</summary>
    public static LoopbackReply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");
}

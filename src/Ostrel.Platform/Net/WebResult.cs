namespace Ostrel.Platform.Net;

/// <summary>
/// The outcome of one web request. <c>Ok</c> is true only for a success status (2xx) with its body read; then
/// <c>Text</c> is the body decoded (UTF-8 unless the reply names another charset; a byte-order mark is
/// dropped), <c>Bytes</c> the raw body and <c>Error</c> empty. On failure <c>Ok</c> is false, <c>Text</c> and
/// <c>Bytes</c> are empty and <c>Error</c> says why ("no web server address set", "timed out after 10 s",
/// "HTTP 500 Internal Server Error", ...).
/// </summary>
/// <param name="Ok">Whether the request succeeded.</param>
/// <param name="Text">The body as text, or "" on failure.</param>
/// <param name="Bytes">The body as bytes, or empty on failure.</param>
/// <param name="Error">Why the request failed, or "" on success.</param>
public sealed record WebResult(bool Ok, string Text, byte[] Bytes, string Error)
{
    /// <summary>A failed result with this error text.</summary>
    public static WebResult Fail(string error) => new(false, "", Array.Empty<byte>(), error);
}

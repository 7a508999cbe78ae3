using System.Text;

namespace Ostrel.Platform.Net;

/// <summary>Turns a reply body into text: a byte-order mark wins, then the reply's charset, else UTF-8.</summary>
internal static class ReplyText
{
    public static string Decode(byte[] bytes, string? charset)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) return Encoding.UTF8.GetString(span.Slice(3));
        if (span.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE])) return Encoding.Unicode.GetString(span.Slice(2));
        if (span.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF])) return Encoding.BigEndianUnicode.GetString(span.Slice(2));
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim().Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset: UTF-8 is what the server means in practice.
            }
        }
        return encoding.GetString(span);
    }
}

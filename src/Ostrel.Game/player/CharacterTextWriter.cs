using System.Buffers;
using System.Text.Json;
using Ostrel.Platform.Crypto;
using Ostrel.Platform.Json;

namespace Ostrel.Game.Player;

/// <summary>
/// The character text of <see cref="CharacterText.Encode"/> as UTF-8 bytes, made in buffers this writer keeps:
/// the character is saved during play (a level gained, an item picked up, a floor's result), and a save
/// through strings would make the record's JSON, its bytes, the ciphertext and the Base64 text anew each
/// time, several times the record's size. Not for use from two threads at once.
/// </summary>
public sealed class CharacterTextWriter
{
    private readonly ArrayBufferWriter<byte> json = new(16 * 1024);
    private readonly AesTextWriter sealer = new();
    private Utf8JsonWriter? writer;

    /// <summary>The text of <paramref name="info"/> under <paramref name="key"/>; the bytes are valid until the next call.</summary>
    public ReadOnlySpan<byte> Encode(_CharacterInfo info, string key)
    {
        ArgumentNullException.ThrowIfNull(info);
        json.ResetWrittenCount();
        // A write that failed part-way leaves the writer mid-record: it starts over at every call.
        if (writer == null) writer = new Utf8JsonWriter(json, JsonRecord.WriterOptions);
        else writer.Reset(json);
        JsonRecord.Write(writer, info);
        writer.Flush();
        return sealer.EncryptToUtf8(json.WrittenSpan, key);
    }
}

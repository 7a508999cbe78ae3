using System.Text.Json;
using Ostrel.Game.Items;
using Ostrel.Platform.Crypto;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Json;

namespace Ostrel.Game.Player;

/// <summary>
/// The character text of the character files, the cloud saves and the secure store: the record's JSON
/// (keys in declaration order, not-stored fields left out) as UTF-8, encrypted with AES-128-CBC and PKCS#7
/// under the character-file key and a fresh random vector, written as Base64 of the vector and the ciphertext.
/// </summary>
public static class CharacterText
{
    /// <summary>The record's JSON text, before encryption.</summary>
    public static string ToJson(_CharacterInfo info) => JsonRecord.ToJson(info);

    /// <summary>The character text of a record under <paramref name="key"/> (16 ASCII characters).</summary>
    public static string Encode(_CharacterInfo info, string key) => AesText.Encrypt(ToJson(info), key);

    /// <summary>
    /// Reads a character text into a newly constructed record: missing keys keep their defaults, unknown keys
    /// are dropped, and values no play produces are repaired (<see cref="CharacterRepair"/>, item ids checked
    /// against <paramref name="itemDB"/> when given). Throws <see cref="CharacterTextException"/> when the text
    /// cannot be read with this key.
    /// </summary>
    public static _CharacterInfo Decode(string text, string key, ItemDataBase? itemDB = null)
    {
        string json;
        try
        {
            json = AesText.Decrypt(text.Trim(), key);
        }
        catch (CipherTextException e)
        {
            throw new CharacterTextException(e.Message, e);
        }
        return FromJson(json, itemDB);
    }

    /// <summary>
    /// Reads the record's JSON text and repairs it as <see cref="Decode"/> does, with one warning naming what was
    /// changed; throws <see cref="CharacterTextException"/> when it is not a record object.
    /// </summary>
    public static _CharacterInfo FromJson(string json, ItemDataBase? itemDB = null)
    {
        _CharacterInfo? info;
        try
        {
            // Anything but an object of the record's shape (an array, a text, a wrongly typed value) is refused here.
            info = JsonSerializer.Deserialize<_CharacterInfo>(json, JsonRecord.Options);
        }
        catch (JsonException e)
        {
            throw new CharacterTextException("character text is not a character record: " + e.Message, e);
        }
        if (info == null) throw new CharacterTextException("character text holds no record");
        string? repaired = CharacterRepair.Repair(info, itemDB);
        if (repaired != null) Log.Warn("character record repaired on load: " + repaired);
        return info;
    }
}

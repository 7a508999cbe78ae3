using System.Text;
using Ostrel.Platform.Settings;

namespace Ostrel.Game.Player;

/// <summary>
/// The character-file key from the setting "CharacterFileKey": 16 ASCII characters. Files written before can only
/// be read with the same key, so the value must not change between builds that share saves. Errors name the
/// setting, never its value.
/// </summary>
public static class CharacterFileKey
{
    /// <summary>The key of these settings; throws <see cref="CharacterTextException"/> when it is missing or not 16 ASCII characters.</summary>
    public static string Of(AppSettings settings)
    {
        string? key = settings.Get(PlayerSettingNames.CharacterFileKey);
        if (string.IsNullOrEmpty(key))
            throw new CharacterTextException("the setting " + PlayerSettingNames.CharacterFileKey + " is not set");
        if (key.Length != 16 || Encoding.UTF8.GetByteCount(key) != 16)
            throw new CharacterTextException("the setting " + PlayerSettingNames.CharacterFileKey + " must be 16 ASCII characters");
        return key;
    }
}

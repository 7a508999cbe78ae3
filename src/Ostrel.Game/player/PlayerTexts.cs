namespace Ostrel.Game.Player;

/// <summary>Texts the start-up and the character screen show that are not in the text table, so the font gets their glyphs.</summary>
public static class PlayerTexts
{
    /// <summary>Every such text: the start-up's title and the language menu's native names.</summary>
    public static IReadOnlyList<string> ShownTexts
    {
        get
        {
            var list = new List<string> { StartUpScene.Title, "v0123456789." };
            foreach (int number in LanguageNumbers.Offered) list.Add(LanguageNumbers.NativeName(number));
            return list;
        }
    }
}

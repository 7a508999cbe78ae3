using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>The objects of one mode panel of the character screen (control mode or auto mode).</summary>
public sealed class ModePanel
{
    public GameObject? Select;
    public UIText? Text_Title;
    public UIText? Text_Level;
    public UIText? Text_Floor;
    public UIText? Text_Gold;
    public UIText? Text_Gem;
    public UIText? Text_Ruby;
    public UIText? Text_Select;
    public GameObject? Image;
    public GameObject? Create;
    public UIText? Text_Create;
    public UIText? Text_NoCharacter;
    public GameObject? Overlay;
    public UIText? TitleCharacterCreate;
    public UIText? CharacterCreate;

    /// <summary>The purses the panel shows (gold, gems, rubies), bound to their texts with grouped thousands.</summary>
    public readonly Bindable<int> Gold = new(), Gem = new(), Ruby = new();

    /// <summary>Binds the purse texts to <see cref="Gold"/>, <see cref="Gem"/> and <see cref="Ruby"/>: thousands grouped the language's way.</summary>
    public void BindPurses()
    {
        Text_Gold?.BindShown(Gold, LanguageFormat.WriteGrouped);
        Text_Gem?.BindShown(Gem, LanguageFormat.WriteGrouped);
        Text_Ruby?.BindShown(Ruby, LanguageFormat.WriteGrouped);
    }

    /// <summary>Shows the with-character look (select, summary texts and image) or the create button.</summary>
    public void ShowCharacter(bool exists)
    {
        Select?.SetActive(exists);
        SetShown(Text_Level, exists);
        SetShown(Text_Floor, exists);
        SetShown(Text_Gold, exists);
        SetShown(Text_Gem, exists);
        SetShown(Text_Ruby, exists);
        Image?.SetActive(exists);
        Create?.SetActive(!exists);
        SetShown(Text_NoCharacter, !exists);
        if (!exists) Overlay?.SetActive(false);
    }

    private static void SetShown(UIText? text, bool shown) => text?.GameObject.SetActive(shown);
}

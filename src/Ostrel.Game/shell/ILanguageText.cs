namespace Ostrel.Game.Shell;

/// <summary>A text that follows the language: written again on <see cref="Reshow"/>.</summary>
public interface ILanguageText
{
    /// <summary>Writes the text again in the current language.</summary>
    void Reshow();
}

using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public static partial class LanguageFormat
{
    /// <summary>Shows <paramref name="value"/> in <paramref name="text"/> through <paramref name="writer"/>, in the language of each write.</summary>
    public static IBinding BindShown<T>(this UIText text, Bindable<T> value, LanguageWriter<T> writer)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(value);
        var binding = new LanguageTextBinding<T>(value, text, writer);
        Bindings.Of(text.GameObject).Add(binding);
        return binding;
    }

    /// <summary>
    /// Writes every attached language-bound text of the loaded scenes again, after a change of language (an
    /// unchanged value raises no change of its own).
    /// </summary>
    public static void ReshowBoundTexts()
    {
        var all = new List<Bindings>();
        GameObject.FindObjectsOfType(all, includeInactive: true);
        foreach (var bindings in all)
            foreach (var binding in bindings.All)
                if (binding is ILanguageText shown) shown.Reshow();
    }
}

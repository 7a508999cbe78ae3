using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>
/// The first scene of a run: the logo under a black cover, the version label, the version check, and the
/// version holder and the sound service that live for the whole run.
/// </summary>
public static class StartUpScene
{
    /// <summary>The scene's name: "StartUp".</summary>
    public const string SceneName = "StartUp";

    /// <summary>The title: the game's name, the same in every language.</summary>
    public const string Title = "OSTREL";

    /// <summary>Registers the start-up scene and the character screen.</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneName, Build);
        runtime.Scenes.Register(CharacterSelect.SceneName, CharacterSelectScene.Build);
    }

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas", 0);
        UIBuilder.Element(canvas, "Background").Stretch().Image(Ui.Rgb(0x10131c));
        UIBuilder.Element(canvas, "Title").Position(0, 40).Size(900, 160).Text(Title, 120).Colour(Ui.Rgb(0xe8c36a));
        UIBuilder.Element(canvas, "Subtitle").Position(0, -70).Size(900, 50).Text(LocalizationText.GetText(TextKeys.StartUp_Subtitle), 30).Colour(Ui.Rgb(0x9aa3b5));
        var versionText = UIBuilder.Element(canvas, "TextVersion").Anchor(1f, 0f).Position(-110, 30).Size(200, 40)
            .Text("", 22, TextAnchor.MiddleRight).Colour(Ui.Rgb(0x9aa3b5)).Get<UIText>();
        var fade = UIBuilder.Element(canvas, "FadeImage").Stretch().Image(Ui.Black, raycast: true).Get<UIImage>();

        var check = new GameObject("VersionCheck").AddComponent<VersionCheck>();
        check._textVersion = versionText;
        var logo = new GameObject("Logo").AddComponent<Logo>();
        logo.FadeImage = fade;
        logo.versionCheck = check;
        // Last: a holder brought along by a later start-up removes its own object at once.
        new GameObject("VersionHolder").AddComponent<VersionHolder>();
        // The sound service survives every later scene load; a run that has one builds no second one.
        SoundObjects.BuildService();
    }
}

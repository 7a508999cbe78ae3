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

    /// <summary>The title and the line under it.</summary>
    public const string Title = "OSTREL", Subtitle = "into the endless dungeon";

    /// <summary>Registers the start-up scene and the character screen (and the hand-over target when the game scene is not registered yet).</summary>
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(SceneName, Build);
        runtime.Scenes.Register(CharacterSelect.SceneName, CharacterSelectScene.Build);
        GameHandOverScene.RegisterIfMissing(runtime);
    }

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("Canvas", 0);
        Ui.Image(Ui.Fill(canvas, "Background"), Ui.Rgb(0x10131c));
        var title = Ui.Rect(canvas, "Title", 0.5f, 0.5f, 0, 40, 900, 160);
        Ui.Text(title, Title, 120, TextAnchor.MiddleCenter, Ui.Rgb(0xe8c36a));
        var sub = Ui.Rect(canvas, "Subtitle", 0.5f, 0.5f, 0, -70, 900, 50);
        Ui.Text(sub, Subtitle, 30, TextAnchor.MiddleCenter, Ui.Rgb(0x9aa3b5));
        var version = Ui.Rect(canvas, "TextVersion", 1f, 0f, -110, 30, 200, 40);
        var versionText = Ui.Text(version, "", 22, TextAnchor.MiddleRight, Ui.Rgb(0x9aa3b5));
        var fade = Ui.Image(Ui.Fill(canvas, "FadeImage"), Ui.Black, raycast: true);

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

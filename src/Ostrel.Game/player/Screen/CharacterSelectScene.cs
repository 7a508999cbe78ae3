using System.Collections;
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>
/// Builds the scene "CharacterSelect": the model stand with its camera, the two mode panels, the creation
/// windows, the start button, the language button and menu, the update notice, the shell's notice dialog and
/// the fade. A run started here (rather than at the start-up) gets its sound service from this scene.
/// </summary>
public static partial class CharacterSelectScene
{
    private static readonly Vector4 PanelColour = Ui.Rgb(0x1c2230, 0.92f);
    private static readonly Vector4 ButtonColour = Ui.Rgb(0x2f3a52);
    private static readonly Vector4 AccentColour = Ui.Rgb(0xc9962f);
    private static readonly Vector4 Gold = Ui.Rgb(0xe8c36a);

    /// <summary>
    /// Builds the scene's objects over a few frames while the scene before it (the start-up's covered logo)
    /// stays on screen: the stand, then the windows, then the dialogs.
    /// </summary>
    public static IEnumerator Build(Scene scene)
    {
        StandModels.RegisterIfMissing(Runtime.Current.Templates);
        SoundObjects.BuildService();
        var heroNode = BuildStand();
        scene.ReportBuildProgress(0.3f);
        yield return null;

        var go = new GameObject("CharacterSelect");
        var screen = go.AddComponent<CharacterSelect>();
        screen.HeroNode = heroNode.Transform;
        // The screen's opening runs on its first frame, once the build has finished and every object exists.
        var canvas = Ui.Canvas("Canvas", 0);
        // Not drawn until the last step: a half-made screen would show over the start-up's cover meanwhile.
        var drawn = canvas.GetComponent<Canvas>()!;
        drawn.Enabled = false;
        BuildModeWindow(screen, canvas);
        BuildStartMenu(screen, canvas);
        BuildCreateWindows(screen, canvas);
        scene.ReportBuildProgress(0.7f);
        yield return null;

        BuildLanguage(screen, canvas);
        BuildNeedUpdate(screen, canvas);
        UIMessageBoxLayout.Build(canvas.Transform);
        foreach (string name in new[] { "notice_Kor", "notice_Eng", "notice_Jpn", "notice_Cha01", "notice_Cha02", "notice_Spain",
                     "notice_Germany", "notice_France", "notice_Russia", "notice_Vietnam", "notice_Thai" })
        {
            var notice = new GameObject(name, canvas.Transform);
            notice.SetActive(false);
            screen.Notices.Add(notice);
        }
        screen.FadeImage = UIBuilder.Element(canvas, "FadeImage").Stretch().Image(Ui.Black, raycast: true).Get<UIImage>();
        drawn.Enabled = true;
        scene.ReportBuildProgress(1f);
    }

    private static GameObject BuildStand()
    {
        var cameraObject = new GameObject("StandCamera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Ui.Rgb(0x151925);
        camera.FieldOfView = 40f;
        cameraObject.Transform.Position = new Vector3(0, 1.3f, 5.2f);
        cameraObject.Transform.LookAt(new Vector3(0, 1.0f, 0));
        var stand = new GameObject("HeroStand");
        stand.Transform.Position = new Vector3(-1.5f, 0, 0);
        stand.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var heroNode = new GameObject("HeroNode", stand.Transform);
        heroNode.AddComponent<Animator>();
        var floor = new GameObject("StandBase", stand.Transform);
        floor.Transform.LocalScale = new Vector3(1.6f, 0.08f, 1.6f);
        floor.AddComponent<MeshRenderer>().Mesh = Mesh.Primitive(PrimitiveType.Cylinder);
        return heroNode;
    }

    // A text element that the screen's label table knows by its name (the screen fills it by key).
    private static UIText Label(CharacterSelect screen, UIBuilder element, int size, TextAnchor align = TextAnchor.MiddleCenter, Vector4? colour = null)
    {
        var text = element.Text("", size, align).Colour(colour ?? Ui.White).Get<UIText>();
        screen.Labels[element.GameObject.Name] = text;
        return text;
    }

    // A button whose label (when named) goes into the screen's label table.
    private static Button Button(CharacterSelect screen, UIBuilder element, string labelName, Action onClick, Vector4? colour = null)
    {
        Ui.Button(element, colour ?? ButtonColour, onClick, out var label);
        if (labelName.Length > 0) screen.Labels[labelName] = label;
        return element.Get<Button>();
    }

    private static void BuildStartMenu(CharacterSelect screen, GameObject canvas)
    {
        var menu = UIBuilder.Element(canvas, "StartGameMenu").Anchor(1f, 0f).Position(-220, 80).Size(360, 90).GameObject;
        Button(screen, UIBuilder.Element(menu, "StartGame").Size(340, 80), "Text_StartGame", screen.startPlay, AccentColour);
        screen.Labels["Text_StartGame"].FontSize = 30;
        menu.SetActive(false);
        screen.StartGameMenu = menu;
    }

    private static void BuildNeedUpdate(CharacterSelect screen, GameObject canvas)
    {
        var window = UIBuilder.Element(canvas, "NeedUpdate").Stretch().Image(Ui.Rgb(0x000000, 0.7f), raycast: true).GameObject;
        var box = UIBuilder.Element(window, "Box").Size(640, 300).Window(PanelColour);
        Label(screen, UIBuilder.Element(box, "Text_NeedUpdate").Position(0, 50).Size(580, 140), 26);
        Button(screen, UIBuilder.Element(box, "UpdateOK").Anchor(0.5f, 0f).Position(0, 60).Size(240, 60), "Text_DelOK", screen.GoUpdatePage, AccentColour);
        window.SetActive(false);
        screen.NeedUpdate = window;
    }
}

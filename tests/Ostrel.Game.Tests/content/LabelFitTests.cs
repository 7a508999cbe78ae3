using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Content;

/// <summary>
/// Every label of the play screen and its windows fits its box in every language, measured with the game's
/// own fonts as the desktop lays them out: a new character plays into its first floor, the language is switched,
/// and every text the scene holds (switched on or off) is laid out in its rectangle; a control's label on one
/// line in English stays on one line.
/// </summary>
public class LabelFitTests
{
    public static TheoryData<int> Languages()
    {
        var data = new TheoryData<int>();
        foreach (int number in LanguageNumbers.Offered) data.Add(number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_label_of_the_play_screen_and_its_windows_fits_its_box(int language)
    {
        using var host = ScreenHost.Create();
        UISystem.For(host.Runtime).TextMeasure = FontFileTextMeasure.FromInstalledFonts();
        ScreenHost.NewCharacter(host, 0);
        ScreenHost.StartGame(host);
        var info = MyInfo.Instance.currentCharInfo!;
        info.bTutorial_Movement = info.bTutorial_LevelSelect = info.bTutorial_Cloud = true;
        ScreenHost.PlayFloor(host);
        host.RunFrames(2);
        var english = Lines(host);

        Localizer.Instance!.SetLanguage(language);
        host.RunFrames(2);
        Assert.Equal(LanguageNumbers.CodeOf(language), host.Runtime.Texts.CurrentLanguage);
        var outside = new List<string>();
        foreach (var (text, box) in Texts(host))
        {
            string path = PathOf(text.Transform);
            if (!text.FitsIn(box, out var over, out int lines))
                outside.Add($"{path} \"{text.Text}\" in {box.X:0}x{box.Y:0}: {over.X:0.#} wide, {over.Y:0.#} high too much");
            else if (lines > 1 && IsLabelOfControl(text) && english.TryGetValue(path, out int one) && one == 1)
                outside.Add($"{path} \"{text.Text}\" in {box.X:0}x{box.Y:0}: {lines} lines, one in English");
        }
        Assert.True(outside.Count == 0, LanguageNumbers.CodeOf(language) + ": texts out of their boxes:\n" + string.Join("\n", outside));
    }

    // A button's or a toggle's own label: on one line in English, it stays on one line in every language.
    private static bool IsLabelOfControl(UIText text)
        => text.GameObject.GetComponent<Selectable>() != null || text.Transform.Parent?.GameObject.GetComponent<Selectable>() != null;

    // The lines of every text shown, by path.
    private static Dictionary<string, int> Lines(Platform.Hosting.HeadlessHost host)
    {
        var lines = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (text, box) in Texts(host))
        {
            text.FitsIn(box, out _, out int n);
            lines[PathOf(text.Transform)] = n;
        }
        return lines;
    }

    // Every text with something to show on the scene's screen canvases, switched on or off, with its box.
    private static List<(UIText Text, Vector2 Box)> Texts(Platform.Hosting.HeadlessHost host)
    {
        var found = new List<(UIText, Vector2)>();
        var texts = new List<UIText>();
        foreach (var root in host.Runtime.Scenes.ActiveScene.RootObjects)
        {
            if (root.GetComponent<Canvas>() is not { RenderMode: CanvasRenderMode.ScreenSpaceOverlay }) continue;
            texts.Clear();
            root.GetComponentsInChildren(texts, includeInactive: true);
            foreach (var text in texts)
                if (!text.Content.IsWhiteSpace()) found.Add((text, BoxOf(text.Transform)));
        }
        return found;
    }

    // The size of an object's rectangle from its anchors and size up to its canvas, switched on or off; an
    // object without a rectangle stretches over its parent.
    private static Vector2 BoxOf(Transform t)
    {
        if (t.GameObject.GetComponent<Canvas>() != null)
            return t.GameObject.GetComponent<CanvasScaler>()?.ReferenceResolution ?? new Vector2(1280, 720);
        var parent = t.Parent != null ? BoxOf(t.Parent) : new Vector2(1280, 720);
        var rect = t.GameObject.GetComponent<RectTransform>();
        if (rect == null) return parent;
        return parent * (rect.AnchorMax - rect.AnchorMin) + rect.SizeDelta;
    }

    private static string PathOf(Transform t)
    {
        string path = t.GameObject.Name;
        for (var p = t.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }
}

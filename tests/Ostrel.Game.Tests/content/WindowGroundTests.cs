using Ostrel.Game.Content;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Content;

/// <summary>
/// Every window and dialog of the character screen and the game scene stands on an opaque ground: a text or
/// control over a dialog's dimming backdrop has an opaque image between itself and the backdrop, so nothing
/// under the window reads through it. Walks every object the scenes build, switched on or off.
/// </summary>
public class WindowGroundTests
{
    [Fact]
    public void Every_text_and_control_over_a_backdrop_has_an_opaque_ground()
    {
        using var host = ScreenHost.Create();
        var seeThrough = SeeThrough(host.Runtime.Scenes.ActiveScene);
        ScreenHost.NewCharacter(host, 0);
        ScreenHost.StartGame(host);
        host.RunFrames(2);
        Assert.Equal(GameScene.SceneName, host.Runtime.Scenes.ActiveScene.Name);
        seeThrough.AddRange(SeeThrough(host.Runtime.Scenes.ActiveScene));
        Assert.True(seeThrough.Count == 0, "see-through:\n" + string.Join("\n", seeThrough));
    }

    // The texts and controls over a backdrop with no opaque image between them and it, by path.
    private static List<string> SeeThrough(Scene scene)
    {
        var found = new List<string>();
        var images = new List<UIImage>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(images, includeInactive: true);
        var texts = new List<UIText>();
        var controls = new List<Selectable>();
        foreach (var backdrop in images)
        {
            if (!IsBackdrop(backdrop)) continue;
            texts.Clear();
            controls.Clear();
            backdrop.GameObject.GetComponentsInChildren(texts, includeInactive: true);
            backdrop.GameObject.GetComponentsInChildren(controls, includeInactive: true);
            foreach (var t in texts)
                if (!OnGround(t.Transform, backdrop.Transform)) found.Add(Path(t.Transform));
            foreach (var c in controls)
                if (!OnGround(c.Transform.Parent, backdrop.Transform)) found.Add(Path(c.Transform));
        }
        // A panel that takes the pointer and holds buttons without being one is a window of its own.
        var buttons = new List<Button>();
        foreach (var panel in images)
        {
            if (!panel.RaycastTarget || panel.Color.W >= 0.999f || IsBackdrop(panel) || panel.GameObject.GetComponent<Selectable>() != null) continue;
            buttons.Clear();
            panel.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
            if (buttons.Count > 0) found.Add(Path(panel.Transform) + " (a window of " + buttons.Count + " buttons)");
        }
        return found;
    }

    // A dialog's backdrop: a see-through image over the whole screen (stretched over its parents up to a screen
    // canvas), taking every press.
    private static bool IsBackdrop(UIImage image)
    {
        if (!image.RaycastTarget || image.Color.W >= 1f || image.Color.W <= 0f) return false;
        for (var t = image.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
            var rect = t.GameObject.GetComponent<RectTransform>();
            if (rect != null && (rect.AnchorMin != System.Numerics.Vector2.Zero || rect.AnchorMax != System.Numerics.Vector2.One
                || rect.SizeDelta != System.Numerics.Vector2.Zero)) return false;
        }
        return false;
    }

    // Whether an object between start (included) and the backdrop (excluded) has an opaque image.
    private static bool OnGround(Transform? start, Transform backdrop)
    {
        for (var t = start; t != null && t != backdrop; t = t.Parent)
            if (t.GameObject.GetComponent<UIImage>() is { } image && image.Color.W >= 0.999f) return true;
        return false;
    }

    private static string Path(Transform t)
    {
        string path = t.GameObject.Name;
        for (var p = t.Parent; p != null; p = p.Parent) path = p.GameObject.Name + "/" + path;
        return path;
    }
}

/*
 * Gives the UI tests a headless host, canvas and driver, with helpers that build elements on it.
 * Dispose ends the host, so tests hold the fixture in a using declaration.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

/// <summary>A headless host with a 1280 x 720 screen, one overlay canvas and a driver.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly Canvas Canvas;
    public readonly UITestDriver Driver;

    public UiFixture(int width = 1280, int height = 720)
    {
        // Expected positions in the tests build on the default size, whose centre is (640, 360).
        Host.Runtime.Input.ScreenSize = new Vector2(width, height);
        Canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Driver = new UITestDriver(Host);
    }

    public UISystem System => Driver.System;

    /// <summary>An element with a centred anchor, the given size and anchored position.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// The image gives the button an area the pointer can hit. With a log, each click appends the
    /// button's name, so tests can check which was hit and in what order.
    /// </summary>
    public static Button MakeButton(string name, Transform parent, Vector2 position, Vector2 size, List<string>? log = null)
    {
        var rt = Element(name, parent, position, size);
        rt.GameObject.AddComponent<UIImage>();
        var button = rt.GameObject.AddComponent<Button>();
        if (log != null) button.OnClick.AddListener(() => log.Add(name));
        return button;
    }

    public void Dispose() => Host.Dispose();
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.UI;

/// <summary>
/// Drives an interface in a headless host: presses by object name (direct event injection), and taps, drags,
/// slider moves and wheel scrolls through the host's scripted pointer, one frame per pointer step. Creating
/// a driver adds an <see cref="EventSystem"/> when there is none.
/// </summary>
public sealed class UITestDriver
{
    private readonly HeadlessHost host;
    private readonly DriverInput input;

    /// <summary>Wraps the host's input and makes sure pointer events are delivered.</summary>
    public UITestDriver(HeadlessHost host)
    {
        this.host = host;
        var rt = host.Runtime;
        rt.MakeCurrent();
        input = rt.InputSource as DriverInput ?? new DriverInput(host.Input);
        rt.InputSource = input;
        System = UISystem.For(rt);
        if (System.EventSystem == null) new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>The toolkit of the host's runtime.</summary>
    public UISystem System { get; }

    /// <summary>The active object with this name (or path), laid out; throws when there is none.</summary>
    public GameObject Find(string name)
    {
        host.Runtime.MakeCurrent();
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"no active interface object '{name}'");
        System.UpdateLayout();
        return go;
    }

    /// <summary>
    /// Clicks the active object named <paramref name="name"/> by sending it a pointer down, up and click
    /// (the first handlers upward take them, as for a real click); false when nothing took the click.
    /// A non-interactable button takes the click and does nothing.
    /// </summary>
    public bool Click(string name) => System.SendClick(Find(name));

    /// <summary>The screen-pixel centre of the named object's rectangle.</summary>
    public Vector2 CenterOf(string name) => Find(name).GetComponent<RectTransform>()?.ScreenCenter
        ?? throw new InvalidOperationException($"'{name}' has no rectangle");

    /// <summary>Presses and releases the pointer at a screen point: two frames.</summary>
    public void Tap(Vector2 screen)
    {
        host.Input.Pointer = screen;
        host.Input.PointerDown = true;
        host.RunFrames(1);
        host.Input.PointerDown = false;
        host.RunFrames(1);
    }

    /// <summary>Taps the centre of the named object with the pointer (the topmost graphic there gets it).</summary>
    public void TapObject(string name) => Tap(CenterOf(name));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames and releases: steps + 2 frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        steps = Math.Max(1, steps);
        host.Input.Pointer = from;
        host.Input.PointerDown = true;
        host.RunFrames(1);
        for (int i = 1; i <= steps; i++)
        {
            host.Input.Pointer = Vector2.Lerp(from, to, i / (float)steps);
            host.RunFrames(1);
        }
        host.Input.PointerDown = false;
        host.RunFrames(1);
    }

    /// <summary>Drags the named slider's pointer from its current value to the normalised value <paramref name="normalized"/>.</summary>
    public void DragSlider(string name, float normalized, int steps = 5)
    {
        var slider = Find(name).GetComponent<Slider>() ?? throw new InvalidOperationException($"'{name}' is no slider");
        Drag(slider.ScreenPointAt(slider.NormalizedValue), slider.ScreenPointAt(normalized), steps);
    }

    /// <summary>Moves the wheel over a screen point for one frame (positive away from the player).</summary>
    public void Scroll(Vector2 screen, float wheel)
    {
        host.Input.Pointer = screen;
        input.PendingWheel = wheel;
        host.RunFrames(1);
    }

    /// <summary>Moves the wheel over the centre of the named object for one frame.</summary>
    public void ScrollObject(string name, float wheel) => Scroll(CenterOf(name), wheel);

    /// <summary>Types text into the focused entry: queued and taken in one frame.</summary>
    public void Type(string text)
    {
        System.TextInput.Enqueue(text);
        host.RunFrames(1);
    }
}

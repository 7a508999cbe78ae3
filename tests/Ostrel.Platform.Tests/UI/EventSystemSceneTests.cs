/*
 * Loads a registered screen repeatedly and checks that a tap on its button still counts once after
 * the previous screen is replaced. BuildScreen runs as the load's coroutine, Tap drives the
 * headless pointer, and both meet in the static click counter. A second test follows which event
 * system is active as systems are enabled, destroyed and switched off.
 */
using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class EventSystemSceneTests
{
    /// <summary>
    /// Static because the static BuildScreen increments it, so its value outlives a test case and
    /// must be zeroed before the loads begin.
    /// </summary>
    private static int clicks;

    // A screen built the way the game builds its screens: a canvas from the builder and one button, over two frames.
    private static IEnumerator BuildScreen(Scene scene)
    {
        var canvas = UIBuilder.ScreenCanvas("Canvas", 0, new Vector2(1280, 720));
        yield return null;
        UIBuilder.Element(canvas, "Go").Size(200, 80).Image(Vector4.One, raycast: true).Button(() => clicks++);
    }

    private static void Tap(HeadlessHost host, Vector2 at)
    {
        // Press and release get a frame apiece, so the interface sees the button held before it
        // sees it let go.
        host.Input.Pointer = at;
        host.Input.PointerDown = true;
        host.RunFrames(1);
        host.Input.PointerDown = false;
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_screen_built_over_the_one_it_replaces_answers_the_pointer_after_each_load(int loads)
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Screen", BuildScreen);
        clicks = 0;
        for (int i = 1; i <= loads; i++)
        {
            var load = host.Runtime.Scenes.Load("Screen");
            Assert.True(host.RunUntil(() => load.IsDone, 20));
            Tap(host, new Vector2(640, 360));
            Assert.Equal(i, clicks);
            var systems = new List<EventSystem>();
            GameObject.FindObjectsOfType(systems);
            Assert.Single(systems); // the replaced screen's went with it

        }
    }

    [Fact]
    public void When_the_active_event_system_goes_the_one_enabled_before_it_takes_over()
    {
        // The fixture brings one event system; adding another makes the newer one active.
        // Re-enabling the first reverses the order, so destroying it hands over to the second.
        using var ui = new UiFixture();
        var first = ui.System.EventSystem!;
        var second = new GameObject("Second").AddComponent<EventSystem>();
        Assert.Same(second, ui.System.EventSystem);
        first.Enabled = false;
        first.Enabled = true; // enabled again: now the latest
        Assert.Same(first, ui.System.EventSystem);
        GameObject.DestroyImmediate(first.GameObject);
        Assert.Same(second, ui.System.EventSystem);
        second.GameObject.SetActive(false);
        Assert.Null(ui.System.EventSystem);
    }
}

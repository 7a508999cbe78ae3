/*
 * Tests UITween, which opens and closes an element by scale and alpha. Each test sets up a tween
 * on a UiFixture canvas, starts it with Play and lets the headless host run for a stretch of
 * seconds. State, scale and the opened and closed events are then compared with what that time
 * allows. Progress is checked within a range while moving, since it advances in frame steps.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class TweenTests
{
    [Fact]
    public void PlayingAlternatesOpenAndCloseOnRealTimeWhileGameTimeStands()
    {
        using var ui = new UiFixture();
        // Stops game time, so the tween can finish only if it runs on real time. GameTime is
        // checked to be still 0 at the end.
        ui.Host.Runtime.TimeScale = 0;
        var panel = UiFixture.Element("Menu", ui.Canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        panel.GameObject.AddComponent<UIImage>();
        var tween = panel.GameObject.AddComponent<UITween>();
        tween.Duration = 0.5f;
        var done = new List<string>();
        tween.OnOpened.AddListener(() => done.Add("opened"));
        tween.OnClosed.AddListener(() => done.Add("closed"));
        ui.Host.RunFrames(1);
        // A tween starts closed by default, flat in x and y while z stays 1.
        Assert.Equal(new Vector3(0, 0, 1), panel.Transform.LocalScale);
        Assert.Null(ui.System.Raycast(new Vector2(640, 360))); // closed: catches nothing

        tween.Play();
        // IsOpen tells the direction and flips at once; Progress follows over the duration.
        Assert.True(tween.IsOpen);
        ui.Host.RunSeconds(0.25f);
        Assert.InRange(tween.Progress, 0.45f, 0.55f);
        Assert.Empty(done);
        // 0.55 seconds in all is past the duration of 0.5, so progress must stop at exactly 1 and
        // the event come once.
        ui.Host.RunSeconds(0.3f);
        Assert.Equal(1f, tween.Progress);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        // The test adds no CanvasGroup, so the tween has to supply it.
        Assert.Equal(1f, panel.GameObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(new[] { "opened" }, done);
        Assert.Equal(panel.GameObject, ui.System.Raycast(new Vector2(640, 360)));

        tween.Play();
        Assert.False(tween.IsOpen);
        ui.Host.RunSeconds(0.6f);
        Assert.Equal(0f, tween.Progress);
        Assert.Equal(new[] { "opened", "closed" }, done);
        Assert.Equal(0f, ui.Host.Runtime.GameTime);
    }

    [Fact]
    public void PlayingMidwayTurnsBackFromWhereItIs()
    {
        using var ui = new UiFixture();
        var tween = UiFixture.Element("Banner", ui.Canvas.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<UITween>();
        tween.Duration = 1f;
        var done = new List<string>();
        tween.OnOpened.AddListener(() => done.Add("opened"));
        tween.OnClosed.AddListener(() => done.Add("closed"));
        tween.Play();
        ui.Host.RunSeconds(0.4f);
        // Turning back from 0.4 at a duration of 1 takes about 0.4 seconds: still playing after
        // 0.35, done after 0.45. The tween never got fully open, so only "closed" is reported.
        tween.Play(); // closes from about 0.4
        ui.Host.RunSeconds(0.35f);
        Assert.True(tween.IsPlaying);
        ui.Host.RunSeconds(0.1f);
        Assert.False(tween.IsPlaying);
        Assert.Equal(new[] { "closed" }, done);
        tween.Close(); // already closed: nothing to do
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void TweenStartingOpenClosesOnFirstPlay()
    {
        using var ui = new UiFixture();
        var go = UiFixture.Element("Title", ui.Canvas.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject;
        // Kept inactive while the component is added, so StartOpen is set before the tween becomes
        // active.
        go.SetActive(false);
        var tween = go.AddComponent<UITween>();
        tween.StartOpen = true;
        go.SetActive(true);
        // The open scale is there on activation, before any frame has run.
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        tween.Play();
        // Relies on the default duration ending within 0.3 seconds.
        ui.Host.RunSeconds(0.3f);
        Assert.False(tween.IsOpen);
        Assert.Equal(new Vector3(0, 0, 1), go.Transform.LocalScale);
    }
}

using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>
/// The wave floor's bar and its phase marks on the real play screen, as drawn: they lie where nothing else of the
/// screen is, and the dungeon's countdown and kill bar, which a wave floor does not use, draw nothing.
/// </summary>
public class WaveBarLayoutTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_wave_bar_and_its_marks_overlap_nothing_and_the_countdown_is_not_drawn(int nMode)
    {
        using var host = KeeperScreen.Play(nMode, 10);
        var wave = WaveManager.Instance!;
        // Phase 1 open: its mark risen onto the bar and slid to the fill's end, the others one place up their row.
        Assert.True(host.RunUntil(() => wave.currentPhase >= 1, 10 * 60), "phase 1 never opened");
        host.RunSeconds(4f);

        var bar = wave.ProgressBar!.Transform;
        string[] others = ["HealthBar", "MenuButtons", "MinimapUI", "RootModeButton", "DungeonTimer"];
        var waveRects = new List<(string, UIRect)>();
        var otherRects = new List<(string, UIRect)>();
        var timerDrawn = new List<string>();
        foreach (var item in UISystem.For(host.Runtime).DrawList.Items)
        {
            if (item.Space != UIDrawSpace.Screen || item.Color.W <= 0.01f) continue;
            var t = item.Source.Transform;
            var rect = Bounds(item);
            if (IsUnder(t, bar)) { waveRects.Add((t.GameObject.Name, rect)); continue; }
            foreach (string name in others)
            {
                if (!IsUnderNamed(t, name)) continue;
                if (name == "DungeonTimer") timerDrawn.Add(t.GameObject.Name);
                else otherRects.Add((name + "/" + t.GameObject.Name, rect));
            }
        }
        Assert.Contains(waveRects, r => r.Item1 == "Phase5");
        Assert.Empty(timerDrawn);
        var overlaps = new List<string>();
        foreach (var (w, a) in waveRects)
            foreach (var (o, b) in otherRects)
                if (a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height)
                    overlaps.Add($"{w} {a} over {o} {b}");
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
        // Inside the screen, the marks included.
        foreach (var (w, a) in waveRects)
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= 1280 && a.Y + a.Height <= 720, $"{w} {a} leaves the screen");
    }

    // A drawn rectangle's bounds on the screen, turned about its centre.
    private static UIRect Bounds(in UIDrawItem item)
    {
        var r = item.Rect;
        if (item.Rotation % 180f == 0f) return r;
        float rad = item.Rotation * MathF.PI / 180f, c = MathF.Abs(MathF.Cos(rad)), s = MathF.Abs(MathF.Sin(rad));
        float w = r.Width * c + r.Height * s, h = r.Width * s + r.Height * c;
        return new UIRect(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }

    private static bool IsUnderNamed(Transform t, string name)
    {
        for (var p = t; p != null; p = p.Parent) if (p.GameObject.Name == name && p.Parent?.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }
}

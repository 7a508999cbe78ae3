/*
 * Builds the enemies and their bars once, then drives them through the local function Step, which
 * moves the bodies, changes some health values and runs one host frame. Warm-up and measurement
 * share the frame counter, so the motion and the hits carry on where the warm-up stopped. The
 * printed time covers Step's own work as well as the host's frame.
 */
using System.Diagnostics;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Bench.UI;

/// <summary>
/// 150 enemies walking every frame, each with a world-space health bar (back, fill) and a label bound to its
/// health; a tenth of them are hit each frame (fill and label change). Prints time, bytes and layout visits
/// per frame over 1,000 frames.
/// </summary>
public static class WorldBarsBench
{
    private const int Enemies = 150;

    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        host.Runtime.Input.ScreenSize = new Vector2(1280, 720);
        var bodies = new Transform[Enemies];
        var fills = new UIImage[Enemies];
        var health = new Bindable<int>[Enemies];
        for (int i = 0; i < Enemies; i++)
        {
            var enemy = new GameObject("Enemy" + i);
            bodies[i] = enemy.Transform;
            var bar = UIBuilder.WorldCanvas(enemy.Transform, "HealthBar", new Vector2(1.2f, 0.3f));
            bar.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
            UIBuilder.Element(bar, "Back").Stretch().Image(new Vector4(0, 0, 0, 0.6f));
            fills[i] = UIBuilder.Element(bar, "Fill").Stretch().Image(new Vector4(0.9f, 0.1f, 0.1f, 1f)).Get<UIImage>();
            fills[i].Type = ImageType.Filled;
            health[i] = new Bindable<int>(1000);
            // The label is bound to the health value, so Step only sets the value and leaves the
            // text to the binding, while the fill has to be set by hand.
            UIBuilder.Element(bar, "Label").Stretch().Text("", 12).Get<UIText>().BindText(health[i], "#,##0");
        }
        int frame = 0;
        void Step(int frames)
        {
            for (int f = 0; f < frames; f++, frame++)
            {
                // Rows of 15, two units apart, each body swaying up to one unit along x in its own
                // phase. Enemy 37 is in column 7 and row 2, so it moves around x = 14 at z = 4.
                for (int i = 0; i < Enemies; i++)
                    bodies[i].Position = new Vector3(i % 15 * 2f + MathF.Sin(frame * 0.05f + i), 0, i / 15 * 2f);
                // Frame 23 hits enemies 3, 13, 23 and so on to 143: 15 per frame, and each enemy
                // once in ten frames.
                for (int i = frame % 10; i < Enemies; i += 10)
                {
                    var h = health[i];
                    // Health stays between 1 and 1000, because a value of 7 or less refills
                    // instead of dropping. Over the 1,200 frames an enemy takes 120 hits and ends
                    // at 160.
                    h.Value = h.Value <= 7 ? 1000 : h.Value - 7;
                    fills[i].FillAmount = h.Value / 1000f;
                }
                host.RunFrames(1);
            }
        }
        Step(200); // warm-up: text buffers, list growth, JIT
        var ui = UISystem.Current;
        long visits = 0;
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        const int frames = 1_000;
        // Steps one frame at a time so that the layout visits can be read and summed after each.
        for (int f = 0; f < frames; f++) { Step(1); visits += ui.LastLayoutVisits; }
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Console.WriteLine($"world bars: {Enemies} bars + labels moving, {Enemies / 10} hit per frame, {ui.DrawList.Items.Length} draw items");
        Console.WriteLine($"result: ms={sw.Elapsed.TotalMilliseconds / frames:F3} bytes={bytes / (double)frames:F1} layoutVisits={visits / (double)frames:F1}");
    }
}

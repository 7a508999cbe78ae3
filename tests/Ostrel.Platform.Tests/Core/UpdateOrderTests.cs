using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Platform.Tests.Core;

public class UpdateOrderTests
{
    private sealed class Ticker : Component
    {
        public List<int> Log = null!, FixedLog = null!, LateLog = null!;
        public int Id;
        protected override void Update() => Log.Add(Id);
        protected override void FixedUpdate() => FixedLog.Add(Id);
        protected override void LateUpdate() => LateLog.Add(Id);
    }

    // A crowd switches a few of its many components off and on every frame: each frame every switched-on one is
    // called once, none that is off, in the order they were last switched on, whether the holes the switched-off
    // ones left are closed that frame or later.
    [Theory]
    [InlineData(200, 2)]
    [InlineData(200, 30)]
    [InlineData(20, 6)]
    public void SwitchedOnComponentsAreCalledOnceAFrameInTheOrderTheyCameOn(int count, int switchesPerFrame)
    {
        using var host = new HeadlessHost(1f / 50f);
        List<int> log = new(), fixedLog = new(), lateLog = new();
        var all = new List<Ticker>();
        for (int i = 0; i < count; i++)
        {
            var t = new GameObject("T" + i).AddComponent<Ticker>();
            t.Log = log; t.FixedLog = fixedLog; t.LateLog = lateLog;
            t.Id = i;
            all.Add(t);
        }
        var on = new List<int>(Enumerable.Range(0, count));
        host.RunFrames(1);
        var rng = new System.Random(7);
        for (int frame = 0; frame < 150; frame++)
        {
            for (int k = 0; k < switchesPerFrame; k++)
            {
                var t = all[rng.Next(count)];
                t.Enabled = !t.Enabled;
                on.Remove(t.Id);
                if (t.Enabled) on.Add(t.Id);
            }
            log.Clear(); fixedLog.Clear(); lateLog.Clear();
            host.RunFrames(1);
            Assert.Equal(on, log);
            Assert.Equal(on, lateLog);
            // A physics step a frame at 50 steps a second.
            Assert.Equal(on, fixedLog);
        }
    }
}

/*
 * Runs the physics demo scene without a display and checks that the walker completes a trip and
 * the rigid bodies settle on the floor.
 */
using Ostrel.Game.Content;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Content;

public class WorldDemoTests
{
    [Fact]
    public void WalkerCrossesTheFloorAndCratesComeToRestOnIt()
    {
        using var host = new HeadlessHost(1f / 30f);
        WorldDemo.Register(host.Runtime);
        host.Runtime.Scenes.Load(WorldDemo.SceneName);
        host.RunFrames(1);
        var walker = GameObject.Find("Walker")!.GetComponent<DemoActors.BackAndForth>()!;
        // The limit is in frames: 30 a second for 90 seconds, 2700 in all.
        Assert.True(host.RunUntil(() => walker.Trips >= 1, 30 * 90), "the walker never reached the far room");
        var bodies = new List<Rigidbody>();
        GameObject.FindObjectsOfType(bodies);
        Assert.Equal(16, bodies.Count);
        Assert.All(bodies, b => Assert.InRange(b.Transform.Position.Y, -1f, 3f)); // on the floor, not through it
        // Up to four of the sixteen bodies may still be awake.
        Assert.True(bodies.Count(b => b.IsSleeping()) >= 12);
        Assert.False(host.Log.HasErrors());
    }
}

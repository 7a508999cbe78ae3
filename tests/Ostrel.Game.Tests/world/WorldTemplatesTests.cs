/*
 * Checks that registering the game gives a run usable world templates and layers, with headless
 * hosts in place of the real program. The first test registers everything and instantiates
 * templates by path; the second registers layers alone while two hosts are alive, because layer
 * lookups answer for the current run.
 */
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.World;

public class WorldTemplatesTests
{
    [Theory]
    [InlineData(WaypointTemplate.Path, typeof(Waypoint), GameLayers.Waypoint)]
    [InlineData(ExitPortalTemplate.Path, typeof(ExitPortal), GameLayers.Portal)]
    [InlineData(GuardianTemplate.Path, typeof(GuardianMenu), GameLayers.Portal)]
    public void The_game_registers_each_world_template_with_its_behaviour_and_a_trigger_on_a_hero_only_layer(string path, Type behaviour, string layer)
    {
        using var host = new HeadlessHost();
        GameEntry.Register(host.Runtime);
        var go = Templates.Instantiate(path);
        var components = new List<Component>();
        go.GetComponents(components);
        // Compares exact types, so a subclass of the expected behaviour would not pass.
        Assert.Contains(components, c => c.GetType() == behaviour);
        var trigger = go.GetComponent<Collider>()!;
        Assert.True(trigger.IsTrigger);
        Assert.Equal(Layers.NameToLayer(layer), go.Layer);
        // Two frames give the components' own code a chance to run, so an error they log reaches
        // the next check.
        host.RunFrames(2);
        Assert.False(host.Log.HasErrors());
    }

    [Fact]
    public void Registering_a_run_that_is_not_current_sets_that_runs_layers_and_leaves_the_current_one_alone()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost(); // now the current run
        GameLayers.Register(first.Runtime);
        Assert.Same(second.Runtime, Runtime.Current);
        Assert.Equal(-1, Layers.NameToLayer(GameLayers.Waypoint));
        // As a mask, -1 has all bits set: layer 18 has no limits yet in the current run.
        Assert.Equal(-1, PhysicsSettings.GetCollisionMask(18));
        first.Runtime.MakeCurrent();
        Assert.Equal(18, Layers.NameToLayer(GameLayers.Waypoint));
        Assert.Equal(1 << 8, PhysicsSettings.GetCollisionMask(18));
    }
}

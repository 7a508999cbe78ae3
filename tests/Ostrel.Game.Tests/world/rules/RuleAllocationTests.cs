/*
 * Measures that selector and transform rules allocate no memory when asked about each marker of a
 * floor. Setup builds the model, markers and rules beforehand, and Round then asks each rule about
 * each marker, once with the grid and once with a city layout, so that the refusing paths are
 * measured too.
 */
using System.Numerics;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.World.Rules;

public class RuleAllocationTests
{
    [Fact]
    public void Asking_every_rule_about_every_marker_of_a_floor_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var model = GridDungeonLayout.Build(new GridDungeonConfig { Seed = 4242, RoomCount = 12 });
        var markers = new List<PropSocket>();
        var builder = new DungeonBuilder(model, markers);
        GridDungeonLayout.EmitMarkers(model, builder);
        new Ostrel.Platform.Core.GameObject("Emitter").AddComponent<RoomMidEmitter>().EmitMarkers(builder);
        // No cell has this id, so rules that look up the marker's cell also go through their
        // not-found path.
        markers.Add(new PropSocket { SocketType = "Lost", cellId = 12345 });
        var city = RuleLayouts.City();
        var prop = new PropTemplateData { Affinity = 0.5f };
        var selectors = WorldRuleSet.Selectors();
        var transforms = WorldRuleSet.Transforms();
        var random = new DungeonRandom(3);
        int admitted = 0;
        Vector3 sum = Vector3.Zero;
        void Round()
        {
            for (int m = 0; m < markers.Count; m++)
            {
                var socket = markers[m];
                // With row vectors the left matrix applies first, so the prop sits half a unit up
                // in the marker's own frame.
                var at = Matrix4x4.CreateTranslation(0, 0.5f, 0) * socket.Transform;
                for (int s = 0; s < selectors.Length; s++)
                {
                    if (selectors[s].CanSelect(socket, prop, at, model, random)) admitted++;
                    if (selectors[s].CanSelect(socket, prop, at, city, random)) admitted++;
                }
                for (int t = 0; t < transforms.Length; t++)
                {
                    transforms[t].GetTransform(socket, model, at, random, out var p, out _, out var scale);
                    transforms[t].GetTransform(socket, city, at, random, out var q, out _, out _);
                    sum += p + q + scale;
                }
            }
        }

        Assert.Equal(0, Allocations.Least(Round));
        // Some selectors must have admitted and some transforms moved something, or the zero would
        // be measured on rules that did no work.
        Assert.True(admitted > 0 && sum != Vector3.Zero);
    }
}

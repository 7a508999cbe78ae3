using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.World;

public class WorldFrameAllocationTests
{
    [Fact]
    public void Steady_play_among_the_floors_triggers_with_the_rig_panning_and_the_frame_rate_text_allocates_nothing()
    {
        using var world = new WorldFixture();
        var hero = world.AddHero(Vector3.Zero);
        ShadowPlane.Create(hero.Transform);
        var dungeon = WorldFixture.Floor(17u);
        var (spawn, _) = world.Place(dungeon);
        var rig = new GameObject("Camera");
        var node = new GameObject("CamNode", rig.Transform) { Tag = Camera.MainCameraTag };
        node.Transform.LocalPosition = new Vector3(0, 14, -10);
        node.AddComponent<Camera>();
        var top = rig.AddComponent<TopCamera>();
        var fps = new GameObject("FPS");
        fps.AddComponent<FPSDisplay>().FPSText = fps.AddComponent<UIText>();
        int frame = 0;
        void Round()
        {
            for (int i = 0; i < 60; i++, frame++)
            {
                float a = frame * 0.05f;
                hero.Transform.Position = spawn.startPosition + new Vector3(MathF.Cos(a) * 2, 0.1f, MathF.Sin(a) * 2);
                if (frame % 200 == 0) top.GoingTarget(spawn.endPosition);
                if (frame % 200 == 150) top.PlayerTarget();
                world.Host.RunFrames(1);
            }
        }
        world.Host.RunFrames(60);
        Assert.Equal(0, Allocations.Least(Round));
        Assert.NotEmpty(WorldFixture.Nodes()); // the triggers were there and none was touched
        Assert.DoesNotContain(WorldFixture.Nodes(includeInactive: true), n => n.bShow);
    }
}

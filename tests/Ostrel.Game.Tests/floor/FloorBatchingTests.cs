using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.Floor;

public class FloorBatchingTests
{
    private static List<MeshRenderer> Renderers(string node)
    {
        var list = new List<MeshRenderer>();
        GameObject.Find(node)!.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void APlayedFloorIsDrawnFromItsBatchAndTheNextFloorReplacesIt()
    {
        using var game = new GameSceneFixture(nCurrentFloor: 2, nMaxFloor: 2);
        MeshBatchController? controller = null;
        game.Wire = _ => controller = new GameObject(GameScenePaths.MeshBatchController).AddComponent<MeshBatchController>();
        game.Enter();
        game.PlayFloor();

        var root = controller!.Transform;
        Assert.Equal(1, root.ChildCount);                    // no minimap copy yet: the floor's batch only
        var props = Renderers(GameScenePaths.DungeonItems);
        var opaque = props.Where(r => r.EffectiveAlpha >= 0.999f).ToList();
        Assert.NotEmpty(opaque);
        // The sources keep their colliders, not their draws; see-through parts (the guardian's wings) keep theirs.
        Assert.All(props, r => Assert.Equal(r.EffectiveAlpha < 0.999f, r.Visible));
        var parts = new List<MeshRenderer>();
        root.GetChild(0).GameObject.GetComponentsInChildren(parts);
        Assert.InRange(parts.Count, 1, opaque.Count / 10);
        Assert.Equal(opaque.Sum(r => r.Mesh!.VertexCount), parts.Sum(p => p.Mesh!.VertexCount));
        var first = root.GetChild(0).GameObject;

        GameSceneFixture.Manager.BuildNextLevel();
        Assert.True(game.Host.RunUntil(() => first.IsDestroyed, maxFrames: 600), "the old floor's batch stayed");
        game.PlayFloor();

        Assert.Equal(1, root.ChildCount);
        Assert.NotSame(first, root.GetChild(0).GameObject);
    }
}

/*
 * Checks how the manager finishes the look of a floor: painting the ambient colour into mesh
 * vertices, choosing which props go into the batch, and collecting colliders that stand only
 * during the build. Each test opens its own headless host and then takes a manager from
 * NavMeshSourceTests, so no scene or floor build is run. Results are read straight from the
 * meshes, from what the recording services were handed, or from the manager's collider list.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.Floor;

public class FloorLookTests
{
    /// <summary>
    /// Differs from Vector4.One, the white that untouched primitives keep, so a painted vertex
    /// cannot pass for an unpainted one.
    /// </summary>
    private static readonly Vector4 Dusk = new(0.4f, 0.35f, 0.5f, 1f);

    /// <summary>
    /// Returns the renderer so that callers can nest under its Transform and read Mesh again after
    /// painting, which may have put a copy there.
    /// </summary>
    private static MeshRenderer Drawn(string name, Transform? parent, Mesh mesh)
    {
        var r = new GameObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        return r;
    }

    [Fact]
    public void AmbientColourReachesEveryDescendantAndSharedMeshesAreWrittenOnce()
    {
        using var host = new HeadlessHost();
        var manager = NavMeshSourceTests.Manager();
        manager.AmbientColor = Dusk;
        var own = Mesh.Create(PrimitiveType.Cube);
        var root = Drawn("Wall", null, own);
        // Torch sits two levels below Wall and shares its mesh, with a shared primitive between
        // them, so one call on the root meets the same mesh twice.
        var deep = Drawn("Torch", Drawn("Bracket", root.Transform, Mesh.Primitive(PrimitiveType.Cylinder)).Transform, own);
        var copyA = Drawn("CrateA", null, Mesh.Primitive(PrimitiveType.Cube));
        var copyB = Drawn("CrateB", null, Mesh.Primitive(PrimitiveType.Cube));
        // Taken just before painting, so a rise of exactly one means a single write.
        int version = own.Version;

        manager.newColor(root.GameObject);
        manager.newColor(copyA.GameObject);
        manager.newColor(copyB.GameObject);

        Assert.All(own.Colors.ToArray(), c => Assert.Equal(Dusk, c));
        Assert.Equal(version + 1, own.Version);                // the second holder found it done
        Assert.Same(own, deep.Mesh);
        // Shared primitives stay untouched for everyone else; the props share one coloured copy.
        Assert.All(Mesh.Primitive(PrimitiveType.Cube).Colors.ToArray(), c => Assert.Equal(Vector4.One, c));
        Assert.False(copyA.Mesh!.IsReadOnly);
        Assert.Same(copyA.Mesh, copyB.Mesh);
        Assert.All(copyA.Mesh.Colors.ToArray(), c => Assert.Equal(Dusk, c));

        // A later floor with another colour paints the same meshes again.
        manager.AmbientColor = Vector4.One * 0.8f;
        manager.newColor(copyA.GameObject);
        manager.newColor(root.GameObject);
        Assert.Equal(Vector4.One * 0.8f, copyA.Mesh.Colors[0]);
        Assert.Equal(Vector4.One * 0.8f, own.Colors[0]);
    }

    [Fact]
    public void BatchingLeavesBreakableAndHeroOnlyPropsOutAndTakesTheMinimapCopy()
    {
        using var host = new HeadlessHost();
        Layers.Define(20, "BreakableObj");
        Layers.Define(21, "PlayerOnly");
        var services = new RecordingServices();
        FloorHooks.Instance.Services = services;
        var items = new GameObject("DungeonItems");
        var wall = new GameObject("Wall", items.Transform);
        new GameObject("Barrel", items.Transform) { Layer = 20 };
        var floor = new GameObject("Floor", items.Transform);
        new GameObject("HeroGate", items.Transform) { Layer = 21 };
        var mini = new GameObject("MinimapItems");
        var tile = new GameObject("Tile", mini.Transform);
        var manager = NavMeshSourceTests.Manager();

        manager.CombineMesh("DungeonItems", 40f, bMinimap: true);

        // Left-out props keep their slot as null: of four children in order, the second and fourth
        // are on the excluded layers.
        Assert.Equal([wall, null, floor, null], services.DungeonBatch!);
        Assert.Equal(40f, services.DungeonGrid);
        Assert.Equal([tile], services.MinimapBatch!);

        // The wave floor's batching has no minimap copy; an empty node batches nothing.
        services.MinimapBatch = null;
        // Has no children, so the count below stays at the one call made for DungeonItems.
        new GameObject("WaveItems");
        manager.CombineMesh("WaveItems", 60f, bMinimap: false);
        Assert.Equal(1, services.Count(nameof(IFloorServices.DungeonCombineMeshes)));
        Assert.Null(services.MinimapBatch);
    }

    [Fact]
    public void TemporaryColliderRegistersItsColliderAndSwitchesItselfOff()
    {
        using var host = new HeadlessHost();
        var manager = NavMeshSourceTests.Manager();
        var go = new GameObject("Scaffold");
        var box = go.AddComponent<BoxCollider>();
        // The box is already on the object and no frame is run afterwards, so registering and
        // switching off must happen while the component is being added.
        var marker = go.AddComponent<TempCollider>();

        Assert.Same(box, Assert.Single(manager.TempColliders));
        Assert.False(marker.Enabled);
        Assert.True(box.Enabled);                              // it stands while the floor is built
    }
}

using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.World;

public class VertexColorPointLightTests
{
    private static readonly Vector4 Base = new(0.2f, 0.3f, 0.4f, 1f);
    private static readonly Vector4 Warm = new(1f, 0.5f, 0.25f, 0.5f);

    // A triangle whose first vertex is the one looked at; the other two lie far outside any light's reach.
    private static Mesh Triangle(Vector3 vertex, Vector3 normal, Vector4 color)
        => new("Tri", [vertex, vertex + new Vector3(100, 0, 0), vertex + new Vector3(0, 0, 100)], [normal, normal, normal], [color, color, color], [0, 1, 2]);

    private static MeshRenderer Prop(string name, Vector3 at, Mesh mesh, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        return r;
    }

    private static void Near(Vector4 expected, Vector4 actual)
        => Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    // distance to the light, angle between the normal and the way to the light, range, intensity -> share of the light's colour
    [Theory]
    [InlineData(5f, 0f, 10f, 1f, 0.75f)]       // 1 - 25/100, facing the light
    [InlineData(8.4f, 0f, 10f, 1f, 0.2944f)]   // just inside the trigger's 8.5
    [InlineData(8.6f, 0f, 10f, 1f, 0f)]        // beyond 0.85 x range, though the falloff is still above 0
    [InlineData(5f, 60f, 10f, 1f, 0.375f)]     // N.L = 0.5
    [InlineData(5f, 90f, 10f, 1f, 0f)]         // grazing
    [InlineData(5f, 120f, 10f, 1f, 0f)]        // facing away
    [InlineData(5f, 0f, 10f, 2f, 1.5f)]        // intensity scales, nothing clamps
    [InlineData(2f, 0f, 4f, 1f, 0.75f)]        // 1 - 4/16
    [InlineData(0.5f, 45f, 4f, 0.5f, 0.3480f)] // (1 - 0.25/16) x 0.7071 x 0.5
    public void OneLightAddsItsColourByFalloffFacingAndIntensity(float distance, float angle, float range, float intensity, float share)
    {
        using var host = new HeadlessHost();
        var vertexAt = new Vector3(3, 1, -2);
        var prop = Prop("Floor", vertexAt, Triangle(Vector3.Zero, Vector3.UnitY, Base));
        float a = angle * MathF.PI / 180f;
        var light = VertexColor_PointLight.Create(null, vertexAt + new Vector3(MathF.Sin(a), MathF.Cos(a), 0) * distance, Warm, range, intensity);

        light.ApplyLight(prop.Transform);

        Near(Base + Warm * share, prop.Mesh!.Colors[0]); // all four channels, alpha included
        Assert.Equal(Base, prop.Mesh.Colors[1]);
    }

    [Fact]
    public void WakingSquaresTheRangesSizesTheSphereAndRegistersWithTheManager()
    {
        using var host = new HeadlessHost();
        var manager = NavMeshSourceTests.Manager();
        var light = VertexColor_PointLight.Create(null, Vector3.Zero, Warm, range: 10f);

        Assert.Equal(100f, light.Range, 4);
        Assert.Equal(72.25f, light.fLimitRange, 4);
        var sphere = light.GameObject.GetComponent<SphereCollider>()!;
        Assert.True(sphere.IsTrigger);
        Assert.Equal(8.5f, sphere.Radius, 4);
        Assert.Same(light, Assert.Single(manager.pointlight));
        Assert.Empty(light.objs);
    }

    [Fact]
    public void TheTriggerCollectsPropsInReachAndAPropListedTwiceIsLitTwice()
    {
        using var host = new HeadlessHost();
        MeshRenderer Boxed(string name, Vector3 at)
        {
            var r = Prop(name, at, Triangle(Vector3.Zero, Vector3.UnitY, Base));
            r.GameObject.AddComponent<BoxCollider>().Size = Vector3.One;
            return r;
        }
        var near = Boxed("Near", new Vector3(0, 0, 0));
        var far = Boxed("Far", new Vector3(20, 0, 0));
        var light = VertexColor_PointLight.Create(null, new Vector3(0, 5, 0), Warm);
        host.RunFrames(2);

        Assert.Equal([near.GameObject], light.objs);
        light.objs.Add(near.GameObject);
        light.go();

        Near(Base + Warm * 1.5f, near.Mesh!.Colors[0]); // twice 0.75
        Assert.Equal(Base, far.Mesh!.Colors[0]);
    }

    [Fact]
    public void ALightBakedBeforeAnyPhysicsStepLightsWhatItsSphereOverlaps()
    {
        using var host = new HeadlessHost();
        var near = Prop("Near", Vector3.Zero, Triangle(Vector3.Zero, Vector3.UnitY, Base));
        near.GameObject.AddComponent<BoxCollider>();
        var light = VertexColor_PointLight.Create(null, new Vector3(0, 5, 0), Warm);

        light.go(); // the floor build may bake in the frame the props were made

        Assert.Equal([near.GameObject], light.objs);
        Near(Base + Warm * 0.75f, near.Mesh!.Colors[0]);
    }

    // A vertex one unit above the prop's origin, the light six units above the origin: the scale moves the vertex.
    [Theory]
    [InlineData(1f, 1f, 1f, 0.75f)]      // 5 units away
    [InlineData(2f, 2f, 2f, 0.84f)]      // the vertex at 2: 4 units away
    [InlineData(0.5f, 0.5f, 0.5f, 0.6975f)]
    [InlineData(3f, 2f, 3f, 0.84f)]      // uneven: only the height counts here, and the normal still faces up
    public void AScaledPropIsLitAsIfItsVerticesWereScaled(float x, float y, float z, float share)
    {
        using var host = new HeadlessHost();
        var prop = Prop("Pillar", Vector3.Zero, Triangle(Vector3.UnitY, Vector3.UnitY, Base));
        prop.Transform.LocalScale = new Vector3(x, y, z);
        var light = VertexColor_PointLight.Create(null, new Vector3(0, 6, 0), Warm);

        light.ApplyLight(prop.Transform);

        Near(Base + Warm * share, prop.Mesh!.Colors[0]);
    }

    // Turned only, and turned and tilted: the light five units off the face, along its turned normal, gives 0.75.
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 210f, 0f)]
    [InlineData(30f, 90f, 0f)]
    [InlineData(45f, 30f, 60f)]
    [InlineData(-70f, 0f, 20f)]
    public void ATurnedPropIsLitOnTheFaceThatFacesTheLight(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var local = new Vector3(0.5f, 0.25f, -0.5f);
        var normal = Vector3.Normalize(new Vector3(1, 1, 0));
        var prop = Prop("Rubble", new Vector3(4, 0, 4), Triangle(local, normal, Base));
        prop.Transform.Rotation = MathEx.Euler(x, y, z);
        var worldVertex = prop.Transform.TransformPoint(local);
        var worldNormal = Vector3.Transform(normal, prop.Transform.Rotation);
        var light = VertexColor_PointLight.Create(null, worldVertex + worldNormal * 5f, Warm);

        light.ApplyLight(prop.Transform);

        Near(Base + Warm * 0.75f, prop.Mesh!.Colors[0]);
    }

    [Fact]
    public void ALitPropGetsItsOwnMeshAndLeavesTheSharedOneToTheOthers()
    {
        using var host = new HeadlessHost();
        var shared = Triangle(Vector3.Zero, Vector3.UnitY, Base);
        var lit = Prop("Lit", Vector3.Zero, shared);
        var other = Prop("Other", new Vector3(40, 0, 0), shared);
        var primitive = Prop("Crate", new Vector3(0, 0, 1), Mesh.Primitive(PrimitiveType.Cube));
        var first = VertexColor_PointLight.Create(null, new Vector3(0, 5, 0), Warm);
        var second = VertexColor_PointLight.Create(null, new Vector3(0, 5, 0), Warm);

        first.ApplyLight(lit.Transform);
        var own = lit.Mesh!;
        second.ApplyLight(lit.Transform);
        first.ApplyLight(primitive.Transform);

        Assert.NotSame(shared, own);
        Assert.Same(own, lit.Mesh);                     // the second light adds into the same copy
        Near(Base + Warm * 1.5f, own.Colors[0]);
        Assert.Same(shared, other.Mesh);
        Assert.Equal(Base, shared.Colors[0]);
        Assert.False(primitive.Mesh!.IsReadOnly);       // a shared primitive is never written
        Assert.All(Mesh.Primitive(PrimitiveType.Cube).Colors.ToArray(), c => Assert.Equal(Vector4.One, c));
    }

    [Fact]
    public void APropsPartsAreLitWithItButAPartWithItsOwnColliderWaitsForItsOwnEntry()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Wall");
        root.AddComponent<BoxCollider>();
        var view = Prop("View", Vector3.Zero, Triangle(Vector3.Zero, Vector3.UnitY, Base), root.Transform);
        var torch = Prop("Torch", Vector3.Zero, Triangle(Vector3.Zero, Vector3.UnitY, Base), root.Transform);
        torch.GameObject.AddComponent<SphereCollider>();
        var bare = new GameObject("Bare"); // no mesh anywhere: skipped
        var light = VertexColor_PointLight.Create(null, new Vector3(0, 5, 0), Warm);
        light.objs.Add(bare);
        light.objs.Add(root);

        light.go();

        Near(Base + Warm * 0.75f, view.Mesh!.Colors[0]);
        Assert.Equal(Base, torch.Mesh!.Colors[0]);
    }

    [Fact]
    public void AVertexAtTheLightAndAnEmptyMeshAreLeftAsTheyAre()
    {
        using var host = new HeadlessHost();
        var at = Prop("At", Vector3.Zero, Triangle(Vector3.Zero, Vector3.UnitY, Base));
        var empty = Prop("Empty", Vector3.Zero, new Mesh("Empty", [], [], [], []));
        var light = VertexColor_PointLight.Create(null, Vector3.Zero, Warm);

        light.ApplyLight(at.Transform);
        light.ApplyLight(empty.Transform);

        Assert.Equal(Base, at.Mesh!.Colors[0]);
        Assert.Equal(0, empty.Mesh!.VertexCount);
    }

    // angles, point -> turned point (a left-handed turn: a quarter about y takes +x to -z)
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, 2f, 3f, 4f, -2f, 3f, -4f)]
    public void RotatePointAroundPivotTurnsByTheEulerAngles(float x, float y, float z, float px, float py, float pz, float ex, float ey, float ez)
    {
        var turned = VertexColor_PointLight.RotatePointAroundPivot(new Vector3(px, py, pz), new Vector3(x, y, z));
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), turned) < 1e-5f, turned.ToString());
    }
}

using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.World.Effects;

public class EffectMeshesTests
{
    [Theory]
    [InlineData(PrimitiveType.Cylinder, 1f, 0.02f, 1f, 0f, 0f, 0f, true)] // a ground ring
    [InlineData(PrimitiveType.Cylinder, 1.1f, 0.02f, 0.9f, 0f, 45f, 0f, true)] // an oval splat turned about its up axis
    [InlineData(PrimitiveType.Cylinder, 1f, 0.02f, 1f, 360f, 0f, -720f, true)] // whole turns leave it face up
    [InlineData(PrimitiveType.Cube, 0.6f, 0.01f, 3f, 0f, 45f, 0f, true)] // a warning's lane
    [InlineData(PrimitiveType.Cylinder, 0.4f, 0.01f, 0.4f, 90f, 0f, 0f, false)] // a ring stood on its edge
    [InlineData(PrimitiveType.Cylinder, 0.4f, 0.01f, 0.4f, 0f, 0f, 180f, false)] // upside down
    [InlineData(PrimitiveType.Cylinder, 0.14f, 0.2f, 0.14f, 0f, 0f, 0f, false)] // a column or a shot's body
    [InlineData(PrimitiveType.Cylinder, 1f, 0.3f, 1f, 0f, 0f, 0f, false)] // squat, but its wall shows
    [InlineData(PrimitiveType.Cylinder, 1f, 0f, 1f, 0f, 0f, 0f, false)] // no height: left as it was made
    [InlineData(PrimitiveType.Cube, 0.06f, 0.01f, 3f, 0f, 0f, 0f, true)]
    [InlineData(PrimitiveType.Cube, 0.03f, 0.01f, 3f, 0f, 0f, 0f, false)] // thinner across than high: a wall
    [InlineData(PrimitiveType.Sphere, 1f, 0.02f, 1f, 0f, 0f, 0f, false)]
    public void OnlyFlatCylindersAndBoxesLyingFaceUpLoseTheirSidesAndBottom(PrimitiveType shape, float x, float y, float z, float pitch, float yaw, float roll, bool flat)
    {
        var size = new Vector3(x, y, z);
        var turn = new Vector3(pitch, yaw, roll);
        Assert.Equal(flat, EffectMeshes.IsFlatFaceUp(shape, size, turn));
        var mesh = EffectMeshes.For(shape, size, turn);
        if (!flat) Assert.Same(Mesh.Primitive(shape), mesh);
        else Assert.Same(shape == PrimitiveType.Cylinder ? EffectMeshes.FlatDisc() : EffectMeshes.FlatSquare(), mesh);
    }

    [Fact]
    public void TheFlatFacesLieWhereThePrimitivesTopsAreFacingUp()
    {
        var cylinder = Mesh.Primitive(PrimitiveType.Cylinder);
        var box = Mesh.Primitive(PrimitiveType.Cube);
        var square = EffectMeshes.FlatSquare();
        Assert.Equal(2, square.TriangleCount);
        for (var disc = EffectMeshes.FlatDisc(); disc != null; disc = disc.Coarser)
        {
            Assert.Equal(disc.VertexCount - 2, disc.TriangleCount);
            Assert.All(disc.Vertices.ToArray(), v =>
            {
                Assert.Equal(cylinder.Bounds.Max.Y, v.Y, 5);
                Assert.Equal(0.5f, new Vector2(v.X, v.Z).Length(), 4);
            });
            AssertFacesUp(disc);
            Assert.Equal(cylinder.Colors[0], disc.Colors[0]);
        }
        Assert.All(square.Vertices.ToArray(), v => Assert.Equal(box.Bounds.Max.Y, v.Y, 5));
        Assert.Equal(new Vector2(box.Bounds.Size.X, box.Bounds.Size.Z), new Vector2(square.Bounds.Size.X, square.Bounds.Size.Z));
        AssertFacesUp(square);
    }

    // At every size on screen the disc is drawn with as many sides as the renderer draws the flat cylinder it stands
    // for (the cylinder's level by its doubled girth; the disc's copy by its bounding radius, 1.41 times its radius).
    [Fact]
    public void TheDiscTakesAsManySidesAsTheFlatCylinderAtEverySizeOnScreen()
    {
        var disc = EffectMeshes.FlatDisc();
        var seen = new HashSet<int>();
        for (float radius = 0.7f; radius < 400f; radius *= 1.07f)
        {
            int cylinderSides = PrimitiveDetail.For(PrimitiveType.Cylinder, 2f * radius).VertexCount / 4;
            int discSides = disc.ForScreenRadius(radius * MathF.Sqrt(2f)).VertexCount;
            Assert.True(cylinderSides == discSides, $"a disc {radius:F1} pixels in radius: the cylinder has {cylinderSides} sides, the disc {discSides}");
            seen.Add(discSides);
        }
        Assert.Equal(EffectMeshes.DiscSides.OrderBy(s => s), seen.OrderBy(s => s));
    }

    // Every effect's flat parts, as the builder makes them, the pools' stand-ins and the champions' skill objects and
    // auras, face up in the world: a one-sided face tipped over by its holder would vanish from the play camera.
    [Fact]
    public void EveryEffectsFlatFaceLooksUpOnceBuilt()
    {
        using var fixture = new EffectFixture();
        int flat = 0, cylinders = 0;
        var renderers = new List<MeshRenderer>();
        foreach (var t in EffectTable.All)
            Collect(EffectBuilder.Build(t, null), renderers);
        foreach (var row in PoolTable.ObjectPoolRows)
            if (row.Kind != null) Collect(PooledEffect.Make(row.Name, row.Kind, null), renderers);
        var skills = fixture.Host.Runtime.Templates;
        EnemySkillObjectTemplates.Register(skills);
        string[] skillPools = [EnemySkillObjectTemplates.ES_ElectroBall, EnemySkillObjectTemplates.ES_ElectroBeam, EnemySkillObjectTemplates.ES_FireShield,
            EnemySkillObjectTemplates.ES_Frost, EnemySkillObjectTemplates.ES_GroundFire, EnemySkillObjectTemplates.Aura_HealthUP,
            EnemySkillObjectTemplates.Aura_AttackUP, EnemySkillObjectTemplates.Aura_SpeedUP];
        foreach (var pool in skillPools) Collect(skills.Instantiate(EnemySkillObjectTemplates.PathOf(pool)), renderers);
        foreach (var r in renderers)
        {
            if (ReferenceEquals(r.Mesh, Mesh.Primitive(PrimitiveType.Cylinder))) cylinders++;
            if (!ReferenceEquals(r.Mesh, EffectMeshes.FlatDisc()) && !ReferenceEquals(r.Mesh, EffectMeshes.FlatSquare())) continue;
            flat++;
            var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, r.Transform.LocalToWorld));
            Assert.True(up.Y > 0.999f, $"{r.GameObject.Name} of {r.Transform.Root.GameObject.Name} faces {up}");
        }
        Assert.True(flat > 20, $"{flat} flat faces");
        Assert.True(cylinders > 0, "the columns and shot bodies stay cylinders");
    }

    private static void Collect(GameObject go, List<MeshRenderer> into)
    {
        var found = new List<MeshRenderer>();
        go.GetComponentsInChildren(found, true);
        into.AddRange(found);
    }

    // Every triangle winds clockwise seen from above (the renderer's front faces in its left-handed frame).
    private static void AssertFacesUp(Mesh mesh)
    {
        var v = mesh.Vertices;
        var i = mesh.Indices;
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        for (int t = 0; t < i.Length; t += 3)
        {
            var cross = Vector3.Cross(v[i[t + 1]] - v[i[t]], v[i[t + 2]] - v[i[t]]);
            Assert.True(cross.Y < 0f, $"triangle {t / 3} of {mesh.Name} winds the other way");
        }
    }
}

using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Bench.Rendering;

/// <summary>
/// The triangles and vertices the effects' parts draw under the play camera, every effect template, every pool's
/// stand-in and every champion skill object and aura built once at unit scale: each part takes the mesh the renderer would pick for its size on
/// screen, and the same sum is taken with every part drawn as its shared primitive (as before the flat faces),
/// to show what the flat discs and squares spare. Prints the templates with the most triangles and the sums last.
/// </summary>
public static class EffectDetailBench
{
    // Pixels a world unit covers under the play camera (orthographic, 8.2 units from the middle to the top) in a
    // window 720 and 1080 pixels high.
    private static readonly float[] PlayScales = [720f / 16.4f, 1080f / 16.4f];

    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        var looks = new List<(string Name, List<MeshRenderer> Renderers)>();
        foreach (var t in EffectTable.All) looks.Add((t.Name, Renderers(EffectBuilder.Build(t, null))));
        foreach (var row in PoolTable.ObjectPoolRows)
            if (row.Kind != null) looks.Add((row.Name, Renderers(PooledEffect.Make(row.Name, row.Kind, null))));
        var skills = host.Runtime.Templates;
        EnemySkillObjectTemplates.Register(skills);
        string[] skillPools = [EnemySkillObjectTemplates.ES_ElectroBall, EnemySkillObjectTemplates.ES_ElectroBeam, EnemySkillObjectTemplates.ES_FireShield,
            EnemySkillObjectTemplates.ES_Frost, EnemySkillObjectTemplates.ES_GroundFire, EnemySkillObjectTemplates.Aura_HealthUP,
            EnemySkillObjectTemplates.Aura_AttackUP, EnemySkillObjectTemplates.Aura_SpeedUP];
        foreach (var pool in skillPools) looks.Add((pool, Renderers(skills.Instantiate(EnemySkillObjectTemplates.PathOf(pool)))));

        var result = new System.Text.StringBuilder($"result: looks={looks.Count}");
        foreach (float scale in PlayScales)
        {
            long tris = 0, verts = 0, primTris = 0, primVerts = 0;
            int flat = 0;
            var rows = new List<(string Name, int Tris, int PrimTris)>();
            foreach (var (name, renderers) in looks)
            {
                int t = 0, pt = 0;
                foreach (var r in renderers)
                {
                    var drawn = Drawn(r, r.Mesh!, scale);
                    var asPrimitive = Drawn(r, Shape(r.Mesh!) is { } shape ? Mesh.Primitive(shape) : r.Mesh!, scale);
                    if (!ReferenceEquals(drawn, asPrimitive)) flat++;
                    t += drawn.TriangleCount;
                    pt += asPrimitive.TriangleCount;
                    verts += drawn.VertexCount;
                    primVerts += asPrimitive.VertexCount;
                }
                tris += t;
                primTris += pt;
                rows.Add((name, t, pt));
            }
            Console.WriteLine($"play {scale:0} px/unit: {flat} flat parts; the looks with most triangles as primitives:");
            foreach (var (name, t, pt) in rows.OrderByDescending(r => r.PrimTris).Take(8))
                Console.WriteLine($"  {name,-28} {t,5} triangles, {pt,5} as primitives");
            int s = (int)MathF.Round(scale);
            result.Append($" tris_play{s}={tris} tris_play{s}_primitives={primTris} verts_play{s}={verts} verts_play{s}_primitives={primVerts}");
        }
        Console.WriteLine(result);
    }

    private static List<MeshRenderer> Renderers(GameObject go)
    {
        var found = new List<MeshRenderer>();
        go.GetComponentsInChildren(found, true);
        return found;
    }

    // The primitive a flat face stands for.
    private static PrimitiveType? Shape(Mesh mesh)
    {
        for (var m = EffectMeshes.FlatDisc(); m != null; m = m.Coarser)
            if (ReferenceEquals(m, mesh)) return PrimitiveType.Cylinder;
        return ReferenceEquals(mesh, EffectMeshes.FlatSquare()) ? PrimitiveType.Cube : null;
    }

    // The mesh the renderer draws for a renderer's mesh at a scale of the orthographic play camera: a chain's copy
    // by its bounding radius, a shared primitive's level by its detail size.
    private static Mesh Drawn(MeshRenderer r, Mesh mesh, float pixelsPerUnit)
    {
        var m = r.Transform.LocalToWorld;
        if (mesh.Coarser != null) return mesh.ForScreenRadius(PrimitiveDetail.Radius(m, mesh.Bounds.Extents) * pixelsPerUnit);
        if (mesh.PrimitiveKind is not { } kind || mesh.Lod != 0) return mesh;
        return PrimitiveDetail.For(kind, PrimitiveDetail.DetailSize(m, mesh.Bounds.Extents) * pixelsPerUnit);
    }
}

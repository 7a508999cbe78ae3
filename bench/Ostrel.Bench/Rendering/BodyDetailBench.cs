using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Bench.Rendering;

/// <summary>
/// The triangles a monster body draws at a few sizes on screen (its bounding radius in pixels, a crowd's bodies
/// cover about 25 to 40), for every kind and unique: each baked renderer takes the copy of its chain the renderer
/// would pick for its own radius at that size, and under the play camera with a crowd and a dense crowd in view. Prints a line per kind and the means last, with the time a kind's
/// first body took to bake (its parts built, taken apart and every coarser copy made).
/// </summary>
public static class BodyDetailBench
{
    private static readonly float[] Radii = [10f, 20f, 30f, 40f, 80f];

    // Pixels a world unit covers under the play camera (orthographic, 8.2 units from the middle to the top) in a
    // window 720 and 1080 pixels high.
    private static readonly float[] PlayScales = [720f / 16.4f, 1080f / 16.4f];

    // The play camera's scale in a 720-pixel window with a crowd in view, where the joined bodies take copies for a
    // smaller size (CrowdDetail).
    private static readonly float CrowdScale = 720f / 16.4f * Ostrel.Platform.Raylib.CrowdDetail.CrowdScale;

    // The same with a dense crowd in view (two steps of the chain).
    private static readonly float DenseScale = 720f / 16.4f * Ostrel.Platform.Raylib.CrowdDetail.DenseScale;

    public static void Run()
    {
        using var host = new HeadlessHost(1f / 60f);
        var sums = new double[Radii.Length + PlayScales.Length + 2];
        double finest = 0, bakeMs = 0;
        int kinds = 0;
        var renderers = new List<MeshRenderer>();
        foreach (var look in MonsterLooks.All.Concat(MonsterLooks.Uniques))
        {
            var root = new GameObject("bench " + look.Family);
            var model = new GameObject("Model", root.Transform).Transform;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var bake = MonsterLooks.BodyBake(look.Family);
            bakeMs += clock.Elapsed.TotalMilliseconds;
            bake.Build(model);
            model.LocalScale = new Vector3(look.Scale);
            renderers.Clear();
            root.GetComponentsInChildren(renderers, true);
            Bounds? all = null;
            foreach (var r in renderers)
            {
                var b = r.WorldBounds;
                all = all is { } a ? new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
            }
            float bodyRadius = MathF.Max(all?.Extents.Length() ?? 1f, 1e-3f);
            int full = 0;
            foreach (var r in renderers) full += r.Mesh!.TriangleCount;
            var line = new System.Text.StringBuilder($"{look.Family,-28} {renderers.Count,2} renderers, finest {full,5}");
            for (int i = 0; i < sums.Length; i++)
            {
                float pixelsPerUnit = i < Radii.Length ? Radii[i] / bodyRadius : i < Radii.Length + PlayScales.Length ? PlayScales[i - Radii.Length] : i == sums.Length - 2 ? CrowdScale : DenseScale;
                int tris = 0;
                foreach (var r in renderers)
                {
                    float radius = PrimitiveDetail.Radius(r.Transform.LocalToWorld, r.Mesh!.Bounds.Extents);
                    tris += r.Mesh.ForScreenRadius(radius * pixelsPerUnit).TriangleCount;
                }
                sums[i] += tris;
                line.Append(i < Radii.Length ? $", {Radii[i]:0} px {tris,4}"
                    : i < Radii.Length + PlayScales.Length ? $", play {PlayScales[i - Radii.Length]:0} px/unit {tris,4} (radius {bodyRadius * pixelsPerUnit:0} px)"
                    : i == sums.Length - 2 ? $", in a crowd {tris,4}" : $", dense {tris,4}");
            }
            Console.WriteLine(line);
            finest += full;
            kinds++;
            GameObject.DestroyImmediate(root);
        }
        var result = new System.Text.StringBuilder($"result: kinds={kinds} bake_ms={bakeMs / kinds:F2} finest={finest / kinds:F0}");
        for (int i = 0; i < Radii.Length; i++) result.Append($" tris_{Radii[i]:0}px={sums[i] / kinds:F0}");
        for (int i = 0; i < PlayScales.Length; i++) result.Append($" tris_play{PlayScales[i]:0}={sums[Radii.Length + i] / kinds:F0}");
        result.Append($" tris_crowd44={sums[^2] / kinds:F0} tris_dense44={sums[^1] / kinds:F0}");
        Console.WriteLine(result);
    }
}

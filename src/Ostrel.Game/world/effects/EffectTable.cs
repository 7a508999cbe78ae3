using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// The real effects of the pools, one row per pool name (the rows by family are in the EffectTable.*.cs files).
/// A pool whose name has a row here makes its copies from it; the others keep their stand-in look.
/// </summary>
public static partial class EffectTable
{
    private static Dictionary<string, EffectTemplate>? byName;

    /// <summary>Every row, hits first.</summary>
    // Made on first use: the families live in several files, whose initialisers run in no set order.
    public static IReadOnlyCollection<EffectTemplate> All => ByName.Values;

    private static Dictionary<string, EffectTemplate> ByName => byName ??= Index();

    private static Dictionary<string, EffectTemplate> Index()
    {
        var map = new Dictionary<string, EffectTemplate>(StringComparer.Ordinal);
        foreach (var family in new[] { Hits, Shots, Blasts, Flashes, Decals })
            foreach (var t in family)
                if (!map.TryAdd(t.Name, t)) throw new InvalidOperationException("effect '" + t.Name + "' is in the table twice");
        return map;
    }

    /// <summary>The row of the pool <paramref name="name"/>, or none when the pool keeps its stand-in.</summary>
    public static EffectTemplate? Find(string name) => ByName.GetValueOrDefault(name);

    // Shorthands of the rows.
    private static LookPart P(string name, PrimitiveType shape, Vector4 color, Vector3 size) => new(name, shape, color, size);

    private static LookPart P(string name, PrimitiveType shape, Vector4 color, float size) => new(name, shape, color, new Vector3(size));

    private static Vector3 Flat(float width, float length) => new(width, 0.02f, length);

    private static SparkLook S(Vector4 color, float size, float speed, float life, int burst) => new(color, size, speed, life) { Burst = burst };

    private static Vector4 A(Vector4 c, float alpha) => c with { W = alpha };

    private static EffectTemplate Timed(string name, float life, LookPart[] parts, params SparkLook[] sparks)
        => new(name, EffectBehaviour.TimedHitDisable) { DisableTime = life, LookTime = life, CameraDistance = 0.05f, Parts = parts, Sparks = sparks };
}

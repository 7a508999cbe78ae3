using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The spikes of the keepers' spike rows: a cluster of pointed shards bursting from a cracked disc of ground,
/// with a trigger on the enemy weapon layer carrying the spike's hit. Three looks: earth (brown stone with a
/// molten seam), ice (pale blue, glowing) and shadow (black shards with a violet glow).
/// </summary>
public static class BossSpikeTemplates
{
    public const string Earth = "Boss/Spike_Earth", Ice = "Boss/Spike_Ice", Shadow = "Boss/Spike_Shadow";

    /// <summary>The sound of a row's firing, on the row's own object.</summary>
    public const string Sound = "Boss_SpikeRow";

    /// <summary>The trigger's half width and height: a spike hits what stands within about a unit of its centre.</summary>
    public const float HitRadius = 1.1f, HitHeight = 2f;

    /// <summary>Registers the three spike looks unless they are there.</summary>
    public static void Register(Runtime runtime)
    {
        Add(runtime, Earth, new Vector4(0.45f, 0.33f, 0.22f, 1f), new Vector4(1f, 0.45f, 0.1f, 1f));
        Add(runtime, Ice, new Vector4(0.7f, 0.88f, 1f, 1f), new Vector4(0.5f, 0.85f, 1f, 1f));
        Add(runtime, Shadow, new Vector4(0.12f, 0.08f, 0.16f, 1f), new Vector4(0.7f, 0.25f, 1f, 1f));
    }

    private static void Add(Runtime runtime, string path, Vector4 shard, Vector4 glow)
    {
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, parent => Build(path, shard, glow, parent));
    }

    /// <summary>Builds one spike under <paramref name="parent"/>.</summary>
    public static GameObject Build(string path, Vector4 shard, Vector4 glow, Transform? parent)
    {
        var root = new GameObject(path[(path.LastIndexOf('/') + 1)..], parent) { Layer = GameLayers.Index(GameLayers.Coll_EnemyWeapon) };
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(HitRadius * 2f, HitHeight, HitRadius * 2f);
        box.Center = new Vector3(0f, HitHeight * 0.5f, 0f);
        var info = root.AddComponent<EnemyWeaponInfo>();
        info.bSkillDamage = true;
        info.fDamageRatio = 1.5f;
        var rim = new Vector4(glow.X, glow.Y, glow.Z, 0.6f);
        MonsterParts.Add(root.Transform, "Crack", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.9f, 0.02f, 1.9f),
            MonsterParts.Shade(shard, 0.45f), rim);
        MonsterParts.Add(root.Transform, "Seam", PrimitiveType.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(1.1f, 0.02f, 1.1f), glow, rim, glow: 0.9f);
        MonsterParts.Add(root.Transform, "Shard", PrimitiveType.Cone, new Vector3(0f, 1.1f, 0f), new Vector3(0.75f, 2.2f, 0.75f), shard, rim);
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f + 0.4f;
            var at = new Vector3(MathF.Cos(a) * 0.55f, 0.55f, MathF.Sin(a) * 0.55f);
            MonsterParts.Add(root.Transform, "Shard" + i, PrimitiveType.Cone, at, new Vector3(0.4f, 1.2f, 0.4f), MonsterParts.Shade(shard, 0.85f), rim,
                eulerDegrees: new Vector3(MathF.Sin(a) * 25f, 0f, -MathF.Cos(a) * 25f));
        }
        return root;
    }
}

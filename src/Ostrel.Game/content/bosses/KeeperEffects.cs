using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>The effect children of the keepers (the evil demon's, the necromancer's and the wolf keeper's): a look that plays once each time it is switched on.</summary>
internal static class KeeperEffects
{
    /// <summary>A switched-off effect child <paramref name="name"/> of <paramref name="root"/> at <paramref name="at"/>, showing <paramref name="look"/>.</summary>
    public static GameObject Child(Transform root, string name, Vector3 at, EffectTemplate look)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = at;
        EffectBuilder.Look(go, look);
        go.AddComponent<BossEffectObject>().fLifeTime = MathF.Max(0.3f, look.LookTime + 0.3f);
        go.SetActive(false);
        return go;
    }

    /// <summary>A flat ring bursting out on the ground with sparks flying up.</summary>
    public static EffectTemplate Ring(string name, Vector4 color, float radius, float time) => new(name, EffectBehaviour.SelfParticleSystemDisable)
    {
        LookTime = time,
        Parts =
        [
            new LookPart("Ring", PrimitiveType.Cylinder, color with { W = 0.85f }, new Vector3(radius * 0.5f, 0.03f, radius * 0.5f)) { Offset = new Vector3(0f, 0.05f, 0f), Grow = 2.2f, FadeFrom = 0.3f, Rim = 1f },
            new LookPart("Flare", PrimitiveType.Sphere, color with { W = 0.6f }, new Vector3(radius * 0.4f)) { Offset = new Vector3(0f, 0.4f, 0f), Grow = 1.8f, FadeFrom = 0.2f, Rim = 1f },
        ],
        Sparks = [new SparkLook(color, 0.18f, radius * 3f, 0.5f) { Burst = 18, Cone = 35f, Gravity = 0.3f, Turn = new Vector3(-90f, 0f, 0f) }],
    };
}

using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Content;

/// <summary>
/// The hero template's trigger volumes and check points: the target sphere "Coll_Target", the twelve skill
/// and dodge sensors (switched off; each a group of sphere volumes in the shape of its skill's area, in the
/// hero's own frame, +z ahead) and the two line-of-fire points left and right of the body. Every volume is on
/// the sensor layer, which meets enemies and breakable props only.
/// </summary>
public static class HeroSensors
{
    /// <summary>The target sphere's object.</summary>
    public const string TargetSphere = "Coll_Target";
    /// <summary>The line-of-fire points.</summary>
    public const string RangeLeft = "dummy_CanRangeAttLeft", RangeRight = "dummy_CanRangeAttRight";

    /// <summary>One volume: its centre in the hero's frame and its radius.</summary>
    public readonly record struct Volume(Vector3 Centre, float Radius);

    private static Vector3 Ahead(float d, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(a) * d, 1f, MathF.Cos(a) * d);
    }

    private static Volume[] Ring(int n, float d, float r)
    {
        var v = new Volume[n];
        for (int i = 0; i < n; i++) v[i] = new Volume(Ahead(d, 360f * i / n), r);
        return v;
    }

    private static Volume[] Fan(float d, float r, params float[] degrees) => [.. degrees.Select(a => new Volume(Ahead(d, a), r))];

    /// <summary>Every sensor by its object name (the name of its field on the hero), with its volumes.</summary>
    public static readonly (string Name, Volume[] Volumes)[] Layouts =
    [
        ("CollSkillTargets_EarthQuake", Fan(4f, 3f, 0f, -45f, 45f)),
        ("CollSkillTargets_PillarFire", [new Volume(new Vector3(0f, 1f, 0f), 5f)]),
        ("CollSkillTargets_WhirlWind", [new Volume(new Vector3(0f, 1f, 0f), 3.5f)]),
        ("CollSkillTargets_Turret", [new Volume(new Vector3(0f, 1f, 0f), 8f)]),
        ("CollSkillTargets_Generade", Ring(4, 6f, 3f)),
        ("CollSkillTargets_JumpAttack", Fan(5f, 3.5f, 0f)),
        ("CollSkillTargets_Nansa", Fan(5f, 4f, 0f, -40f, 40f)),
        ("CollSkillTargets_Orb", Ring(8, 6f, 3f)),
        ("CollSkillTargets_Eagle", Ring(8, 7f, 3f)),
        ("CollSkillTargets_Hydra", [new Volume(new Vector3(0f, 1f, 0f), 8f)]),
        ("CollSkillTargets_Meteor", Ring(4, 7f, 4f)),
        ("CollSkillTargets_Avoid", Ring(8, 3f, 2.5f)),
    ];

    /// <summary>Adds the target sphere, the sensors and the check points to the hero's object.</summary>
    public static void Build(GameObject hero)
    {
        int layer = GameLayers.Index(GameLayers.HeroSensor);
        var sphere = new GameObject(TargetSphere, hero.Transform) { Layer = layer };
        var s = sphere.AddComponent<SphereCollider>();
        s.IsTrigger = true;
        s.Center = new Vector3(0f, 1f, 0f);
        s.Radius = 7f;
        sphere.AddComponent<PossibleTarget>();

        foreach (var (name, volumes) in Layouts)
        {
            var group = new GameObject(name, hero.Transform) { Layer = layer };
            group.AddComponent<CollTargets>();
            for (int i = 0; i < volumes.Length; i++)
            {
                var v = new GameObject("Volume" + i, group.Transform) { Layer = layer };
                v.Transform.LocalPosition = volumes[i].Centre;
                var c = v.AddComponent<SphereCollider>();
                c.IsTrigger = true;
                c.Radius = volumes[i].Radius;
                v.AddComponent<CollTarget>();
            }
            group.SetActive(false);
        }

        new GameObject(RangeLeft, hero.Transform).Transform.LocalPosition = new Vector3(-0.45f, 1.2f, 0.2f);
        new GameObject(RangeRight, hero.Transform).Transform.LocalPosition = new Vector3(0.45f, 1.2f, 0.2f);
    }
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

/// <summary>
/// The scenery of a dungeon look's underlay: a few dozen shapes of the look's backdrop kind, scattered from the
/// layout's seed over the underlay and kept low enough that no floor is ever crossed by one. Drawn parts only,
/// no colliders, under the underlay's object so they go with it.
/// </summary>
public static class DungeonScenery
{
    /// <summary>The ground area one shape stands on, on average, in square world units.</summary>
    public const float AreaPerShape = 90f;

    /// <summary>The most shapes on one underlay.</summary>
    public const int MaxCount = 360;

    /// <summary>The tallest a shape may stand above the underlay, so it stays below the lowest floor.</summary>
    public const float MaxHeight = DungeonLookListener.UnderlayDepth - 1.5f;

    /// <summary>Scatters the look's shapes over the area <paramref name="min"/> to <paramref name="max"/> (x, z) at height <paramref name="y"/>.</summary>
    public static void Scatter(Transform parent, DungeonLook look, Vector2 min, Vector2 max, float y, uint seed)
    {
        if (look.Scenery == SceneryKind.None) return;
        uint state = seed * 747796405u + 2891336453u;
        int count = (int)Math.Min(MaxCount, MathF.Max(0f, (max.X - min.X) * (max.Y - min.Y)) / AreaPerShape);
        for (int i = 0; i < count; i++)
        {
            float x = min.X + Next(ref state) * (max.X - min.X);
            float z = min.Y + Next(ref state) * (max.Y - min.Y);
            float size = 0.7f + Next(ref state) * 0.8f;
            float turn = Next(ref state) * 360f;
            float shade = 0.85f + Next(ref state) * 0.35f;
            var node = new GameObject("Backdrop", parent);
            node.Transform.Position = new Vector3(x, y, z);
            node.Transform.LocalRotation = Yaw(turn);
            Shape(node.Transform, look, size, shade);
        }
    }

    private static float Next(ref uint state)
    {
        state = state * 747796405u + 2891336453u;
        uint w = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737u;
        return ((w >> 22) ^ w) / 4294967296f;
    }

    private static void Shape(Transform t, DungeonLook look, float size, float shade)
    {
        var u = Shade(look.Underlay, 1.5f * shade);
        switch (look.Scenery)
        {
            case SceneryKind.Rocks:
                Part(t, "Rock", PrimitiveType.Sphere, new Vector3(0, 0.4f * size, 0), new Vector3(3f, 1.6f, 2.4f) * size, u);
                Part(t, "Rock", PrimitiveType.Sphere, new Vector3(1.4f * size, 0.2f * size, 0.8f * size), new Vector3(1.6f, 1f, 1.4f) * size, Shade(u, 0.85f));
                break;
            case SceneryKind.Trees:
                var leaves = Shade(look.DressingAccent, 0.8f * shade);
                Part(t, "Trunk", PrimitiveType.Cylinder, new Vector3(0, 0.6f * size, 0), new Vector3(0.35f, 0.6f, 0.35f) * size, Shade(look.Dressing, shade));
                Part(t, "Crown", PrimitiveType.Cone, new Vector3(0, 2.2f * size, 0), new Vector3(2.2f, 2.6f, 2.2f) * size, leaves);
                Part(t, "Top", PrimitiveType.Cone, new Vector3(0, 3.4f * size, 0), new Vector3(1.5f, 1.6f, 1.5f) * size, Shade(leaves, 1.15f));
                break;
            case SceneryKind.Floes:
                Part(t, "Floe", PrimitiveType.Cube, new Vector3(0, 0.15f, 0), new Vector3(3.5f, 0.3f, 2.5f) * size, Shade(look.DressingAccent, 0.8f * shade));
                Part(t, "Floe", PrimitiveType.Cube, new Vector3(2.2f * size, 0.1f, 1.4f * size), new Vector3(1.5f, 0.2f, 1.2f) * size, Shade(look.Dressing, 0.8f * shade), Yaw(30));
                break;
            case SceneryKind.Crust:
                Part(t, "Crust", PrimitiveType.Cube, new Vector3(0, 0.1f, 0), new Vector3(4f, 0.2f, 2.8f) * size, Shade(look.Dressing, shade));
                Part(t, "Crust", PrimitiveType.Cube, new Vector3(-2.4f * size, 0.08f, 1f * size), new Vector3(1.8f, 0.16f, 1.4f) * size, Shade(look.Dressing, 1.2f * shade), Yaw(40));
                break;
            case SceneryKind.Dunes:
                Part(t, "Dune", PrimitiveType.Sphere, new Vector3(0, 0, 0), new Vector3(7f, 1.6f, 3.5f) * size, Shade(look.FloorB, 0.8f * shade));
                break;
            case SceneryKind.Columns:
                float h = (1.2f + 2.2f * (shade - 0.85f) / 0.35f) * size;
                Part(t, "Column", PrimitiveType.Cylinder, new Vector3(0, h / 2, 0), new Vector3(0.9f, h / 2, 0.9f), Shade(look.Pillar, 0.8f * shade));
                Part(t, "Drum", PrimitiveType.Cylinder, new Vector3(1.6f * size, 0.4f, 0), new Vector3(0.9f, 0.4f, 0.9f), Shade(look.Pillar, 0.7f * shade), Roll(90));
                break;
            case SceneryKind.Crystals:
                var crystal = Shade(look.DressingAccent, 0.75f * shade);
                Part(t, "Crystal", PrimitiveType.Cube, new Vector3(0, 0.8f * size, 0), new Vector3(0.5f, 1.8f, 0.5f) * size, crystal, Yaw(45) * Roll(12));
                Part(t, "Crystal", PrimitiveType.Cube, new Vector3(0.6f * size, 0.5f * size, 0.3f * size), new Vector3(0.35f, 1.1f, 0.35f) * size, Shade(crystal, 0.8f), Yaw(20) * Roll(-30));
                Part(t, "Rock", PrimitiveType.Sphere, new Vector3(0, 0.1f, 0), new Vector3(2.2f, 0.8f, 1.8f) * size, u);
                break;
        }
    }
}

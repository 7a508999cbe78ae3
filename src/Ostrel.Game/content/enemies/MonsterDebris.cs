using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>
/// The debris a monster bursts into: a child holding small pieces in the body's colours, each with its own
/// rigid body and a little box on the debris layer, stacked where the body stood; bones for the skeleton,
/// stone blocks for the flying golem. The pieces stay switched off until the death throws them.
/// </summary>
public static class MonsterDebris
{
    /// <summary>The number of pieces.</summary>
    public const int Pieces = 9;

    /// <summary>Builds the debris under <paramref name="root"/> and gives back its <see cref="Fragmenet"/>.</summary>
    public static Fragmenet Build(Transform root, string name, string family, MonsterBody body, bool bones)
    {
        var look = MonsterLooks.Get(family);
        var holder = new GameObject(name, root);
        int layer = GameLayers.Index(GameLayers.GSW);
        float height = MathF.Max(0.6f, body.Size.Height);
        float spread = MathF.Max(0.2f, body.Size.Radius * 0.6f);
        for (int i = 0; i < Pieces; i++)
        {
            float up = height * (0.15f + 0.75f * i / (Pieces - 1));
            float turn = i * 2.4f;
            var at = new Vector3(MathF.Cos(turn) * spread, up, MathF.Sin(turn) * spread);
            var colour = i % 3 == 2 ? look.Second : look.Main;
            var scale = bones
                ? new Vector3(0.12f, 0.34f + 0.06f * (i % 3), 0.12f)
                : new Vector3(0.28f + 0.05f * (i % 3), 0.24f + 0.04f * (i % 2), 0.3f);
            var piece = PrimitiveParts.Add(holder.Transform, "Piece" + i, bones ? PrimitiveType.Capsule : PrimitiveType.Cube, at, scale, colour).GameObject;
            piece.Layer = layer;
            var box = piece.AddComponent<BoxCollider>();
            box.Size = Vector3.One;
            var rb = piece.AddComponent<Rigidbody>();
            rb.Mass = bones ? 0.25f : 0.6f;
        }
        return holder.AddComponent<Fragmenet>();
    }
}

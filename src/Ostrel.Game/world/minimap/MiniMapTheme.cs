using System.Numerics;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// The minimap's theme: a flat tile per floor tile and a thick outline per wall, ledge and door, sized by the
/// two minimap rules. Every tile is on the layer "MiniMap" with its renderer off and a trigger collider on, so
/// the hero's marker reveals it when it passes; the batches of the tiles draw them regardless.
/// </summary>
public static class MiniMapTheme
{
    /// <summary>The theme's name.</summary>
    public const string Name = "Minimap";

    // Outlines lie over the floor tiles, stairs and doors over the outlines, as the camera looks down.
    private const float OutlineLift = 0.3f, MarkLift = 0.5f;

    /// <summary>A new minimap theme.</summary>
    public static DungeonTheme Create()
    {
        var ground = new MiniMapGroundTransformRule();
        var wall = new MiniMapWallTransformRule();
        var along = Matrix4x4.CreateRotationY(MathF.PI / 2f);
        return new DungeonTheme(Name)
            .Add(DungeonMarkerNames.Ground, Tile("MiniGround", MiniMapLook.Ground, Matrix4x4.Identity, ground))
            .Add(DungeonMarkerNames.Wall, Tile("MiniWall", MiniMapLook.Wall, along * Matrix4x4.CreateTranslation(0, OutlineLift, 0), wall))
            .Add(DungeonMarkerNames.Fence, Tile("MiniFence", MiniMapLook.Fence, along * Matrix4x4.CreateTranslation(0, OutlineLift, 0), wall))
            .Add(DungeonMarkerNames.Stair, Tile("MiniStair", MiniMapLook.Stair, Matrix4x4.CreateTranslation(0, MarkLift, 0), ground));
    }

    private static PropTemplateData Tile(string id, Vector4 colour, Matrix4x4 offset, TransformationRule rule) => new()
    {
        NodeId = id,
        Offset = offset,
        TransformRule = rule,
        AffectsNavigation = false,
        Builder = parent =>
        {
            var go = new GameObject(id, parent) { Layer = GameLayers.Index(GameLayers.MiniMap) };
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = MiniMapLook.Tile;
            r.BaseColor = colour;
            r.MaterialKey = id;
            r.Enabled = false;
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(1f, 1f, 1f);
            return go;
        },
    };
}

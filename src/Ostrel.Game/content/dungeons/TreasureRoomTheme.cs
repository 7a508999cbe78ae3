using System.Numerics;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

/// <summary>
/// The theme of a look's dead-end rooms: the look's own theme (walls, floors and doors stay the same) with a
/// hoard of gold at the room's centre and gold piles on its free tiles. Nothing of it shapes navigation.
/// </summary>
public static class TreasureRoomTheme
{
    /// <summary>The prop names of the treasure dressing.</summary>
    public const string HoardId = "Hoard", GoldPileId = "GoldPile";

    /// <summary>Chance of a gold pile on a free tile of a treasure room.</summary>
    public const float GoldPileChance = 0.22f;

    /// <summary>The gold of every treasure room.</summary>
    public static readonly Vector4 Gold = new(1f, 0.78f, 0.22f, 1f);

    /// <summary>The treasure-room theme of <paramref name="look"/>.</summary>
    public static DungeonTheme Create(DungeonLook look)
    {
        var theme = DungeonRuleWiring.Wire(DungeonThemeFactory.Create(look));
        theme.Add(RoomMidEmitter.RoomCenter, new PropTemplateData
        {
            NodeId = HoardId,
            AffectsNavigation = false,
            Builder = parent => Hoard(parent, look),
            SelectionRule = new RoomSelectionRule(),
            TransformRule = new RandomRotYTransformRule(),
        });
        theme.Add(DungeonMarkerNames.Ground, new PropTemplateData
        {
            NodeId = GoldPileId,
            AffectsNavigation = false,
            Builder = parent => GoldPile(parent),
            Affinity = GoldPileChance,
            SelectionRule = new AllOfSelectionRule(new RoomSelectionRule(), new NonDoorTileSelectionRule()) { RollAffinity = true },
            TransformRule = new RandomGraveTransformRule { maxRotationAngle = 180f, maxOffsetDistance = 1f },
        });
        return theme;
    }

    // An open chest of the look's door wood on a heap of gold, with coins and gems of the look's accent colour.
    private static GameObject Hoard(Transform? parent, DungeonLook look)
    {
        var go = new GameObject(HoardId, parent);
        var t = go.Transform;
        Glow(Part(t, "Heap", PrimitiveType.Sphere, new Vector3(0, 0.1f, 0), new Vector3(2.2f, 0.5f, 1.8f), Gold), Gold);
        Part(t, "Chest", PrimitiveType.Cube, new Vector3(0, 0.55f, -0.2f), new Vector3(1.2f, 0.7f, 0.8f), look.Door);
        Part(t, "Band", PrimitiveType.Cube, new Vector3(0, 0.55f, -0.2f), new Vector3(1.24f, 0.12f, 0.84f), Shade(Gold, 0.8f));
        Part(t, "Lid", PrimitiveType.Cube, new Vector3(0, 1.05f, -0.72f), new Vector3(1.2f, 0.7f, 0.14f), Shade(look.Door, 0.85f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f));
        Glow(Part(t, "Gold", PrimitiveType.Sphere, new Vector3(0, 0.92f, -0.2f), new Vector3(1f, 0.25f, 0.65f), Gold), Gold);
        for (int i = 0; i < 5; i++)
        {
            var at = Vector3.Transform(new Vector3(0.95f, 0.05f, 0), Yaw(i * 72 + 20));
            Part(t, "Coin", PrimitiveType.Cylinder, at, new Vector3(0.3f, 0.03f, 0.3f), Gold, Yaw(i * 40) * Roll(12));
        }
        Glow(Part(t, "Gem", PrimitiveType.Cube, new Vector3(0.7f, 0.2f, 0.6f), new Vector3(0.22f, 0.22f, 0.22f), look.DressingAccent, Yaw(45) * Roll(35)), look.DressingAccent);
        Glow(Part(t, "Gem", PrimitiveType.Cube, new Vector3(-0.8f, 0.18f, 0.35f), new Vector3(0.18f, 0.18f, 0.18f), look.DressingAccent, Yaw(20) * Roll(45)), look.DressingAccent);
        return go;
    }

    // A small pile of coins.
    private static GameObject GoldPile(Transform? parent)
    {
        var go = new GameObject(GoldPileId, parent);
        var t = go.Transform;
        Glow(Part(t, "Pile", PrimitiveType.Sphere, new Vector3(0, 0.05f, 0), new Vector3(0.8f, 0.25f, 0.7f), Gold), Gold);
        Part(t, "Coin", PrimitiveType.Cylinder, new Vector3(0.45f, 0.03f, 0.2f), new Vector3(0.25f, 0.025f, 0.25f), Shade(Gold, 0.9f));
        Part(t, "Coin", PrimitiveType.Cylinder, new Vector3(-0.35f, 0.03f, -0.3f), new Vector3(0.25f, 0.025f, 0.25f), Gold, Roll(15));
        return go;
    }
}

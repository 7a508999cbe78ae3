using Ostrel.Game.World.Rules;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// Puts the game's generator rules on a dungeon look's theme and its template: walls and door frames by facing,
/// pillars kept to rooms and off door tiles and set on their room's floor, lights on every other tile, rubble off
/// door and stair tiles, graves in loose rows, carts and obelisks square to the grid, shards tilted; the centre
/// marker emitter and the treasure theme of dead-end rooms on the template.
/// </summary>
public static class DungeonRuleWiring
{
    /// <summary>Dressing kinds turned by quarters, so they stand square to the walls.</summary>
    private static readonly string[] SquareDressing = { nameof(DressingKind.Cart), nameof(DressingKind.Obelisk) };

    /// <summary>Dressing kinds that lean a little in any direction.</summary>
    private static readonly string[] LeaningDressing =
        { nameof(DressingKind.Stalagmite), nameof(DressingKind.Obsidian), nameof(DressingKind.IceCrystal), nameof(DressingKind.Crystal) };

    /// <summary>How far a leaning shard tips at most, per axis, in degrees.</summary>
    public const float ShardLean = 10f;

    /// <summary>Sets the rules of every prop of <paramref name="theme"/> by its name; returns the theme.</summary>
    public static DungeonTheme Wire(DungeonTheme theme)
    {
        foreach (var marker in theme.MarkerNames)
        {
            var props = theme.PropsFor(marker);
            if (props == null) continue;
            foreach (var prop in props) Wire(prop);
        }
        return theme;
    }

    private static void Wire(PropTemplateData prop)
    {
        switch (prop.NodeId)
        {
            // Tall walls and door frames only where the top-down camera looks at them, low ones on the other sides.
            // Their affinity is 1, so the facing rule's roll never refuses and the same seed builds the same walls.
            case DungeonThemeFactory.WallId:
            case DungeonThemeFactory.DoorId:
                if (prop.Affinity >= 1f) prop.SelectionRule = new NonViewBlockingSelectionRule_ARPG();
                break;
            case DungeonThemeFactory.LowWallId:
                prop.SelectionRule = new ReverceNonViewBlockingSelectionRule();
                break;
            case DungeonThemeFactory.PillarId:
                AllOfSelectionRule.Gate(prop, new RoomSelectionRule(), new NonDoorTileSelectionRule());
                prop.TransformRule ??= new ClampToGroundTransformRule();
                break;
            case DungeonThemeFactory.LightId:
                // Every other tile only, at twice the chance: as many lights, never two side by side.
                AllOfSelectionRule.Gate(prop, new AlternateSelectionRule());
                prop.Affinity = MathF.Min(1f, prop.Affinity * 2f);
                break;
            case DungeonThemeFactory.RubbleId:
                AllOfSelectionRule.Gate(prop, new NonStairTileSelectorRule(), new NonDoorTileSelectionRule());
                break;
            case nameof(DressingKind.Grave):
                prop.TransformRule = new RandomGraveTransformRule();
                break;
            default:
                if (Array.IndexOf(SquareDressing, prop.NodeId) >= 0) prop.TransformRule = new RandomRotY90TransformRule();
                else if (Array.IndexOf(LeaningDressing, prop.NodeId) >= 0) prop.TransformRule = new BrokenTilesTransformRule { maxAngle = ShardLean };
                break;
        }
    }

    /// <summary>
    /// Wires the themes of a dungeon template's generator and gives its object the centre marker emitter and the
    /// treasure-room listener of its look.
    /// </summary>
    public static void Attach(DungeonGenerator dungeon, DungeonLook look)
    {
        foreach (var theme in dungeon.Themes) Wire(theme);
        var go = dungeon.GameObject;
        go.AddComponent<RoomMidEmitter>();
        go.AddComponent<OverrideVolume>().TreasureRoomTheme = TreasureRoomTheme.Create(look);
    }
}

/*
 * Builds the rule arrays by hand, without discovery, so a new rule class is covered only once it
 * is added to the matching array; each call constructs fresh instances, so tuning changed on one
 * result does not reach the next.
 */
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>One of each of the game's selector and transformation rules with their default tuning, for checks that go through them all.</summary>
internal static class WorldRuleSet
{
    /// <summary>
    /// Several of these refuse any model that is not a GridDungeonModel, so only a grid layout
    /// exercises their actual tests.
    /// </summary>
    public static SelectorRule[] Selectors() =>
    [
        new AlternateSelectionRule(), new NonDoorTileSelectionRule(), new NonStairTileSelectorRule(), new NonViewBlockingSelectionRule2(),
        new NonViewBlockingSelectionRule_ARPG(), new ReverceNonViewBlockingSelectionRule(), new ReverseNonViewBlockingSelectionRule(),
        new RoomSelectionRule(), new MMRoomSelector(),
    ];

    /// <summary>
    /// Order matters when one DungeonRandom serves the whole array: BrokenTilesTransformRule takes
    /// three draws, so ZFightingFixTransformRule starts at the fourth.
    /// </summary>
    public static TransformationRule[] Transforms() =>
    [
        new BrokenTilesTransformRule(), new ZFightingFixTransformRule(), new RandRotZTransformRule(), new RandomRotZTransformRule(),
        new RandomRotY90TransformRule(), new RandomRotYTransformRule(), new RandomCliffTransformRule(), new RandomGraveTransformRule(),
        new RandomGravePropTransform(), new CliffTileRandomTransformer(), new ClampToGroundTransformRule(), new DoorLookatTransformRule(),
        new MiniMapGroundTransformRule(), new MiniMapWallTransformRule(),
    ];
}

using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>Thins props to every other tile: admits a marker whose grid x plus grid z is even (negative ones too).</summary>
public class AlternateSelectionRule : SelectorRule
{
    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => ((socket.GridPosition.x + socket.GridPosition.z) & 1) == 0;
}

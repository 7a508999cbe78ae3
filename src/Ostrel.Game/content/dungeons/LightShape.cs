namespace Ostrel.Game.Content;

/// <summary>The light prop of a dungeon look, hung on or set before its tall walls.</summary>
public enum LightShape
{
    /// <summary>A torch in a bracket on the wall.</summary>
    WallTorch,
    /// <summary>A bowl of embers on a stand before the wall.</summary>
    Brazier,
    /// <summary>A glowing crystal on a stone foot.</summary>
    Crystal,
    /// <summary>A lantern hanging from an arm on the wall.</summary>
    Lantern,
}

namespace Ostrel.Game.Content;

/// <summary>How the stones of a dungeon look's floor tile are laid, over its joint-coloured bed.</summary>
public enum FloorPattern
{
    /// <summary>Four square flagstones.</summary>
    Slabs,
    /// <summary>One large slab with a bevelled rim (ice, polished stone).</summary>
    Sheet,
    /// <summary>Bricks in running bond, rows across the tile.</summary>
    Bricks,
    /// <summary>Nine small stones, each a little turned.</summary>
    Cobbles,
    /// <summary>Boards running the length of the tile.</summary>
    Planks,
    /// <summary>Beaten earth with a few flat stones sunk in it.</summary>
    Earth,
}

namespace Ostrel.Game.Content;

/// <summary>How the walls of a dungeon look are finished: their top and, on the tall walls, their face.</summary>
public enum WallStyle
{
    /// <summary>Dressed stone: a cap of the trim colour, two courses and a plinth.</summary>
    Ashlar,
    /// <summary>Raw rock: lumpy top, bulges on the face, a glowing seam at the foot where the joints glow.</summary>
    Rough,
    /// <summary>Boards between posts, under a beam.</summary>
    Timber,
    /// <summary>Old stone with moss on top and ivy down the face.</summary>
    Overgrown,
}

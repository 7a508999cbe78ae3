namespace Ostrel.Platform.World.Navigation;

/// <summary>The shape of a navigation obstacle.</summary>
public enum NavObstacleShape
{
    /// <summary>An upright capsule (a radius and a height).</summary>
    Capsule = 0,

    /// <summary>A box, turned about the vertical axis with the obstacle.</summary>
    Box = 1,
}

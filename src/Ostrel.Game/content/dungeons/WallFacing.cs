namespace Ostrel.Game.Content;

/// <summary>Which wall markers a look's prop is admitted on, by their facing toward the top-down camera.</summary>
public enum WallFacing
{
    /// <summary>Every facing.</summary>
    Any,
    /// <summary>Walls the camera looks at (the tall walls).</summary>
    Open,
    /// <summary>Walls between the camera and the play area (kept low).</summary>
    Blocking,
}

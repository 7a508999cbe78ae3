namespace Ostrel.Platform.UI;

/// <summary>What fixes the number of columns or rows of a grid layout.</summary>
public enum GridConstraint
{
    /// <summary>As many cells as fit along the filled axis.</summary>
    Flexible,
    /// <summary>Exactly <see cref="GridLayoutGroup.ConstraintCount"/> columns.</summary>
    FixedColumnCount,
    /// <summary>Exactly <see cref="GridLayoutGroup.ConstraintCount"/> rows.</summary>
    FixedRowCount,
}

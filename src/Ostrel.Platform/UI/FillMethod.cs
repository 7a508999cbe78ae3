namespace Ostrel.Platform.UI;

/// <summary>How a filled image is cut. The origin (<see cref="UIImage.FillOrigin"/>) depends on the method.</summary>
public enum FillMethod
{
    /// <summary>Cut along x; origin 0 left, 1 right.</summary>
    Horizontal,
    /// <summary>Cut along y; origin 0 bottom, 1 top.</summary>
    Vertical,
    /// <summary>A sweep round the centre; origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}

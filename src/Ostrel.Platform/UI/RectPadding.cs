namespace Ostrel.Platform.UI;

/// <summary>Space kept free inside a layout group's rectangle, in interface units.</summary>
public record struct RectPadding(float Left, float Right, float Top, float Bottom);

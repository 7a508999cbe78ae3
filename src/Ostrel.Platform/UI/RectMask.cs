using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// Clips everything under its object to its rectangle: the draw items carry the clip rectangle and the
/// pointer hits nothing outside it. Scroll views put one on their viewport.
/// </summary>
public sealed class RectMask : Component
{
}

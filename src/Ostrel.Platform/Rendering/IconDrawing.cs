using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>How to draw one icon: its outline, its colours and a small mark that tells close icons apart.</summary>
/// <param name="Shape">The outline, by the kind of thing shown.</param>
/// <param name="Fill">The body colour (by rarity, or a hue from the path's hash).</param>
/// <param name="Edge">The outline colour (a darker shade of the fill).</param>
/// <param name="Background">The tile behind the shape.</param>
/// <param name="MarkCount">0 to 3 small dots in the corner, from the path's hash.</param>
/// <param name="MarkColor">The dots' colour.</param>
public readonly record struct IconDrawing(IconShape Shape, Vector4 Fill, Vector4 Edge, Vector4 Background, int MarkCount, Vector4 MarkColor);

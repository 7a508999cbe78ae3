using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>One vertex of a text mesh: a position in the text's own units (relative to its pivot, y up) and a colour.</summary>
public record struct UIVertex(Vector3 Position, Vector4 Color);

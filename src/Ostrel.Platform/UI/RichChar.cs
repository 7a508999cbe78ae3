using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>One visible character of a parsed text with the size and colour its tags give it.</summary>
public readonly record struct RichChar(char Char, float Size, Vector4 Color);

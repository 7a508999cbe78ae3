using System.Numerics;
using Ostrel.Game.World.Effects;

namespace Ostrel.Game.World.Breakables;

/// <summary>
/// One breakable prop as data: its name (the template is "Props/Breakable/" + name), whether it is a jar, the
/// box of its trigger standing on the ground, and its debris pieces (each primitive flies off on its own).
/// </summary>
/// <param name="Name">The prop's name.</param>
/// <param name="bJar">A jar (breaks with the jar's sound) rather than a wooden prop.</param>
/// <param name="Box">The size of its trigger, standing on its position.</param>
/// <param name="Pieces">The debris pieces, whole while the prop stands.</param>
public sealed record BreakableKind(string Name, bool bJar, Vector3 Box, LookPart[] Pieces)
{
    /// <summary>The mass of a piece: the break's push of 3000 to 3999 then throws it a few units a second.</summary>
    public float PieceMass { get; init; } = 18f;
}

namespace Ostrel.Platform.Physics;

/// <summary>A solid contact reported to both objects when it begins.</summary>
public sealed partial class Collision
{
}

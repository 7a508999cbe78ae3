namespace Ostrel.Platform.Physics;

/// <summary>A solid contact reported to both objects when it begins. The object is reused for the next contact: read it during the call.</summary>
public sealed partial class Collision
{
}

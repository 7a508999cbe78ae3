using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// The tile scales of the run's last minimap build, read by the two minimap tile rules while the copy is
/// dressed. Kept per run (not in a process-wide static) so runs side by side do not see each other's floors.
/// </summary>
internal sealed class MiniMapScales
{
    public Vector3 Ground = Vector3.One;
    public Vector3 Wall = Vector3.One;

    public static MiniMapScales Of(Runtime runtime)
    {
        var found = runtime.Services.Find<MiniMapScales>();
        if (found != null) return found;
        found = new MiniMapScales();
        runtime.Services.Register(found);
        return found;
    }
}

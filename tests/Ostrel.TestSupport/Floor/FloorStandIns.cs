using Ostrel.Game.Floor;
using Ostrel.Platform.Core;

namespace Ostrel.TestSupport.Floor;

/// <summary>The templates of the floor's test stand-ins.</summary>
public static class FloorStandIns
{
    /// <summary>Registers the stand-in templates that the run has not registered yet.</summary>
    public static void Register(Runtime runtime)
    {
        if (!runtime.Templates.Exists(KeeperStandInTemplate.Path)) KeeperStandInTemplate.Register(runtime);
    }
}

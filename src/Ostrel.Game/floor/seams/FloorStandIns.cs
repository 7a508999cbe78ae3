using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>The templates the floor's stand-ins bring until their subsystems register their own.</summary>
public static class FloorStandIns
{
    /// <summary>Registers the stand-in templates that no subsystem has registered yet.</summary>
    public static void Register(Runtime runtime)
    {
        if (!runtime.Templates.Exists(KeeperStandInTemplate.Path)) KeeperStandInTemplate.Register(runtime);
    }
}

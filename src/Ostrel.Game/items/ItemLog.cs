namespace Ostrel.Game.Items;

/// <summary>The item subsystem's diagnostic lines; never shown to players.</summary>
internal static class ItemLog
{
    public static void Warn(string message) => Ostrel.Platform.Diagnostics.Log.Warn(message);
}

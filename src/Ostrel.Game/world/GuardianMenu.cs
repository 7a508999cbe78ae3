using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World;

/// <summary>
/// The guardian of the floor, who enchants the hero's weapon or armour. Until the enchanting windows exist a
/// touch only tells the log, once per run, that the menu is not there yet.
/// </summary>
public sealed class GuardianMenu : Component
{
    /// <summary>The guardian has been used on this floor.</summary>
    public bool bEnd;

    /// <summary>The guardian has done its work on this floor: a touch opens nothing more.</summary>
    public void End() => bEnd = true;

    /// <summary>The times the hero touched the guardian while it was unused.</summary>
    public int Touches { get; private set; }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (bEnd) return;
        Touches++;
        var told = Runtime.Services.Get<Told>();
        if (told.Value) return;
        told.Value = true;
        Log.Info("guardian: the enchant menu is not built yet; the touch opens nothing");
    }

    // Run-wide: the line is written once per run, not once per floor's guardian.
    private sealed class Told
    {
        public bool Value;
    }
}

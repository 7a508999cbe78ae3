using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Companions;

/// <summary>
/// A summon of the hero (the berserk mode's skeletons). The companion subsystem builds the summons; until then
/// each call logs once.
/// </summary>
public abstract partial class SummonBase : Component
{
    /// <summary>Comes out next to the hero.</summary>
    public virtual void Summon() => LogOnce.NotYet("hero", "summons (skeletons)", "the hero skips it");
    /// <summary>Goes away.</summary>
    public virtual void UnSummon() => LogOnce.NotYet("hero", "summons (skeletons)", "the hero skips it");
    /// <summary>Stops at once, for a new floor.</summary>
    public virtual void Stop() => LogOnce.NotYet("hero", "summons (skeletons)", "the hero skips it");
}

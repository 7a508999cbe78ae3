using Ostrel.Platform.Core;

namespace Ostrel.Game.Companions;

/// <summary>
/// A summon of the hero (the berserk mode's skeletons). The companion subsystem builds the summons; until then
/// each call logs once.
/// </summary>
public abstract partial class SummonBase : Component
{
    /// <summary>Comes out next to the hero.</summary>
    public virtual void Summon() => Heroes.HeroLog.NotYet("summons (skeletons)");
    /// <summary>Goes away.</summary>
    public virtual void UnSummon() => Heroes.HeroLog.NotYet("summons (skeletons)");
    /// <summary>Stops at once, for a new floor.</summary>
    public virtual void Stop() => Heroes.HeroLog.NotYet("summons (skeletons)");
}

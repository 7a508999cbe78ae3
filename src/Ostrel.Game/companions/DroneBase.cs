using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Companions;

/// <summary>The hero's gun drone. The companion subsystem builds it; until then a summon logs once.</summary>
public abstract partial class DroneBase : Component
{
    /// <summary>Comes out next to the hero.</summary>
    public virtual void Summon() => LogOnce.NotYet("hero", "the gun drone", "the hero skips it");

    /// <summary>Goes away: the drone's object is switched off.</summary>
    public virtual void UnSummon() => GameObject.SetActive(false);
}

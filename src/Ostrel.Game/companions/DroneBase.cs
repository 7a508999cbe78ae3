using Ostrel.Platform.Core;

namespace Ostrel.Game.Companions;

/// <summary>The hero's gun drone. The companion subsystem builds it; until then a summon logs once.</summary>
public abstract partial class DroneBase : Component
{
    /// <summary>Comes out next to the hero.</summary>
    public virtual void Summon() => Heroes.HeroLog.NotYet("the gun drone");

    /// <summary>Goes away: the drone's object is switched off.</summary>
    public virtual void UnSummon() => GameObject.SetActive(false);
}

using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>What the self-ending effects share: switching their own object off and finding their particles.</summary>
public static class EffectEnd
{
    /// <summary>The diagnostic of a particle-ended effect that has no particle system, before its object's name.</summary>
    public const string NoParticlesPrefix = "ParticleSystemDisable ";

    /// <summary>The rest of that diagnostic.</summary>
    public const string NoParticlesSuffix = " could not find any particle systems!";

    /// <summary>Switches <paramref name="go"/> off: a pooled copy goes back to its pool, another object just goes off.</summary>
    public static void SwitchOff(GameObject go)
    {
        if (!go.ActiveSelf) return;
        var pooled = go.GetComponent<PooledObject>();
        if (pooled != null) pooled.Disable();
        else go.SetActive(false);
    }

    /// <summary>The particle system on <paramref name="go"/> itself, else (with <paramref name="children"/>) the first among its children.</summary>
    public static ParticleSystem? FindParticles(GameObject go, bool children)
    {
        var own = go.GetComponent<ParticleSystem>();
        if (own != null || !children) return own;
        return go.GetComponentInChildren<ParticleSystem>(includeInactive: true);
    }

    /// <summary>
    /// Reports an effect that was switched on without a particle system. It could never tell when it is over, so
    /// its caller switches it off at its next update instead of leaving it out of its pool for good.
    /// </summary>
    public static void ReportNoParticles(GameObject go) => Log.Warn(NoParticlesPrefix + go.Name + NoParticlesSuffix);
}

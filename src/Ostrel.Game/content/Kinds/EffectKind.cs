using Ostrel.Platform.Data;

namespace Ostrel.Game.Content;

/// <summary>
/// One pooled effect (a row of data/kinds/effects.json): the pool's name, how its copies end themselves,
/// their lifetime, and the pool's size. Effects that end on a clock must have one.
/// </summary>
public sealed record EffectKind : ITableRow
{
    /// <summary>The pool's name (e.g. "Sign_Magic").</summary>
    public string Id { get; init; } = "";

    public EffectBehaviour Behaviour { get; init; }

    /// <summary>Seconds a copy stays on (lifetime or flight time), for the kinds that end on a clock.</summary>
    public float DisableTime { get; init; }

    /// <summary>How far a following copy is pulled toward the camera.</summary>
    public float fCameraDistance { get; init; }

    public int nPoolSize { get; init; } = 10;
    public bool bCanGrow { get; init; }

    /// <summary>Whether copies of this behaviour switch off when <see cref="DisableTime"/> runs out.</summary>
    public bool EndsOnClock => Behaviour is EffectBehaviour.TimedHitDisable or EffectBehaviour.ProjectileShotDisable;

    /// <inheritdoc />
    public string? Check()
    {
        if (!Enum.IsDefined(Behaviour)) return "unknown behaviour " + (int)Behaviour;
        if (EndsOnClock && !(DisableTime > 0 && float.IsFinite(DisableTime))) return Behaviour + " needs a DisableTime above 0, has " + DisableTime;
        return KindRules.AtLeast(nameof(DisableTime), DisableTime, 0)
            ?? (float.IsFinite(fCameraDistance) ? null : "fCameraDistance is not a number")
            ?? KindRules.AtLeast(nameof(nPoolSize), nPoolSize, 1);
    }
}

using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// The fade of thrown debris: it waits <see cref="Delay"/> seconds of game time, then, while its owner lets it fade,
/// takes <see cref="Rate"/> of opacity a second off the pieces each frame until none is left, and ends with the
/// owner's <see cref="Faded"/>. The owner keeps the opacity and the fade flag; one object per owner, started over
/// at each break.
/// </summary>
public abstract class PieceFade : StepRoutine
{
    /// <summary>Seconds from the start to the first loss of opacity, read as the routine starts.</summary>
    protected abstract float Delay { get; }

    /// <summary>Opacity lost per second of game time.</summary>
    protected abstract float Rate { get; }

    /// <summary>The owner's fade flag: the fade runs while it is set.</summary>
    protected abstract bool Fading { get; set; }

    /// <summary>The owner's opacity of the pieces, from 1 down to 0.</summary>
    protected abstract float Alpha { get; set; }

    /// <summary>Puts <paramref name="alpha"/> on every piece.</summary>
    protected abstract void ShowAlpha(float alpha);

    /// <summary>At the start, once the opacity is full again (nothing by default).</summary>
    protected virtual void Started() { }

    /// <summary>The end: the fade reached 0, or its flag was cleared while it ran.</summary>
    protected abstract void Faded();

    /// <inheritdoc />
    protected override bool Step()
    {
        if (Stage == 0)
        {
            Stage = 1;
            Alpha = 1f;
            Fading = true;
            Started();
            return Yield(Wait.Seconds(Delay));
        }
        if (Fading)
        {
            Alpha = MathF.Max(Alpha - Rate * Time.DeltaTime, 0f);
            ShowAlpha(Alpha);
            if (Alpha != 0f) return NextFrame();
        }
        Faded();
        return Finish();
    }
}

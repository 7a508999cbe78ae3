using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

/// <summary>The kill progress bar: the kill that reaches the goal calls the floor's keeper.</summary>
public sealed class StepBar : Component
{
    public UIImage? fill;
    public RectTransform? bubble;
    public int nNumStepCount;
    public int nCurrentStep;
    public float StepbyCount;
    public float bubbleEndCoord = 485f;
    public Vector2 position;

    /// <summary>Empties the bar for a goal of <paramref name="nStepCount"/> kills.</summary>
    public void ResetStepBar(int nStepCount) => throw new NotImplementedException();

    /// <summary>Counts one kill.</summary>
    public void IncreaseStep() => throw new NotImplementedException();
}

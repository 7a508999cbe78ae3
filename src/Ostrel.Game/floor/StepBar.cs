using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

/// <summary>The kill progress bar: the kill that reaches the goal calls the floor's keeper.</summary>
public sealed class StepBar : Component
{
    /// <summary>The bar's length in the marker's coordinates.</summary>
    public const float BarLength = 485f;

    public UIImage? fill;
    public RectTransform? bubble;
    public int nNumStepCount;
    public int nCurrentStep;
    public float StepbyCount;
    public float bubbleEndCoord = BarLength;
    public Vector2 position;

    /// <summary>The bar's fill, 0 to 1, for widgets that follow it.</summary>
    public readonly Bindable<float> Progress = new();

    /// <summary>Empties the bar for a goal of <paramref name="nStepCount"/> kills.</summary>
    public void ResetStepBar(int nStepCount)
    {
        bubbleEndCoord = BarLength;
        // No goal (zero, or a negative count from a faulty caller) means no kill is counted.
        nNumStepCount = Math.Max(0, nStepCount);
        nCurrentStep = 0;
        position = Vector2.Zero;
        if (bubble != null)
        {
            bubble.AnchoredPosition = Vector2.Zero;
            bubble.GameObject.SetActive(false);
        }
        SetFill(0f);
        // With no goal this is infinite, and never used: no kill is counted.
        StepbyCount = BarLength / nNumStepCount;
    }

    /// <summary>Counts one kill.</summary>
    public void IncreaseStep()
    {
        // Kills after the goal (and every kill with no goal) are not counted.
        if (nCurrentStep >= nNumStepCount) return;
        nCurrentStep++;
        bubble?.GameObject.SetActive(true);
        bool goal = nCurrentStep == nNumStepCount;
        if (goal)
        {
            Gamemanager.Instance?.DungeonKeeper_Gen();
            bubble?.GameObject.SetActive(false);
        }
        // At the goal the bar is full exactly, whatever the rounding of the step distance.
        position.X = goal ? BarLength : StepbyCount * nCurrentStep;
        if (bubble != null) bubble.AnchoredPosition = position;
        SetFill(position.X / BarLength);
    }

    private void SetFill(float amount)
    {
        if (fill != null) fill.FillAmount = amount;
        Progress.Value = amount;
    }
}

using System.Collections;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>A spinning element: 150 degrees per real second about the screen axis, from 0 each time it is shown, also while game time is stopped.</summary>
public sealed class RotateUI : Component
{
    public const float DegreesPerSecond = 150f;

    public RectTransform? trans;
    public float fRot;

    /// <inheritdoc />
    protected override void Awake() => trans = RectTransform.Of(GameObject);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        fRot = 0f;
        StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        while (true)
        {
            fRot += DegreesPerSecond * Time.UnscaledDeltaTime;
            if (trans != null) trans.Transform.Rotation = MathEx.Euler(0f, 0f, fRot);
            yield return null;
        }
    }
}

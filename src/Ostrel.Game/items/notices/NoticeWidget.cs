using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Curves;

namespace Ostrel.Game.Items;

/// <summary>
/// The open, stay and close of a HUD notice, on real time so it also runs while a menu stops the game: the
/// opening axis grows along <see cref="ShowScaleCurve"/>, the widget stays until <see cref="DisableTime"/>, then
/// its height shrinks along <see cref="HideScaleCurve"/> and it switches itself off, which tells its queue that
/// it is done.
/// </summary>
public abstract class NoticeWidget : Component
{
    /// <summary>Real seconds since the widget was switched on.</summary>
    public float timer;

    /// <summary>Seconds after which the widget starts closing.</summary>
    public float DisableTime = 2f;

    /// <summary>The opening scale over 0 to 1.</summary>
    public FloatCurve ShowScaleCurve = FloatCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The closing height over 0 to 1.</summary>
    public FloatCurve HideScaleCurve = FloatCurve.Linear(0f, 1f, 1f, 0f);

    /// <summary>The widget's local scale as the animation writes it.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>The opening is over.</summary>
    public bool bEndShow;

    /// <summary>Progress of the running animation, 0 to 1.</summary>
    public float fShowTimer;

    /// <summary>Whether the widget opens along its height (the stat notice) rather than its width.</summary>
    protected abstract bool OpensVertically { get; }

    /// <summary>How fast the opening runs, per second (2: half a second; 4: a quarter).</summary>
    protected abstract float OpenRate { get; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        timer = 0f;
        bEndShow = false;
        fShowTimer = 0f;
        scale = OpensVertically ? new Vector3(1f, 0f, 1f) : new Vector3(0f, 1f, 1f);
        Transform.LocalScale = scale;
    }

    /// <inheritdoc />
    protected override void Update() => Animate(Time.UnscaledDeltaTime);

    /// <summary>One frame of the animation after <paramref name="dt"/> real seconds.</summary>
    public void Animate(float dt)
    {
        timer += dt;
        if (!bEndShow)
        {
            fShowTimer += dt * OpenRate;
            if (fShowTimer > 1f)
            {
                fShowTimer = 1f;
                bEndShow = true;
            }
            SetOpening(ShowScaleCurve.Evaluate(fShowTimer));
            if (bEndShow)
            {
                fShowTimer = 0f;
                SetOpening(1f);
            }
            Transform.LocalScale = scale;
        }
        if (timer > DisableTime)
        {
            fShowTimer += dt * 4f;
            scale.Y = HideScaleCurve.Evaluate(fShowTimer);
            Transform.LocalScale = scale;
            if (fShowTimer > 1f) GameObject.SetActive(false);
        }
    }

    private void SetOpening(float v)
    {
        if (OpensVertically) scale.Y = v;
        else scale.X = v;
    }
}

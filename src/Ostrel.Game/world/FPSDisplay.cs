using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.World;

/// <summary>The frame-rate text: a smoothed frame time, read out twice a second as "N fps".</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>Seconds between two readings.</summary>
    public const float RefreshSeconds = 0.5f;

    /// <summary>The text (scene).</summary>
    public UIText? FPSText;
    public float deltaTime;
    public float fTimer;
    public int nLastFps;

    // The text of the last reading, made only when the reading changes, so the frame does not allocate.
    private string shown = "0 fps";
    private int shownFps;

    /// <inheritdoc />
    protected override void Update()
    {
        // Game time: while it is stopped nothing is refreshed and the text keeps its last reading.
        float dt = Time.DeltaTime;
        deltaTime += (dt - deltaTime) * 0.1f;
        fTimer += dt;
        if (fTimer > RefreshSeconds)
        {
            fTimer = 0;
            if (deltaTime > 0) nLastFps = (int)(1f / deltaTime);
        }
        if (FPSText == null) return;
        if (nLastFps != shownFps)
        {
            shownFps = nLastFps;
            shown = nLastFps + " fps";
        }
        FPSText.Text = shown;
    }
}

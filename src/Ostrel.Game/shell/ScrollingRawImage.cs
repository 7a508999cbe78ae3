using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>A scrolling picture: moves its raw image's UV rectangle by the speeds per real second, wrapping back to 0 at ±1.</summary>
public sealed class ScrollingRawImage : Component
{
    /// <summary>Texture widths per second.</summary>
    public float horizontalSpeed;

    /// <summary>Texture heights per second.</summary>
    public float verticalSpeed;

    public RawImage? myRawImage;

    /// <inheritdoc />
    protected override void Start() => myRawImage ??= GameObject.GetComponent<RawImage>();

    /// <inheritdoc />
    protected override void Update()
    {
        if (myRawImage == null) return;
        var uv = myRawImage.UvRect;
        float dt = Time.UnscaledDeltaTime;
        uv.X -= horizontalSpeed * dt;
        uv.Y -= verticalSpeed * dt;
        if (uv.X <= -1f || uv.X >= 1f) uv.X = 0f;
        if (uv.Y <= -1f || uv.Y >= 1f) uv.Y = 0f;
        myRawImage.UvRect = uv;
    }
}

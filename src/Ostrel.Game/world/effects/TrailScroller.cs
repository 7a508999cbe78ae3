using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>A trail whose bands run along it: its texture offset is the game's running time times the scroll speed.</summary>
public abstract class TrailScroller : Component
{
    /// <summary>The trail.</summary>
    public TrailRenderer? tail;

    /// <summary>Bands per second.</summary>
    public float scrollSpeed = 0.5f;

    /// <inheritdoc />
    protected override void Update()
    {
        if (tail != null) tail.TextureOffset = new Vector2(Time.GameTime * scrollSpeed, 0f);
    }
}

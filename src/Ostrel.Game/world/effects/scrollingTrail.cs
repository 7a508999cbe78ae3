using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>A scrolling trail.</summary>
public sealed class scrollingTrail : TrailScroller
{
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>The scrolling trail of a missile.</summary>
public sealed class humanMissileTail : TrailScroller
{
}

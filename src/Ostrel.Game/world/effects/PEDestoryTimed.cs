using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Effects;

/// <summary>A marker on timed effect templates; it does nothing.</summary>
public sealed class PEDestoryTimed : Component
{
}

using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>A recorded point of a trail: where and when (the trail's clock, game seconds).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);

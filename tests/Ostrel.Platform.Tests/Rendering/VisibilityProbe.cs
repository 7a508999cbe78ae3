/*
 * Records the visible and invisible notifications as text in arrival order, so a test can compare
 * the whole sequence.
 */
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Tests.Rendering;

/// <summary>Counts the visibility notifications its object gets.</summary>
public sealed class VisibilityProbe : Component
{
    public readonly List<string> Calls = new();

    protected override void OnBecameVisible() => Calls.Add("visible");

    protected override void OnBecameInvisible() => Calls.Add("invisible");
}

using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>The attachment points of a costume: its visible body, both hands and the wing point.</summary>
public sealed class DummyList : Component
{
    /// <summary>The visible body.</summary>
    public GameObject? model;
    public Transform? Dummy_LeftHand, Dummy_RightHand, Dummy_Wing;
}

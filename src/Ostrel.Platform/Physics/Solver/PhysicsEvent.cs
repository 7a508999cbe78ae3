namespace Ostrel.Platform.Physics.Solver;

/// <summary>One notification of a step, for the pair's two shapes.</summary>
internal readonly struct PhysicsEvent
{
    public readonly PhysicsEventKind Kind;
    public readonly ShapePair Pair;

    public PhysicsEvent(PhysicsEventKind kind, in ShapePair pair) { Kind = kind; Pair = pair; }
}

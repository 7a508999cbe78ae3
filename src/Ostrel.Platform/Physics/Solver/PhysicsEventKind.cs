namespace Ostrel.Platform.Physics.Solver;

/// <summary>What a step reports about a pair of shapes.</summary>
internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}

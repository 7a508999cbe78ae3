using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

// The push that parts two moving bodies. A fast body driven deep into another (a charge into a monster) parts
// them by a large shift in one step, and a shift is not a move: without a limit it carries the body pushed
// into a wall behind it, past the wall's middle, and the wall's own contact then pushes it out on the far side.
internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Shifts <paramref name="body"/> by a contact push from another moving body, as far as the solid surfaces
    /// that do not move (walls, floors, kinematic bodies) let it go: the push stops where one of the body's
    /// shapes would meet such a surface ahead of it.
    /// </summary>
    private void PushAside(PhysicsBody body, Vector3 offset)
    {
        float length = offset.Length();
        if (length <= 1e-6f) return;
        var dir = offset / length;
        float allowed = FreeTravel(body, dir, length, skipDeepShapes: false, out _);
        if (allowed > 0f) Shift(body, dir * allowed);
    }
}

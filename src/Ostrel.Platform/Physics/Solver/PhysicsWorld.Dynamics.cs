using System.Numerics;

namespace Ostrel.Platform.Physics.Solver;

internal sealed partial class PhysicsWorld
{
    private const float Slop = 0.005f;
    private const float Friction = 0.6f;
    private const int ContactIterations = 2;
    private const float ContactMargin = 0.02f;
    private const float TipRate = 10f;
    private readonly List<ShapePair> solidPairs = new(1024);
    private readonly List<PhysicsShape> sweepCandidates = new(32);

    /// <summary>Applies gathered forces, gravity and drag, and moves every awake body.</summary>
    private void Integrate(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic)
            {
                b.ClearForces();
                bool movedBody = false;
                if (b.HasTargetPosition) { b.Position = b.TargetPosition; b.HasTargetPosition = false; movedBody = true; }
                if (b.HasTargetRotation) { b.Rotation = b.TargetRotation; b.HasTargetRotation = false; movedBody = true; }
                if (movedBody) { b.MovedStep = step; b.MarkShapesMoved(); }
                continue;
            }
            if (b.HasTargetPosition || b.HasTargetRotation)
            {
                // A dynamic body asked to move goes there at once.
                if (b.HasTargetPosition) b.Position = b.TargetPosition;
                if (b.HasTargetRotation) b.Rotation = b.TargetRotation;
                b.HasTargetPosition = b.HasTargetRotation = false;
                b.WakeUp();
            }
            if (b.HasPendingForces) b.WakeUp();
            if (b.Sleeping) continue;

            float invMass = 1f / b.Mass;
            var v = b.Velocity + (b.Force * invMass + b.Acceleration) * dt + b.Impulse * invMass + b.VelocityChange;
            if (b.UseGravity) v += Gravity * dt;
            if (b.Drag > 0f) v *= 1f / (1f + b.Drag * dt);
            var w = b.AngularVelocity
                + b.ApplyInverseInertia(b.Torque * dt + b.AngularImpulse)
                + b.AngularAcceleration * dt + b.AngularVelocityChange;
            if (b.AngularDrag > 0f) w *= 1f / (1f + b.AngularDrag * dt);
            float wLen = w.Length();
            if (wLen > b.MaxAngularVelocity && wLen > 0f) w *= b.MaxAngularVelocity / wLen;
            b.ClearForces();
            b.Velocity = v;
            b.AngularVelocity = w;

            var move = v * dt;
            if (move.LengthSquared() > 0.0025f) move = Sweep(b, move);
            b.Position += move;
            b.StepMove = move;
            b.StepMoveStep = step;
            if (w != Vector3.Zero)
            {
                var spin = new Quaternion(w * (0.5f * dt), 0f) * b.Rotation;
                b.Rotation = Quaternion.Normalize(new Quaternion(b.Rotation.X + spin.X, b.Rotation.Y + spin.Y, b.Rotation.Z + spin.Z, b.Rotation.W + spin.W));
            }
            b.MovedStep = step;
            b.MarkShapesMoved();
        }
    }

    /// <summary>
    /// Shortens a fast body's move so it stops at the first solid surface in its way instead of passing
    /// through thin geometry between two steps; the part of the velocity into that surface is removed.
    /// </summary>
    private Vector3 Sweep(PhysicsBody b, Vector3 move)
    {
        float length = move.Length();
        var dir = move / length;
        // Only a move longer than a shape's own depth along it can skip a surface.
        float allowed = FreeTravel(b, dir, length, skipDeepShapes: true, out var normal);
        if (allowed >= length) return move;
        float into = Vector3.Dot(b.Velocity, normal);
        if (into < 0f) b.Velocity -= normal * into;
        return dir * allowed;
    }

    /// <summary>
    /// How far <paramref name="b"/> can go along <paramref name="dir"/>, up to <paramref name="length"/>, before
    /// one of its solid shapes meets a surface that does not move (a wall, a floor, a kinematic body), with that
    /// surface's normal (zero when nothing is met). <paramref name="skipDeepShapes"/> leaves out the shapes at
    /// least as deep along the direction as the distance.
    /// </summary>
    private float FreeTravel(PhysicsBody b, Vector3 dir, float length, bool skipDeepShapes, out Vector3 normal)
    {
        float allowed = length;
        normal = default;
        for (int k = 0; k < b.Shapes.Count; k++)
        {
            var s = b.Shapes[k];
            if (!s.Registered || s.IsTrigger || !s.GeometryValid) continue;
            float reach = Vector3.Dot(s.Support(dir) - s.WCenter, dir);
            if (skipDeepShapes && length <= reach) continue;
            var origin = s.WCenter;
            var end = origin + dir * (length + reach);
            sweepCandidates.Clear();
            grid.Query(new Aabb(Vector3.Min(origin, end) - new Vector3(reach), Vector3.Max(origin, end) + new Vector3(reach)), sweepCandidates, Matrix.MaskOf(s.Layer));
            for (int c = 0; c < sweepCandidates.Count; c++)
            {
                var o = sweepCandidates[c];
                if (o.IsTrigger || (o.Body != null && o.Body.IsDynamic) || !MayPair(s, o)) continue;
                if (!ShapeRay.Cast(o, origin, dir, length + reach, out float d, out var n)) continue;
                float free = MathF.Max(0f, d - reach);
                if (free < allowed) { allowed = free; normal = n; }
            }
        }
        sweepCandidates.Clear();
        return allowed;
    }

    /// <summary>Pushes awake dynamic bodies out of the solid shapes they overlap and removes the velocity into them.</summary>
    private void ResolveContacts(float dt)
    {
        // Gather each awake body's solid neighbours once; the passes below only test and push.
        solidPairs.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic || b.Sleeping) continue;
            for (int k = 0; k < b.Shapes.Count; k++)
            {
                var s = b.Shapes[k];
                if (!s.Registered || s.IsTrigger) continue;
                candidates.Clear();
                grid.Query(s.Bounds.Expanded(ContactMargin), candidates, Matrix.MaskOf(s.Layer));
                for (int c = 0; c < candidates.Count; c++)
                {
                    var o = candidates[c];
                    if (!o.IsTrigger && MayPair(s, o)) solidPairs.Add(new ShapePair(s, o));
                }
            }
        }
        for (int iter = 0; iter < ContactIterations; iter++)
        {
            for (int i = 0; i < solidPairs.Count; i++)
            {
                var p = solidPairs[i];
                if (ShapeOverlap.Test(p.A, p.B, out var contact)) Resolve(p.A.Body!, p.A, p.B, contact, dt);
            }
        }
        solidPairs.Clear();
        candidates.Clear();
        // Shapes pushed in the passes above take their new cells.
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic || b.Sleeping || b.MovedStep != step) continue;
            for (int k = 0; k < b.Shapes.Count; k++)
                if (b.Shapes[k].Registered) grid.Update(b.Shapes[k]);
        }
    }

    private void Resolve(PhysicsBody body, PhysicsShape s, PhysicsShape o, in ShapeContact contact, float dt)
    {
        var other = o.Body;
        var n = contact.Normal;
        var otherVelocity = other != null && other.IsDynamic ? other.Velocity : Vector3.Zero;
        var rel = body.Velocity - otherVelocity;
        float vn = Vector3.Dot(rel, n);

        bool otherMoves = other != null && other.IsDynamic;
        if (otherMoves && other!.Sleeping)
        {
            // A resting body is only disturbed by a real push, not by the weight of what rests on it.
            if (vn < -(SleepLinearSpeed + 2f * Gravity.Length() * dt)) other.WakeUp();
            else otherMoves = false;
        }
        float invA = 1f / body.Mass;
        float invB = otherMoves ? 1f / other!.Mass : 0f;
        float total = invA + invB;

        var pair = new ShapePair(s, o) { Point = contact.Point, Normal = n, RelativeVelocity = rel };
        contacts.Add(pair);

        float correction = contact.Depth - Slop;
        if (correction > 0f)
        {
            var push = n * (correction / total);
            if (otherMoves)
            {
                PushAside(body, push * invA);
                PushAside(other!, -push * invB);
            }
            else
            {
                Shift(body, push * invA);
            }
        }
        if (vn < 0f)
        {
            float j = -vn / total;
            var tangent = rel - n * vn;
            float tLen = tangent.Length();
            var dv = n * j;
            if (tLen > 1e-6f)
            {
                // Coulomb friction: the tangential change is at most the friction share of the normal change.
                float cut = MathF.Min(tLen, Friction * -vn);
                dv -= tangent / tLen * (cut / total);
            }
            body.Velocity += dv * invA;
            if (otherMoves) other!.Velocity -= dv * invB;
            // Contacts bleed spin, so tumbling bodies settle.
            body.AngularVelocity *= 0.9f;
        }
        if (s.Kind == ShapeKind.Box && n.Y > 0.5f) TipOntoFace(body, s, n);
    }

    /// <summary>
    /// Contacts push only along their normal, so a box landing on an edge would stay balanced there; instead it
    /// turns toward the face nearest the supporting surface, as its weight would topple it.
    /// </summary>
    private static void TipOntoFace(PhysicsBody body, PhysicsShape box, Vector3 n)
    {
        float dx = Vector3.Dot(box.AxisX, n), dy = Vector3.Dot(box.AxisY, n), dz = Vector3.Dot(box.AxisZ, n);
        Vector3 axis;
        float ax = MathF.Abs(dx), ay = MathF.Abs(dy), az = MathF.Abs(dz);
        if (ax >= ay && ax >= az) axis = dx < 0 ? -box.AxisX : box.AxisX;
        else if (ay >= az) axis = dy < 0 ? -box.AxisY : box.AxisY;
        else axis = dz < 0 ? -box.AxisZ : box.AxisZ;
        // The turn that brings that face axis onto the normal, spread over a few steps.
        var turn = Vector3.Cross(axis, n);
        if (turn.LengthSquared() < 1e-8f) return;
        body.AngularVelocity = body.AngularVelocity * 0.5f + turn * TipRate;
    }

    private void Shift(PhysicsBody body, Vector3 offset)
    {
        body.Position += offset;
        body.MovedStep = step;
        for (int i = 0; i < body.Shapes.Count; i++)
        {
            var s = body.Shapes[i];
            if (!s.Registered) continue;
            s.Translate(offset);
            if (s.MovedStep != step)
            {
                s.MovedStep = step;
                moved.Add(s);
            }
        }
    }

    /// <summary>Puts bodies to sleep after they rested for <see cref="SleepDelay"/>.</summary>
    private void UpdateSleep(float dt)
    {
        float lin = SleepLinearSpeed * SleepLinearSpeed, ang = SleepAngularSpeed * SleepAngularSpeed;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsKinematic || b.Sleeping) continue;
            if (b.Velocity.LengthSquared() < lin && b.AngularVelocity.LengthSquared() < ang)
            {
                b.RestTime += dt;
                if (b.RestTime >= SleepDelay) { b.Sleep(); b.SleepStep = step; }
            }
            else b.RestTime = 0f;
        }
    }
}

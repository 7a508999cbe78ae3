/*
 * Fills a PhysicsWorld directly with shapes and bodies, steps it, and counts the events it holds.
 * Builders set the pose before adding to the world, so a shape or body enters at its final place.
 * The caller owns the world and passes it to each call; nothing is kept here.
 */
using System.Numerics;
using Ostrel.Platform.Physics.Solver;

namespace Ostrel.Platform.Tests.Physics;

/// <summary>Builds small worlds of bare shapes and bodies, without scene objects.</summary>
internal static class WorldFixture
{
    /// <summary>
    /// Rotation is nullable because Quaternion.Identity is not a constant and cannot be a default
    /// value; null means unrotated.
    /// </summary>
    public static PhysicsShape StaticBox(PhysicsWorld world, Vector3 center, Vector3 size, Quaternion? rotation = null, int layer = 0)
    {
        var s = new PhysicsShape(ShapeKind.Box) { Size = size, Layer = layer };
        s.SetPose(center, rotation ?? Quaternion.Identity, Vector3.One);
        world.Add(s);
        return s;
    }

    public static PhysicsShape StaticSphere(PhysicsWorld world, Vector3 center, float radius, bool trigger = false, int layer = 0)
    {
        var s = new PhysicsShape(ShapeKind.Sphere) { Radius = radius, IsTrigger = trigger, Layer = layer };
        s.SetPose(center, Quaternion.Identity, Vector3.One);
        world.Add(s);
        return s;
    }

    /// <summary>
    /// Only the body is placed; the shape gets no pose of its own and is tied to the body through
    /// SetBody. A capsule gets radius 0.5 and height 2, while other kinds keep the default
    /// dimensions of PhysicsShape.
    /// </summary>
    public static (PhysicsBody body, PhysicsShape shape) Body(PhysicsWorld world, ShapeKind kind, Vector3 position, bool trigger = false, int layer = 0)
    {
        var body = new PhysicsBody();
        body.SetPose(position, Quaternion.Identity);
        var s = new PhysicsShape(kind) { IsTrigger = trigger, Layer = layer };
        if (kind == ShapeKind.Capsule) { s.Radius = 0.5f; s.Height = 2f; }
        s.SetBody(body);
        world.Add(body);
        world.Add(s);
        return (body, s);
    }

    /// <summary>
    /// At the default step length, 50 steps make one second.
    /// </summary>
    public static void Run(PhysicsWorld world, int steps, float dt = 0.02f)
    {
        for (int i = 0; i < steps; i++) world.Step(dt);
    }

    /// <summary>
    /// Counts what world.Events holds at the moment of the call, so call it right after the steps
    /// of interest.
    /// </summary>
    public static int Count(PhysicsWorld world, PhysicsEventKind kind)
    {
        int n = 0;
        foreach (var e in world.Events) if (e.Kind == kind) n++;
        return n;
    }
}

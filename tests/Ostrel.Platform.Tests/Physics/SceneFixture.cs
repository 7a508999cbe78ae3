/*
 * Creates named GameObjects with a layer, a position and one collider each, and returns them so
 * that a test can add components or move them. Ball is the only builder that adds a Rigidbody; the
 * others make colliders without a body.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Platform.Tests.Physics;

/// <summary>Small scene builders for the physics component tests.</summary>
internal static class SceneFixture
{
    /// <summary>
    /// The box is 1 thick, so its centre goes half a unit below the wanted surface: top 0 gives a
    /// centre at -0.5.
    /// </summary>
    public static GameObject Floor(float top = 0f, int layer = 0)
    {
        var go = new GameObject("Floor") { Layer = layer };
        go.Transform.Position = new Vector3(0, top - 0.5f, 0);
        go.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        return go;
    }

    public static GameObject Wall(Vector3 center, Vector3 size, int layer = 17, string name = "Wall")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>
    /// With the defaults the ball is solid and dynamic, so gravity pulls it as soon as time runs;
    /// pass kinematic or turn UseGravity off to keep it in place.
    /// </summary>
    public static GameObject Ball(string name, Vector3 position, float radius = 0.5f, bool kinematic = false, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        var col = go.AddComponent<SphereCollider>();
        col.Radius = radius;
        col.IsTrigger = trigger;
        return go;
    }

    public static GameObject Zone(string name, Vector3 position, float radius, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var col = go.AddComponent<SphereCollider>();
        col.Radius = radius;
        col.IsTrigger = true;
        return go;
    }
}

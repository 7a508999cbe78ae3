using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Content;

/// <summary>The moving things of the world showcase: a walker on the navigation mesh and falling crates.</summary>
public static class DemoActors
{
    /// <summary>A capsule walker that goes back and forth between two points.</summary>
    public static GameObject Walker(Vector3 from, Vector3 to)
    {
        var go = new GameObject("Walker");
        var view = new GameObject("Body", go.Transform);
        view.Transform.LocalPosition = new Vector3(0, 1, 0);
        var r = view.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(PrimitiveType.Capsule);
        r.BaseColor = new Vector4(0.95f, 0.8f, 0.3f, 1);
        r.RimColor = new Vector4(1f, 0.9f, 0.5f, 1);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 6;
        agent.Acceleration = 20;
        agent.Warp(from);
        go.AddComponent<BackAndForth>().Set(from, to);
        return go;
    }

    /// <summary>Drops crates and balls in a loose pile from above a point.</summary>
    public static void DropCrates(Vector3 above, int count)
    {
        for (int i = 0; i < count; i++)
        {
            bool ball = i % 2 == 1;
            var go = new GameObject(ball ? "Ball" : "Crate");
            go.Transform.Position = above + new Vector3((i % 4 - 1.5f) * 1.1f, i / 4 * 1.3f, (i / 4 % 2 - 0.5f) * 1.1f);
            if (ball) go.AddComponent<SphereCollider>().Radius = 0.4f;
            else go.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            go.AddComponent<Rigidbody>().Mass = 1;
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Primitive(ball ? PrimitiveType.Sphere : PrimitiveType.Cube);
            go.Transform.LocalScale = new Vector3(0.8f);
            r.BaseColor = ball ? new Vector4(0.3f, 0.55f, 0.95f, 1) : new Vector4(0.75f, 0.55f, 0.3f, 1);
        }
    }

    /// <summary>A ground warning whose fill runs from empty to full every two seconds.</summary>
    public static StatusIndicator Warning(Vector3 at)
    {
        var go = new GameObject("Warning");
        go.Transform.Position = at;
        var warning = go.AddComponent<StatusIndicator>();
        warning.Radius = 5;
        warning.SetAngle(120);
        go.AddComponent<FillLoop>();
        return warning;
    }

    /// <summary>Fills its indicator over and over.</summary>
    public sealed class FillLoop : Component
    {
        /// <inheritdoc />
        protected override void Update()
        {
            var w = GameObject.GetComponent<StatusIndicator>()!;
            w.SetProgress(w.Progress >= 1f ? 0f : w.Progress + Time.DeltaTime * 0.5f);
        }
    }

    /// <summary>Sends its agent to the far point, then back, for ever.</summary>
    public sealed class BackAndForth : Component
    {
        private Vector3 a, b;
        private bool toB = true;

        /// <summary>Trips made so far.</summary>
        public int Trips { get; private set; }

        /// <summary>Sets the two ends.</summary>
        public void Set(Vector3 from, Vector3 to) { a = from; b = to; }

        /// <inheritdoc />
        protected override void Start() => GameObject.GetComponent<NavMeshAgent>()!.SetDestination(b);

        /// <inheritdoc />
        protected override void Update()
        {
            var agent = GameObject.GetComponent<NavMeshAgent>()!;
            if (agent.PathPending || agent.RemainingDistance > agent.StoppingDistance + 0.3f) return;
            Trips++;
            toB = !toB;
            agent.SetDestination(toB ? b : a);
        }
    }
}

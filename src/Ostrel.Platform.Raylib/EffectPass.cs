using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Draws particles as camera-facing squares, trails as camera-facing ribbons and ground warnings as flat fans,
/// blended, depth-tested, writing no depth and culling no faces: a view's quads are gathered in drawing order and
/// handed to the driver in one piece (<see cref="EffectStream"/>).
/// </summary>
internal sealed class EffectPass : IDisposable
{
    private readonly EffectVertices quads = new();
    private readonly EffectStream stream = new();

    /// <summary>Whether the effects' program compiled.</summary>
    public bool IsValid => stream.IsValid;

    /// <summary>Quads drawn in the last view.</summary>
    public int LastQuads => quads.Quads;

    /// <summary>Draws what <paramref name="cam"/> sees; <paramref name="viewProj"/> is in raylib's convention. Returns the particles drawn.</summary>
    public int Draw(RenderWorld world, Camera cam, Frustum frustum, Runtime runtime, Matrix4x4 viewProj)
    {
        var t = cam.Transform;
        var right = t.Right;
        var up = t.Up;
        var camPos = t.Position;
        int drawn = 0;
        quads.Clear();
        var systems = world.ParticleSystems;
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (ps.ParticleCount == 0 || !cam.SeesLayer(ps.GameObject.Layer)) continue;
            var particles = ps.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (!frustum.Contains(p.Position)) continue;
                var c = Convert.ToColor(p.CurrentColor);
                float h = p.Size * 0.5f * (1f - 0.5f * p.Life01);
                var rx = right * h;
                var uy = up * h;
                quads.Quad(p.Position - rx + uy, p.Position - rx - uy, p.Position + rx - uy, p.Position + rx + uy, c);
                drawn++;
            }
        }
        var trails = world.Trails;
        for (int i = 0; i < trails.Count; i++)
            if (cam.SeesLayer(trails[i].GameObject.Layer)) Trail(trails[i], camPos);
        var warnings = StatusIndicator.Active(runtime);
        for (int i = 0; i < warnings.Count; i++)
            if (cam.SeesLayer(warnings[i].GameObject.Layer)) Indicator(warnings[i]);
        if (quads.Quads == 0) return drawn;
        // Whatever raylib's batch holds goes first, as it was issued before.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        stream.Draw(quads, viewProj);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    /// <summary>The whole cone faintly, and its filled part (out to radius × progress) at full colour.</summary>
    private void Indicator(StatusIndicator s)
    {
        var centre = s.Transform.Position + new Vector3(0, 0.03f, 0);
        var f = s.Transform.Forward;
        float heading = MathF.Atan2(f.X, f.Z);
        float half = s.Angle * 0.5f * MathEx.Deg2Rad;
        int segments = Math.Max(3, (int)(s.Angle / 10f));
        quads.Fan(centre, heading, half, segments, s.Radius, Convert.ToColor(s.Color with { W = s.Color.W * 0.3f }));
        if (s.Progress > 0f) quads.Fan(centre + new Vector3(0, 0.01f, 0), heading, half, segments, s.Radius * s.Progress, Convert.ToColor(s.Color));
    }

    private void Trail(TrailRenderer trail, Vector3 camPos)
    {
        int n = trail.PointCount;
        if (n < 2) return;
        float life = MathF.Max(trail.Time, 1e-3f);
        // Distance along the ribbon from its newest end, for the moving bands of a scrolling trail.
        float along = 0f;
        for (int i = 0; i < n - 1; i++) along += Vector3.Distance(trail.GetPoint(i).Position, trail.GetPoint(i + 1).Position);
        for (int i = 0; i < n - 1; i++)
        {
            var a = trail.GetPoint(i);
            var b = trail.GetPoint(i + 1);
            var dir = b.Position - a.Position;
            float length = dir.Length();
            float bandA = trail.BandAt(along), bandB = trail.BandAt(along - length);
            along -= length;
            if (dir.LengthSquared() < 1e-10f) continue;
            // Width and opacity shrink with a point's age.
            float fa = Math.Clamp(1f - (trail.Clock - a.Time) / life, 0f, 1f);
            float fb = Math.Clamp(1f - (trail.Clock - b.Time) / life, 0f, 1f);
            var side = Vector3.Cross(dir, camPos - a.Position);
            if (side.LengthSquared() < 1e-10f) continue;
            side = Vector3.Normalize(side) * trail.Width * 0.5f;
            var ca = Convert.ToColor(trail.Color with { W = trail.Color.W * fa * bandA });
            var cb = Convert.ToColor(trail.Color with { W = trail.Color.W * fb * bandB });
            quads.Quad(a.Position + side * fa, a.Position - side * fa, b.Position - side * fb, b.Position + side * fb, ca, cb);
        }
    }

    /// <inheritdoc />
    public void Dispose() => stream.Dispose();
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>Draws particles as camera-facing squares, trails as camera-facing ribbons and ground warnings as flat fans, blended.</summary>
internal static class EffectPass
{
    public static int Draw(RenderWorld world, Camera cam, Frustum frustum, Runtime runtime)
    {
        var t = cam.Transform;
        var right = t.Right;
        var up = t.Up;
        var camPos = t.Position;
        int drawn = 0;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var systems = world.ParticleSystems;
        for (int s = 0; s < systems.Count; s++)
        {
            var ps = systems[s];
            if (ps.ParticleCount == 0 || !cam.SeesLayer(ps.GameObject.Layer)) continue;
            var particles = ps.Particles;
            Immediate.BeginPlainQuads();
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                if (!frustum.Contains(p.Position)) continue;
                var c = Convert.ToColor(p.CurrentColor);
                float h = p.Size * 0.5f * (1f - 0.5f * p.Life01);
                var rx = right * h;
                var uy = up * h;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                V(p.Position - rx + uy);
                V(p.Position - rx - uy);
                V(p.Position + rx - uy);
                V(p.Position + rx + uy);
                drawn++;
            }
            Immediate.End();
        }
        var trails = world.Trails;
        for (int i = 0; i < trails.Count; i++)
            if (cam.SeesLayer(trails[i].GameObject.Layer)) Trail(trails[i], camPos);
        var warnings = StatusIndicator.Active(runtime);
        for (int i = 0; i < warnings.Count; i++)
            if (cam.SeesLayer(warnings[i].GameObject.Layer)) Indicator(warnings[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    /// <summary>The whole cone faintly, and its filled part (out to radius × progress) at full colour.</summary>
    private static void Indicator(StatusIndicator s)
    {
        var centre = s.Transform.Position + new Vector3(0, 0.03f, 0);
        var f = s.Transform.Forward;
        float heading = MathF.Atan2(f.X, f.Z);
        float half = s.Angle * 0.5f * MathEx.Deg2Rad;
        int segments = Math.Max(3, (int)(s.Angle / 10f));
        Immediate.BeginPlainQuads();
        Fan(centre, heading, half, segments, s.Radius, s.Color with { W = s.Color.W * 0.3f });
        if (s.Progress > 0f) Fan(centre + new Vector3(0, 0.01f, 0), heading, half, segments, s.Radius * s.Progress, s.Color);
        Immediate.End();
    }

    private static void Fan(Vector3 centre, float heading, float half, int segments, float radius, System.Numerics.Vector4 colour)
    {
        var c = Convert.ToColor(colour);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < segments; i++)
        {
            float a0 = heading - half + 2f * half * i / segments, a1 = heading - half + 2f * half * (i + 1) / segments;
            // One slice as a quad with two corners at the centre.
            V(centre);
            V(centre + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius);
            V(centre + new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius);
            V(centre);
        }
    }

    private static void Trail(TrailRenderer trail, Vector3 camPos)
    {
        int n = trail.PointCount;
        if (n < 2) return;
        float life = MathF.Max(trail.Time, 1e-3f);
        // Distance along the ribbon from its newest end, for the moving bands of a scrolling trail.
        float along = 0f;
        for (int i = 0; i < n - 1; i++) along += Vector3.Distance(trail.GetPoint(i).Position, trail.GetPoint(i + 1).Position);
        Immediate.BeginPlainQuads();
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
            Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
            V(a.Position + side * fa);
            V(a.Position - side * fa);
            Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
            V(b.Position - side * fb);
            V(b.Position + side * fb);
        }
        Immediate.End();
    }

    private static void V(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}

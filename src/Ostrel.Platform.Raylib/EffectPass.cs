using System.Numerics;
using Ostrel.Platform.Rendering;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

/// <summary>Draws particles as camera-facing squares and trails as camera-facing ribbons, blended.</summary>
internal static class EffectPass
{
    public static int Draw(RenderWorld world, Camera cam, Frustum frustum)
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
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    private static void Trail(TrailRenderer trail, Vector3 camPos)
    {
        int n = trail.PointCount;
        if (n < 2) return;
        float life = MathF.Max(trail.Time, 1e-3f);
        Immediate.BeginPlainQuads();
        for (int i = 0; i < n - 1; i++)
        {
            var a = trail.GetPoint(i);
            var b = trail.GetPoint(i + 1);
            var dir = b.Position - a.Position;
            if (dir.LengthSquared() < 1e-10f) continue;
            // Width and opacity shrink with a point's age.
            float fa = Math.Clamp(1f - (trail.Clock - a.Time) / life, 0f, 1f);
            float fb = Math.Clamp(1f - (trail.Clock - b.Time) / life, 0f, 1f);
            var side = Vector3.Cross(dir, camPos - a.Position);
            if (side.LengthSquared() < 1e-10f) continue;
            side = Vector3.Normalize(side) * trail.Width * 0.5f;
            var ca = Convert.ToColor(trail.Color with { W = trail.Color.W * fa });
            var cb = Convert.ToColor(trail.Color with { W = trail.Color.W * fb });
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

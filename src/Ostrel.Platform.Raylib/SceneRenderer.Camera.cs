using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Raylib_cs;

namespace Ostrel.Platform.Raylib;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// A camera's view and projection in raylib's convention for a target of <paramref name="width"/> by
    /// <paramref name="height"/> pixels. Raylib's matrices are column-vector ones: the transpose of the
    /// row-vector engine matrices, with the mirror from our left-handed world folded into the view.
    /// </summary>
    internal static void CameraMatrices(Camera cam, int width, int height, out Matrix4x4 view, out Matrix4x4 proj)
    {
        float aspect = height > 0 ? width / (float)height : 1f;
        float near = MathF.Max(cam.NearClip, 1e-3f), far = MathF.Max(cam.FarClip, near + 0.01f);
        view = Matrix4x4.Transpose(cam.ViewMatrix * Convert.MirrorZ);
        if (cam.Projection == Rendering.CameraProjection.Orthographic)
        {
            double hh = cam.OrthographicSize, hw = hh * aspect;
            proj = Raymath.MatrixOrtho(-hw, hw, -hh, hh, near, far);
        }
        else proj = Raymath.MatrixPerspective(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathEx.Deg2Rad, aspect, near, far);
    }

    /// <summary>Draws one camera's view into the current target; returns the particles drawn.</summary>
    private int DrawCamera(RenderWorld world, Camera cam, int width, int height, UIDrawList? worldUi)
    {
        float aspect = height > 0 ? width / (float)height : 1f;
        CameraMatrices(cam, width, height, out var view, out var proj);
        var frustum = new Frustum(cam.ViewMatrix * cam.ProjectionFor(aspect));

        profile?.Mark(RenderProfile.Pass.Clear);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(proj);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();

        // Pixels per world unit: at unit distance for perspective, everywhere for orthographic.
        float pixelsPerUnit = cam.Projection == Rendering.CameraProjection.Orthographic
            ? height / (2f * MathF.Max(cam.OrthographicSize, 1e-3f))
            : height / (2f * MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathEx.Deg2Rad * 0.5f));
        var viewProj = Raymath.MatrixMultiply(view, proj);
        meshPass.Draw(world, cam, frustum, viewProj, pixelsPerUnit);
        profile?.Mark(RenderProfile.Pass.Meshes);
        int particles = effects.Draw(world, cam, frustum, cam.GameObject.Runtime, viewProj);
        profile?.Mark(RenderProfile.Pass.Effects);
        if (worldUi != null)
        {
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            ui.DrawWorld(worldUi, cam.Transform.Right, -cam.Transform.Up);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            profile?.Mark(RenderProfile.Pass.WorldInterface);
        }
        Raylib_cs.Raylib.EndMode3D();
        return particles;
    }
}

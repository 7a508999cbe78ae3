using System.Numerics;
using Ostrel.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// The uniforms every lit program shares (view-projection, sun, ambient light, eye and height fog): their
/// locations in one program, and the frame's values set in it.
/// </summary>
internal readonly struct SceneUniforms
{
    private readonly Shader shader;
    private readonly int viewProj, light, lightColor, ambient, viewPos, fogColor, fogHeights;

    public SceneUniforms(Shader shader)
    {
        this.shader = shader;
        viewProj = RL.GetShaderLocation(shader, "viewProj");
        light = RL.GetShaderLocation(shader, "lightDir");
        lightColor = RL.GetShaderLocation(shader, "lightColor");
        ambient = RL.GetShaderLocation(shader, "ambient");
        viewPos = RL.GetShaderLocation(shader, "viewPos");
        fogColor = RL.GetShaderLocation(shader, "fogColor");
        fogHeights = RL.GetShaderLocation(shader, "fogHeights");
    }

    /// <summary>Sets the frame's values in the program, which must be the one enabled.</summary>
    public void Set(Matrix4x4 viewProjection, Vector3 camPos, AmbientLight scene)
    {
        RL.SetShaderValueMatrix(shader, viewProj, viewProjection);
        RL.SetShaderValue(shader, light, Vector3.Normalize(scene.SunDirection), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, lightColor, new Vector3(scene.SunColor.X, scene.SunColor.Y, scene.SunColor.Z), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, ambient, new Vector3(scene.Color.X, scene.Color.Y, scene.Color.Z), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, viewPos, camPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, fogColor, Vector4.Clamp(scene.FogColor, Vector4.Zero, Vector4.One), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(shader, fogHeights, new Vector2(scene.FogTop, scene.FogBottom), ShaderUniformDataType.Vec2);
    }
}

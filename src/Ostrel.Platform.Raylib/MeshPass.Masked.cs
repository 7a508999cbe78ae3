using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

// The masked surfaces' draws: unlit, through the mask program, one draw each.
internal sealed unsafe partial class MeshPass
{
    // Unlit surfaces whose opacity a render texture takes away (the minimap's fog): blended, no depth writes.
    private void DrawMasked(Matrix4x4 viewProj)
    {
        Rlgl.EnableShader(maskShader.Id);
        RL.SetShaderValueMatrix(maskShader, maskViewProj, viewProj);
        RL.SetShaderValue(maskShader, maskSampler, 0, ShaderUniformDataType.Int);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < masked.Count; i++)
        {
            // A mask that has no image yet lets nothing through: the surface is drawn whole.
            uint tex = targets.TryGet(masked[i].MaskTexture!, out var rt) ? rt.Texture.Id : BlackTexture();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(tex);
            Issue(maskRuns[i], mask);
            Rlgl.DisableTexture();
        }
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
    }

    private Texture2D black;

    private uint BlackTexture()
    {
        if (black.Id != 0) return black.Id;
        var image = RL.GenImageColor(1, 1, Color.Black);
        black = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        return black.Id;
    }
}

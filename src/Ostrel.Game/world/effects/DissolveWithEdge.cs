using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Effects;

/// <summary>
/// A dissolve with a ramp round its edge: each pass runs the progress from 1 down to 0 at
/// <see cref="dissolveSpeed"/> per second (10 s at the default speed).
/// </summary>
public sealed class DissolveWithEdge : Component
{
    /// <summary>The surface program.</summary>
    public string dissolveShader = "DissolveWithEdge";

    /// <summary>The pattern.</summary>
    public string dissolvePattern = "DissolveNoise";

    /// <summary>The ramp round the edge, as the colour at its hottest.</summary>
    public Vector4 edgeRamp = new(0.4f, 0.8f, 1f, 1f);

    /// <summary>Progress per second.</summary>
    public float dissolveSpeed = 0.1f;

    /// <summary>The renderers that dissolve.</summary>
    public MeshRenderer[] MeshRenderer = [];

    /// <summary>The progress, 1 whole to 0 gone.</summary>
    public float sliceAmount;

    /// <summary>Whether it is dissolving.</summary>
    public bool bDissolve;

    /// <summary>The program set on the renderers, or none before the first start.</summary>
    public string? Program { get; private set; }

    /// <summary>Starts a pass from whole.</summary>
    public void StartDissolve()
    {
        Program = dissolveShader;
        for (int i = 0; i < MeshRenderer.Length; i++)
            if (MeshRenderer[i] != null) MeshRenderer[i].MaterialKey = dissolveShader;
        bDissolve = true;
        RunRoutine(Progress());
    }

    private IEnumerator Progress()
    {
        sliceAmount = 1f;
        while (bDissolve)
        {
            sliceAmount = MathF.Max(sliceAmount - Time.DeltaTime * dissolveSpeed, 0f);
            for (int i = 0; i < MeshRenderer.Length; i++)
                if (MeshRenderer[i] != null) DissolveLook.Apply(MeshRenderer[i], 1f - sliceAmount, 0f, edgeRamp);
            if (sliceAmount == 0f) bDissolve = false;
            yield return null;
        }
    }
}

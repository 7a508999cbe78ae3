using System.Collections;
using System.Numerics;
using Ostrel.Platform;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Minimap;

public sealed partial class MiniMapGenerator
{
    private readonly List<MeshRenderer> tileRenderers = new();

    /// <summary>The copy's build: the tiles in this frame while the fog camera clears once; fitted and scaled in the next.</summary>
    public IEnumerator Bulid()
    {
        minimapDungeon?.Build();
        if (FOWCamera != null) FOWCamera.ClearFlags = CameraClearFlags.SolidColor;
        yield return null;

        CalculateLocalBounds();
        if (miniMapRoot != null && minimapDungeon != null) miniMapRoot.LocalScale = minimapDungeon.Config.vWorldScale;
        // From now on the fog camera keeps what it has drawn: the revealed places stay revealed.
        if (FOWCamera != null) FOWCamera.ClearFlags = CameraClearFlags.Nothing;
    }

    /// <summary>Fits the fog surface and its camera to the tiles under "MinimapItems".</summary>
    public void CalculateLocalBounds()
    {
        var w = minimapDungeon?.Config.vWorldScale ?? Vector3.One;
        // The box starts at the origin with no size, so it always holds the origin.
        var box = new Bounds(Vector3.Zero, Vector3.Zero);
        tileRenderers.Clear();
        miniMapRoot?.GameObject.GetComponentsInChildren(tileRenderers, includeInactive: true);
        foreach (var r in tileRenderers)
        {
            if (r.Mesh == null) continue;
            var b = r.WorldBounds;
            box = box.Encapsulate(b.Min).Encapsulate(b.Max);
        }
        tileRenderers.Clear();
        if (FOWQuad == null) return;

        var centre = box.Center;
        FOWQuad.Transform.Position = new Vector3(centre.X * w.X, w.Y * FogHeight, centre.Z * w.Z);
        var size = box.Size;
        float e = size.X, f = w.X;
        if (size.Z > size.X) { e = size.Z; f = w.Z; }
        e += FogMargin;
        FOWQuad.Transform.LocalScale = new Vector3(e * w.X, e * w.Z, 1f);
        if (FOWCamera != null) FOWCamera.OrthographicSize = f * e * 0.5f;
    }
}

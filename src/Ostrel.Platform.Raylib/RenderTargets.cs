using Ostrel.Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Ostrel.Platform.Raylib;

/// <summary>The graphics-card images of the run's render textures, made and resized to follow them.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<string, (RenderTexture2D Target, int Version)> targets = new(StringComparer.Ordinal);

    /// <summary>Makes or resizes the image of every render texture of the world.</summary>
    public void Sync(RenderWorld world)
    {
        var list = world.RenderTextures;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (targets.TryGetValue(t.Name, out var e) && e.Version == t.Version) continue;
            if (e.Target.Id != 0) RL.UnloadRenderTexture(e.Target);
            var rt = RL.LoadRenderTexture(t.Width, t.Height);
            RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            targets[t.Name] = (rt, t.Version);
        }
    }

    /// <summary>The image of a render texture by name.</summary>
    public bool TryGet(string name, out RenderTexture2D target)
    {
        if (targets.TryGetValue(name, out var e)) { target = e.Target; return true; }
        target = default;
        return false;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var e in targets.Values) RL.UnloadRenderTexture(e.Target);
        targets.Clear();
    }
}

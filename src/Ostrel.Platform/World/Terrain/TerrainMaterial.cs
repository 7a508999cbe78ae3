namespace Ostrel.Platform.World.Terrain;

/// <summary>
/// The material given to the meshes of a converted terrain: a name (the renderers' material key), the control
/// texture that weighs the layers, and per layer slot (from 1) a splat texture and its uv scale. The renderer
/// draws the splat colours baked into the vertices; these values say which textures the meshes stand for.
/// </summary>
public sealed class TerrainMaterial(string name)
{
    private readonly Dictionary<int, string> splats = new();
    private readonly Dictionary<int, float> uvScales = new();

    /// <summary>The material's name, used as the renderers' material key.</summary>
    public string Name { get; } = name;

    /// <summary>The surface program the material is drawn with; converting a terrain does not change it.</summary>
    public string? SurfaceProgram;

    /// <summary>The control texture: splat weights [z, x, layer], or null.</summary>
    public float[,,]? ControlTexture;

    /// <summary>Sets the splat texture of a layer slot (1 for the first layer).</summary>
    public void SetSplatTexture(int slot, string texture) => splats[slot] = texture;

    /// <summary>The splat texture of a layer slot, or null when none is set.</summary>
    public string? GetSplatTexture(int slot) => splats.TryGetValue(slot, out var t) ? t : null;

    /// <summary>Sets the uv scale of a layer slot (1 for the first layer).</summary>
    public void SetUvScale(int slot, float scale) => uvScales[slot] = scale;

    /// <summary>The uv scale of a layer slot; 1 when none is set.</summary>
    public float GetUvScale(int slot) => uvScales.TryGetValue(slot, out var s) ? s : 1f;

    /// <inheritdoc />
    public override string ToString() => Name;
}

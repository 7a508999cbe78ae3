using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// A named material: a surface program chosen by name, a main texture by name, a colour and named float and
/// colour properties ("_RimPower", "_RimColor", "_HitColor", "_DissolveAmount" ...). Renderers that wear it
/// show what its program makes of those values (<see cref="SurfacePrograms"/>); every change reaches them at
/// once. Properties set for one program stay on the material when another program is chosen.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> colours = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> users = new();
    private string shader;
    private string? mainTexture;
    private Vector4 color = Vector4.One;

    /// <summary>A material with its name, program and colour.</summary>
    public Material(string name, string shader = SurfacePrograms.Lit, Vector4? color = null)
    {
        Name = name;
        this.shader = shader;
        if (color is { } c) this.color = c;
    }

    /// <summary>The material's name; looks that change and restore materials key their memory on it.</summary>
    public string Name { get; }

    /// <summary>The surface program by name (see <see cref="SurfacePrograms"/>); an unknown name draws lit.</summary>
    public string Shader
    {
        get => shader;
        set { if (shader == value) return; shader = value; Changed(); }
    }

    /// <summary>The main texture by name (see <see cref="SurfacePrograms.RegisterTexture"/>), or null for none.</summary>
    public string? MainTexture
    {
        get => mainTexture;
        set { if (mainTexture == value) return; mainTexture = value; Changed(); }
    }

    /// <summary>The main colour ("_Color"), multiplying the vertex colours and the texture's tint.</summary>
    public Vector4 Color
    {
        get => color;
        set { if (color == value) return; color = value; Changed(); }
    }

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string property, float value)
    {
        if (floats.TryGetValue(property, out var old) && old == value) return;
        floats[property] = value;
        Changed();
    }

    /// <summary>A float property, or <paramref name="fallback"/> when it was never set.</summary>
    public float GetFloat(string property, float fallback = 0f) => floats.TryGetValue(property, out var v) ? v : fallback;

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string property, Vector4 value)
    {
        if (colours.TryGetValue(property, out var old) && old == value) return;
        colours[property] = value;
        Changed();
    }

    /// <summary>A colour property, or <paramref name="fallback"/> when it was never set.</summary>
    public Vector4 GetColor(string property, Vector4 fallback = default) => colours.TryGetValue(property, out var v) ? v : fallback;

    /// <summary>Whether a float or colour property of that name was set.</summary>
    public bool HasProperty(string property) => floats.ContainsKey(property) || colours.ContainsKey(property);

    /// <summary>A copy with the same program, texture and properties, worn by nobody yet.</summary>
    public Material Copy(string? name = null)
    {
        var m = new Material(name ?? Name, shader, color) { mainTexture = mainTexture };
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var (k, v) in colours) m.colours[k] = v;
        return m;
    }

    /// <summary>Whether the other material has the same program, texture, properties and opacity (its colour aside).</summary>
    internal bool SameLookBesidesColour(Material other)
    {
        if (shader != other.shader || mainTexture != other.mainTexture || color.W != other.color.W) return false;
        if (floats.Count != other.floats.Count || colours.Count != other.colours.Count) return false;
        foreach (var (k, v) in floats)
            if (!other.floats.TryGetValue(k, out var o) || o != v) return false;
        foreach (var (k, v) in colours)
            if (!other.colours.TryGetValue(k, out var o) || o != v) return false;
        return true;
    }

    internal void AddUser(MeshRenderer r)
    {
        if (!users.Contains(r)) users.Add(r);
    }

    internal void RemoveUser(MeshRenderer r) => users.Remove(r);

    private void Changed()
    {
        for (int i = 0; i < users.Count; i++) SurfacePrograms.Apply(this, users[i]);
    }
}

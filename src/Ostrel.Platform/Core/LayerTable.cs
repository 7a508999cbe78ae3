namespace Ostrel.Platform.Core;

/// <summary>The 32 named layers of a run (collision and drawing).</summary>
public sealed class LayerTable
{
    private readonly string[] names = new string[32];

    internal LayerTable()
    {
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
    }

    /// <summary>Names a layer.</summary>
    public void Define(int index, string name)
    {
        if ((uint)index >= 32) throw new ArgumentOutOfRangeException(nameof(index));
        names[index] = name;
    }

    /// <summary>The index of a named layer, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++) if (names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty text.</summary>
    public string LayerToName(int index) => (uint)index < 32 ? names[index] ?? "" : "";

    /// <summary>The bit of one named layer; an unknown name gives 0.</summary>
    public int GetMask(string layer) => Bit(layer);

    /// <summary>The bit mask of two named layers; unknown names add nothing.</summary>
    public int GetMask(string a, string b) => Bit(a) | Bit(b);

    /// <summary>The bit mask of three named layers; unknown names add nothing.</summary>
    public int GetMask(string a, string b, string c) => Bit(a) | Bit(b) | Bit(c);

    /// <summary>The bit mask of four named layers; unknown names add nothing.</summary>
    public int GetMask(string a, string b, string c, string d) => Bit(a) | Bit(b) | Bit(c) | Bit(d);

    private int Bit(string name)
    {
        int i = NameToLayer(name);
        return i >= 0 ? 1 << i : 0;
    }

    /// <summary>The bit mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }
        return mask;
    }
}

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

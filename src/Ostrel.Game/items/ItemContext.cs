namespace Ostrel.Game.Items;

/// <summary>
/// A plain, settable <see cref="IItemContext"/>: the state of a run without a character by default,
/// and the fixed state of tests and benchmarks.
/// </summary>
public sealed class ItemContext : IItemContext
{
    private readonly int[] setCounts = new int[7];

    public bool HasCharacter { get; set; }
    public int nCurrentFloor { get; set; }
    public int nMode { get; set; }
    public int nLevel { get; set; } = 1;
    public int nSetWeaponLevel { get; set; }
    public int nSetArmorLevel { get; set; }
    public bool bChalangeMode { get; set; }
    public bool IsCostumeWorn { get; set; }
    public bool IsItemRarityBoost { get; set; }

    /// <summary>The rarity curve; none gives 0 (no Epic or Unique weight from the floor).</summary>
    public Func<float, float>? RarityByFloor { get; set; }

    /// <summary>The text lookup; none gives the key itself.</summary>
    public Func<string, string>? Text { get; set; }

    public float EvaluateItemRarityByFloor(float x) => RarityByFloor?.Invoke(x) ?? 0f;

    public int NumSetItem(eItemSetType set)
        => HasCharacter && (int)set >= 1 && (int)set <= 6 ? setCounts[(int)set] : 0;

    /// <summary>Sets the worn-piece count of a set.</summary>
    public void SetNumSetItem(eItemSetType set, int count) => setCounts[(int)set] = count;

    public string GetText(string key) => Text?.Invoke(key) ?? key;
}

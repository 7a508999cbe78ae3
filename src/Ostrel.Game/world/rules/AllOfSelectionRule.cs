using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Admits a prop only when every one of its rules does, asked in order (the first refusal ends the test), so a
/// theme can put the game's rules in front of a prop's own. With <see cref="RollAffinity"/> it then rolls the
/// prop's affinity on the generator's seeded source, as the generator does for a prop without a rule.
/// </summary>
public sealed class AllOfSelectionRule : SelectorRule
{
    private readonly SelectorRule[] rules;

    /// <summary>The rules, asked in the given order.</summary>
    public AllOfSelectionRule(params SelectorRule[] rules) => this.rules = rules ?? Array.Empty<SelectorRule>();

    /// <summary>The rules asked, in order.</summary>
    public IReadOnlyList<SelectorRule> Rules => rules;

    /// <summary>Whether the prop's affinity is rolled on the seeded source once every rule admits it.</summary>
    public bool RollAffinity { get; init; }

    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
    {
        for (int i = 0; i < rules.Length; i++)
            if (!rules[i].CanSelect(socket, propData, propTransform, model, random)) return false;
        return !RollAffinity || propData.Affinity >= 1f || random.NextDouble() < propData.Affinity;
    }

    /// <summary>
    /// Puts <paramref name="gates"/> in front of the prop's own rule; a prop without a rule keeps its seeded
    /// affinity roll after them.
    /// </summary>
    public static void Gate(PropTemplateData prop, params SelectorRule[] gates)
    {
        var own = prop.SelectionRule;
        var all = new SelectorRule[gates.Length + (own != null ? 1 : 0)];
        gates.CopyTo(all, 0);
        if (own != null) all[^1] = own;
        prop.SelectionRule = new AllOfSelectionRule(all) { RollAffinity = own == null };
    }
}

namespace Ostrel.Game.SkillPanels;

/// <summary>
/// The fourteen skills every new character starts with, in list order (other code addresses them by
/// position), with the panel title key of every row. Cells that differ by play mode hold a control-mode and
/// an auto-mode value; every row starts at level 0.
/// </summary>
public static partial class StartingSkills
{
    /// <summary>How many records a character holds: 14.</summary>
    public const int Count = 14;

    /// <summary>
    /// Appends the fourteen starting records to <paramref name="skills"/>, choosing each two-valued cell by
    /// <paramref name="nMode"/> (0 control mode, anything else auto mode).
    /// </summary>
    public static void AppendTo(List<SkillBase> skills, int nMode)
    {
        bool control = nMode == 0;
        foreach (var entry in Records)
        {
            var skill = new SkillBase
            {
                skillType = entry.Type,
                nManaCost = entry.ManaCost,
                nPrice = entry.Price,
                bBuySkill = entry.Bought,
            };
            foreach (var row in entry.Rows)
            {
                skill.subSkill.Add(new subSkillstat
                {
                    nMaxStat = row.MaxStat,
                    nCurStat = 0,
                    fInitDescNumber = 0f,
                    fIncDescNumber = control ? row.IncDesc.Control : row.IncDesc.Auto,
                    nIncManaCost = row.IncManaCost,
                    nIncPrice = control ? row.IncPrice.Control : row.IncPrice.Auto,
                    nPrice = control ? row.Price.Control : row.Price.Auto,
                });
            }
            skills.Add(skill);
        }
    }

    /// <summary>The panel title key of row <paramref name="row"/> of the skill of <paramref name="type"/>, or null.</summary>
    public static string? GetTitleKey(eSkillTpye type, int row)
    {
        foreach (var entry in Records)
            if (entry.Type == type) return row >= 0 && row < entry.Rows.Length ? entry.Rows[row].TitleKey : null;
        return null;
    }

    private readonly record struct ByMode<T>(T Control, T Auto)
    {
        public static implicit operator ByMode<T>(T both) => new(both, both);
    }

    private sealed record RowRecord(string TitleKey, int MaxStat, ByMode<float> IncDesc, int IncManaCost, ByMode<int> Price, ByMode<int> IncPrice);

    private sealed record SkillRecord(eSkillTpye Type, int Price, bool Bought, int ManaCost, RowRecord[] Rows);
}

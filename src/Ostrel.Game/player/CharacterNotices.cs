using Ostrel.Game.Shell;

namespace Ostrel.Game.Player;

/// <summary>
/// The current character's changes told to whoever listens: the player-data service watches the record it
/// holds as current, and a new current record (or none) counts as a change of everything.
/// </summary>
public sealed class CharacterNotices : INotifyPurseChanged, INotifyExperienceChanged
{
    /// <summary>Listeners of the purses.</summary>
    public readonly NotifyList<INotifyPurseChanged> Purses = new();

    /// <summary>Listeners of the experience and the level.</summary>
    public readonly NotifyList<INotifyExperienceChanged> Experience = new();

    /// <inheritdoc />
    public void PurseChanged(_CharacterInfo info)
    {
        for (int i = 0; i < Purses.Count; i++) Purses[i].PurseChanged(info);
    }

    /// <inheritdoc />
    public void ExperienceChanged(_CharacterInfo info)
    {
        for (int i = 0; i < Experience.Count; i++) Experience[i].ExperienceChanged(info);
    }
}

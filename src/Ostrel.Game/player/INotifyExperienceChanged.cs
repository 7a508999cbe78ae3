namespace Ostrel.Game.Player;

/// <summary>Told when the record's experience or level changes, whoever changed it.</summary>
public interface INotifyExperienceChanged
{
    /// <summary>The experience or the level of <paramref name="info"/> changed.</summary>
    void ExperienceChanged(_CharacterInfo info);
}

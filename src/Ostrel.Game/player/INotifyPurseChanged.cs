namespace Ostrel.Game.Player;

/// <summary>Told when a purse of the record changes (gold, gems or rubies), whoever changed it.</summary>
public interface INotifyPurseChanged
{
    /// <summary>A purse of <paramref name="info"/> changed.</summary>
    void PurseChanged(_CharacterInfo info);
}

using Ostrel.Game.Player;

namespace Ostrel.Game.Shell;

/// <summary>
/// The one writer of the HUD's purses, experience and level: it follows the current character's own changes
/// (told by the player-data service), so a purse or a level changed anywhere shows without anyone pushing it
/// and nothing polls for it.
/// </summary>
public sealed class HudFromRecord : INotifyPurseChanged, INotifyExperienceChanged
{
    private readonly HudValues hud;

    private HudFromRecord(HudValues hud) => this.hud = hud;

    /// <summary>Makes the writer of <paramref name="hud"/>, joins the current character's notices and writes what it holds now.</summary>
    public static HudFromRecord Follow(HudValues hud, MyInfo my)
    {
        var writer = new HudFromRecord(hud);
        my.Notices.Purses.Listen(writer);
        my.Notices.Experience.Listen(writer);
        if (my.currentCharInfo is { } info)
        {
            writer.PurseChanged(info);
            writer.ExperienceChanged(info);
        }
        return writer;
    }

    /// <inheritdoc />
    public void PurseChanged(_CharacterInfo info)
    {
        hud.Gold.Value = info.nMoney;
        hud.Gem.Value = info.nSP;
        hud.Ruby.Value = info.nRuby;
    }

    /// <inheritdoc />
    public void ExperienceChanged(_CharacterInfo info)
    {
        hud.Level.Value = info.nLevel;
        hud.Experience.Value = info.nXp;
        hud.ExperienceShare.Value = Math.Clamp(LevelNeed.Share(info.nXp, info.nLevel), 0f, 1f);
    }
}

namespace Ostrel.Game.Heroes;

/// <summary>Something that tells the hero what to do: the player's devices or the auto-mode logic.</summary>
public interface IHeroCommandSource
{
    /// <summary>This frame's command. Presses are reported once, so read once per frame (see <see cref="HeroCommands"/>).</summary>
    HeroCommand Read();
}

using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

/// <summary>
/// What the game screen's HUD shows, as observable values its widgets bind to: health and mana with their
/// maximums (bars), level, experience, the three purses and the floor. Setting an unchanged value costs
/// nothing, so the game may write them every frame.
/// </summary>
public sealed class HudValues
{
    public readonly Bindable<float> Health = new(), MaxHealth = new(), Mana = new(), MaxMana = new();
    public readonly Bindable<int> Level = new(1), Experience = new(), Floor = new(1);
    public readonly Bindable<int> Gold = new(), Gem = new(), Ruby = new();

}

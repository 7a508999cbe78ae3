using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The HUD's health and mana bars ("Canvas(Overlay)/HealthBar"). Owner: HERO-STATS fills it with the bars,
/// their texts and the level text; until then it is the bare component the hero finds.
/// </summary>
public partial class HeroHealthBar : Component
{
}

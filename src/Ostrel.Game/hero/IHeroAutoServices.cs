using Ostrel.Game.Enemies;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>
/// What the auto-mode loop and the target queries call of subsystems built after the hero: the wave floor's
/// enemies and chest, the automatic pick-up rules of dropped items and the floor's result window.
/// <see cref="HeroAutoHooks.Services"/> starts as <see cref="HeroAutoServices"/>, which goes to the loaded
/// scene's own; a test sets its own.
/// </summary>
public interface IHeroAutoServices
{
    /// <summary>The enemies the wave floor has spawned (empty on a dungeon floor).</summary>
    IReadOnlyList<EnemyBase> WaveEnemies { get; }

    /// <summary>The wave floor's chest object, or none.</summary>
    GameObject? WaveChest { get; }

    /// <summary>Whether the wave chest has finished dropping its loot.</summary>
    bool WaveChestEndDrop { get; }

    /// <summary>Whether the automatic pick-up takes this dropped item (its rarity filter and kind).</summary>
    bool CheckAutoEatItem(IDroppedItem item);

    /// <summary>Whether the inventory has room for this dropped item.</summary>
    bool CanEatItem(IDroppedItem item);

    /// <summary>The hero reached the exit portal of a cleared floor: the result window opens.</summary>
    void OpenLevelResultWindow();
}

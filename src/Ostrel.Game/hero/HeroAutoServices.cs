using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The auto loop's services: the wave floor's enemies and chest from its wave manager;
/// the pick-up rules are the dropped items' own (<see cref="Items.DroppedItemRules"/>); the result window is the least that keeps auto play going: the hero leaves the
/// fight as the window's opening does, and after the window's count of 3, 2, 1, 0 (a second each) the next
/// floor is built.
/// </summary>
public sealed class HeroAutoServices : IHeroAutoServices
{
    /// <summary>Game seconds the result window counts down in auto mode before it goes on.</summary>
    public const float ResultCountdownSeconds = 4f;

    /// <inheritdoc />
    /// <remarks>The loaded wave scene's manager holds them; without one there are none.</remarks>
    public IReadOnlyList<EnemyBase> WaveEnemies => Bosses.WaveManager.Instance?.spawnEnemies ?? (IReadOnlyList<EnemyBase>)[];

    /// <inheritdoc />
    public GameObject? WaveChest => Bosses.WaveManager.Instance?.BomulBox;

    /// <inheritdoc />
    public bool WaveChestEndDrop => WaveChest?.GetComponent<TreasureBox>() is { bEndDrop: true };

    /// <inheritdoc />
    public bool CheckAutoEatItem(IDroppedItem item) => Items.DroppedItemRules.CheckAutoEatItem(item);

    /// <inheritdoc />
    public bool CanEatItem(IDroppedItem item) => Items.DroppedItemRules.CanEatItem(item);

    /// <inheritdoc />
    public void OpenLevelResultWindow()
    {
        var manager = Gamemanager.Instance;
        // The scene's result window counts down and chooses the next floor or a retry itself.
        if (manager?.FloorlevelResultWindow != null)
        {
            manager.OpenLevelResultWindow();
            return;
        }
        LogOnce.NotYet("hero", "the floor's result window (the next floor follows its countdown)", "the hero skips it");
        if (manager == null || Hero.Instance is not { } hero || hero.bDie) return;
        hero.ClearCombatEnemies();
        hero.DisableAllWeaponColl();
        hero.GameObject.Layer = GameLayers.Index(GameLayers.GSW);
        hero.bNonAttacking = true;
        manager.StartRoutine(GoOn(manager));
    }

    private static System.Collections.IEnumerator GoOn(Gamemanager manager)
    {
        yield return Wait.Seconds(ResultCountdownSeconds);
        if (manager.IsDestroyed || !manager.bClearStage) yield break;
        Log.Info("result window: auto mode goes on to the next floor");
        manager.BuildNextLevel();
    }
}

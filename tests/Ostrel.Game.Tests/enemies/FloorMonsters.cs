using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>
/// For the tests of the floor flow and of the auto loop's walk to the keeper and out: the floor's monsters
/// taken away and the kill bar filled as their kills would fill it, so the keeper is called at once. The fight
/// itself is tested on its own.
/// </summary>
internal static class FloorMonsters
{
    /// <summary>Destroys every monster placed on the current floor (not its keeper) and fills the kill bar; returns how many went.</summary>
    public static int Clear()
    {
        var enemies = new List<EnemyBase>();
        var manager = Gamemanager.Instance!;
        var keeper = manager.heroAndDKSpawner?.DKEnemy?.GameObject;
        GameObject.Find(GameScenePaths.Enemies)?.GetComponentsInChildren(enemies, true);
        enemies.RemoveAll(e => e.GameObject == keeper);
        foreach (var e in enemies) GameObject.DestroyImmediate(e.GameObject);
        var bar = manager.stepBar;
        for (int i = 0; bar != null && i < bar.nNumStepCount; i++) manager.IncreaseStepBar();
        return enemies.Count;
    }
}

using Ostrel.Game.Bosses;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>The floor's keeper for the floor-flow tests, whose subject is the flow around its fall, not the fight.</summary>
internal static class KeeperBlows
{
    /// <summary>The keeper the floor's placement made.</summary>
    public static DemonBase Of(Gamemanager gm) => Assert.IsAssignableFrom<DemonBase>(gm.heroAndDKSpawner!.DKEnemy);

    /// <summary>Whether the shown keeper has finished its start and stands in its fight.</summary>
    public static bool Started(DemonBase keeper) => keeper.GameObject.ActiveInHierarchy && keeper.state != DemonBase.eEnemyState.State_Init
        && keeper.state != DemonBase.eEnemyState.State_NONE;

    /// <summary>Leaves the started keeper one point of health, so the hero's next blow fells it.</summary>
    public static void Weaken(DemonBase keeper) => keeper.currentHP = 1m;

    /// <summary>Fells the started keeper with one blow of the hero's side.</summary>
    public static void Fell(DemonBase keeper)
    {
        Weaken(keeper);
        var go = new GameObject("blow") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) };
        keeper.SetDamage(go.AddComponent<HeroWeaponInfo>());
        GameObject.Destroy(go);
    }
}

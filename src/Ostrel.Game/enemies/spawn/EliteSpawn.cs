using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The spawner's champion and unique side: a champion is the freshly made monster promoted in place, with its
/// juniors registered at the champion's waypoint. Uniques are still the stand-in's.
/// </summary>
public sealed class EliteSpawn : IEliteSpawn
{
    /// <inheritdoc />
    public bool MakeUnique(GameObject unique, Vector3 point) => Runtime.Current.Services.Get<EliteSpawnStandIn>().MakeUnique(unique, point);

    /// <inheritdoc />
    public bool MakeChampion(EnemyBase enemy, string juniorTemplate, Waypoint waypoint, int juniors)
    {
        enemy.EnsureSetUp();
        enemy.ChangeChampionMonster(juniorTemplate, waypoint, juniors);
        return true;
    }
}

using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// What the floor spawner asks of the champion and unique-elite side: turning a freshly made enemy into a
/// champion with its juniors, or giving a unique its escort. The spawner makes the object, places it and counts
/// it; the answer false means the object could not be made into one, and the spawner removes it again.
/// </summary>
public interface IEliteSpawn
{
    /// <summary>Gives a unique, made at <paramref name="point"/>, its juniors.</summary>
    bool MakeUnique(GameObject unique, Vector3 point);

    /// <summary>Promotes <paramref name="enemy"/> to a champion whose <paramref name="juniors"/> juniors of <paramref name="juniorTemplate"/> wait at <paramref name="waypoint"/>.</summary>
    bool MakeChampion(EnemyBase enemy, string juniorTemplate, Waypoint waypoint, int juniors);
}

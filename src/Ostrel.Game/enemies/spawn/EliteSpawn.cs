using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The spawner's champion and unique side: a champion is the freshly made monster promoted in place, with its
/// juniors registered at the champion's waypoint; a unique gets its four juniors round the point it was made
/// at, waiting switched off until it wakes.
/// </summary>
public sealed class EliteSpawn : IEliteSpawn
{
    /// <summary>The run's elite side: a registered one, else the game's own (made once per run).</summary>
    public static IEliteSpawn Current
        => Runtime.Current.Services.Find<IEliteSpawn>() ?? Runtime.Current.Services.Get<EliteSpawn>();

    /// <inheritdoc />
    public bool MakeUnique(GameObject unique, Vector3 point)
    {
        if (unique.GetComponent<EnemyDKBase>() is not { } dk)
        {
            LogOnce.Info("enemies", "unique-class:" + unique.Name, "the unique template \"" + unique.Name + "\" carries no unique elite; it is not placed");
            return false;
        }
        dk.EnsureSetUp();
        dk.CreateSpawnJunior(point);
        return true;
    }

    /// <inheritdoc />
    public bool MakeChampion(EnemyBase enemy, string juniorTemplate, Waypoint waypoint, int juniors)
    {
        enemy.EnsureSetUp();
        enemy.ChangeChampionMonster(juniorTemplate, waypoint, juniors);
        return true;
    }
}

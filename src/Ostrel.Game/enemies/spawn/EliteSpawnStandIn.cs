using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The champion and unique side of the spawner until it exists: it makes neither (each call logged once per
/// run), so the spawner places nothing on those waypoints.
/// </summary>
public sealed class EliteSpawnStandIn : IEliteSpawn
{
    private bool uniqueTold, championTold;

    /// <summary>The run's elite side: a registered one, else the game's own (made once per run).</summary>
    public static IEliteSpawn Current
        => Runtime.Current.Services.Find<IEliteSpawn>() ?? Runtime.Current.Services.Get<EliteSpawn>();

    /// <inheritdoc />
    public bool MakeUnique(GameObject unique, Vector3 point)
    {
        if (!uniqueTold) Log.Info("spawner: unique elites and their juniors are not built yet; the stand-in places none");
        uniqueTold = true;
        return false;
    }

    /// <inheritdoc />
    public bool MakeChampion(EnemyBase enemy, string juniorTemplate, Waypoint waypoint, int juniors)
    {
        if (!championTold) Log.Info("spawner: champions and their juniors are not built yet; the stand-in places none");
        championTold = true;
        return false;
    }
}

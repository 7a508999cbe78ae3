using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Content;

/// <summary>
/// What a wave scene's portals may bring, from its row of the wave table and the kinds that exist in the run:
/// the regular monsters as template paths, the unique elites and the keepers as names under "Enemy/". A name
/// whose template is not registered is left out (said once). The unique list of an empty row is every unique
/// of the enemy table; the keepers are the row's keepers among those the dungeon floors fight
/// (<see cref="GameScene.Keepers"/>), or all of those when the row names none of them.
/// </summary>
public static class WaveRoster
{
    /// <summary>The regular monsters' template paths.</summary>
    public static string[] Regulars(WaveKind wave)
    {
        var list = new List<string>(wave.enemy_melee_prefabs.Length);
        foreach (string name in wave.enemy_melee_prefabs)
            if (Registered(wave, name)) list.Add(SpawnEnemyPortal.EnemyPrefix + name);
        return [.. list];
    }

    /// <summary>The unique elites' names.</summary>
    public static string[] Uniques(WaveKind wave, IEnumerable<EnemyKind> enemies)
    {
        var list = new List<string>();
        if (wave.UniqueMonList.Length > 0)
        {
            foreach (string name in wave.UniqueMonList)
                if (Registered(wave, name)) list.Add(name);
            return [.. list];
        }
        foreach (var kind in enemies)
            if (kind.Tier == EnemyTier.Unique && Registered(wave, kind.Id)) list.Add(kind.Id);
        return [.. list];
    }

    /// <summary>The keepers' names, from the row's and the dungeon floors' keepers (<paramref name="fighting"/>) among the bosses.</summary>
    public static string[] Keepers(WaveKind wave, IReadOnlyList<string> fighting, Func<string, bool> isBoss)
    {
        var list = new List<string>();
        foreach (string name in wave.DKNameList)
            if (fighting.Contains(name) && Registered(wave, name)) list.Add(name);
        if (list.Count > 0) return [.. list];
        foreach (string name in fighting)
            if (isBoss(name) && Registered(wave, name)) list.Add(name);
        return [.. list];
    }

    private static bool Registered(WaveKind wave, string name)
    {
        if (Templates.Exists(SpawnEnemyPortal.EnemyPrefix + name)) return true;
        LogOnce.Info("wave floor", "roster-" + name, wave.Id + " lists \"" + name + "\", which has no template yet; its portals leave it out");
        return false;
    }
}

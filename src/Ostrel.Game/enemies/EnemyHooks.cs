using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Enemies;

/// <summary>What an enemy calls of parts built after it: the champions' skill routine.</summary>
public interface IEnemyServices
{
    /// <summary>Starts the champion-skill routine of <paramref name="enemy"/> (it sets <c>bChampSkillProcess</c> while it runs).</summary>
    void StartChampSkills(EnemyBase enemy);
}

/// <summary>The enemies' bindings to later parts, for the current run.</summary>
public sealed class EnemyHooks
{
    /// <summary>The bindings of the current run.</summary>
    public static EnemyHooks Instance => Runtime.Current.Services.Get<EnemyHooks>();

    /// <summary>The services the enemies call.</summary>
    public IEnemyServices Services { get; set; } = new EnemyServicesStandIn();
}

/// <summary>The enemies' services before their parts exist: each call logs once and does nothing more.</summary>
public sealed class EnemyServicesStandIn : IEnemyServices
{
    /// <inheritdoc />
    public void StartChampSkills(EnemyBase enemy) => EnemyLog.NotYet("champion skills");
}

/// <summary>Lines the enemies log once per run.</summary>
public static class EnemyLog
{
    private sealed class Told
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    private static bool First(string key) => Runtime.CurrentOrNull?.Services.Get<Told>().Keys.Add(key) ?? false;

    /// <summary>Logs <paramref name="message"/> the first time <paramref name="key"/> is seen in the run.</summary>
    public static void Once(string key, string message)
    {
        if (First(key)) Log.Info("enemies: " + message);
    }

    /// <summary>Logs once that <paramref name="behaviour"/> is still to come and is skipped.</summary>
    public static void NotYet(string behaviour)
    {
        if (First(behaviour)) Log.Info("enemies: " + behaviour + " is not built yet; the enemy skips it");
    }
}

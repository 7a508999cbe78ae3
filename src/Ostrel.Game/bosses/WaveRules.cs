using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// The numbers of a wave floor: its 300-second bar and phase marks, how many portals a phase opens by floor
/// counter (twice the floor shown), the twenty enemies of a portal with their champions and unique, and the
/// waits between them.
/// </summary>
public static class WaveRules
{
    /// <summary>The phases of every wave floor.</summary>
    public const int PhaseCount = 5;

    /// <summary>Seconds of the wave clock the bar stands for; the wave routine ends at the last.</summary>
    public const int WaveSeconds = 300;

    /// <summary>The wave clock's second from which phase 1 opens.</summary>
    public const int FirstPhaseSecond = 3;

    /// <summary>The width of the bar's fill in interface units.</summary>
    public const int BarSize = 915;

    /// <summary>Height of a waiting mark under the bar.</summary>
    public const float MarkY = -89f;

    /// <summary>Where phase 1's mark waits; each later phase waits one step further down the row.</summary>
    public const float FirstMarkX = 917f;

    /// <summary>The step between two waiting marks.</summary>
    public const float MarkStep = 74f;

    /// <summary>Enemies every portal brings.</summary>
    public const int EnemiesPerPortal = 20;

    /// <summary>The juniors a wave champion asks for.</summary>
    public const int ChampionJuniors = 4;

    /// <summary>The unique of phase 3 takes one of the first this many steps.</summary>
    public const int UniqueSteps = 15;

    /// <summary>Where the mark of <paramref name="phase"/> (1 to 5) waits before its phase opens.</summary>
    public static float MarkStartX(int phase) => FirstMarkX - MarkStep * (phase - 1);

    /// <summary>
    /// How many portals a phase opens on floor counter <paramref name="counter"/> from a group of
    /// <paramref name="points"/> points: one on counters 10 and 11; two in phases 1 to 4 (one in phase 5) on 20,
    /// 21, 30 and 31; from 40 on every point (two in phase 5); any other counter every point (one in phase 5).
    /// Never more than the group has points.
    /// </summary>
    public static int PortalCount(int counter, int phase, int points)
    {
        bool last = phase == PhaseCount;
        int wanted = counter switch
        {
            10 or 11 => 1,
            20 or 21 or 30 or 31 => last ? 1 : 2,
            >= 40 => last ? 2 : int.MaxValue,
            _ => last ? 1 : int.MaxValue,
        };
        return Math.Clamp(wanted, 0, Math.Max(points, 0));
    }

    /// <summary>Whether step <paramref name="i"/> (0 to 19) of a portal of <paramref name="phase"/> makes its enemy a champion.</summary>
    public static bool IsChampionStep(int phase, int i) => phase switch
    {
        2 => i is 5 or 10,
        4 => i is 0 or 7 or 14,
        _ => false,
    };

    /// <summary>The seconds of game time a portal waits after a spawn: 0.6 to 1.3 (phase 5: 0.6 to 1.0), both included.</summary>
    public static float SpawnWait(int phase, Rng rng) => rng.Range(0.6f, phase == PhaseCount ? 1.0f : 1.3f);

    /// <summary>The step of phase 3 whose enemy is the unique: 0 to 14.</summary>
    public static int UniqueStep(Rng rng) => rng.Range(0, UniqueSteps);
}

using Ostrel.Game.Enemies;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// A wave floor's draws, made while the floor is built: for each phase the portal group and, for each of its
/// portals, the twenty steps (a regular monster, a champion with the kind of its juniors, or the unique) and the
/// keeper that ends phase 5. The draws are those the portals would make as they spawn, in the same ranges; made
/// ahead, they tell which copies the wave will ask for, so they can be built behind the loading screen.
/// </summary>
public sealed class WavePlan
{
    /// <summary>
    /// One step of a portal: the template it brings (none when the list had nothing), for a champion its
    /// juniors' template, and whether it is the unique (or the keeper).
    /// </summary>
    public readonly record struct Step(string? Template, string? Junior, bool Unique);

    /// <summary>
    /// What one portal of a phase brings, step by step: the unique's step (phase 3; -1 otherwise), where a
    /// champion stands in when there is no unique, and in phase 5 the keeper after the twentieth step, or the
    /// champion standing in for it.
    /// </summary>
    public sealed class Portal
    {
        public readonly Step[] Steps = new Step[WaveRules.EnemiesPerPortal];
        public int UniqueAt = -1;
        public Step? End;
    }

    private readonly int[] groups = new int[WaveRules.PhaseCount];
    private readonly List<Portal>[] portals = new List<Portal>[WaveRules.PhaseCount];
    private readonly string[] regulars, uniques, keepers;

    private WavePlan(string[] regulars, string[] uniques, string[] keepers)
    {
        this.regulars = regulars;
        this.uniques = uniques;
        this.keepers = keepers;
        for (int p = 0; p < portals.Length; p++) portals[p] = new List<Portal>();
    }

    /// <summary>The portal group of <paramref name="phase"/> (1 to 5).</summary>
    public int Group(int phase) => groups[phase - 1];

    /// <summary>The portals of <paramref name="phase"/> (1 to 5), in the order of the group's points.</summary>
    public IReadOnlyList<Portal> Portals(int phase) => portals[phase - 1];

    /// <summary>Whether the plan was drawn from these very lists (a list set again afterwards needs a new plan).</summary>
    public bool DrawnFrom(string[] regularList, string[] uniqueList, string[] keeperList)
        => ReferenceEquals(regulars, regularList) && ReferenceEquals(uniques, uniqueList) && ReferenceEquals(keepers, keeperList);

    /// <summary>
    /// Draws a wave: for each phase a group among <paramref name="groupPoints"/> (the points of each group),
    /// as many portals as <see cref="WaveRules.PortalCount"/> gives on floor counter <paramref name="counter"/>,
    /// and each portal's steps from the lists (template paths for the regulars, names under "Enemy/" for the
    /// uniques and keepers). A list with nothing to give leaves its steps empty; the portal then does what it
    /// does without one.
    /// </summary>
    public static WavePlan Draw(string[] regulars, string[] uniques, string[] keepers, IReadOnlyList<int> groupPoints, int counter, Rng rng)
    {
        var plan = new WavePlan(regulars, uniques, keepers);
        if (groupPoints.Count == 0) return plan;
        for (int phase = 1; phase <= WaveRules.PhaseCount; phase++)
        {
            int g = rng.Range(0, groupPoints.Count);
            plan.groups[phase - 1] = g;
            int n = WaveRules.PortalCount(counter, phase, groupPoints[g]);
            for (int k = 0; k < n; k++) plan.portals[phase - 1].Add(DrawPortal(phase, regulars, uniques, keepers, rng));
        }
        return plan;
    }

    private static Portal DrawPortal(int phase, string[] regulars, string[] uniques, string[] keepers, Rng rng)
    {
        var portal = new Portal();
        int uniqueAt = phase == 3 ? WaveRules.UniqueStep(rng) : -1;
        portal.UniqueAt = uniqueAt;
        for (int i = 0; i < WaveRules.EnemiesPerPortal; i++)
        {
            if (i == uniqueAt && Pick(uniques, rng) is { } unique)
            {
                portal.Steps[i] = new Step(SpawnEnemyPortal.EnemyPrefix + unique, null, true);
                continue;
            }
            // No unique to bring: a champion takes its place, as the portal does without a plan.
            portal.Steps[i] = Regular(regulars, i == uniqueAt || WaveRules.IsChampionStep(phase, i), rng);
        }
        if (phase == WaveRules.PhaseCount)
            portal.End = Pick(keepers, rng) is { } keeper ? new Step(SpawnEnemyPortal.EnemyPrefix + keeper, null, true) : Regular(regulars, true, rng);
        return portal;
    }

    private static Step Regular(string[] regulars, bool champion, Rng rng)
    {
        string? template = Pick(regulars, rng);
        string? junior = champion && template != null ? Pick(regulars, rng) : null;
        return new Step(template, junior, false);
    }

    /// <summary>The number of portals the plan opens in all its phases.</summary>
    public int PortalTotal()
    {
        int n = 0;
        foreach (var list in portals) n += list.Count;
        return n;
    }

    /// <summary>The number of enemies the plan's steps bring themselves (escorts aside): each step with a template and each end.</summary>
    public int EnemyTotal()
    {
        int n = 0;
        foreach (var list in portals)
            foreach (var portal in list)
            {
                foreach (var step in portal.Steps) if (step.Template != null) n++;
                if (portal.End is { Template: not null }) n++;
            }
        return n;
    }

    /// <summary>The number of champions among the plan's steps (a step with an escort), the end's included.</summary>
    public int ChampionTotal()
    {
        int n = 0;
        foreach (var list in portals)
            foreach (var portal in list)
            {
                foreach (var step in portal.Steps) if (step.Template != null && step.Junior != null) n++;
                if (portal.End is { Template: not null, Junior: not null }) n++;
            }
        return n;
    }

    /// <summary>
    /// Adds to <paramref name="copies"/> how many copies of each template the plan's steps make: each monster,
    /// a champion's escort (<see cref="EnemyBase.EscortSize"/> of <see cref="WaveRules.ChampionJuniors"/>), the
    /// unique and each keeper (what those bring of their own is counted from their copies, see WaveManager).
    /// </summary>
    public void Count(Dictionary<string, int> copies)
    {
        foreach (var list in portals)
            foreach (var portal in list)
            {
                foreach (var step in portal.Steps) Count(copies, step);
                if (portal.End is { } end) Count(copies, end);
            }
    }

    private static void Count(Dictionary<string, int> copies, Step step)
    {
        if (step.Template != null) Add(copies, step.Template, 1);
        if (step.Junior != null) Add(copies, step.Junior, Math.Min(EnemyBase.EscortSize(WaveRules.ChampionJuniors), EnemyBase.JuniorOffsetCount));
    }

    /// <summary>Adds <paramref name="n"/> to the count of <paramref name="template"/>.</summary>
    public static void Add(Dictionary<string, int> copies, string template, int n)
        => copies[template] = copies.GetValueOrDefault(template) + n;

    private static string? Pick(string[] list, Rng rng) => list.Length > 0 ? list[rng.Range(0, list.Length)] : null;
}

using System.Collections;
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;

namespace Ostrel.Game.Bosses;

/// <summary>
/// A wave portal: given its phase, it brings that phase's twenty enemies one after another at its spawn point,
/// registers each with the wave manager (so the phase counts it) and marks it on the minimap, then switches
/// itself off. Phase 2 makes two of them champions, phase 4 three, phase 3 puts a unique elite among the first
/// fifteen, and phase 5 ends with a keeper. While it is on, the next phase waits.
/// </summary>
public sealed class SpawnEnemyPortal : Component
{
    /// <summary>The template prefix of enemies named by the wave's lists.</summary>
    public const string EnemyPrefix = "Enemy/";

    /// <summary>The point where the enemies appear (set with the template).</summary>
    public Transform? spawn_dummy;
    public MiniMapMarkPool? minimap_enemy;
    public MiniMapMarkPool? minimap_enemyPortal;
    public GameObject? parentNode;
    public GameObject? minimapRoot;

    /// <summary>The phase it spawns, 1 to 5; -1 until it is given one.</summary>
    public int phase = -1;

    private readonly WaitForSeconds spawnWait = new(1f);

    /// <inheritdoc />
    protected override void Awake()
    {
        parentNode = GameObject.Find(GameScenePaths.Enemies);
        minimapRoot = GameObject.Find(GameScenePaths.MiniMap);
        var map = minimapRoot?.Transform;
        minimap_enemy = map?.Find(WaveManager.MiniMapEnemies)?.GameObject.GetComponent<MiniMapMarkPool>();
        minimap_enemyPortal = map?.Find(WaveManager.MiniMapPortals)?.GameObject.GetComponent<MiniMapMarkPool>();
        phase = -1;
    }

    // The steps the wave drew for this portal while the floor was built, or none (the portal draws as it goes).
    private WavePlan.Portal? steps;

    /// <summary>Takes the phase and starts spawning at once, drawing each step as it comes.</summary>
    public void Spawn(int nPhase) => Spawn(nPhase, null);

    /// <summary>
    /// Takes the phase and starts spawning at once; with <paramref name="planned"/> the portal brings the steps
    /// the wave drew for it while the floor was built (their copies made then), else it draws each as it comes.
    /// </summary>
    public void Spawn(int nPhase, WavePlan.Portal? planned)
    {
        phase = nPhase;
        steps = planned;
        RunRoutine(_Spawn());
    }

    private IEnumerator _Spawn()
    {
        GameObject.SetActive(true);
        if (phase >= 1 && phase <= WaveRules.PhaseCount) yield return SpawnPhase(phase);
        GameObject.SetActive(false);
    }

    // The twenty steps of a phase: each waits out the pause, brings one enemy and waits a while.
    private IEnumerator SpawnPhase(int p)
    {
        var rng = Rng.Shared;
        var planned = steps;
        int uniqueAt = planned?.UniqueAt ?? (p == 3 ? WaveRules.UniqueStep(rng) : -1);
        for (int i = 0; i < WaveRules.EnemiesPerPortal; i++)
        {
            while (WaveManager.Instance is { bPause: true }) yield return null;
            if (planned != null) SpawnStep(p, planned.Steps[i], i == uniqueAt);
            else if (i == uniqueAt) SpawnUnique(Pick(WaveManager.Instance?.UniqueMonList) is { } unique ? EnemyPrefix + unique : null);
            else SpawnRegular(p, WaveRules.IsChampionStep(p, i));
            spawnWait.Seconds = WaveRules.SpawnWait(p, rng);
            yield return spawnWait;
        }
        if (p != WaveRules.PhaseCount) yield break;
        if (planned?.End is { } end)
        {
            if (end.Unique) SpawnKeeper(end.Template);
            else
            {
                NoKeeper();
                SpawnRegular(p, end.Template, end.Junior);
            }
        }
        else SpawnKeeper(Pick(WaveManager.Instance?.DKNameList) is { } name ? EnemyPrefix + name : null);
    }

    // A drawn step: the unique, or a monster (a champion when it has juniors); at the unique's step a champion
    // stands in when the wave had no unique to draw.
    private void SpawnStep(int p, WavePlan.Step step, bool uniqueStep)
    {
        if (step.Unique)
        {
            SpawnUnique(step.Template);
            return;
        }
        if (uniqueStep) NoUnique();
        SpawnRegular(p, step.Template, step.Junior);
    }

    private void SpawnRegular(int p, bool champion)
    {
        var wave = WaveManager.Instance;
        string? template = Pick(wave?.enemy_melee_prefabs);
        string? junior = champion && wave != null ? Pick(wave.enemy_melee_prefabs) : null;
        SpawnRegular(p, template, junior);
    }

    private void SpawnRegular(int p, string? template, string? junior)
    {
        if (template == null) return;
        var go = Make(template);
        if (go == null) return;
        if (junior != null) MakeChampion(go, junior);
        Register(go, p);
    }

    // The unique (a template path under "Enemy/", or none): its juniors come with it.
    private void SpawnUnique(string? template)
    {
        var go = template != null ? Make(template) : null;
        if (go == null)
        {
            NoUnique();
            SpawnRegular(3, champion: true);
            return;
        }
        if (go.GetComponent<EnemyDKBase>() is { } unique) unique.CreateSpawnJunior(SpawnPoint);
        Register(go, 3);
    }

    // No unique elite to bring: a champion takes its place, so phase 3 still has its leader.
    private static void NoUnique() => LogOnce.Info("wave floor", "no-unique", "no unique elite can be made; a champion takes its place in phase 3");

    private static void NoKeeper() => LogOnce.Info("wave floor", "no-keeper", "no keeper can be made; a champion ends phase 5 in its place");

    // The keeper (a template path under "Enemy/", or none).
    private void SpawnKeeper(string? template)
    {
        var go = template != null ? Make(template) : null;
        if (go == null || go.GetComponent<EnemyBase>() == null)
        {
            if (go != null) GameObject.Destroy(go);
            NoKeeper();
            SpawnRegular(WaveRules.PhaseCount, champion: true);
            return;
        }
        Register(go, WaveRules.PhaseCount);
    }

    private static void MakeChampion(GameObject go, string junior)
    {
        var enemy = go.GetComponent<EnemyBase>();
        if (enemy == null) return;
        enemy.EnsureSetUp();
        enemy.ChangeChampionMonster(junior, null, WaveRules.ChampionJuniors);
    }

    private Vector3 SpawnPoint => (spawn_dummy ?? Transform).Position;

    // A copy at the spawn point under "Enemies"; a template that is not registered brings nothing (said once).
    private GameObject? Make(string template)
    {
        if (!Templates.Exists(template))
        {
            LogOnce.Info("wave floor", "missing-" + template, "no template '" + template + "'; the portal brings nothing in its place");
            return null;
        }
        return Templates.Instantiate(template, SpawnPoint, Quaternion.Identity, parentNode?.Transform);
    }

    // Switched on (a template may be built switched off, so its set-up sees its authored values), marked on the
    // minimap when a mark is free (a crowd beyond the marks goes unmarked), then counted by the wave.
    private void Register(GameObject go, int p)
    {
        go.SetActive(true);
        var enemy = go.GetComponent<EnemyBase>();
        var mark = minimap_enemy?.Take();
        if (mark != null) mark.SettrackingTransform(enemy?.Transform ?? go.Transform);
        if (enemy == null) return;
        enemy.SetWavePhase(p);
        WaveManager.Instance?.spawnEnemies.Add(enemy);
    }

    private static string? Pick(string[]? list) => list is { Length: > 0 } ? list[Rng.Shared.Range(0, list.Length)] : null;
}

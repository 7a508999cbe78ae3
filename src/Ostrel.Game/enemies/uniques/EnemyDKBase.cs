using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The base of the unique elites: an enemy much tougher than a champion, with richer loot, champion skills
/// with a passive, the orange bar and four juniors of one kind around it. Each kind drops its own relic.
/// </summary>
public abstract partial class EnemyDKBase : EnemyKindFamily
{
    /// <summary>The scene object the juniors are parented under.</summary>
    public const string EnemiesParent = "Enemies";
    /// <summary>The juniors' rim colour and power.</summary>
    public static readonly Vector4 JuniorRimColor = new(1f, 0.556f, 0f, 1f);
    public const float JuniorRimPower = 1.5f;
    public const string RimPowerProperty = "_RimPower";
    /// <summary>Juniors a unique asks for.</summary>
    public const int JuniorCount = 4;
    private const float GridStep = 1.5f;
    private const int GridRow = 5;

    /// <summary>Template paths a junior may take (authored); one is chosen per unique.</summary>
    public string[] juniorSoldier = [];
    /// <summary>Authored; not consulted (a unique always asks for four juniors).</summary>
    public int nMinJuniorSpawn, nMaxJuniorSpawn;
    /// <summary>Authored: the first entry's material gives the juniors' rim surface program.</summary>
    public MeshRenderer?[] rimMaterialRend = [];
    /// <summary>Offsets around the unique, row by row from z = 3 down and x = -3 up; juniors use the first four.</summary>
    public Vector3[] SpawnPos = [];
    /// <summary>The size of <see cref="SpawnPos"/>.</summary>
    public int nMaxSpwanPoint = 24;

    /// <summary>The unique's set-up, then its offsets, rim and orange bar.</summary>
    public override void SetUp()
    {
        base.SetUp();
        SpawnPos = BuildSpawnPos(nMaxSpwanPoint);
        useRimShader = true;
        HealthBar?.SetChampionBar();
        SetUpKind();
    }

    /// <summary>The offsets on a grid of spacing 1.5, rows of five from z = 3 downward, each from x = -3 upward.</summary>
    public static Vector3[] BuildSpawnPos(int count)
    {
        var pos = new Vector3[Math.Max(count, 0)];
        for (int i = 0; i < pos.Length; i++)
            pos[i] = new Vector3(-3f + GridStep * (i % GridRow), 0f, 3f - GridStep * (i / GridRow));
        return pos;
    }

    /// <summary>The floor scaling, then the unique's multipliers, loot and skills.</summary>
    public override void ChangeStatByLevel(int nLevel)
    {
        base.ChangeStatByLevel(nLevel);
        HealthBar?.SetChampionBar();
        stat.fXpRatio = UniqueRules.XpRatio;
        fFindRange *= UniqueRules.FindRangeFactor;
        TC = UniqueRules.Loot(TC);
        nNumTCPick = UniqueRules.NumTCPick;
        UniqueHooks.Instance.Parts.CreateSkills(this, passive: true);
        stat.nAttackPower = UniqueRules.Times(stat.nAttackPower, UniqueRules.AttackFactor);
        stat.nMaxHP = UniqueRules.Times(stat.nMaxHP, UniqueRules.HealthFactor(Character?.nMode ?? 0));
        stat.fHitResist = UniqueRules.HitResist;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        SpawnJuniors();
    }

    /// <summary>
    /// Switches on every junior waiting in <see cref="EnemyBase.juniorList"/>. A junior already killed stays
    /// off, so a unique switched on again does not bring back its escorts' bodies.
    /// </summary>
    public void SpawnJuniors()
    {
        foreach (var junior in juniorList)
        {
            if (junior.IsDestroyed || junior.GetComponent<EnemyBase>() is { IsDead: true }) continue;
            junior.SetActive(true);
        }
    }

    /// <summary>
    /// Makes up to four juniors of one randomly chosen kind around <paramref name="DKpos"/>. A place that finds
    /// no navigation mesh within 1 is logged and left out. On a dungeon floor the juniors wait switched off in
    /// <see cref="EnemyBase.juniorList"/>; on a wave floor they stay on.
    /// </summary>
    public void CreateSpawnJunior(Vector3 DKpos)
    {
        var parent = GameObject.Find(EnemiesParent)?.Transform;
        if (juniorSoldier.Length == 0) return;
        string kind = juniorSoldier[Rng.Shared.Range(0, juniorSoldier.Length)];
        bool dungeon = (Gamemanager.Instance?.currentGameMode ?? GameMode.GameMode_Floor) == GameMode.GameMode_Floor;
        int count = Math.Min(JuniorCount, SpawnPos.Length);
        for (int i = 0; i < count; i++)
        {
            bool found = false;
            var at = GetValidPointOnNavMesh(DKpos + SpawnPos[i], ref found);
            if (!found)
            {
                Log.Info($"enemies: no floor for junior {i} of {GameObject.Name} near {DKpos + SpawnPos[i]}; it is left out");
                continue;
            }
            var go = Templates.Instantiate(kind, at, Quaternion.Identity);
            if (go.GetComponent<EnemyBase>() is { } junior && rimMaterialRend.Length > 0 && rimMaterialRend[0]?.Material is { } rim)
                MakeRimmedJunior(junior, rim.Shader);
            go.Transform.SetParent(parent);
            if (dungeon)
            {
                go.SetActive(false);
                juniorList.Add(go);
            }
            // On a wave floor the junior fights at once.
            else if (!go.ActiveSelf) go.SetActive(true);
        }
    }

    // Junior stats without the juniors' own rim, then the unique's orange rim on every body renderer.
    private static void MakeRimmedJunior(EnemyBase junior, string rimShader)
    {
        UniqueHooks.Instance.Parts.ChangeJuniorMonster(junior, rim: false);
        var list = junior.renderers;
        for (int i = 0; i < list.Length; i++)
        {
            var r = list[i];
            if (r == null || r.IsDestroyed) continue;
            if (r.Transform.Parent?.GameObject.Name == FragmentsName) continue;
            if (r.GameObject.Name == ShadowName || r.GameObject.GetComponent<ParticleSystem>() != null)
            {
                list[i] = null;
                continue;
            }
            if (r.Material is not { } m) continue;
            m.Shader = rimShader;
            m.SetColor(RimColorProperty, JuniorRimColor);
            m.SetFloat(RimPowerProperty, JuniorRimPower);
        }
        junior.useRimShader = junior.Transform.Find(FragmentsName) == null;
        junior.SetOrgShaers();
    }

    /// <summary>
    /// The relic routine a kind starts at its death: after half a second, one try a floor from the best one on,
    /// 0.15 s apart, each at the kind's chance; a relic goes to the held-back drops in a challenge run and
    /// otherwise falls at the unique.
    /// </summary>
    public IEnumerator _DropRelic(eItemRelicPropertyType relicKind, int relicItemId)
    {
        yield return Wait.Seconds(0.5f);
        var info = Character;
        if (info == null) yield break;
        int stack = MyInfo.Instance.GetRelic(relicKind, info)?.nStack ?? 0;
        var (chance, tries) = UniqueRules.RelicTries(info.nCurrentFloor, info.nMaxFloor, stack);
        for (int n = 0; n < tries; n++)
        {
            yield return Wait.Seconds(0.15f);
            if (Rng.Shared.Range(0, 100) >= chance) continue;
            var items = ItemManager.Instance;
            var item = items.GenerateItem(items.GetItemRow(relicItemId), 1, eRarity.eRarity_Unique, false);
            if (item == null)
            {
                LogOnce.Info("enemies", "relic-row-" + relicItemId, $"relic item {relicItemId} has no row in the item table; no relic dropped");
                continue;
            }
            var gm = Gamemanager.Instance;
            if (gm?.bChalangeMode == true) gm.Loot.HoldBack(item);
            else items.Drop(item, Transform.Position, 1f);
        }
    }
}

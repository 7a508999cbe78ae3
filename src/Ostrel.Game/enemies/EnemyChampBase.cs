using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A monster kind that is a champion by its class: bigger and rimmed, it brings an escort of juniors of one
/// kind, who keep their kind's stats and wear its rim. The template is built before it is placed, so the escort
/// is made where the champion first wakes, on the junior offsets round it, and wakes with it.
/// </summary>
public abstract class EnemyChampBase : EnemyMonster
{
    /// <summary>The junior kinds (template paths); one is chosen per champion.</summary>
    public string[] juniorSoldier = [];

    /// <summary>Fewest and most juniors (both included).</summary>
    public int nMinJuniorSpawn, nMaxJuniorSpawn;

    /// <summary>Entry 0, when set, is the renderer whose rim the juniors' materials copy.</summary>
    public MeshRenderer?[] rimMaterialRend = [];

    /// <summary>The junior offsets round the champion, in the order the juniors take them.</summary>
    public Vector3[] SpawnPos = [];

    /// <summary>Length of the junior offsets.</summary>
    public int nMaxSpwanPoint = 24;

    private bool escortMade;

    // The escort made with the champion, switched off until it first wakes (none when it has no juniors).
    private readonly List<GameObject> escort = new();

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        int n = Math.Clamp(nMaxSpwanPoint, 0, JuniorOffsetCount);
        SpawnPos = new Vector3[n];
        for (int k = 0; k < n; k++) SpawnPos[k] = JuniorOffset(k);
        ApplyRimLight();
        useRimShader = true;
        MakeEscort();
    }

    /// <inheritdoc />
    public override void Activate()
    {
        if (!escortMade)
        {
            escortMade = true;
            CreateEscort();
        }
        base.Activate();
    }

    // The escort's kind and size are drawn and its copies made with the champion, switched off under "Enemies":
    // a champion that wakes in the middle of a fight builds nothing then.
    private void MakeEscort()
    {
        escort.Clear();
        if (juniorSoldier.Length == 0 || nMaxJuniorSpawn <= 0) return;
        var rng = Rng.Shared;
        int count = Math.Min(rng.Range(nMinJuniorSpawn, nMaxJuniorSpawn + 1), SpawnPos.Length);
        string kind = juniorSoldier[rng.Range(0, juniorSoldier.Length)];
        if (!Templates.Exists(kind))
        {
            LogOnce.Info("enemies", "junior-template:" + kind, "no template \"" + kind + "\" for a champion's juniors; the champion goes without");
            return;
        }
        var parent = GameObject.Find(GameScenePaths.Enemies)?.Transform;
        for (int k = 0; k < count; k++)
        {
            var go = Templates.Instantiate(kind, parent);
            go.SetActive(false);
            escort.Add(go);
        }
    }

    /// <summary>
    /// The escort, where the champion first wakes: the juniors made with it (a number between the bounds, of one
    /// randomly chosen kind), each on the navigation mesh within 1 of its offset (an offset without one is left
    /// out with a line in the log, its junior never woken), under "Enemies", switched on.
    /// </summary>
    public void CreateEscort()
    {
        if (escort.Count == 0) return;
        var parent = GameObject.Find(GameScenePaths.Enemies)?.Transform;
        var rim = rimMaterialRend.Length > 0 ? rimMaterialRend[0]?.Material : null;
        var at = Transform.Position;
        for (int k = 0; k < escort.Count; k++)
        {
            var go = escort[k];
            if (go.IsDestroyed) continue;
            bool found = false;
            var p = GetValidPointOnNavMesh(at + SpawnPos[k], ref found);
            if (!found)
            {
                Log.Info("enemies: no place on the navigation mesh for junior " + k + " of " + GameObject.Name + " at " + at);
                continue;
            }
            if (go.Transform.Parent != parent) go.Transform.SetParent(parent, false);
            go.Transform.SetPositionAndRotation(p, Quaternion.Identity);
            if (rim != null && go.GetComponent<EnemyBase>() is { } junior) CopyRim(junior, rim);
            go.SetActive(true);
            juniorList.Add(go);
        }
        escort.Clear();
    }

    // The champion's rim on every material of the junior's flashed renderers, as its own program.
    private static void CopyRim(EnemyBase junior, Material rim)
    {
        var color = rim.GetColor(RimColorProperty);
        float power = rim.GetFloat("_RimPower");
        foreach (var r in junior.renderers)
        {
            if (r?.Material is not { } m) continue;
            m.Shader = rim.Shader;
            m.SetColor(RimColorProperty, color);
            m.SetFloat("_RimPower", power);
        }
        junior.useRimShader = true;
        junior.SetOrgShaers();
    }
}

using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Minimap;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>
/// A wave floor without the game scene: the enemy fixture's world (flat floor, hero at the origin, current
/// character on a floor counter), the play screen's wave bar, the minimap's two wave pools, the nodes the wave
/// manager finds by name, and a wave manager whose one portal group has <paramref name="points"/> points 15 to
/// 20 units from the hero. Its portals bring plain enemies; its keeper is a plain enemy of its own template.
/// </summary>
internal sealed class WaveFixture : IDisposable
{
    public const string KeeperName = "TestKeeper";

    public EnemyFixture World { get; }
    public WaveManager Wave { get; }
    public Transform Portals { get; }
    public GameObject Bar { get; }

    public WaveFixture(int counter = 10, int points = 3, bool keeper = true, int marks = 8)
    {
        World = new EnemyFixture(nMode: 1, nCurrentFloor: counter);
        var rt = World.Host.Runtime;
        WorldTemplates.Register(rt);
        WavePortalTemplate.Register(rt);
        rt.Templates.Register(SpawnEnemyPortal.EnemyPrefix + KeeperName, parent =>
        {
            var go = rt.Templates.Instantiate(PlainEnemyTemplate.Path, parent);
            go.Name = KeeperName;
            return go;
        });
        new GameObject("Enemies");
        new GameObject("DungeonItems");
        var map = new GameObject("MiniMap");
        var mode = new GameObject("WaveMode", map.Transform);
        EnemyMarks = MarkPool(mode.Transform, "Enemies", marks);
        MarkPool(mode.Transform, "EnemyPortals", 8);
        Bar = GameScene.BuildWaveProgress(new GameObject("Canvas(Overlay)"));

        var dummies = new GameObject("dummies");
        new GameObject("dummy_start", dummies.Transform).Transform.Position = new Vector3(0, 0, -5);
        var group = new GameObject("Group0", new GameObject("dummy_portals", dummies.Transform).Transform);
        for (int i = 0; i < points; i++) new GameObject("Point" + i, group.Transform).Transform.Position = new Vector3(-15 + 15 * i, 0, 18);
        Portals = new GameObject("WavePortals").Transform;
        var exit = new GameObject("dummy_exitportal", dummies.Transform).Transform;
        exit.Position = new Vector3(10, 0, 0);
        var chest = new GameObject("dummy_chest", dummies.Transform).Transform;
        chest.Position = new Vector3(-10, 0, 0);

        Wave = new GameObject("WaveManager").AddComponent<WaveManager>();
        Wave.enemyPortalprefab = WavePortalTemplate.Path;
        Wave.enemy_melee_prefabs = [PlainEnemyTemplate.Path];
        Wave.DKNameList = keeper ? [KeeperName] : [];
        Wave.ExitPortal = ExitPortalTemplate.Path;
        Wave.dummy_exitportal = exit;
        Wave.dummy_chest = chest;
        Wave.Init_WaveInfo();
    }

    /// <summary>The minimap's marks of the wave's enemies; with a small size and no growth it runs out.</summary>
    public Pool EnemyMarks { get; }

    private static Pool MarkPool(Transform parent, string name, int size)
    {
        var pool = new Pool(name, p =>
        {
            var go = new GameObject("Dot", p);
            go.AddComponent<MiniMapEnemyDots>();
            return go;
        }, size, canGrow: false, parent: parent);
        pool.Root.AddComponent<MiniMapMarkPool>().Pool = pool;
        return pool;
    }

    /// <summary>The portals switched on now.</summary>
    public int ActivePortals
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Portals.ChildCount; i++) if (Portals.GetChild(i).GameObject.ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>Every enemy made under "Enemies" so far (registered or not).</summary>
    public List<EnemyBase> Made()
    {
        var list = new List<EnemyBase>();
        GameObject.Find("Enemies")!.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>Every enemy the wave counts is killed on the spot.</summary>
    public void KillAll()
    {
        foreach (var e in Wave.spawnEnemies.ToArray())
            if (!e.IsDestroyed && !e.IsDead) World.Kill(e);
    }

    public void RunSeconds(float s) => World.Host.RunFrames((int)MathF.Ceiling(s / EnemyFixture.Frame));

    /// <summary>Runs, killing whatever the wave brings once a second, until the wave is in <paramref name="phase"/> (or the seconds run out).</summary>
    public bool RunToPhase(int phase, float seconds, bool kill = true)
    {
        for (float t = 0; t < seconds; t += 0.5f)
        {
            if (Wave.currentPhase >= phase) return true;
            if (kill) KillAll();
            RunSeconds(0.5f);
        }
        return Wave.currentPhase >= phase;
    }

    public void Dispose() => World.Dispose();
}

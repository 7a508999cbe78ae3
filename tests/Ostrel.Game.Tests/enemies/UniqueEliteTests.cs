using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Enemies;

/// <summary>A unique elite of the base class alone, with the plain kind's body.</summary>
public sealed class PlainUnique : EnemyDKBase
{
}

public sealed class UniqueEliteTests
{
    private const string RimProgram = "Quorvane/Rim";

    // A unique on the plain body: juniors of the plain kind, a rim renderer of its own, the bar, set up switched off.
    private static PlainUnique BuildUnique(Vector3 at, bool rimmed = true, params string[] juniors)
    {
        var root = new GameObject("Unique");
        root.SetActive(false);
        root.Transform.Position = at;
        root.Layer = GameLayers.Index(GameLayers.Coll_Enemy);
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent<CapsuleCollider>().Height = 2f;
        root.AddComponent<NavMeshAgent>().Speed = 3.5f;
        root.AddComponent<Animator>().Controller = Runtime.Current.Services.Get<AnimationLibrary>().FindController(PlainEnemyTemplate.Controller);
        var look = new GameObject("Body", root.Transform).AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Primitive(PrimitiveType.Capsule);
        look.Material = new Material("unique_body", RimProgram, new Vector4(0.3f, 0.1f, 0.4f, 1));
        var shadow = new GameObject(EnemyBase.ShadowName, root.Transform).AddComponent<MeshRenderer>();
        shadow.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        var unique = root.AddComponent<PlainUnique>();
        unique.HealthBarPrefab = EnemyBarTemplate.Path;
        unique.juniorSoldier = juniors.Length == 0 ? [PlainEnemyTemplate.Path] : juniors;
        if (rimmed) unique.rimMaterialRend = [look];
        unique.EnsureSetUp();
        return unique;
    }

    [Theory]
    // floor counter, play mode: health x 10 in control mode, x 12 in auto mode, on top of the floor scaling
    [InlineData(2, 0, 10f)]
    [InlineData(2, 1, 12f)]
    [InlineData(40, 0, 10f)]
    [InlineData(40, 1, 12f)]
    public void A_unique_is_much_tougher_than_a_plain_enemy_of_its_floor(int counter, int mode, float healthFactor)
    {
        using var fx = new EnemyFixture(nMode: mode, nCurrentFloor: counter);
        var plain = fx.Spawn(new Vector3(20, 0, 0), active: false);
        var unique = BuildUnique(new Vector3(-20, 0, 0));

        // The passive buff among its champion skills comes first and is multiplied with the rest.
        decimal hp = plain.stat.nMaxHP, attack = plain.stat.nAttackPower;
        if (unique.Skills.Any(s => s is EnemySkill_HealthUP)) hp = (decimal)((float)hp * 2f);
        if (unique.Skills.Any(s => s is EnemySkill_PowerUP)) attack = (decimal)((float)attack * 1.2f);
        Assert.Equal((decimal)((float)hp * healthFactor), unique.stat.nMaxHP);
        Assert.Equal((decimal)((float)attack * 1.15f), unique.stat.nAttackPower);
        Assert.Equal(0.75f, unique.stat.fHitResist);
        Assert.Equal(10f, unique.stat.fXpRatio);
        Assert.Equal(8, unique.nNumTCPick);
        Assert.Equal(150f * 1.3f, unique.fFindRange, 3);
        Assert.True(unique.useRimShader);
        Assert.Equal(EnemyHealthBar.ChampionColor, unique.HealthBar!.HealthImage!.Color);
    }

    [Fact]
    public void The_loot_halves_nothing_triples_item_kinds_and_doubles_the_better_rarities()
    {
        var tc = new TreasureClass
        {
            NoDrop = 1601, Gold = 1800, Weapon = 150, Armor = 200, Accessory = 60, Relic = 7, Enchant = 8,
            nNormal = 260, nRare = 175, nEpic = 25, nUnique = 15, nSet = 5, nAddLevel = 3,
        };
        var got = UniqueRules.Loot(tc);
        Assert.Equal(new TreasureClass
        {
            NoDrop = 800, Gold = 1800, Weapon = 450, Armor = 600, Accessory = 180, Relic = 21, Enchant = 16,
            nNormal = 260, nRare = 175, nEpic = 50, nUnique = 30, nSet = 10, nAddLevel = 3,
        }, got);
    }

    [Theory]
    // floor counter, best counter, relic stack -> chance %, tries
    [InlineData(10, 10, 0, 65, 1)]      // on the best floor: one try
    [InlineData(8, 10, 0, 62, 0)]       // a floor below the best: none
    [InlineData(2, 10, 0, 53, 0)]       // far below: still none, never a negative count
    [InlineData(14, 10, 0, 71, 3)]      // two floors beyond in a challenge run: three tries at 71 %
    [InlineData(34, 10, 0, 101, 13)]    // twelve beyond: certain
    [InlineData(30, 10, 2999, 95, 1)]   // one short of the cap: one relic at most
    [InlineData(30, 10, 2995, 95, 5)]
    [InlineData(10, 10, 3000, 65, 0)]   // full
    [InlineData(30, 10, 3100, 95, 0)]   // over the cap already
    public void Relic_tries_grow_beyond_the_best_floor_and_stop_at_the_stack_cap(int c, int m, int stack, int chance, int tries)
        => Assert.Equal((chance, tries), UniqueRules.RelicTries(c, m, stack));

    [Fact]
    public void On_a_dungeon_floor_four_juniors_wait_off_at_the_front_row_and_wake_with_the_unique()
    {
        using var fx = new EnemyFixture();
        var parent = new GameObject(EnemyDKBase.EnemiesParent);
        var unique = BuildUnique(new Vector3(-10, 0, 5));
        unique.CreateSpawnJunior(unique.Transform.Position);

        Assert.Equal(4, unique.juniorList.Count);
        var offsets = unique.juniorList.Select(j => j.Transform.Position - unique.Transform.Position).ToArray();
        Vector3[] front = [new(-3, 0, 3), new(-1.5f, 0, 3), new(0, 0, 3), new(1.5f, 0, 3)];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(front[i].X, offsets[i].X, 2);
            Assert.Equal(front[i].Z, offsets[i].Z, 2);
        }
        Assert.All(unique.juniorList, j => Assert.False(j.ActiveSelf));
        Assert.All(unique.juniorList, j => Assert.Same(parent.Transform, j.Transform.Parent));

        unique.GameObject.SetActive(true);
        fx.Host.RunFrames(1);
        Assert.All(unique.juniorList, j => Assert.True(j.ActiveSelf));
    }

    [Fact]
    public void Juniors_wear_the_uniques_orange_rim_on_the_body_and_never_on_the_shadow()
    {
        using var fx = new EnemyFixture();
        var unique = BuildUnique(new Vector3(-10, 0, 5));
        unique.CreateSpawnJunior(unique.Transform.Position);

        var junior = unique.juniorList[0].GetComponent<EnemyBase>()!;
        var body = junior.renderers.Single(r => r != null)!;
        Assert.Equal("Body", body.GameObject.Name);
        Assert.Equal(RimProgram, body.Material!.Shader);
        Assert.Equal(EnemyDKBase.JuniorRimColor, body.Material.GetColor(EnemyBase.RimColorProperty));
        Assert.Equal(1.5f, body.Material.GetFloat(EnemyDKBase.RimPowerProperty));
        Assert.True(junior.useRimShader);
        // A hit flash returns the junior to the rim program, not to its kind's plain one.
        Assert.Equal(RimProgram, junior.orgShaders["plain_body"]);
    }

    [Fact]
    public void Without_a_rim_renderer_juniors_keep_their_kinds_looks()
    {
        using var fx = new EnemyFixture();
        var unique = BuildUnique(new Vector3(-10, 0, 5), rimmed: false);
        unique.CreateSpawnJunior(unique.Transform.Position);

        var junior = unique.juniorList[0].GetComponent<EnemyBase>()!;
        Assert.Equal(SurfacePrograms.Lit, junior.orgShaders["plain_body"]);
        Assert.False(junior.useRimShader);
    }

    [Fact]
    public void A_junior_place_off_the_floor_is_left_out_and_the_rest_still_come()
    {
        // The floor ends at x = 30: the fourth place (x = 31.5) finds no mesh within 1.
        using var fx = new EnemyFixture();
        var unique = BuildUnique(new Vector3(30, 0, 0));
        unique.CreateSpawnJunior(unique.Transform.Position);
        Assert.Equal(3, unique.juniorList.Count);
    }

    [Fact]
    public void A_unique_with_no_junior_kinds_comes_alone()
    {
        using var fx = new EnemyFixture();
        var unique = BuildUnique(new Vector3(-10, 0, 5));
        unique.juniorSoldier = [];
        unique.CreateSpawnJunior(unique.Transform.Position);
        Assert.Empty(unique.juniorList);
    }

    [Fact]
    public void A_killed_junior_is_not_brought_back_when_the_unique_wakes_again()
    {
        using var fx = new EnemyFixture();
        var unique = BuildUnique(new Vector3(-10, 0, 5));
        unique.CreateSpawnJunior(unique.Transform.Position);
        var dead = unique.juniorList[0];
        dead.GetComponent<EnemyBase>()!.state = EnemyBase.eEnemyState.State_Die;

        unique.GameObject.SetActive(true);
        fx.Host.RunFrames(1);
        Assert.False(dead.ActiveSelf);
        Assert.All(unique.juniorList.Skip(1), j => Assert.True(j.ActiveSelf));
    }

    /// <summary>The item service's throws, with the game time of each.</summary>
    private sealed class Throws : IItemDropWorld
    {
        public readonly List<(DropOrder Order, float At)> All = new();
        public void Throw(in DropOrder order) => All.Add((order, Time.GameTime));
    }

    // A manager switched off, so only its floor flags count.
    private static Gamemanager Manager(EnemyFixture fx)
    {
        var go = new GameObject("Gamemanager");
        go.SetActive(false);
        var gm = go.AddComponent<Gamemanager>();
        fx.Host.Runtime.Services.SetScene(gm);
        return gm;
    }

    private const eItemRelicPropertyType CritDmg = eItemRelicPropertyType.eItemRelicPropertyType_CritDmg;

    [Theory]
    // floor counter, best counter, stack of the relic, challenge run -> relics thrown, relics held back; a best
    // floor 12 floors behind makes every try certain (65 + 36 %)
    [InlineData(30, 6, 0, false, 13, 0)]
    [InlineData(30, 6, 2995, false, 5, 0)]
    [InlineData(30, 6, 2999, false, 1, 0)]
    [InlineData(30, 6, 3000, false, 0, 0)]
    [InlineData(8, 10, 0, false, 0, 0)]      // below the best floor: no try
    [InlineData(30, 6, 0, true, 0, 13)]      // a challenge run holds them back for the floor's end
    public void _DropRelic_tries_after_half_a_second_one_each_0_15_s_up_to_the_stack_cap(int c, int m, int stack, bool challenge, int thrown, int held)
    {
        using var fx = new EnemyFixture(nCurrentFloor: c);
        fx.Info.nMaxFloor = m;
        if (stack > 0) fx.Info.RelicList.Add(new RelicBase { etype = CritDmg, nItemID = 16006, nStack = stack, nMaxStack = RelicBase.StandardMaxStack });
        var items = ItemManager.Instance;
        items.LoadDB();
        var throws = new Throws();
        items.DropWorld = throws;
        var gm = challenge ? Manager(fx) : null;
        if (gm != null) gm.bChalangeMode = true;
        var unique = BuildUnique(new Vector3(-10, 0, 12));
        unique.GameObject.SetActive(true);
        fx.Host.RunFrames(1);

        float start = fx.Host.Runtime.GameTime;
        unique.StartRoutine(unique._DropRelic(CritDmg, 16006));
        fx.Host.RunSeconds(0.6f);
        Assert.Empty(throws.All);
        Assert.Empty(gm?.delayDropItems ?? []);
        fx.Host.RunSeconds(2.5f);

        Assert.Equal(thrown, throws.All.Count);
        Assert.All(throws.All, t => Assert.Equal(16006, t.Order.Item.nItemID));
        Assert.All(throws.All, t => Assert.Equal(eRarity.eRarity_Unique, t.Order.Item.Rarity));
        // The first after 0.65 s, then one each 0.15 s (each wait ends on the first frame past it).
        for (int i = 0; i < throws.All.Count; i++)
        {
            float since = i == 0 ? throws.All[0].At - start : throws.All[i].At - throws.All[i - 1].At;
            float wait = i == 0 ? 0.65f : 0.15f;
            Assert.InRange(since, wait - 0.001f, wait + 2 * EnemyFixture.Frame + 0.001f);
        }
        Assert.Equal(held, gm?.delayDropItems.Count ?? 0);
        Assert.All(gm?.delayDropItems ?? [], item => Assert.Equal(16006, item.nItemID));
    }

    [Fact]
    public void On_a_wave_floor_the_four_juniors_are_on_at_once_and_not_listed()
    {
        using var fx = new EnemyFixture();
        var gm = Manager(fx);
        gm.currentGameMode = GameMode.GameMode_Wave;
        var parent = new GameObject(EnemyDKBase.EnemiesParent);
        var unique = BuildUnique(new Vector3(-10, 0, 5));
        unique.CreateSpawnJunior(unique.Transform.Position);

        Assert.Empty(unique.juniorList);
        var juniors = Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).GameObject).ToList();
        Assert.Equal(4, juniors.Count);
        Assert.All(juniors, j => Assert.True(j.ActiveSelf));
    }
}

using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.World;

public class WaypointTriggerTests
{
    private sealed class Woken : Component
    {
        public static readonly List<string> Order = new();
        public int Times;
        protected override void OnEnable()
        {
            Times++;
            lock (Order) Order.Add(GameObject.Name);
        }
    }

    private static (Waypoint Node, List<Woken> Enemies) NodeWithEnemies(params string[] names)
    {
        var node = Templates.Instantiate(WaypointTemplate.Path, new Vector3(0, 1, 0), Quaternion.Identity).GetComponent<Waypoint>()!;
        var enemies = new List<Woken>();
        foreach (var n in names)
        {
            var e = new GameObject(n);
            e.SetActive(false);
            enemies.Add(e.AddComponent<Woken>());
            node.AddEnemy(e);
        }
        return (node, enemies);
    }

    [Fact]
    public void The_first_touch_wakes_the_enemies_in_order_and_switches_the_node_off_so_a_second_wakes_none()
    {
        using var world = new WorldFixture();
        var (node, enemies) = NodeWithEnemies("Wake-A", "Wake-B", "Wake-C");
        Assert.Equal(3, node.GetEnemyCount());
        var hero = world.AddHero(new Vector3(20, 0, 0));
        world.Host.RunFrames(2);
        Assert.False(node.bShow);

        hero.Transform.Position = new Vector3(2, 0, 1);
        world.Host.RunFrames(2);
        Assert.True(node.bShow);
        Assert.False(node.GameObject.ActiveSelf);
        Assert.All(enemies, e => Assert.Equal(1, e.Times));
        lock (Woken.Order) Assert.Equal(["Wake-A", "Wake-B", "Wake-C"], Woken.Order.Where(n => n.StartsWith("Wake-")).ToList());

        // The hero leaves and comes back; meanwhile the enemies were put to sleep again.
        foreach (var e in enemies) e.GameObject.SetActive(false);
        hero.Transform.Position = new Vector3(20, 0, 0);
        world.Host.RunFrames(2);
        hero.Transform.Position = new Vector3(0, 0, 0);
        world.Host.RunFrames(2);
        Assert.All(enemies, e => Assert.Equal(1, e.Times));
        Assert.All(enemies, e => Assert.False(e.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(GameLayers.Coll_Enemy)]
    [InlineData(GameLayers.Coll_EnemyWeapon)]
    [InlineData(GameLayers.Coll_PlayerWeapon)]
    [InlineData("Default")]
    public void Only_the_heros_collider_reaches_a_node(string layer)
    {
        using var world = new WorldFixture();
        var (node, enemies) = NodeWithEnemies("Sleeper");
        var other = new GameObject("Other") { Layer = layer == "Default" ? 0 : GameLayers.Index(layer) };
        other.Transform.Position = new Vector3(30, 0, 0);
        other.AddComponent<SphereCollider>().Radius = 0.5f;
        world.Host.RunFrames(1);
        other.Transform.Position = new Vector3(0, 1, 0);
        world.Host.RunFrames(3);
        Assert.False(node.bShow);
        Assert.True(node.GameObject.ActiveSelf);
        Assert.Equal(0, enemies[0].Times);
    }

    [Fact]
    public void An_enemy_removed_before_the_touch_is_passed_over()
    {
        using var world = new WorldFixture();
        var (node, enemies) = NodeWithEnemies("Gone", "Stays");
        GameObject.DestroyImmediate(enemies[0].GameObject);
        node.ShowEnemy();
        Assert.Equal(1, enemies[1].Times);
    }

    [Fact]
    public void A_node_reads_as_its_position_and_as_null_once_destroyed()
    {
        using var world = new WorldFixture();
        var node = Templates.Instantiate(WaypointTemplate.Path, new Vector3(1.5f, 1, -22.25f), Quaternion.Identity).GetComponent<Waypoint>()!;
        Assert.Equal("(1.50, 1.00, -22.25)", node.ToString());
        GameObject.DestroyImmediate(node.GameObject);
        Assert.Equal("null", node.ToString());
    }

    [Theory]
    [InlineData(GameLayers.Waypoint)]
    [InlineData(GameLayers.Portal)]
    public void The_hero_only_triggers_collide_with_the_heros_layer_alone(string layer)
    {
        using var world = new WorldFixture();
        int self = GameLayers.Index(layer);
        int player = GameLayers.Index(GameLayers.Player);
        Assert.Equal(1 << player, PhysicsSettings.GetCollisionMask(self));
        // The other rows are left as they were: enemies still meet weapons.
        Assert.False(PhysicsSettings.GetIgnoreLayerCollision(GameLayers.Index(GameLayers.Coll_Enemy), GameLayers.Index(GameLayers.Coll_PlayerWeapon)));
    }
}

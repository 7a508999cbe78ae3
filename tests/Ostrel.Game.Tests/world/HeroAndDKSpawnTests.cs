/*
 * Checks how a built floor gets its hero, its keeper and its guardian, and what is cleared when
 * the floor goes. SpawnHero takes the two furthest rooms of the layout as startPosition and
 * endPosition. SpawnDK and SpawnGuardian then place their objects at endPosition, so a floor needs
 * SpawnHero first; tests that skip it set endPosition themselves. The keeper waits switched off
 * until ShowDK, and DestroyAll makes the spawner forget it.
 */
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.World;

public class HeroAndDKSpawnTests
{
    // A keeper as an enemy template has it: engine parts first, then the game's own behaviour.
    private sealed class Keeper : Component
    {
        /// <summary>
        /// Tells a keeper that was made active and then switched off from one that was never
        /// active, since Awake has run only in the first case.
        /// </summary>
        public bool Woke;
        protected override void Awake() => Woke = true;
    }

    /// <summary>
    /// Names in DKNameList are bare, and the template is looked up under KeeperPathPrefix plus the
    /// name. A name without such a template is the unknown case tested further down.
    /// </summary>
    private static void RegisterKeeper(string name)
        => Templates.Register(HeroAndDKSpawn.KeeperPathPrefix + name, parent =>
        {
            var go = new GameObject(name, parent);
            go.AddComponent<CapsuleCollider>();
            go.AddComponent<Keeper>();
            return go;
        });

    [Theory]
    [InlineData(830143872u, 1f, 1f, 1f)]
    [InlineData(17u, 1.5f, 2f, 0.75f)]
    [InlineData(4242u, 0.5f, 1f, 3f)]
    public void The_hero_stands_a_tenth_above_the_first_far_room_and_the_end_is_the_second(uint seed, float sx, float sy, float sz)
    {
        using var world = new WorldFixture();
        // Put far out, so that finding it at the start room shows that it was moved.
        var hero = world.AddHero(new Vector3(500, 0, 500));
        var dungeon = WorldFixture.Floor(seed, c => c.vWorldScale = new Vector3(sx, sy, sz));
        var model = (GridDungeonModel)dungeon.ActiveModel!;
        var (spawn, _) = world.Managers();

        spawn.SpawnHero(dungeon, model);

        // The test asks the model again instead of reading the rooms from the spawner, so it
        // relies on FindFurthestRooms giving the same rooms in the same order for one layout.
        var rooms = model.FindFurthestRooms();
        var scale = new Vector3(sx, sy, sz);
        Assert.Equal(WorldFixture.CellWorld(model, rooms[0]!, scale), spawn.startPosition);
        Assert.Equal(WorldFixture.CellWorld(model, rooms[1]!, scale), spawn.endPosition);
        // The lift of 0.1 goes to the hero alone: with a start height of 2 the hero stands at 2.1
        // while startPosition stays at 2.
        Assert.Equal(spawn.startPosition + new Vector3(0, 0.1f, 0), hero.Transform.Position);
        Assert.NotEqual(spawn.startPosition, spawn.endPosition);
    }

    [Fact]
    public void A_layout_with_one_room_places_nothing_and_keeps_the_last_floors_positions()
    {
        using var world = new WorldFixture();
        var hero = world.AddHero(Vector3.Zero);
        var (spawn, _) = world.Managers();
        spawn.SpawnHero(WorldFixture.Floor(830143872u), null);
        Assert.Equal(Vector3.Zero, hero.Transform.Position); // no layout at all: nothing happens
        var first = WorldFixture.Floor(830143872u);
        spawn.SpawnHero(first, first.ActiveModel);
        var (start, end, at) = (spawn.startPosition, spawn.endPosition, hero.Transform.Position);

        var single = WorldFixture.Floor(5u, c => c.RoomCount = 1);
        var rooms = ((GridDungeonModel)single.ActiveModel!).FindFurthestRooms();
        Assert.NotNull(rooms[0]);
        Assert.Null(rooms[1]);
        spawn.SpawnHero(single, single.ActiveModel);

        // The single layout does have a first room, yet the start is not updated from it: either
        // both positions change or neither does.
        Assert.Equal(start, spawn.startPosition);
        Assert.Equal(end, spawn.endPosition);
        Assert.Equal(at, hero.Transform.Position);
    }

    [Fact]
    public void A_tagged_object_without_the_hero_still_gives_the_start_but_nothing_moves()
    {
        using var world = new WorldFixture();
        var other = new GameObject("Statue") { Tag = Ostrel.Game.Floor.GameTags.Player };
        other.Transform.Position = new Vector3(3, 0, 3);
        var (spawn, _) = world.Managers();
        spawn.TeleportPlayerTo(new Vector3(10, 2, 20));
        // The point is stored as given, height 2 included, without the 0.1 that lifts a hero. It
        // is stored even though the statue, which has the tag but no hero component, stays where
        // it was.
        Assert.Equal(new Vector3(10, 2, 20), spawn.startPosition);
        Assert.Equal(new Vector3(3, 0, 3), other.Transform.Position);
    }

    [Fact]
    public void The_keeper_is_made_at_the_end_awake_then_off_under_Enemies_and_only_ShowDK_reveals_it()
    {
        using var world = new WorldFixture();
        RegisterKeeper("Golem");
        var (spawn, _) = world.Managers();
        spawn.DKNameList.Add("Golem");
        spawn.endPosition = new Vector3(40, 2, -12);

        spawn.SpawnDK();
        // The template adds a collider before the Keeper, so taking just the first component would
        // give the wrong one; DKEnemy has to be the game's own behaviour.
        var keeper = Assert.IsType<Keeper>(spawn.DKEnemy);
        Assert.True(keeper.Woke);
        Assert.False(keeper.GameObject.ActiveSelf);
        Assert.Same(world.Enemies.Transform, keeper.Transform.Parent);
        Assert.Equal(spawn.endPosition, keeper.Transform.Position);
        Assert.Equal(Quaternion.Identity, keeper.Transform.Rotation);
        // Thirty frames show that nothing but ShowDK switches the keeper on.
        world.Host.RunFrames(30);
        Assert.False(keeper.GameObject.ActiveSelf);

        spawn.ShowDK();
        Assert.True(keeper.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_keeper_is_drawn_from_the_shared_source_so_one_layout_meets_every_keeper()
    {
        using var world = new WorldFixture();
        string[] names = ["Golem", "Lich", "Wyrm"];
        foreach (var n in names) RegisterKeeper(n);
        var (spawn, _) = world.Managers();
        spawn.DKNameList.AddRange(names);
        var met = new HashSet<string>();
        // With three names drawn evenly, the chance that 40 draws miss one of them is below one in
        // a million, so a failure here points to the draw and not to bad luck.
        for (int build = 0; build < 40; build++)
        {
            spawn.SpawnDK();
            met.Add(spawn.DKEnemy!.GameObject.Name);
        }
        Assert.Equal(names.Length, met.Count);

        // The draw follows the shared source: reseeded alike, the same keeper comes.
        Rng.Shared.Reseed(99);
        spawn.SpawnDK();
        string first = spawn.DKEnemy!.GameObject.Name;
        Rng.Shared.Reseed(99);
        spawn.SpawnDK();
        Assert.Equal(first, spawn.DKEnemy!.GameObject.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_keeper_names_or_an_unknown_template_leave_the_floor_without_a_keeper(bool unknownName)
    {
        using var world = new WorldFixture();
        var (spawn, _) = world.Managers();
        if (unknownName) spawn.DKNameList.Add("Nobody");
        spawn.DKEnemy = spawn; // a keeper of the last floor must not linger
        spawn.SpawnDK();
        Assert.Null(spawn.DKEnemy);
        // Nothing half made may be left under Enemies, and the log has to say why the floor has no
        // keeper.
        Assert.Equal(0, world.Enemies.Transform.ChildCount);
        Assert.Contains(world.Host.Log.Entries, e => e.Message.StartsWith("keeper:"));
    }

    [Fact]
    public void The_guardian_stands_at_the_end_turned_about_named_and_under_DungeonItems()
    {
        using var world = new WorldFixture();
        var (spawn, _) = world.Managers();
        spawn.endPosition = new Vector3(30, 0, -30);
        spawn.SpawnGuardian();
        var g = spawn.GuardianObj!;
        Assert.Equal("Guadians", g.Name);
        Assert.Same(world.DungeonItems.Transform, g.Transform.Parent);
        Assert.Equal(spawn.endPosition, g.Transform.Position);
        // Compared by distance because a half turn computed in floats does not land exactly on the
        // axis.
        Assert.True(Vector3.Distance(-Vector3.UnitZ, g.Transform.Forward) < 1e-5f, "not turned about: " + g.Transform.Forward);
        Assert.NotNull(g.GetComponent<GuardianMenu>());
        Assert.True(g.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void Hiding_the_guardian_takes_its_obstacle_collider_and_looks_but_keeps_its_object()
    {
        using var world = new WorldFixture();
        var (spawn, _) = world.Managers();
        spawn.HideGuadians(); // none yet: nothing happens
        spawn.SpawnGuardian();
        var g = spawn.GuardianObj!;
        // Makes sure there are looks to hide; with no children the loop at the end would pass
        // without checking anything.
        Assert.True(g.Transform.ChildCount >= 3);
        spawn.HideGuadians();
        // The object itself stays active, so its looks have to be switched off child by child and
        // its obstacle and collider disabled one by one.
        Assert.True(g.ActiveSelf);
        Assert.False(g.GetComponent<NavMeshObstacle>()!.Enabled);
        Assert.False(g.GetComponent<Collider>()!.Enabled);
        for (int i = 0; i < g.Transform.ChildCount; i++) Assert.False(g.Transform.GetChild(i).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hero_touching_the_guardian_reaches_its_menu_until_it_is_used()
    {
        using var world = new WorldFixture();
        var (spawn, _) = world.Managers();
        spawn.endPosition = new Vector3(0, 0, 0);
        spawn.SpawnGuardian();
        var menu = spawn.GuardianObj!.GetComponent<GuardianMenu>()!;
        var hero = world.AddHero(new Vector3(6, 0, 0));
        // Something that is not the hero passes through first: the trigger is the hero's only.
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 0, 6);
        crate.AddComponent<SphereCollider>().Radius = 0.5f;
        crate.Transform.Position = new Vector3(0, 1, 0);
        world.Host.RunFrames(2);
        Assert.Equal(0, menu.Touches);

        hero.Transform.Position = new Vector3(1, 0, 0);
        world.Host.RunFrames(2);
        // The hero stays inside for two frames and counts once: a touch is an entry, not a frame
        // of contact.
        Assert.Equal(1, menu.Touches);
        // The hero has to leave before coming back, or there would be no second entry for bEnd to
        // hold off.
        hero.Transform.Position = new Vector3(6, 0, 0);
        world.Host.RunFrames(2);
        menu.bEnd = true;
        hero.Transform.Position = new Vector3(1, 0, 0);
        world.Host.RunFrames(2);
        Assert.Equal(1, menu.Touches);
        Assert.Single(world.Host.Log.Entries, e => e.Message.StartsWith("guardian:"));
    }

    [Fact]
    public void DestroyAll_forgets_the_keeper_and_removes_the_goal_object()
    {
        using var world = new WorldFixture();
        RegisterKeeper("Golem");
        var (spawn, _) = world.Managers();
        spawn.DKNameList.Add("Golem");
        spawn.SpawnDK();
        var keeper = spawn.DKEnemy!;
        spawn.GoalObject = new GameObject("Goal");
        spawn.DestroyAll();
        // Gives the destruction of the goal object a frame to take effect before it is checked.
        world.Host.RunFrames(1);
        Assert.Null(spawn.DKEnemy);
        Assert.True(spawn.GoalObject.IsDestroyed);
        Assert.False(keeper.IsDestroyed); // the keeper goes with the floor's other enemies
        // With DKEnemy null ShowDK does nothing, so the old keeper stays off although its object
        // still exists.
        spawn.ShowDK();
        Assert.False(keeper.GameObject.ActiveSelf);
    }
}

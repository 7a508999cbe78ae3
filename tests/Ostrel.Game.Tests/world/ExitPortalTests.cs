/*
 * Plays through the exit portal in a small scene: the hint arrow that appears after a delay, and
 * the next-floor button that shows while the hero stands in the portal. A test calls Setup first,
 * which puts the mode and floor into the shared MyInfo.Instance and gives the manager a hidden
 * button, and then makes the portal at the origin with Portal. After that it moves the hero or
 * runs frames and looks at the arrow or the button. The arrow tests use a frame step of 0.1
 * seconds, so their frame counts are tenths of a second of game time.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.TestSupport.Floor;

namespace Ostrel.Game.Tests.World;

public class ExitPortalTests
{
    private sealed class PortalScene
    {
        public required WorldFixture World;
        public required GameObject Button;
        public required HeroStandIn Hero;
    }

    // The manager with its next-floor button, the character of a mode on a floor, and the hero far away.
    private static PortalScene Setup(WorldFixture world, int nMode, int nCurrentFloor)
    {
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = nMode, nCurrentFloor = nCurrentFloor };
        GameSceneNodes.AddRequired();
        var manager = new GameObject("Gamemanager").AddComponent<Gamemanager>();
        manager.bPlayOnStart = false;
        var button = new GameObject("NextLevelButton");
        // Starts hidden, so a visible button can only be the portal's doing.
        button.SetActive(false);
        manager.NextLevelButton = button;
        // Thirty units from the origin, where Portal puts the portal, so no contact happens until
        // a test moves the hero.
        return new PortalScene { World = world, Button = button, Hero = world.AddHero(new Vector3(30, 0, 0)) };
    }

    private static GameObject Portal() => Templates.Instantiate(ExitPortalTemplate.Path, Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Looks at direct children only and finds the arrow while it is switched off. It throws when
    /// there is none, so a changed template fails here with a clear message.
    /// </summary>
    private static GameObject Arrow(GameObject portal)
    {
        for (int i = 0; i < portal.Transform.ChildCount; i++)
            if (portal.Transform.GetChild(i).GameObject.Name == "Arrow") return portal.Transform.GetChild(i).GameObject;
        throw new InvalidOperationException("no arrow");
    }

    /// <summary>
    /// Of the three counter values only 2 brings the arrow; 0 and 4 lie on either side of it and
    /// must stay without one for good.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    [InlineData(0, false)]
    public void On_the_first_floor_the_arrow_shows_two_game_seconds_after_the_portal_appears(int counter, bool shows)
    {
        using var world = new WorldFixture(frameStep: 0.1f);
        Setup(world, 0, counter);
        var portal = Portal();
        Assert.Equal("ExitPortal", portal.Name);
        var arrow = Arrow(portal);
        Assert.False(arrow.ActiveSelf);
        // 19 frames are 1.9 seconds and the two more below make 2.1, so the checks sit on both
        // sides of the two-second mark and do not depend on how twenty steps of 0.1 round.
        world.Host.RunFrames(19);
        Assert.False(arrow.ActiveSelf);
        world.Host.RunFrames(2);
        Assert.Equal(shows, arrow.ActiveSelf);
        world.Host.RunFrames(50);
        // Five seconds later nothing has changed: a shown arrow is not taken away and a missing
        // one does not come late.
        Assert.Equal(shows, arrow.ActiveSelf);
    }

    [Fact]
    public void A_portal_made_ahead_while_the_floor_was_built_shows_its_arrow_two_seconds_after_it_appears()
    {
        using var world = new WorldFixture(frameStep: 0.1f);
        Setup(world, 0, 2);
        var holder = new GameObject("Reserve").Transform;
        Templates.Reserve(ExitPortalTemplate.Path, 1, holder);
        // Four seconds in the reserve, twice the arrow's delay. A wait that began when the portal
        // was built would be over by now, and the arrow would show too early in the check after 19
        // frames.
        world.Host.RunFrames(40);
        var portal = Portal();
        // Handed out of the reserve, to the scene's root as a new one would stand.
        Assert.Equal(0, Templates.ReservedCount(ExitPortalTemplate.Path, holder));
        Assert.Null(portal.Transform.Parent);
        var arrow = Arrow(portal);
        world.Host.RunFrames(19);
        Assert.False(arrow.ActiveSelf);
        world.Host.RunFrames(2);
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void The_arrow_waits_on_game_time()
    {
        using var world = new WorldFixture(frameStep: 0.1f);
        Setup(world, 0, 2);
        var arrow = Arrow(Portal());
        Time.TimeScale = 0;
        // Sixty frames would be six seconds at normal speed, but with TimeScale at 0 none of it
        // counts, so the full 2.1 seconds are still needed afterwards.
        world.Host.RunFrames(60);
        Assert.False(arrow.ActiveSelf);
        Time.TimeScale = 1;
        world.Host.RunFrames(21);
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void In_control_mode_standing_in_the_portal_shows_the_button_and_stepping_out_hides_it()
    {
        using var world = new WorldFixture();
        var s = Setup(world, 0, 6);
        Portal();
        world.Host.RunFrames(2);
        Assert.False(s.Button.ActiveSelf);
        // Half a unit from the portal's centre is inside it and ten units is outside. Frames have
        // to run after each move before the contact is noticed.
        s.Hero.Transform.Position = new Vector3(0.5f, 0, 0);
        world.Host.RunFrames(2);
        Assert.True(s.Button.ActiveSelf);
        s.Hero.Transform.Position = new Vector3(10, 0, 0);
        world.Host.RunFrames(2);
        Assert.False(s.Button.ActiveSelf);
    }

    [Fact]
    public void In_auto_mode_the_button_never_shows()
    {
        using var world = new WorldFixture();
        var s = Setup(world, 1, 6);
        Portal();
        // Goes in and out three times and looks while the hero is inside, where the button would
        // show in control mode.
        for (int i = 0; i < 3; i++)
        {
            s.Hero.Transform.Position = Vector3.Zero;
            world.Host.RunFrames(2);
            Assert.False(s.Button.ActiveSelf);
            s.Hero.Transform.Position = new Vector3(10, 0, 0);
            world.Host.RunFrames(2);
        }
        Assert.False(s.Button.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_portal_switched_off_or_destroyed_while_the_hero_stands_in_it_hides_the_button(bool destroy)
    {
        using var world = new WorldFixture();
        var s = Setup(world, 0, 6);
        var portal = Portal();
        s.Hero.Transform.Position = Vector3.Zero;
        world.Host.RunFrames(2);
        Assert.True(s.Button.ActiveSelf);
        // The hero does not move in either case, so there is no stepping out to hide the button;
        // the portal's own end has to do it.
        if (destroy) GameObject.Destroy(portal);
        else portal.SetActive(false);
        world.Host.RunFrames(1);
        Assert.False(s.Button.ActiveSelf);
    }

    [Fact]
    public void Without_the_manager_switching_off_or_destroying_the_portal_touches_nothing()
    {
        using var world = new WorldFixture();
        var s = Setup(world, 0, 6);
        var manager = Gamemanager.Instance!;
        var portal = Portal();
        // Two portals on the same spot, so that both ways of going, switched off and destroyed,
        // are tried after the manager is gone.
        var second = Portal();
        s.Hero.Transform.Position = Vector3.Zero;
        world.Host.RunFrames(2);
        Assert.True(s.Button.ActiveSelf);
        GameObject.DestroyImmediate(manager.GameObject);
        portal.SetActive(false);
        GameObject.DestroyImmediate(second);
        world.Host.RunFrames(1);
        // The button is an object of its own and outlives the manager. It keeps its last state
        // because nobody is left to hide it, and the clean log shows that the portals coped with
        // the missing manager.
        Assert.True(s.Button.ActiveSelf);
        Assert.False(world.Host.Log.HasErrors());
    }
}

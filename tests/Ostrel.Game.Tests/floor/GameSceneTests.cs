/*
 * Checks the floor manager inside a playable test scene: entering, leaving for the character
 * screen, porters, dropped items, the joystick option and the game speed. Most tests construct a
 * GameSceneFixture, set Wire if the scene needs more objects, call Enter to load it and PlayFloor
 * when a floor has to be in play, then act on the manager. The fixture's constructor replaces the
 * shared current character, so tests change that character after construction. The speed test
 * needs no scene, and the missing-object test uses a bare host instead of the fixture.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Tests.Floor;

public class GameSceneTests
{
    private static Gamemanager Manager => GameSceneFixture.Manager;

    [Fact]
    public void Entering_plays_the_best_floor_reached_on_a_black_first_frame()
    {
        // The current floor starts below the best one, so a 6 after Enter shows that entering
        // raised it from 2.
        using var game = new GameSceneFixture(nCurrentFloor: 2, nMaxFloor: 6);
        game.Enter();
        Assert.Equal(6, GameSceneFixture.Character.nCurrentFloor);
        var fade = Manager.FadeImage!;
        // The fixture builds the fade image switched off with alpha 0, so these two checks hold
        // only if entering switched it on and made it opaque.
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.Equal(1f, fade.Color.W);
        game.PlayFloor();
        Assert.Equal(6, GameSceneFixture.Character.nCurrentFloor);
        // 11 is the drag threshold the fixture gives its EventSystem, so the manager must have
        // read it from there.
        Assert.Equal(11, Manager.nInitpixelDragThreshold);
        Assert.Equal(Gamemanager.MapSeeds, Manager.nMapSeed);
        Assert.Equal(Gamemanager.BGMNumbers, Manager.nBGMNumber);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Auto_mode_keeps_the_screen_awake_and_shows_its_own_buttons(int nMode, bool auto)
    {
        using var game = new GameSceneFixture(nMode: nMode);
        var buttons = new List<GameObject>();
        // Wire runs during Enter while the manager object is still switched off, so the buttons
        // are in place before its creation code looks at them.
        game.Wire = gm =>
        {
            gm.Button_AutoMenu = new GameObject("Button_AutoMenu");
            gm.Button_Upgrade = new GameObject("Button_Upgrade");
            gm.PowerSavingButton = new GameObject("PowerSavingButton");
            gm.FastTimeButton = new GameObject("FastTimeButton");
            gm.Tween_AutoMenu = new GameObject("AutoMenu").AddComponent<UITween>();
            buttons.AddRange([gm.Button_AutoMenu, gm.Button_Upgrade, gm.PowerSavingButton, gm.FastTimeButton, gm.Tween_AutoMenu.GameObject]);
            // This button starts in the opposite of its expected state, so it passes only if it is
            // switched in both modes. The others start switched on and so prove a change only in
            // mode 0.
            gm.Button_AutoMenu.SetActive(!auto);
        };
        game.Enter();
        Assert.Equal(auto, ScreenSleep.Of(game.Host.Runtime).NeverSleep);
        Assert.All(buttons, b => Assert.Equal(auto, b.ActiveSelf));
        Assert.False(Manager.bChalangeMode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_for_the_character_screen_saves_only_when_asked(bool save)
    {
        using var game = new GameSceneFixture(nCurrentFloor: 4, nMaxFloor: 4);
        game.Enter();
        game.PlayFloor();
        var first = Manager;
        // The hero's position is kept because the hero goes with the scene. Finding navigation
        // data here first gives the later check at the same point its meaning.
        var standing = GameSceneFixture.Hero.Transform.Position;
        Assert.True(NavMesh.SamplePosition(standing, out _, 5f));
        // What a cloud restore writes just before it leaves without saving.
        string written = game.SavedText();
        // The money changes in memory alone, so the file still holds 0 until something saves.
        // Reading it back then tells the two cases apart: 4321 with saving, 0 without.
        GameSceneFixture.Character.nMoney = 4321;

        first.GoCharacterSelect(save);
        Assert.Equal(save ? 4321 : 0, game.Saved()!.nMoney);
        // Comparing the whole text also catches a write that leaves the money as it was.
        if (!save) Assert.Equal(written, game.SavedText());
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.Name == Gamemanager.CharacterSelectScene, 120), "the character screen was not loaded");
        Assert.True(first.IsDestroyed);
        // Assert.Null tests the reference itself, so the static instance has to be cleared; one
        // still pointing at a destroyed manager would fail.
        Assert.Null(Gamemanager.Instance);
        // No floor's navigation data survives into the character screen.
        Assert.False(NavMesh.SamplePosition(standing, out _, 5f));
        Assert.Null(GameObject.Find(GameScenePaths.Porter));
    }

    [Fact]
    public void A_double_tap_on_leave_loads_the_character_screen_once()
    {
        using var game = new GameSceneFixture();
        game.Enter();
        game.PlayFloor();
        int loads = 0;
        // The handler is attached once play has begun, so it counts the loads that follow from
        // leaving.
        game.Host.Runtime.Scenes.SceneLoaded += (scene, _) => { if (scene.Name == Gamemanager.CharacterSelectScene) loads++; };
        // A double tap: both in one frame.
        Manager.GoCharacterSelect(true);
        Manager.GoCharacterSelect(true);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.Name == Gamemanager.CharacterSelectScene, 120));
        // The wait above ends at the first arrival. These extra frames give a second load time to
        // show up in the count.
        game.Host.RunFrames(30);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Entering_again_after_leaving_finds_the_new_manager_and_plays_the_best_floor()
    {
        using var game = new GameSceneFixture(nCurrentFloor: 4, nMaxFloor: 4);
        game.Enter();
        game.PlayFloor();
        var first = Manager;
        // Lowering the current floor before the save means the 4 expected after entering again has
        // to come from the best floor reached.
        GameSceneFixture.Character.nCurrentFloor = 2;
        first.GoCharacterSelect(true);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.Name == Gamemanager.CharacterSelectScene, 120));

        game.Enter();
        Assert.NotNull(Gamemanager.Instance);
        Assert.NotSame(first, Gamemanager.Instance);
        Assert.False(Gamemanager.Instance!.IsDestroyed);
        Assert.Equal(4, GameSceneFixture.Character.nCurrentFloor);
        game.PlayFloor();
    }

    [Fact]
    public void Creating_porters_in_one_frame_leaves_exactly_one_and_an_unknown_type_leaves_none()
    {
        using var game = new GameSceneFixture();
        game.Enter();
        game.PlayFloor();
        Assert.Single(Porters());
        // No frame runs between these calls, so the second must replace a porter made in the same
        // frame. The last call wins, which is why type 0 is expected below.
        Manager.CreatePorter(1, true);
        Manager.CreatePorter(0, true);
        var porters = Porters();
        Assert.Single(porters);
        var porter = Assert.IsType<FixturePorter>(Manager.porter);
        Assert.Same(porters[0], porter.GameObject);
        Assert.Equal(0, porter.nType);
        // One entry in the list means the new porter was placed once, at the hero's point for slot
        // -1.
        Assert.Equal([GameSceneFixture.Hero.GetAroundPoint(-1)], porter.Warps);

        // A type that yields no porter still removes the present one and clears the manager's
        // reference.
        Manager.CreatePorter(5, true);
        Assert.Empty(Porters());
        Assert.Null(Manager.porter);
    }

    [Theory]
    // The basic porter: a hidden item that has landed can no longer be picked up.
    [InlineData(0, false, true, true, false, true)]
    // The advanced porter collects hidden items: the collider keeps its state.
    [InlineData(1, false, true, true, true, true)]
    // Still falling: its collider is left alone either way.
    [InlineData(0, false, false, true, true, true)]
    // A shown item can always be picked up.
    [InlineData(0, true, true, false, true, false)]
    public void A_new_porter_brings_the_items_on_the_floor_in_line(int porterType, bool shown, bool landed, bool collBefore, bool collAfter, bool shrunk)
    {
        using var game = new GameSceneFixture();
        game.Enter();
        game.PlayFloor();
        var copy = ObjectPool.Instance!.DropItem_Armor!.Take(Vector3.Zero, Quaternion.Identity)!;
        var item = copy.AddComponent<FixtureDroppedItem>();
        item.Shown = shown;
        item.Landed = landed;
        item.CollEnabled = collBefore;
        Manager.ColliDropedItem.Add(item);

        // The character's porter type is set to match the argument, so both sources agree
        // whichever one the walk over the items reads.
        GameSceneFixture.Character.nPorterType = porterType;
        Manager.CreatePorter(porterType, true);
        Assert.Equal(collAfter, item.CollEnabled);
        // The tooltip size depends on visibility alone in these cases: a hidden item shrinks to a
        // quarter in x and y, while a shown one keeps full size.
        Assert.Equal(shrunk ? new Vector3(0.25f, 0.25f, 1f) : Vector3.One, item.TooltipScale);
        // A hidden item is forgotten by the reach lists.
        Assert.Equal(shown, Manager.ColliDropedItem.Contains(item));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_joystick_follows_the_fixed_option(bool fix)
    {
        using var game = new GameSceneFixture();
        var stick = (OnScreenStick?)null;
        // The stick is caught while the scene is wired, so the variable is null until Enter has
        // run.
        game.Wire = gm => stick = gm.joystick;
        game.Enter();
        GameSceneFixture.Character.bJoystic_Fix = fix;
        Manager.Joystick_Fix();
        // A fixed stick stays visible and in place. A free one is hidden until used, hides on
        // release and follows the finger, so the three flags are the inverse of Fixed.
        Assert.Equal(fix, stick!.Fixed);
        Assert.Equal(!fix, stick.Hidden);
        Assert.Equal(!fix, stick.HideOnRelease);
        Assert.Equal(!fix, stick.FollowFinger);
        // And back: the options window's switch can turn it either way.
        GameSceneFixture.Character.bJoystic_Fix = !fix;
        Manager.Joystick_Fix();
        Assert.Equal(!fix, stick.Fixed);
        Assert.Equal(fix, stick.Hidden);
    }

    /// <summary>
    /// The boosts do not add up: auto mode alone gives 1.05 and the first boost lifts it to 1.3,
    /// but the second gives 1.5 in either mode, even with the first one on.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 1f)]
    [InlineData(1, false, false, 1.05f)]
    [InlineData(1, true, false, 1.3f)]
    [InlineData(0, false, true, 1.5f)]
    [InlineData(1, true, true, 1.5f)]
    public void The_game_speed_takes_the_mode_and_the_fast_time_boosts(int nMode, bool fastI, bool fastII, float speed)
        => Assert.Equal(speed, Gamemanager.GameSpeed(nMode, fastI, fastII));

    [Fact]
    public void A_scene_without_a_required_object_fails_at_creation_naming_it()
    {
        using var host = new HeadlessHost();
        host.ExpectErrors();
        // The object is active, so adding the manager runs its creation at once in a scene that
        // has none of the required nodes.
        var go = new GameObject("Gamemanager");
        go.AddComponent<Gamemanager>();
        host.RunFrames(1);
        Assert.True(host.Log.Contains(LogLevel.Error, "no object '" + GameScenePaths.DummyAgent + "'"));
    }

    private static List<GameObject> Porters()
    {
        // Porters are looked for among the scene's root objects. Destroyed ones are skipped
        // because a porter replaced in this frame may still be listed.
        var list = new List<GameObject>();
        foreach (var root in SceneManager.ActiveScene.RootObjects)
            if (!root.IsDestroyed && root.Name == GameScenePaths.Porter) list.Add(root);
        return list;
    }
}

/// <summary>A dropped item as the porter walk sees it.</summary>
internal sealed class FixtureDroppedItem : Component, IDroppedItem
{
    /// <summary>
    /// The test sets the first two fields as the item's answers; the other two keep the last value
    /// the manager gave.
    /// </summary>
    public bool Shown;
    public bool Landed;
    public bool CollEnabled;
    public Vector3 TooltipScale = Vector3.One;

    public bool CheckItemNameVisable() => Shown;
    public bool bDropEnd => Landed;
    public void SetItemCollEnabled(bool enabled) => CollEnabled = enabled;
    public void SetTooltipScale(Vector3 scale) => TooltipScale = scale;
}

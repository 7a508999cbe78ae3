using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

public class HeroCommandTests
{
    /// <summary>One scripted step: a walk, the buttons held and the presses, for some frames.</summary>
    private readonly record struct Step(int Frames, Vector2 Move, bool Attack = false, int Skill = 0, bool PickUp = false, bool Back = false);

    // At 60 frames a second and 6 units a second: 30 frames right (3 units), 30 frames up-right (3 units along
    // the diagonal), then standing still while attacking, casting skill 3, picking up and backing out.
    private static readonly Step[] Script =
    [
        new(30, new Vector2(1, 0)),
        new(30, new Vector2(1, 1)),
        new(10, Vector2.Zero, Attack: true),
        new(5, Vector2.Zero, Skill: 3),
        new(3, Vector2.Zero, PickUp: true),
        new(2, Vector2.Zero, Back: true),
        new(2, Vector2.Zero),
    ];

    private static void AssertScriptOutcome(CommandWalker hero)
    {
        float d = 3f * MathF.Sqrt(0.5f);
        Assert.Equal(3f + d, hero.Transform.Position.X, 3);
        Assert.Equal(d, hero.Transform.Position.Z, 3);
        Assert.Equal(10, hero.AttackFrames);
        Assert.Equal([3, 3, 3, 3, 3], hero.SkillFrames);
        Assert.Equal(1, hero.PickUps); // held three frames: one press
        Assert.Equal(1, hero.Backs);
        Assert.Equal(2, hero.SecondReaderPresses);
    }

    [Fact]
    public void KeyboardAndAutoModeSourcesDriveTheHeroTheSameWay()
    {
        using (var host = new HeadlessHost())
        {
            var hero = CommandWalker.Make();
            hero.Commands.UseMode(0);
            Assert.Same(hero.Commands.Player, hero.Commands.Source);
            foreach (var s in Script)
            {
                host.Input.Hold(Key.D, s.Move.X > 0);
                host.Input.Hold(Key.W, s.Move.Y > 0);
                host.Input.Hold(Key.Digit1, s.Attack);
                for (int i = 0; i < InputMap.SkillCount; i++) host.Input.Hold(Key.Digit2 + i, s.Skill == i + 1);
                host.Input.Hold(Key.E, s.PickUp);
                host.Input.Hold(Key.Escape, s.Back);
                host.RunFrames(s.Frames);
            }
            AssertScriptOutcome(hero);
        }
        using (var host = new HeadlessHost())
        {
            var hero = CommandWalker.Make();
            hero.Commands.UseMode(1);
            var auto = hero.Commands.Auto;
            Assert.Same(auto, hero.Commands.Source);
            foreach (var s in Script)
            {
                auto.Steer(s.Move * 5f); // the logic may hand any length: it walks at full speed at most
                auto.HoldAttack(s.Attack);
                auto.HoldSkill(s.Skill);
                if (s.PickUp) auto.PressPickUp();
                if (s.Back) auto.PressBack();
                host.RunFrames(s.Frames);
            }
            AssertScriptOutcome(hero);
        }
    }

    [Fact]
    public void GamepadAndOnScreenControlsReachTheCommandThroughTheMap()
    {
        using var host = new HeadlessHost();
        host.Runtime.Input.ScreenSize = new Vector2(1280, 720);
        var hero = CommandWalker.Make();
        var commands = hero.Commands;

        host.Input.SetAxis(GamepadAxis.LeftX, 0.5f);
        host.Input.SetAxis(GamepadAxis.LeftY, -0.5f);
        host.Input.Hold(GamepadButton.RightShoulder);
        host.RunFrames(1);
        Assert.Equal(new Vector2(0.5f, -0.5f), commands.Current.Move);
        Assert.Equal(3, commands.Current.Skill); // the right shoulder is skill 3
        host.Input.SetAxis(GamepadAxis.LeftX, 0f);
        host.Input.SetAxis(GamepadAxis.LeftY, 0f);
        host.Input.Hold(GamepadButton.RightShoulder, false);

        // The on-screen stick, dragged with the pointer, beats the idle pad and keys.
        var driver = new UITestDriver(host);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var area = new GameObject("Stick", canvas.Transform).AddComponent<RectTransform>();
        area.SizeDelta = new Vector2(300, 300);
        area.AnchoredPosition = new Vector2(-440, -160);
        area.GameObject.AddComponent<UIImage>();
        area.GameObject.AddComponent<OnScreenStick>().Radius = 100;
        driver.System.UpdateLayout();
        var centre = area.ScreenCenter;
        host.Input.Pointer = centre;
        host.Input.PointerDown = true;
        host.RunFrames(1);
        host.Input.Pointer = centre + new Vector2(-100, 0);
        host.RunFrames(2); // the stick moves in the interface pass; the hero reads it the frame after
        Assert.Equal(-1f, commands.Current.Move.X, 3);
        Assert.Equal(0f, commands.Current.Move.Y, 3);
        host.Input.PointerDown = false;
        host.RunFrames(2);
        Assert.Equal(Vector2.Zero, commands.Current.Move);

        // An on-screen skill button, and a rebinding of attack the source never hears about.
        host.Runtime.Input.SetOnScreenButton(5, true);
        host.RunFrames(1);
        Assert.Equal(5, commands.Current.Skill);
        host.Runtime.Input.SetOnScreenButton(5, false);
        var map = host.Runtime.Input.Map;
        map.FindAction(InputMap.Attack)!.Clear();
        map.BindKey(InputMap.Attack, Key.J);
        host.Input.Hold(Key.Digit1);
        host.RunFrames(1);
        Assert.False(commands.Current.Attack);
        host.Input.Hold(Key.J);
        host.RunFrames(1);
        Assert.True(commands.Current.Attack);
        Assert.Equal(0, commands.Current.Skill);
    }

    [Fact]
    public void AutoModePressesAreSeenOnceAndSwitchingSourcesTakesTheOtherOnesWord()
    {
        using var host = new HeadlessHost();
        var hero = CommandWalker.Make();
        var commands = hero.Commands;
        host.Input.Hold(Key.A);
        commands.Auto.Steer(new Vector2(0, 0.5f));
        commands.Auto.PressPickUp();
        host.RunFrames(1);
        Assert.Equal(new Vector2(-1, 0), commands.Current.Move); // the player's source by default
        Assert.Equal(0, hero.PickUps);

        commands.UseMode(1);
        host.RunFrames(1);
        Assert.Equal(new Vector2(0, 0.5f), commands.Current.Move);
        Assert.Equal(1, hero.PickUps); // queued before the switch, seen on the first auto read
        host.RunFrames(3);
        Assert.Equal(1, hero.PickUps);
        commands.Auto.Release();
        host.RunFrames(1);
        Assert.True(commands.Current.IsIdle);
        Assert.Throws<ArgumentOutOfRangeException>(() => commands.Auto.HoldSkill(HeroCommands.SkillSlots + 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => commands.Auto.HoldSkill(-1));
    }
}

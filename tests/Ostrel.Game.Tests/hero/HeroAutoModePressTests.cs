/*
 * Plays the real game screen with an auto-mode hero and taps the dodge, by pointer or by key,
 * until the hero enters its dodge state. Tutorials are marked as seen and health is filled first,
 * so neither can disturb the tap or cause a dodge by itself.
 */
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

public class HeroAutoModePressTests
{
    private const string DodgeButton = "SkillButtons_A/Skill/SkillButton01/icon/Button";

    // An auto-mode hero in play: its loop fights by itself, and a tap on the dodge reserves it for the loop,
    // whose idle state then dodges.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_dodge_in_auto_mode_reserves_it_and_the_loop_dodges(bool pointer)
    {
        using var host = ScreenHost.EnterPlay(1);
        var info = MyInfo.Instance.currentCharInfo!;
        // Finds the tutorial flags by type and name prefix, so a newly added public flag of that
        // form is covered too.
        foreach (var f in typeof(_CharacterInfo).GetFields())
            if (f.FieldType == typeof(bool) && f.Name.StartsWith("bTutorial_", StringComparison.Ordinal)) f.SetValue(info, true);
        var hero = (Hero_Main)Hero.Instance!;
        Assert.True(host.RunUntil(() => hero.currentState == hero.state_Idle, 300), "the hero never stood idle");
        // Taken by reference so that the writes reach the character's own stats.
        ref var stat = ref info.stat;
        stat.fCurHP = stat.fDestHP = stat.fMaxHP; // no escape dodge of its own

        var driver = new UITestDriver(host);
        if (pointer) host.Input.Pointer = driver.CenterOf(DodgeButton);
        bool dodged = false;
        // Up to four taps, each held for one frame and then watched for ten, so at most 44 frames
        // pass.
        for (int i = 0; i < 4 && !dodged; i++)
        {
            if (pointer) host.Input.PointerDown = true;
            else host.Input.Hold(Key.Digit2);
            host.RunFrames(1);
            if (pointer) host.Input.PointerDown = false;
            else host.Input.Hold(Key.Digit2, false);
            for (int f = 0; f < 10 && !dodged; f++)
            {
                host.RunFrames(1);
                // Checked after every frame, since the dodge may be over before the ten have
                // passed.
                dodged = hero.currentState == hero.state_AutoAvoid;
            }
        }
        Assert.True(dodged, "a tap in auto mode never reached the loop's dodge");
        Assert.False(hero.bPressed_Skill01);
    }
}

/*
 * Presses attack, skill and pick-up inputs on the real scene by key, gamepad or pointer and checks
 * what the hero does with them. Play enters a control-mode floor with the help already seen and
 * hands back the host and the hero; the test then holds or releases an input and runs frames so
 * that the input is read. HoldAttack hides the difference between the devices, Lines counts
 * refusal messages, and Drop stands in for an item in reach. Input stays held until it is
 * released, so a new press needs frames with the key up in between.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.SkillPanels;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The player's attack, skill and pick-up buttons on the real game scene, pressed as a player does.</summary>
public class HeroPressTests
{
    /// <summary>A dropped item in reach that counts its pick-ups.</summary>
    private sealed class Drop : IDroppedItem, IEatableDrop
    {
        /// <summary>
        /// Counting, instead of setting a flag, is what lets the test notice an item picked up
        /// twice by one long press.
        /// </summary>
        public int Eaten;
        public bool bDropEnd => true;
        public bool CheckItemNameVisable() => true;
        public void SetItemCollEnabled(bool enabled) { }
        public void SetTooltipScale(Vector3 scale) { }
        public void EatItem() => Eaten++;
    }

    public enum Device { Key, Gamepad, Pointer }

    private const string AttackButton = "SkillButtons_C/NormalButton/icon/Button";

    // A control-mode character in play on its first floor, the first-time help already seen (it would stop
    // the game under the presses).
    private static (HeadlessHost Host, Hero_Main Hero) Play()
    {
        var host = ScreenHost.EnterPlay(0);
        var info = MyInfo.Instance.currentCharInfo!;
        // The help flags are found by type and name prefix, so a public bool field added later
        // with that prefix is set here too.
        foreach (var f in typeof(_CharacterInfo).GetFields())
            if (f.FieldType == typeof(bool) && f.Name.StartsWith("bTutorial_", StringComparison.Ordinal)) f.SetValue(info, true);
        return (host, (Hero_Main)Hero.Instance!);
    }

    private static void HoldAttack(HeadlessHost host, Device device, bool down)
    {
        switch (device)
        {
            case Device.Key:
                host.Input.Hold(Key.Digit1, down);
                break;
            case Device.Gamepad:
                host.Input.Hold(GamepadButton.South, down);
                break;
            default:
                // The centre is looked up on each call, and the pointer is moved there before its
                // button changes, so press and release both land on the attack button.
                var driver = new UITestDriver(host);
                host.Input.Pointer = driver.CenterOf(AttackButton);
                host.Input.PointerDown = down;
                break;
        }
    }

    /// <summary>
    /// Counts only the lines still in the active list whose text equals the localized message
    /// exactly. Callers compare with a count taken beforehand, so lines already on show do no harm.
    /// </summary>
    private static int Lines(string key)
    {
        string text = LocalizationText.GetText(key);
        int n = 0;
        foreach (var line in MessageLine.Instance!.activeElem)
            if (line.message.Text == text) n++;
        return n;
    }

    [Theory]
    [InlineData(Device.Key)]
    [InlineData(Device.Gamepad)]
    [InlineData(Device.Pointer)]
    public void Holding_attack_beside_a_monster_wears_it_down_and_kills_it_for_experience_and_letting_go_ends_the_combo(Device device)
    {
        var (host, hero) = Play();
        // The host comes out of a tuple, which cannot be declared with using, so this second
        // variable is what disposes it at the end of the test.
        using var _ = host;
        var info = MyInfo.Instance.currentCharInfo!;
        info.stat.fCurHP = info.stat.fDestHP = info.stat.fMaxHP = 1_000_000f; // the floor's own monsters do not end the test
        PlainEnemyTemplate.Register(host.Runtime);
        var go = host.Runtime.Templates.Instantiate(PlainEnemyTemplate.Path, hero.Transform.Position + new Vector3(0, 0, 1.8f), Quaternion.Identity);
        go.SetActive(true);
        var e = go.GetComponent<PlainEnemy>()!;
        e.TC = default;
        e.stat.nAttackPower = 0m;
        // The monster has to leave its initial state and have its collider on before it can be
        // fought; its health is set to 30 only after that.
        Assert.True(host.RunUntil(() => e.state != eEnemyState.State_NONE && e.collider!.Enabled, 120));
        e.stat.nMaxHP = e.currentHP = 30m;
        int xp = info.nXp;

        HoldAttack(host, device, true);
        Assert.True(host.RunUntil(() => e.currentHP < 30m, 300), $"no blow landed: hero in {hero.currentState?.GetType().Name}");
        Assert.True(host.RunUntil(() => e.state == eEnemyState.State_Die, 3000), $"the monster still has {e.currentHP} of 30");
        // The experience is checked some frames after the death state begins, so it need not
        // arrive in the same frame as the kill.
        host.RunFrames(30);
        Assert.True(info.nXp > xp, "the kill gave no experience");
        Assert.True(hero.bPressed_NormalAttack);

        HoldAttack(host, device, false);
        Assert.True(host.RunUntil(() => hero.currentState == hero.state_Idle, 200), "the combo went on after the button was let go");
        Assert.False(hero.bPressed_NormalAttack);
        Assert.DoesNotContain(host.Log.Entries, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_click_on_the_attack_button_quicker_than_a_frame_swings_once()
    {
        var (host, hero) = Play();
        using var _ = host;
        host.Input.Pointer = new UITestDriver(host).CenterOf(AttackButton);
        // Both events are queued before a frame runs. Setting PointerDown to true and then false
        // would leave only the released state to be seen.
        host.Input.QueuePointer(true); // pressed and released between two frames
        host.Input.QueuePointer(false);
        bool swung = false;
        for (int i = 0; i < 5; i++)
        {
            host.RunFrames(1);
            // The result is gathered over five frames, because the swing may begin in any of them.
            swung |= hero.currentState == hero.NormalSlot;
        }
        Assert.True(swung, "the quick click never reached the hero");
        Assert.False(hero.bPressed_NormalAttack);
        Assert.True(host.RunUntil(() => hero.currentState == hero.state_Idle, 200), "one click went on attacking");
    }

    // Each row holds a button the gate refuses for a second; the refusal is one line of the message log, and
    // a second press is a second line.
    [Theory]
    [InlineData(Key.Digit1, "frozen", TextKeys.Message_NowNot)]
    [InlineData(Key.Digit2, "frozen", TextKeys.Message_NowNot)]
    [InlineData(Key.Digit2, "cooling", TextKeys.Message_YetNot)]
    public void A_refused_press_held_down_writes_its_message_once_and_each_new_press_once_more(Key key, string why, string message)
    {
        var (host, hero) = Play();
        using var _ = host;
        // The 30 seconds of cooldown outlast the whole test, so both presses meet the same
        // refusal.
        if (why == "frozen") hero.bPause = true;
        else hero.SkillSlot01!.fAccumCooltime = 30f;
        host.RunFrames(2);
        int before = Lines(message);

        host.Input.Hold(key);
        host.RunSeconds(1f);
        Assert.Equal(before + 1, Lines(message));
        Assert.Same(hero.state_Idle, hero.currentState);
        host.Input.Hold(key, false);
        // These frames let the release be seen; without them the next hold would look like the
        // same press going on.
        host.RunFrames(2);
        host.Input.Hold(key);
        host.RunFrames(2);
        Assert.Equal(before + 2, Lines(message));
        Assert.Same(hero.state_Idle, hero.currentState);
    }

    [Theory]
    [InlineData(Key.Digit1)]
    [InlineData(Key.E)]
    public void A_press_with_an_item_in_reach_picks_it_up_and_does_not_attack(Key key)
    {
        var (host, hero) = Play();
        using var _ = host;
        var drop = new Drop();
        hero.FocusDropItem = drop;
        host.Input.Hold(key);
        // The key stays down long after the item is gone, so this also shows that the same hold
        // does not turn into an attack.
        host.RunFrames(30);
        Assert.Equal(1, drop.Eaten);
        Assert.Null(hero.FocusDropItem);
        Assert.Same(hero.state_Idle, hero.currentState);
        Assert.False(hero.bPressed_NormalAttack);

        // With nothing in reach, the attack button attacks on its next press and the pick-up button does nothing.
        host.Input.Hold(key, false);
        host.RunFrames(2);
        host.Input.Hold(key);
        host.RunFrames(3);
        Assert.Equal(1, drop.Eaten);
        // Digit1 serves both pick-up and attack, while E serves only pick-up, so the second press
        // separates the two.
        if (key == Key.E) Assert.Same(hero.state_Idle, hero.currentState);
        else Assert.Same(hero.NormalSlot, hero.currentState);
    }

    [Fact]
    public void Holding_a_second_skill_button_lets_go_of_the_first()
    {
        var (host, hero) = Play();
        using var _ = host;
        MyInfo.Instance.GetSkill(eSkillTpye.skillType_Fury)!.bBuySkill = true; // skill 2 learned
        host.Input.Hold(Key.Digit3);
        host.RunFrames(3);
        Assert.True(hero.bPressed_Skill02);
        // Digit3 is still physically down here. Skill 2 must be let go because another button took
        // over, not because its key was released.
        host.Input.Hold(Key.Digit2); // the dodge's key as well: the lower slot is the one held
        bool dodged = false;
        for (int i = 0; i < 5; i++)
        {
            host.RunFrames(1);
            // The state is sampled each frame because the dodge may already be over when the loop
            // ends.
            dodged |= hero.currentState == hero.SkillSlot01;
        }
        Assert.False(hero.bPressed_Skill02);
        Assert.True(hero.bPressed_Skill01);
        Assert.True(dodged, "the dodge never started");
        host.Input.Hold(Key.Digit2, false);
        host.Input.Hold(Key.Digit3, false);
        host.RunFrames(2);
        Assert.False(hero.bPressed_Skill01 || hero.bPressed_Skill02);
    }
}

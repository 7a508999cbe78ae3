/*
 * Drives the play screen's quit dialog, weapon tabs and mana potion button through key holds and
 * button presses, and checks the effect on game time, the saved character, the hero and the
 * inventory. Enter builds a host, makes a character, starts the game and plays the floor; Node
 * then finds interface objects by path under the overlay canvas, and Back sends one whole press of
 * the back key. Node and Back work on the scene that Enter set up, so Enter comes first in each
 * test.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>
/// The play screen's quit dialog, weapon tabs and mana potion, bound to the real hero on the real game scene
/// entered from the character screen.
/// </summary>
public class HeroPlayScreenTests
{
    private static Platform.Hosting.HeadlessHost Enter(int nMode)
    {
        // These steps are spelled out here because the help flags have to be set between
        // StartGame, which provides the current character, and PlayFloor, where the help could
        // otherwise stop the game under the test.
        var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, nMode);
        ScreenHost.StartGame(host);
        var info = MyInfo.Instance.currentCharInfo!;
        info.bTutorial_Movement = info.bTutorial_LevelSelect = info.bTutorial_Cloud = info.bTutorial_WeaponSlot = true;
        ScreenHost.PlayFloor(host);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// The path lookup also reaches inactive objects, which is how the tests get hold of the dialog
    /// while it is still closed. A wrong path ends in a null reference, not in a failed assertion.
    /// </summary>
    private static GameObject Node(string path) => GameObject.Find("Canvas(Overlay)")!.Transform.Find(path)!.GameObject;

    /// <summary>
    /// The key is held for one frame and released for another, so that two calls in a row count as
    /// two separate presses.
    /// </summary>
    private static void Back(Platform.Hosting.HeadlessHost host)
    {
        host.Input.Hold(Key.Escape);
        host.RunFrames(1);
        host.Input.Hold(Key.Escape, false);
        host.RunFrames(1);
    }

    [Fact]
    public void The_back_key_stops_play_under_the_quit_dialog_and_cancel_gives_play_back()
    {
        using var host = Enter(0);
        var dialog = Node("QuitGame");
        Assert.False(dialog.ActiveSelf);
        Back(host);
        Assert.True(dialog.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("Quit Game", dialog.Transform.Find("Panel/Quit_Title")!.GameObject.GetComponent<UIText>()!.Text);
        // The back key again while game time stands still does nothing.
        dialog.SetActive(false);
        // The dialog was hidden by hand, which leaves the time scale at 0. If the back key were
        // handled now, the dialog would show again.
        Back(host);
        Assert.False(dialog.ActiveSelf);
        dialog.SetActive(true);

        Assert.True(dialog.Transform.Find("Panel/Cancel")!.GameObject.GetComponent<Button>()!.Press());
        Assert.False(dialog.ActiveSelf);
        // Cancel goes back to the speed the game manager reports, so the test compares with GetTS
        // and not with a fixed 1.
        Assert.Equal(Gamemanager.Instance!.GetTS(), Time.TimeScale);
        Assert.False(host.Runtime.IsQuitting);
    }

    [Fact]
    public void The_back_key_before_the_floor_has_started_opens_nothing()
    {
        using var host = Enter(0);
        // Clearing the flag after entry puts the scene back into the state before the start, with
        // everything else already built.
        Gamemanager.Instance!.bStartGame = false;
        Back(host);
        Assert.False(Node("QuitGame").ActiveSelf);
        Assert.NotEqual(0f, Time.TimeScale);
    }

    /// <summary>
    /// In the last row the game is not yet quitting right after the press, but the save must
    /// already hold the new gold.
    /// </summary>
    [Theory]
    [InlineData("Quit", false, true)]
    [InlineData("SaveQuit", true, true)]
    [InlineData("SaveQuit", false, false)] // the game service does not sign in: a notice first
    public void Quitting_from_the_dialog_saves_the_character_first(string button, bool signedIn, bool quits)
    {
        using var host = Enter(0);
        var info = MyInfo.Instance.currentCharInfo!;
        Ostrel.Game.Shell.ShellHooks.Instance.GameService.IsAuthenticated = signedIn;
        info.nMoney = 4321; // not saved yet
        Back(host);
        Assert.True(Node("QuitGame/Panel/" + button).GetComponent<Button>()!.Press());
        Assert.Equal(quits, host.Runtime.IsQuitting);
        // The gold was changed only in memory, so reading 4321 back through the load shows that
        // the press itself wrote the character.
        Assert.Equal(4321, MyInfo.Instance.LoadCharInfo_ControlMode()!.nMoney);
    }

    [Theory]
    [InlineData(false)] // left up: the game quits after a few seconds on its own
    [InlineData(true)]  // its OK: the game quits at once
    public void Without_a_game_service_the_cloud_quit_says_only_the_local_save_was_made_and_quits(bool pressOk)
    {
        using var host = Enter(0);
        Ostrel.Game.Shell.ShellHooks.Instance.GameService.IsAuthenticated = false;
        Back(host);
        Assert.True(Node("QuitGame/Panel/SaveQuit").GetComponent<Button>()!.Press());
        var box = Ostrel.Game.Shell.UIMessageBox.Instance!;
        Assert.True(box.notice_Root!.ActiveInHierarchy);
        Assert.Equal(Ostrel.Game.Shell.LocalizationText.GetText(TextKeys.QuitGame_LocalSaveOnly), box.notice_Content!.Text);
        Assert.Equal(0f, Time.TimeScale); // play stays stopped under the notice
        // After one second the notice must still be waiting, so the quit checked below comes from
        // the OK button or from the notice's own time running out.
        host.RunSeconds(1f);
        Assert.False(host.Runtime.IsQuitting);
        if (pressOk) Assert.True(new UITestDriver(host).Click(Ostrel.Game.Shell.UIMessageBoxLayout.NoticeButton));
        else host.RunSeconds(Gamemanager.LocalSaveNoticeSec);
        Assert.True(host.RunUntil(() => host.Runtime.IsQuitting, 10));
    }

    /// <summary>
    /// The two modes keep their tabs under different parents, so each row gives the mode together
    /// with the path of its own tab object.
    /// </summary>
    [Theory]
    [InlineData(0, "SkillButtons_C/WeaponType")]
    [InlineData(1, "SkillButtons_A/WeaponType")]
    public void The_weapon_tabs_show_what_is_worn_and_a_press_changes_the_family_with_the_tabs_waiting_for_it(int nMode, string path)
    {
        using var host = Enter(nMode);
        var hero = (Hero_Main)Hero.Instance!;
        var tabs = Node(path).GetComponent<WeaponTab>()!;
        Assert.True(Node(path).ActiveInHierarchy);
        Assert.Same(tabs, Inventory.Instance!.FindWeaponTab());
        // A new character wears a weapon of each family and holds its melee one.
        var info = MyInfo.Instance.currentCharInfo!;
        Assert.True(tabs.MeleeActive!.ActiveSelf);
        Assert.False(tabs.GunActive!.ActiveSelf || tabs.MagicActive!.ActiveSelf);
        var pistol = Inventory.Instance!.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Pistol)!;
        Assert.True(tabs.GunIcon!.GameObject.ActiveSelf);
        Assert.Equal(pistol.Icon, tabs.GunIcon.Sprite);
        Assert.Equal(ItemManager.GetItemColor(pistol), tabs.GunRarity!.Color);
        Assert.False(tabs.GunBasic!.ActiveSelf);

        // The wand taken off: its tab shows the plain mark in a black frame and takes no press.
        var wand = Inventory.Instance.GetEquipItem(eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Wand)!;
        wand.bEquip = false;
        // Clearing bEquip only changes the item. Init is run so the inventory takes up the change,
        // and the frame after it lets the tabs redraw.
        Inventory.Instance.Init();
        host.RunFrames(1);
        Assert.True(tabs.MagicBasic!.ActiveSelf && !tabs.MagicIcon!.GameObject.ActiveSelf);
        Assert.Equal(WeaponTab.EmptyFrame, tabs.MagicRarity!.Color);
        Assert.False(tabs.MagicTab!.Press(), "a tab without a worn weapon took a press");
        // This fails only if the press is taken and a change is also reserved; a press that is
        // taken without reserving anything passes.
        Assert.False(tabs.MeleeTab!.Press() && hero.ReserveWeaponChange != eWeaponType.eWeaponType_NONE, "the family in hand was changed to itself");

        Assert.True(tabs.GunTab!.Press());
        // The press only reserves the new family. The tabs lock at once, the pistol tab is marked
        // active a frame later, and the character's own family is checked once the change has
        // ended.
        Assert.Equal(eWeaponType.eWeaponType_Pistol, hero.ReserveWeaponChange);
        Assert.False(tabs.TabsEnabled);
        Assert.True(tabs.MeleeDisabled!.ActiveSelf && tabs.GunDisabled!.ActiveSelf);
        Assert.False(tabs.MeleeTab!.Press(), "a tab took a press while the change was on its way");
        host.RunFrames(1);
        Assert.True(tabs.GunActive.ActiveSelf);
        Assert.False(tabs.MeleeActive.ActiveSelf);
        // The change has ended only when the reservation is back to NONE and the hero is idle
        // again; before that the tabs may still refuse presses.
        Assert.True(host.RunUntil(() => hero.ReserveWeaponChange == eWeaponType.eWeaponType_NONE && hero.currentState == hero.state_Idle, 300),
            "the weapon change did not end");
        Assert.True(tabs.TabsEnabled);
        Assert.False(tabs.GunDisabled.ActiveSelf);
        Assert.Equal(eWeaponType.eWeaponType_Pistol, info.WeaponType);
        Assert.True(tabs.MeleeTab.Press(), "the melee tab does not take the press back");
    }

    [Theory]
    [InlineData(0, "SkillButtons_C/")]
    [InlineData(1, "SkillButtons_A/Skill/")]
    public void The_mana_potion_button_drinks_one_and_shows_how_many_are_left(int nMode, string root)
    {
        using var host = Enter(nMode);
        var info = MyInfo.Instance.currentCharInfo!;
        var inventory = Inventory.Instance!;
        Assert.True(inventory.AddItem(new ItemBase { nItemID = 1002, ItemType = eItemType.eItemType_ManaPosion, nStack = 3 }, true));
        var count = Node(root + "ManaPotion/Text").GetComponent<UIText>()!;
        // The count is read after the three potions are added, so the test does not depend on how
        // many a new character starts with.
        int before = inventory.ManaPotionCount;
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
        info.stat.fCurMP = 0f;
        Assert.True(Node(root + "ManaPotion/Button").GetComponent<Button>()!.Press());
        // One potion gives 30 percent of the maximum. Starting from 0, a maximum of 200 would give
        // 60.
        Assert.Equal(0.3f * info.stat.fMaxMP, info.stat.fCurMP, 3);
        Assert.Equal(before - 1, inventory.ManaPotionCount);
        Assert.Equal((before - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), count.Text);
        // At full mana no potion is used.
        info.stat.fCurMP = info.stat.fMaxMP;
        // The result of this press is left unchecked, since the rule is about the count: a full
        // hero must not lose a potion.
        Node(root + "ManaPotion/Button").GetComponent<Button>()!.Press();
        Assert.Equal(before - 1, inventory.ManaPotionCount);
        // The button hides with the skill buttons (death, time-out) and comes back with them.
        var hero = (Hero_Main)Hero.Instance!;
        hero.Show_SkillButtons(false);
        Assert.False(Node(root + "ManaPotion").ActiveSelf);
        hero.Show_SkillButtons(true);
        Assert.True(Node(root + "ManaPotion").ActiveSelf);
    }
}

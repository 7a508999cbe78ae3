using System.Globalization;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using Log = Ostrel.Platform.Diagnostics.Log;
using LogOnce = Ostrel.Platform.Diagnostics.LogOnce;

namespace Ostrel.Game.Floor;

/// <summary>
/// The main menu's window: its tabs (inventory, shop, skills, mercenaries, settings), a card of the character
/// (level, best floor, damage per second, health, defence, purses) and the worn items and the way out of play. The manager opens and closes it
/// (<see cref="Gamemanager.OpenMenuWindow"/>); being shown starts the tutorials' walk-through of the tabs for a
/// character that has not finished it. A tab whose window is not in the scene answers with the text table's
/// notice, so no tab is a dead button.
/// </summary>
public sealed class MenuWindow : Component
{
    /// <summary>The menu's backdrop object, the window's parent.</summary>
    public const string ObjectName = "UI_Menu";

    /// <summary>The tabs in order, as their buttons are named.</summary>
    public static readonly IReadOnlyList<string> Tabs = ["MenuTab_Inven", "MenuTab_Shop", "MenuTab_Skill", "MenuTab_Merc", "MenuTab_Setting"];

    /// <summary>The tab of the settings: it opens the options window.</summary>
    public const int SettingTab = 4;

    /// <summary>(scene) The pages of the tabs, by tab; an empty place is a window still to come.</summary>
    public GameObject?[] Pages = new GameObject?[5];

    public UIText? text_Level, text_MaxFloor, text_DPS, text_MaxHP, text_Defence, text_Gold, text_Gem, text_Ruby; // (scene)

    /// <summary>(scene) The rows of the worn items, in wearing order, each in its rarity's colour.</summary>
    public UIText[] EquipmentRows = [];


    /// <summary>The scene's menu window, or none outside the game scene.</summary>
    public static MenuWindow? Instance => Runtime.Current.Services.Scene<MenuWindow>();

    /// <summary>Whether the window is on screen.</summary>
    public bool IsOpen => GameObject.ActiveInHierarchy;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Refresh();
        Tutorials.Instance?.CheckMenuTutorial();
    }

    /// <summary>The close button.</summary>
    public void Close() => Gamemanager.Instance?.CloseMenuWindow();

    /// <summary>
    /// A tab: its page comes over the menu when the scene has it (the settings' is the options window); a tab
    /// whose page is still to come shows the notice "not ready yet".
    /// </summary>
    public void SelectTab(int index)
    {
        if (index < 0 || index >= Tabs.Count) return;
        var page = index < Pages.Length ? Pages[index] : null;
        if (page != null && !page.IsDestroyed)
        {
            page.SetActive(true);
            return;
        }
        LogOnce.NotYet("menu window", Tabs[index], "that page stays empty");
        var box = Gamemanager.Instance?.MessageBox ?? UIMessageBox.Instance;
        if (box == null)
        {
            Log.Warn("menu window: no notice dialog in the scene; the " + Tabs[index] + " tab shows nothing");
            return;
        }
        box.Open_Notice(TextKeys.Notice, TextKeys.Message_YetNot);
    }

    /// <summary>Saves the character and leaves for the character screen; the menu closes first so that the fade (game time) runs.</summary>
    public void SaveAndLeave()
    {
        var gm = Gamemanager.Instance;
        if (gm == null)
        {
            Log.Warn("menu window: no game manager in the scene; cannot leave play");
            return;
        }
        gm.CloseMenuWindow();
        gm.GoCharacterSelect(true);
    }

    /// <summary>Writes the character's card.</summary>
    public void Refresh()
    {
        var info = MyInfo.Instance.currentCharInfo;
        if (info == null) return;
        Write(text_Level, LocalizationText.GetText(TextKeys.Game_Lv) + " " + Number(info.nLevel));
        Write(text_MaxFloor, LocalizationText.GetText(TextKeys.Game_Challenge_MyRecord) + LanguageFormat.Floor(info.nMaxFloor / 2));
        Write(text_DPS, LocalizationText.GetText(TextKeys.Bag_DPS) + "  " + Gamemanager.FotuneText((int)Math.Min(WeaponDPS(), int.MaxValue)));
        Write(text_MaxHP, LocalizationText.GetText(TextKeys.Bag_Max) + "  " + Gamemanager.FotuneText((int)MathF.Min(MathF.Round(info.stat.fMaxHP), int.MaxValue)));
        Write(text_Defence, LocalizationText.GetText(TextKeys.Bag_Armor) + "  " + Gamemanager.FotuneText(info.stat.nPhixDefence));
        Write(text_Gold, Gamemanager.FotuneText(info.nMoney));
        Write(text_Gem, Gamemanager.FotuneText(info.nSP));
        Write(text_Ruby, Gamemanager.FotuneText(info.nRuby));
        var worn = info.MyEquipedList;
        for (int i = 0; i < EquipmentRows.Length; i++)
        {
            var row = EquipmentRows[i];
            if (row == null) continue;
            bool shown = i < worn.Count;
            row.GameObject.SetActive(shown);
            if (!shown) continue;
            row.Text = LocalizationText.GetText(worn[i].ItemName ?? "");
            row.Color = Items.ItemManager.GetItemColor(worn[i]);
        }
    }

    // Damage per second of the weapon in hand, 0 without one.
    private static decimal WeaponDPS()
    {
        var scene = MyInfo.Instance.StatScene;
        var weapon = scene.GetEquipItem(Items.eEquipType.eEquipType_LHand, scene.HeroWeaponType);
        return weapon == null ? 0m : Math.Max(0m, Math.Round(Items.ItemManager.Instance.CalcWeaponDPS(weapon)));
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void Write(UIText? text, string s)
    {
        if (text != null) text.Text = s;
    }
}

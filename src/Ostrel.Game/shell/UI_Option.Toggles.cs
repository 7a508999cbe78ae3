using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shell;

public sealed partial class UI_Option
{
    private static readonly Vector3 HiddenLabelScale = new(0.25f, 0.25f, 1f);
    private readonly List<IDroppedItem> dropped = new();

    // The filter rows read the window's own check box of their row, not the toggle that changed.
    public void ToggleNormal(Toggle t) => Filter(CheckBox_DI_Normal, (c, v) => c.bEnable_NormalItem = v);
    public void ToggleRare(Toggle t) => Filter(CheckBox_DI_Rare, (c, v) => c.bEnable_RareItem = v);
    public void ToggleEpic(Toggle t) => Filter(CheckBox_DI_Epic, (c, v) => c.bEnable_EpicItem = v);
    public void ToggleUnique(Toggle t) => Filter(CheckBox_DI_Unique, (c, v) => c.bEnable_UniqueItem = v);
    public void ToggleSet(Toggle t) => Filter(CheckBox_DI_Set, (c, v) => c.bEnable_SetItem = v);
    public void ToggleEatNormal(Toggle t) => Filter(CheckBox_AE_Normal, (c, v) => c.bAutoEat_NormalItem = v);
    public void ToggleEatRare(Toggle t) => Filter(CheckBox_AE_Rare, (c, v) => c.bAutoEat_RareItem = v);
    public void ToggleEatEpic(Toggle t) => Filter(CheckBox_AE_Epic, (c, v) => c.bAutoEat_EpicItem = v);
    public void ToggleEatUnique(Toggle t) => Filter(CheckBox_AE_Unique, (c, v) => c.bAutoEat_UniqueItem = v);
    public void ToggleEatSet(Toggle t) => Filter(CheckBox_AE_Set, (c, v) => c.bAutoEat_SetItem = v);

    /// <summary>Fixes the joystick in place as the toggle says, saves and applies it.</summary>
    public void ToggleJoystick(Toggle t)
    {
        var info = Character;
        if (info == null) return;
        info.bJoystic_Fix = t.IsOn;
        MyInfo.Instance.Save_currentCharInfo();
        ShellHooks.Instance.Game.Joystick_Fix(info.bJoystic_Fix);
    }

    /// <summary>Shows damage numbers while the toggle is on: stores the opposite in <c>bDamgeHide</c> and saves.</summary>
    public void ToggleDmgShow(Toggle t)
    {
        var info = Character;
        if (info == null) return;
        info.bDamgeHide = !t.IsOn;
        MyInfo.Instance.Save_currentCharInfo();
    }

    public void DropItem_Check()
    {
        var info = Character;
        if (info == null) return;
        Show(CheckBox_DI_Normal, info.bEnable_NormalItem);
        Show(CheckBox_DI_Rare, info.bEnable_RareItem);
        Show(CheckBox_DI_Epic, info.bEnable_EpicItem);
        Show(CheckBox_DI_Unique, info.bEnable_UniqueItem);
        Show(CheckBox_DI_Set, info.bEnable_SetItem);
    }

    public void AutoEat_Check()
    {
        var info = Character;
        if (info == null) return;
        Show(CheckBox_AE_Normal, info.bAutoEat_NormalItem);
        Show(CheckBox_AE_Rare, info.bAutoEat_RareItem);
        Show(CheckBox_AE_Epic, info.bAutoEat_EpicItem);
        Show(CheckBox_AE_Unique, info.bAutoEat_UniqueItem);
        Show(CheckBox_AE_Set, info.bAutoEat_SetItem);
    }

    public void Joystick_Check()
    {
        if (Character is { } info) Show(CheckBox_Joystick, info.bJoystic_Fix);
    }

    public void DmgShow_Check()
    {
        if (Character is { } info) Show(CheckBox_DmgShow, !info.bDamgeHide);
    }

    /// <summary>
    /// Re-applies the drop filter to the items lying in the world: a passing item can be picked up; a hidden
    /// one leaves the lists of items in reach, its label shrinks to a quarter and, once landed and without a
    /// porter to collect it, it can no longer be picked up.
    /// </summary>
    public void UpdateItemVisable()
    {
        var game = ShellHooks.Instance.Game;
        dropped.Clear();
        game.GetActiveDroppedItems(dropped);
        bool noPorter = Character?.nPorterType == 0;
        for (int i = 0; i < dropped.Count; i++)
        {
            var item = dropped[i];
            if (item.CheckItemNameVisable())
            {
                item.SetItemCollEnabled(true);
                continue;
            }
            game.InitDropedItem(item);
            item.SetTooltipScale(HiddenLabelScale);
            if (item.bDropEnd && noPorter) item.SetItemCollEnabled(false);
        }
        dropped.Clear();
    }

    private void Filter(Toggle? own, Action<_CharacterInfo, bool> set)
    {
        var info = Character;
        if (info == null || own == null) return;
        set(info, own.IsOn);
        MyInfo.Instance.Save_currentCharInfo();
        UpdateItemVisable();
    }

    // Showing the window reflects the character; it must not count as a change that saves.
    private static void Show(Toggle? toggle, bool value) => toggle?.SetIsOnWithoutNotify(value);
}

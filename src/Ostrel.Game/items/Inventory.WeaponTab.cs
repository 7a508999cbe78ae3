using Ostrel.Game.Heroes;

namespace Ostrel.Game.Items;

public sealed partial class Inventory
{
    /// <summary>The skill bar's weapon tabs, found under the hero's HUD in the play mode's layout.</summary>
    public WeaponTab? weaponTab;

    /// <summary>The weapon tabs of the play mode's layout, looked up once found.</summary>
    public WeaponTab? FindWeaponTab()
    {
        if (weaponTab != null && !weaponTab.IsDestroyed) return weaponTab;
        var overlay = Hero.Instance?.CanvasOverlay;
        if (overlay == null) return null;
        string path = Character?.nMode == 1 ? Hero.AutoLayout + "/WeaponType" : Hero.ControlLayout + "/WeaponType";
        weaponTab = overlay.Transform.Find(path)?.GameObject.GetComponent<WeaponTab>();
        return weaponTab;
    }
}

using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

// The combo meteor of a unique weapon, asked by every combo step.
public partial class Hero_Main
{
    /// <summary>A combo step's chance of a meteor with the unique option on the weapon in hand.</summary>
    public void UniqueMeteoOption()
    {
        if (MyInfo.Instance.IsUniqueOption(eItemUniquePropertyType.eItemUniquePropertyType_ComboMeteo))
            LogOnce.NotYet("hero", "the combo meteor of the unique weapon option", "the hero skips it");
    }
}

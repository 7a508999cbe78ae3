using Ostrel.Game.Items;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

// The hero's ties to the inventory: the HUD's potion counter is the inventory's to write.
public partial class Hero_Main
{
    /// <inheritdoc />
    protected override void BindPotionCount(UIText? text)
    {
        var inventory = Inventory.Instance;
        if (inventory == null)
        {
            LogOnce.Info("hero", "potion count", "no inventory in the scene; the potion counter stays as built");
            return;
        }
        inventory.BindHealingPosionCount(text);
    }

    /// <inheritdoc />
    protected override void BindManaPotionCount(UIText? text)
    {
        if (Inventory.Instance is not { } inventory) return; // told once by the healing count's binding
        inventory.BindManaPosionCount(text);
    }
}

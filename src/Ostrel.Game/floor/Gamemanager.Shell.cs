using Ostrel.Game.Shell;
using Ostrel.Game.World;

namespace Ostrel.Game.Floor;

// What the shell's windows call of the game scene (bound through the shell's hooks while the scene stands).
public sealed partial class Gamemanager : IShellGameScene
{
    void IShellGameScene.Joystick_Fix(bool bFix) => ApplyJoystick(bFix);

    /// <summary>Removes the first entry of a dropped item from the lists of items in reach.</summary>
    public void InitDropedItem(IDroppedItem item)
    {
        ColliDropedItem.Remove(item);
        RemovingToolTip.Remove(item);
    }

    /// <summary>Appends the dropped items now lying in the world: every dropped item on the active copies of the dropped-item pool.</summary>
    public void GetActiveDroppedItems(List<IDroppedItem> into)
    {
        var pool = ObjectPool.Instance?.DropItem_Armor;
        if (pool == null) return;
        var copies = pool.Copies;
        for (int i = 0; i < copies.Count; i++)
        {
            var copy = copies[i];
            if (copy.IsDestroyed || !copy.GameObject.ActiveSelf) continue;
            copy.GameObject.GetComponents(into);
        }
    }
}

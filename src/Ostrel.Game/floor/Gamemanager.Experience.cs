using System.Collections;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

// Experience, level-up, the growth of worn unique items and the purse display: owned by the floor's
// experience component, reached here by their own names.
public sealed partial class Gamemanager
{
    public UIImage? fillXP { get => Experience.fillXP; set => Experience.fillXP = value; }
    public UIText? stringXP { get => Experience.stringXP; set => Experience.stringXP = value; }
    public UIText[] TextFotune_Gold { get => Experience.TextFotune_Gold; set => Experience.TextFotune_Gold = value; }
    public UIText[] TextFotune_SpGem { get => Experience.TextFotune_SpGem; set => Experience.TextFotune_SpGem = value; }
    public UIText[] TextFotune_Ruby { get => Experience.TextFotune_Ruby; set => Experience.TextFotune_Ruby = value; }

    /// <summary>(scene) The banners of the skills of level 5, 10, 15 and 20, in that order.</summary>
    public UITween?[] LvOpen { get => Experience.LvOpen; set => Experience.LvOpen = value; }

    /// <inheritdoc cref="FloorExperience.AddXP"/>
    public void AddXP(float fRatio) => Experience.AddXP(fRatio);

    /// <inheritdoc cref="FloorExperience.LevelUP"/>
    public IEnumerator LevelUP(int nNeedXp) => Experience.LevelUP(nNeedXp);

    /// <inheritdoc cref="FloorExperience.UnlockDue"/>
    public static bool UnlockDue(_CharacterInfo info, int unlock) => FloorExperience.UnlockDue(info, unlock);

    /// <inheritdoc cref="FloorExperience.AddUniqueItemXP"/>
    public void AddUniqueItemXP(ItemBase item, int nXP) => Experience.AddUniqueItemXP(item, nXP);

    /// <inheritdoc cref="FloorExperience.LevelUPItem"/>
    public void LevelUPItem(ItemBase item, int nNeedXp) => Experience.LevelUPItem(item, nNeedXp);

    /// <inheritdoc cref="FloorExperience.UpdateFotuneText"/>
    public void UpdateFotuneText() => Experience.UpdateFotuneText();

    /// <inheritdoc cref="FloorExperience.FotuneText"/>
    public static string FotuneText(int amount) => FloorExperience.FotuneText(amount);
}

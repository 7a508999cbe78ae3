using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Shop;

// The shop's boost panel: one row per kind with its remaining time and the mark of the last random boost.
public sealed partial class BoostManager
{
    /// <summary>(shop) The rows of the boost panel, each with the children "RemainTimeText" and "SelectImage".</summary>
    public Transform? MyBoost_Exp, MyBoost_Gold, MyBoost_Gem, MyBoost_ItemRarity, MyBoost_ItemDropProb;

    /// <summary>The row of a kind, or none.</summary>
    public Transform? Row(BoostType type) => type switch
    {
        BoostType.Boost_Experience => MyBoost_Exp,
        BoostType.Boost_Gold => MyBoost_Gold,
        BoostType.Boost_Gem => MyBoost_Gem,
        BoostType.Boost_ItemRarity => MyBoost_ItemRarity,
        BoostType.Boost_ItemDropProbability => MyBoost_ItemDropProb,
        _ => null,
    };

    private static readonly BoostType[] PanelKinds =
        [BoostType.Boost_Experience, BoostType.Boost_Gold, BoostType.Boost_Gem, BoostType.Boost_ItemRarity, BoostType.Boost_ItemDropProbability];

    /// <summary>
    /// Refreshes the boost panel: every row's mark off and its time ("Time left : 19m", or " : 0s" when not active).
    /// The drop-rate row is refreshed like the others.
    /// </summary>
    public void UI_UpdateMyBoost()
    {
        string label = LocalizationText.GetText(TextKeys.RemainTime);
        foreach (var kind in PanelKinds)
        {
            var row = Row(kind);
            if (row == null) continue;
            row.Find("SelectImage")?.GameObject.SetActive(false);
            if (row.Find("RemainTimeText")?.GameObject.GetComponent<UIText>() is not { } text) continue;
            var e = GetBoostElem(kind);
            text.Text = label + " : " + TimeText(e?.fRemainTime ?? 0f);
        }
    }

    private void MarkRandomBoost(BoostType type) => Row(type)?.Find("SelectImage")?.GameObject.SetActive(true);
}

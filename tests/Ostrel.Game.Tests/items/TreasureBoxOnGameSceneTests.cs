/*
 * Plays one epic chest through the real game scene, from the hero's touch to the last roll. The
 * chest comes from its template, finds its pop-up under the overlay canvas, takes its price from
 * the character's gold and then makes its rolls over the following frames. The host's frames drive
 * it, so each wait has a limit.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Items;

/// <summary>The chests' pop-ups of the real game scene, entered from the character screen.</summary>
public class TreasureBoxOnGameSceneTests
{
    [Fact]
    public void The_epic_chest_placed_at_the_hero_offers_its_pop_up_with_its_texts_and_opens_once_for_its_price()
    {
        using var host = ScreenHost.EnterPlay(0);
        var info = MyInfo.Instance.currentCharInfo!;
        info.nMoney = 4500;

        var hero = Gamemanager.Hero!.GameObject.Transform;
        var items = GameObject.Find(GameScenePaths.DungeonItems)!.Transform;
        // Placed 30 units away first, so that the pop-up can be seen hidden before the hero's
        // position sets it off.
        var chest = Templates.Instantiate(ChestTemplate.EpicPath, hero.Position + new System.Numerics.Vector3(30, 0, 0), System.Numerics.Quaternion.Identity, items)
            .GetComponent<TreasureBox>()!;
        Assert.Equal(TreasureBox.EpicName, chest.GameObject.Name);
        var menu = GameObject.Find(GameScenePaths.OverlayCanvas)!.Transform.Find(TreasureBox.EpicMenuName)!.GameObject;
        Assert.False(menu.ActiveSelf);

        chest.Transform.Position = hero.Position;
        Assert.True(host.RunUntil(() => menu.ActiveSelf, 30), "the pop-up did not show at the chest");
        host.RunFrames(2);
        var texts = new List<UIText>();
        menu.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.Text == LocalizationText.GetText(TextKeys.Game_EpicChect_Con));
        Assert.Contains(texts, t => t.Text == "4,000");

        var ok = menu.GetComponent<UI_EpicTreasureBox>()!.OkButton!;
        Assert.True(ok.Press());
        Assert.True(chest.isOpen);
        Assert.False(menu.ActiveSelf);
        // 4500 less the price of 4000 leaves 500, and the gold shown on the HUD has to follow the
        // character's own value.
        Assert.Equal(500, info.nMoney);
        Assert.Equal(500, HudValues.Instance.Gold.Value);
        Assert.True(host.RunUntil(() => chest.bEndDrop, 300), "the chest never finished its rolls");
        Assert.Equal(5, chest.RollsMade);
        // An error that is logged but not thrown would otherwise go unnoticed.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}

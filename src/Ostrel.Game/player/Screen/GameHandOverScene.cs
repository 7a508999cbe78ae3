using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>
/// The hand-over target "Game" until the game scene itself is registered: a placeholder that only shows which
/// character was handed over. It is registered only when no "Game" scene exists.
/// </summary>
public static class GameHandOverScene
{
    /// <summary>Registers the placeholder when no builder of "Game" is registered; returns whether it did.</summary>
    public static bool RegisterIfMissing(Runtime runtime)
    {
        if (runtime.Scenes.IsRegistered(CharacterSelect.GameSceneName)) return false;
        runtime.Scenes.Register(CharacterSelect.GameSceneName, Build);
        return true;
    }

    private static void Build(Scene scene)
    {
        var canvas = Ui.Canvas("HandOverCanvas", 0);
        UIBuilder.Element(canvas, "Background").Stretch().Image(Ui.Rgb(0x0b0d12));
        var info = MyInfo.Instance.currentCharInfo;
        string who = info == null ? "no character"
            : (info.nMode == 0 ? "control mode" : "auto mode") + ", level " + info.nLevel + ", floor " + info.nMaxFloor / 2;
        UIBuilder.Element(canvas, "HandOver").Size(1100, 200)
            .Text("Game scene placeholder (hand-over target)\n" + who, 32).Colour(Ui.Rgb(0x9aa3b5));
    }
}

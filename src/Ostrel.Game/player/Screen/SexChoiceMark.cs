using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>Marks the sex chosen in a creation window by tinting its button; labels come from the screen's texts.</summary>
public sealed class SexChoiceMark : Component
{
    private static readonly Vector4 Chosen = new(0.79f, 0.59f, 0.18f, 1f), Other = new(0.18f, 0.23f, 0.32f, 1f);

    public CharacterSelect? Screen;
    public UIGraphic? Man;
    public UIGraphic? Woman;

    protected override void Update()
    {
        if (Screen == null) return;
        if (Man != null) Man.Color = Screen.nSex == 1 ? Chosen : Other;
        if (Woman != null) Woman.Color = Screen.nSex == 0 ? Chosen : Other;
    }
}

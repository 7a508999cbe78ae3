using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Floor;

/// <summary>The floor title: its open/close tweens and its two texts (all set by the scene).</summary>
public sealed class Title : Component
{
    public UITween? StartTween;
    public UITween? EndTween;
    public UITween? ChallangeTween;
    public UIText? textDungeonName;
    public UIText? textFloor;

    /// <summary>Writes the floor's name and its floor line.</summary>
    public void SetTexts(string dungeonName, string floor)
    {
        if (textDungeonName != null) textDungeonName.Text = dungeonName;
        if (textFloor != null) textFloor.Text = floor;
    }

    /// <summary>The title comes up.</summary>
    public void PlayStart() => StartTween?.Play();

    /// <summary>The title goes.</summary>
    public void PlayEnd() => EndTween?.Play();

    /// <summary>The challenge banner shows when hidden and goes when shown.</summary>
    public void PlayChallenge() => ChallangeTween?.Play();
}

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
}

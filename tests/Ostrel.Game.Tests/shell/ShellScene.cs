using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Shell;

/// <summary>Small interface scenes built the way a layout would: objects named as the fields that bind them.</summary>
internal static class ShellScene
{
    public static UIText Text(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<UIText>();
    }

    public static GameObject Node(string name, Transform? parent = null) => new(name, parent);
}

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

    /// <summary>The notice dialog with its three panels, switched off as the game scene starts it.</summary>
    public static Ostrel.Game.Shell.UIMessageBox MessageBox()
    {
        var root = Node("MessageBox");
        var notice = Node("notice_Root", root.Transform);
        Text("notice_Title", notice.Transform);
        Text("notice_Content", notice.Transform);
        Text("notice_OK", notice.Transform);
        var warning = Node("warningLoad_Root", root.Transform);
        Text("warningLoad_Title", warning.Transform);
        Text("warningLoad_Content", warning.Transform);
        Text("warningLoad_Cancel", warning.Transform);
        Text("warningLoad_OK", warning.Transform);
        Node("ShopBuy_Root", root.Transform);
        notice.SetActive(false);
        warning.SetActive(false);
        root.Transform.Find("ShopBuy_Root")!.GameObject.SetActive(false);
        var box = root.AddComponent<Ostrel.Game.Shell.UIMessageBox>();
        root.SetActive(false);
        return box;
    }
}

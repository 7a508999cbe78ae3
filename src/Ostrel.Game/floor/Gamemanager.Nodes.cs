using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

// The scene's fixed nodes ("MinimapItems", "Enemies", "SoundManager/BGM", ...), found by name once and kept
// while they live: a search by name walks every prop and tile of the floor that comes before the node, and the
// build and teardown look these up every floor.
public sealed partial class Gamemanager
{
    private readonly Dictionary<string, GameObject> sceneNodes = new();

    /// <summary>
    /// What <see cref="GameObject.Find"/> gives for <paramref name="nameOrPath"/>, for the scene's nodes of a
    /// single object each: the object found last, while it lives, is active and keeps its name; else found anew.
    /// </summary>
    private GameObject? SceneNode(string nameOrPath)
    {
        if (sceneNodes.TryGetValue(nameOrPath, out var node) && !node.IsDestroyed && node.ActiveInHierarchy
            && nameOrPath.EndsWith(node.Name, StringComparison.Ordinal)
            && (nameOrPath.Length == node.Name.Length || nameOrPath[nameOrPath.Length - node.Name.Length - 1] == '/'))
            return node;
        node = GameObject.Find(nameOrPath);
        if (node != null) sceneNodes[nameOrPath] = node;
        else sceneNodes.Remove(nameOrPath);
        return node;
    }

    // The nodes of a scene about to unload (a wave floor's own) are forgotten with it: a destroyed node kept here
    // until its name is looked up again would hold its whole scene in memory, floors later.
    private void ForgetSceneNodes(Scene scene)
    {
        forgotten.Clear();
        foreach (var (key, node) in sceneNodes)
            if (node.IsDestroyed || node.Scene == scene) forgotten.Add(key);
        foreach (string key in forgotten) sceneNodes.Remove(key);
        forgotten.Clear();
    }

    private readonly List<string> forgotten = new();
}

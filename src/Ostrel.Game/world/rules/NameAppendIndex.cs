using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Numbers an object among its siblings when it starts: it takes its name, a blank and the count of its
/// parent's children whose names contain its name (itself included), then removes itself. An object without
/// a parent keeps its name.
/// </summary>
public sealed class NameAppendIndex : Component
{
    /// <inheritdoc />
    protected override void Start()
    {
        var go = GameObject;
        var parent = Transform.Parent;
        if (parent == null)
            RuleNotices.Info("NameAppendIndex.parent", "NameAppendIndex: '" + go.Name + "' has no parent to count siblings in; its name stays");
        else
        {
            int count = 0;
            for (int i = 0; i < parent.ChildCount; i++)
                if (parent.GetChild(i).GameObject.Name.Contains(go.Name, StringComparison.Ordinal)) count++;
            go.Name = go.Name + " " + count;
        }
        GameObject.DestroyImmediate(this);
    }
}

using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.UI;

namespace Ostrel.Game.World;

/// <summary>
/// Builds the game scene's three text pools under its world-space canvas "Canvas(HealthBar)": "CombatText"
/// (copies carrying <see cref="CombatTextDisable"/>), "AnimText" (<see cref="AnimTextDisable"/> with its
/// letters) and "ItemNameToolTip" (a name label). <see cref="ObjectPool.SetObjectsInGame"/> binds them.
/// </summary>
public static class TextPools
{
    /// <summary>The object names of the three pools under the canvas, in the order of the text rows.</summary>
    public static readonly string[] ObjectNames = ["CombatText", "AnimText", "ItemNameToolTip"];

    /// <summary>Makes the three pools under <paramref name="canvas"/>; templates registered beforehand at the rows' paths are used.</summary>
    public static void Build(Transform canvas)
    {
        var templates = canvas.GameObject.Runtime.Templates;
        Register(templates);
        for (int i = 0; i < ObjectNames.Length; i++)
        {
            var row = PoolTable.Texts[i];
            string path = row.TemplatePath(PoolTable.Folder);
            PoolObject.Mark(new Pool(ObjectNames[i], p => templates.Instantiate(path, p), row.Size, row.CanGrow, canvas));
        }
    }

    /// <summary>Registers the copies of the three text pools unless templates are there already.</summary>
    public static void Register(TemplateRegistry templates)
    {
        RegisterIfMissing(templates, 0, CombatText);
        RegisterIfMissing(templates, 1, AnimText);
        RegisterIfMissing(templates, 2, ItemLabel);
    }

    private static void RegisterIfMissing(TemplateRegistry templates, int row, Func<Transform?, GameObject> make)
    {
        string path = PoolTable.Texts[row].TemplatePath(PoolTable.Folder);
        if (!templates.Exists(path)) templates.Register(path, make);
    }

    private static GameObject Off(string name, Transform? parent)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }

    private static GameObject CombatText(Transform? parent)
    {
        var go = Off("CombatText", parent);
        go.AddComponent<UIText>();
        go.AddComponent<CombatTextDisable>();
        return go;
    }

    private static GameObject AnimText(Transform? parent)
    {
        var go = Off("AnimText", parent);
        for (int i = 0; i < AnimTextDisable.MaxLetters; i++) new GameObject("Letter" + i, go.Transform).AddComponent<UIText>();
        go.AddComponent<AnimTextDisable>();
        return go;
    }

    // The label's owner (the dropped item) writes and hides it; the pool adds the pooled base.
    private static GameObject ItemLabel(Transform? parent)
    {
        var go = Off("ItemNameToolTip", parent);
        go.AddComponent<UIText>();
        return go;
    }
}

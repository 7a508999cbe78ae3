using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;
using static Ostrel.Game.Content.GameSceneUi;

namespace Ostrel.Game.Content;

/// <summary>
/// Builds "Canvas(HealthBar)", the node of the interface drawn in the world: the pools of floating texts
/// (combat numbers "CombatText", letter texts "AnimText", item labels "ItemNameToolTip"), the hero's bars
/// "HealthBar" that follow the hero, and the parent of the enemies' bars. Every copy is its own small
/// world-space canvas (the run's text pools, <see cref="TextPools"/>); the node is scaled so that the texts' rise in interface units is about a world unit.
/// </summary>
public static class GameSceneWorldTexts
{
    /// <summary>The node's name.</summary>
    public const string Name = GameScenePaths.WorldCanvas;

    /// <summary>World units per interface unit of the texts and bars.</summary>
    public const float UnitScale = 0.06f;

    /// <summary>The hero's bars' scale within the node.</summary>
    public const float HeroBarScale = 0.4f;

    /// <summary>Builds the node; <paramref name="enemyBars"/> is where enemies put their bars.</summary>
    public static GameObject Build(Transform hero, out GameObject enemyBars)
    {
        var root = new GameObject(Name);
        root.Transform.LocalScale = new Vector3(UnitScale);
        // The pools' copies are small world canvases of their own, so each is drawn where it floats; the pools
        // themselves are the run's text pools, bound by the object pool.
        var templates = root.Runtime.Templates;
        Register(templates, 0, CombatText);
        Register(templates, 1, AnimText);
        Register(templates, 2, ItemLabel);
        TextPools.Build(root.Transform);
        HeroBars(root.Transform, hero);
        enemyBars = new GameObject("EnemyHealthBar", root.Transform);
        return root;
    }

    private static void Register(TemplateRegistry templates, int row, Func<Transform?, GameObject> make)
    {
        string path = PoolTable.Texts[row].TemplatePath(PoolTable.Folder);
        if (!templates.Exists(path)) templates.Register(path, make);
    }

    private static GameObject CombatText(Transform? parent)
    {
        var go = UIBuilder.WorldCanvas(parent, "CombatText", new Vector2(160, 40)).GameObject;
        go.SetActive(false);
        go.AddComponent<UIText>().FontSize = 22;
        go.GetComponent<UIText>()!.RaycastTarget = false;
        go.AddComponent<CombatTextDisable>();
        return go;
    }

    private static GameObject AnimText(Transform? parent)
    {
        var go = UIBuilder.WorldCanvas(parent, "AnimText", new Vector2(200, 40)).GameObject;
        go.SetActive(false);
        for (int i = 0; i < AnimTextDisable.MaxLetters; i++)
            UIBuilder.Element(go, "Letter" + i).Size(24, 32).Text("", 24).Colour(Gold);
        go.AddComponent<AnimTextDisable>();
        return go;
    }

    // The label's owner (the dropped item) writes the text on the copy's own text widget.
    private static GameObject ItemLabel(Transform? parent)
    {
        var go = UIBuilder.WorldCanvas(parent, "ItemNameToolTip", new Vector2(220, 30)).GameObject;
        go.SetActive(false);
        UIBuilder.On(go).Text("", 16).Colour(Ui.White);
        return go;
    }

    // Health and mana over the hero's head, bound to the run's HUD values like the status corner.
    private static void HeroBars(Transform root, Transform hero)
    {
        var hud = HudValues.Instance;
        var canvas = UIBuilder.WorldCanvas(root, "HealthBar", new Vector2(90, 18)).GameObject;
        // About two world units wide: the hero's width, clear of the bars of enemies around it.
        canvas.Transform.LocalScale = new Vector3(HeroBarScale);
        canvas.AddComponent<FollowHero>().Offset = new Vector3(0, 2.9f, 0);
        canvas.Transform.Position = hero.Position + new Vector3(0, 2.9f, 0);
        var hp = Bar(canvas, "HP", 90, 10, Health, out var hpBack);
        hpBack.RectTransform.AnchoredPosition = new Vector2(0, 4);
        hp.BindFill(hud.Health, hud.MaxHealth);
        var mp = Bar(canvas, "MP", 90, 5, Mana, out var mpBack);
        mpBack.RectTransform.AnchoredPosition = new Vector2(0, -5);
        mp.BindFill(hud.Mana, hud.MaxMana);
    }
}

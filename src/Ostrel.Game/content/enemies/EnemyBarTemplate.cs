using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// The template of the bar over an enemy's head: a small world-space canvas one world unit per unit of size,
/// a dark back and the filled bar stretched over it, so that the bar's width is its size in world units.
/// </summary>
public static class EnemyBarTemplate
{
    /// <summary>The template path enemies name as their bar template.</summary>
    public const string Path = "UI/EnemyHealthBar";

    /// <summary>The bar's height in world units.</summary>
    public const float Height = 0.12f;

    /// <summary>Registers the template with <paramref name="runtime"/> unless it is there.</summary>
    public static void Register(Runtime runtime)
    {
        if (!runtime.Templates.Exists(Path)) runtime.Templates.Register(Path, Build);
    }

    /// <summary>Builds one bar under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform? parent)
    {
        var root = UIBuilder.WorldCanvas(parent, "EnemyHealthBar", new Vector2(1.1f, Height)).GameObject;
        // One world unit per unit of size, whatever the scale of the node the bars live under.
        float parentScale = parent?.LossyScale.X ?? 1f;
        root.Transform.LocalScale = new Vector3(parentScale > 0f ? 1f / parentScale : 1f);

        var back = Stretched("Back", root.Transform).GameObject.AddComponent<UIImage>();
        back.Color = new Vector4(0.08f, 0.08f, 0.08f, 0.85f);
        back.RaycastTarget = false;
        var fill = Stretched("Fill", root.Transform).GameObject.AddComponent<UIImage>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        fill.RaycastTarget = false;

        var bar = root.AddComponent<EnemyHealthBar>();
        bar.HealthImage = fill;
        return root;
    }

    private static RectTransform Stretched(string name, Transform parent)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return rt;
    }
}

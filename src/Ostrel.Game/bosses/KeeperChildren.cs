using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Bosses;

/// <summary>
/// What the keepers do with child objects: a rage tints the rim of every body part that still exists; a pooled
/// attack's parts are found by name.
/// </summary>
internal static class KeeperChildren
{
    /// <summary>Sets the rim colour of the material of every renderer of <paramref name="renderers"/> that still exists.</summary>
    public static void TintRim(MeshRenderer?[] renderers, Vector4 colour)
    {
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (r == null || r.IsDestroyed) continue;
            r.Material?.SetColor(Enemies.EnemyBase.RimColorProperty, colour);
        }
    }

    /// <summary>The direct child of <paramref name="parent"/> named <paramref name="name"/>, or none.</summary>
    public static GameObject? Child(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).GameObject.Name == name) return parent.GetChild(i).GameObject;
        return null;
    }
}

using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>One prop of a theme: what it is, where it goes relative to its marker, and how it is chosen.</summary>
public sealed class PropTemplateData
{
    /// <summary>A name for the prop within its theme (also the name given to its objects).</summary>
    public string NodeId = "";

    /// <summary>Resource path of the object template to instantiate, or null when <see cref="Builder"/> makes it.</summary>
    public string? TemplatePath;

    /// <summary>Makes the prop's object under the given parent, when no template path is given.</summary>
    public Func<Transform?, GameObject>? Builder;

    /// <summary>Chance from 0 to 1 that the prop is placed; rolled on the generator's seeded source unless a selector rule decides.</summary>
    public float Affinity = 1f;

    /// <summary>Whether the prop's colliders shape the navigation mesh.</summary>
    public bool AffectsNavigation = true;

    /// <summary>When the prop is placed, the marker's later props are not tried.</summary>
    public bool ConsumeOnAttach = true;

    /// <summary>The prop's offset from its marker, in the marker's frame.</summary>
    public Matrix4x4 Offset = Matrix4x4.Identity;

    /// <summary>The rule that admits the prop, or null for the affinity roll.</summary>
    public SelectorRule? SelectionRule;

    /// <summary>The rule that adds a transform, or null.</summary>
    public TransformationRule? TransformRule;
}

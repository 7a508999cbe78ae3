using System.Numerics;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World.Rules;

// The facing family: each admits a marker that faces (its rotation applied to +X) within a dot of 0.707 of
// one of its two directions, so walls on the camera's side of the play area are left out. Two of them roll
// the prop's affinity first. The directions are made once per class and never change.

/// <summary>Admits markers facing -X or +Z; no roll.</summary>
public class NonViewBlockingSelectionRule2 : SelectorRule
{
    private static readonly Vector3[] validDirections = { -Vector3.UnitX, Vector3.UnitZ };

    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => NonViewBlockingSelectionRule.FacesAny(socket.Transform, validDirections);
}

/// <summary>Rolls the prop's affinity, then admits markers facing +X or +Z.</summary>
public class NonViewBlockingSelectionRule_ARPG : SelectorRule
{
    private static readonly Vector3[] validDirections = { Vector3.UnitX, Vector3.UnitZ };

    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => AffinityRoll.Passes(propData) && NonViewBlockingSelectionRule.FacesAny(socket.Transform, validDirections);
}

/// <summary>Admits markers facing -X or -Z; no roll. (Not the same rule as <see cref="ReverseNonViewBlockingSelectionRule"/>.)</summary>
public class ReverceNonViewBlockingSelectionRule : SelectorRule
{
    private static readonly Vector3[] validDirections = { -Vector3.UnitX, -Vector3.UnitZ };

    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => NonViewBlockingSelectionRule.FacesAny(socket.Transform, validDirections);
}

/// <summary>Rolls the prop's affinity, then admits markers facing +X or -Z.</summary>
public class ReverseNonViewBlockingSelectionRule : SelectorRule
{
    private static readonly Vector3[] validDirections = { Vector3.UnitX, -Vector3.UnitZ };

    /// <inheritdoc />
    public override bool CanSelect(PropSocket socket, PropTemplateData propData, Matrix4x4 propTransform, DungeonModel model, DungeonRandom random)
        => AffinityRoll.Passes(propData) && NonViewBlockingSelectionRule.FacesAny(socket.Transform, validDirections);
}

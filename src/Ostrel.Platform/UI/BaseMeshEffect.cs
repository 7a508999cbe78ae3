using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// A base for mesh modifiers: switching it on or off rebuilds the text's mesh. The text calls
/// <see cref="ModifyMesh"/> of enabled effects on its object, in component order.
/// </summary>
public abstract class BaseMeshEffect : Component, IMeshModifier
{
    /// <summary>Whether the effect is enabled and its object active.</summary>
    public bool IsActive() => IsActiveAndEnabled;

    /// <inheritdoc />
    public abstract void ModifyMesh(UIVertexBuffer buffer);

    /// <inheritdoc />
    protected override void OnEnable() => GameObject.GetComponent<UIText>()?.SetVerticesDirty();

    /// <inheritdoc />
    protected override void OnDisable() => GameObject.GetComponent<UIText>()?.SetVerticesDirty();
}

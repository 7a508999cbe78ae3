namespace Ostrel.Game.World;

/// <summary>
/// One named pool: its size when filled, whether a take with no free copy makes another, and the stand-in
/// look of its copies (none for the text pools, whose copies the game scene makes under its canvas).
/// </summary>
public sealed record PoolRow(string Name, int Size, bool CanGrow, PooledEffectKind? Kind)
{
    /// <summary>Adds the pooled class's own components to a stand-in copy (the dungeon portal's component).</summary>
    public Action<Ostrel.Platform.Core.GameObject>? Equip { get; init; }

    /// <summary>The resource path of the row's template under <paramref name="folder"/>.</summary>
    public string TemplatePath(string folder) => folder + "/" + Name;
}

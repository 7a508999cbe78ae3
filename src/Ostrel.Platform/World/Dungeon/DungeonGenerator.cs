using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Platform.World.Dungeon;

/// <summary>
/// The dungeon generator's component: a configuration, themes, and the listeners, emitters and volumes that
/// hook into its build. <see cref="Build"/> makes the layout, its markers and its props (scene objects under
/// the scene provider's parent, in layout units offset by the dungeon object's position and turn: the parent
/// carries the world scale); <see cref="DestroyDungeon"/> removes them again. Markers stay in layout units.
/// </summary>
public sealed partial class DungeonGenerator : Component
{
    private readonly List<GameObject> spawned = new();
    private readonly List<PlacedProp> placed = new();
    private readonly List<PropSocket> markers = new();

    /// <summary>The layout configuration, with the seed, ambient light and world scale.</summary>
    public GridDungeonConfig Config = new();

    /// <summary>The themes that dress every marker, in order.</summary>
    public List<DungeonTheme> Themes = new();

    /// <summary>Where the props go.</summary>
    public DungeonSceneProvider SceneProvider = new();

    /// <summary>Resource path of the template this dungeon's object is made from; copies are made from it.</summary>
    public string? TemplatePath;

    /// <summary>The layout of the last build, or null.</summary>
    public DungeonModel? ActiveModel { get; private set; }

    /// <summary>The markers of the last build, in emission order.</summary>
    public IReadOnlyList<PropSocket> Markers => markers;

    /// <summary>The props of the last build, in placement order.</summary>
    public IReadOnlyList<PlacedProp> PlacedProps => placed;

    /// <summary>The objects the last build created.</summary>
    public IReadOnlyList<GameObject> SpawnedObjects => spawned;

    /// <summary>Whether a build stands.</summary>
    public bool IsBuilt => ActiveModel != null;

    /// <summary>
    /// The world box of the built layout: its tiles times the grid cell size, from a grid unit below the lowest
    /// floor to two grid units above the highest, placed at the dungeon object's position and turn (where the
    /// props stand), then times the world scale.
    /// </summary>
    public NavBounds GetDungeonBounds()
    {
        if (ActiveModel is not GridDungeonModel g) return default;
        var s = g.GridConfig.GridCellSize;
        var lo = new Vector3(g.Min.x * s.X, (g.Min.y - 1) * s.Y, g.Min.z * s.Z);
        var hi = new Vector3(g.Max.x * s.X, (g.Max.y + 2) * s.Y, g.Max.z * s.Z);
        var frame = LayoutFrame();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var p = Vector3.Transform(corner, frame) * Config.vWorldScale;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return NavBounds.FromMinMax(min, max);
    }

    /// <summary>
    /// A copy of this dungeon with the same configuration and seed and another theme list: made from
    /// <see cref="TemplatePath"/> when it names a template (so it carries the template's listeners and emitters),
    /// else a new object with a bare dungeon component.
    /// </summary>
    public DungeonGenerator CreateCopy(IEnumerable<DungeonTheme> themes, Transform? parent = null)
    {
        DungeonGenerator? copy = null;
        if (TemplatePath != null && Templates.Exists(TemplatePath))
            copy = Templates.Instantiate(TemplatePath, parent).GetComponent<DungeonGenerator>();
        copy ??= new GameObject(GameObject.Name + " (copy)", parent).AddComponent<DungeonGenerator>();
        copy.Config = (GridDungeonConfig)Config.Clone();
        copy.Themes = new List<DungeonTheme>(themes);
        copy.TemplatePath = TemplatePath;
        return copy;
    }
}

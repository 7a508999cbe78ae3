using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Random;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.World;

/// <summary>
/// Places the hero in the start room, and the keeper (hidden) and the guardian in the end room: the two rooms
/// of a floor farthest apart.
/// </summary>
public sealed class HeroAndDKSpawn : Component
{
    /// <summary>Where the keeper templates live: "Enemy/" followed by a name of <see cref="DKNameList"/>.</summary>
    public const string KeeperPathPrefix = "Enemy/";

    /// <summary>The name the guardian gets on the floor.</summary>
    public const string GuardianName = "Guadians";

    /// <summary>The hero stands this much above the start room's centre.</summary>
    public const float HeroLift = 0.1f;

    /// <summary>Names of the keeper templates under "Enemy/" (scene).</summary>
    public List<string> DKNameList = new();
    /// <summary>An object destroyed with the floor (scene).</summary>
    public GameObject? GoalObject;
    public GameObject? GuardianObj;
    public Vector3 startPosition;
    public Vector3 endPosition;
    /// <summary>The keeper's enemy component; its object stays off until <see cref="ShowDK"/>.</summary>
    public Component? DKEnemy;

    private readonly List<Component> scratch = new();

    /// <summary>Puts the hero in the first of the two rooms farthest apart and remembers the second.</summary>
    public void SpawnHero(DungeonGenerator dungeon, DungeonModel? model)
    {
        // Placement works on grid layouts; anything else, or fewer than two rooms, leaves the last floor's
        // positions in force.
        if (model is not GridDungeonModel grid) return;
        var rooms = grid.FindFurthestRooms();
        if (rooms is not { Length: 2 } || rooms[0] == null || rooms[1] == null) return;
        var scale = dungeon.Config.vWorldScale;
        SetStartingCell(grid, rooms[0]!, scale);
        SetEndingCell(grid, rooms[1]!, scale);
    }

    /// <summary>Puts the hero on a room's centre.</summary>
    public void SetStartingCell(GridDungeonModel model, Cell cell, Vector3 worldScale)
        => TeleportPlayerTo(FloorCellPosition.Of(model, cell, worldScale));

    /// <summary>Stores a room's centre as the end position.</summary>
    public void SetEndingCell(GridDungeonModel model, Cell cell, Vector3 worldScale)
        => endPosition = FloorCellPosition.Of(model, cell, worldScale);

    /// <summary>Moves the hero to a world position (raised by 0.1) and stores it as the start.</summary>
    public void TeleportPlayerTo(Vector3 position)
    {
        startPosition = position;
        // The agent is not warped here: the floor build switches it on at the hero's new place.
        var hero = FloorHooks.Instance.Hero;
        if (hero != null) hero.GameObject.Transform.Position = position + new Vector3(0, HeroLift, 0);
    }

    /// <summary>Places a keeper, switched off, at the end position under "Enemies".</summary>
    public void SpawnDK()
    {
        DKEnemy = null;
        if (DKNameList.Count == 0)
        {
            Log.Warn("keeper: no keeper names are set; the floor has no keeper");
            return;
        }
        // The shared source, not the layout's seed: two builds of one floor may meet different keepers.
        string path = KeeperPathPrefix + DKNameList[Rng.Shared.Range(0, DKNameList.Count)];
        if (!Templates.Exists(path))
        {
            Log.Warn("keeper: no template at '" + path + "'; the floor has no keeper");
            return;
        }
        var keeper = Templates.Instantiate(path, endPosition, Quaternion.Identity, GameObject.Find("Enemies")?.Transform);
        // Created awake, then switched off until the kill bar fills.
        keeper.SetActive(false);
        DKEnemy = BehaviourOf(keeper);
    }

    /// <summary>Places the guardian at <paramref name="position"/> (which becomes the end position).</summary>
    public void SpawnGuardian(Vector3 position)
    {
        endPosition = position;
        SpawnGuardian();
    }

    /// <summary>Places the guardian at the end position, turned about, under "DungeonItems".</summary>
    public void SpawnGuardian()
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        GuardianObj = Templates.Instantiate(GuardianTemplate.Path, endPosition, turned, GameObject.Find("DungeonItems")?.Transform);
        GuardianObj.Name = GuardianName;
    }

    /// <summary>Takes the guardian's obstacle, collider and looks away.</summary>
    public void HideGuadians()
    {
        var guardian = GuardianObj;
        if (guardian == null || guardian.IsDestroyed) return;
        if (guardian.GetComponent<NavMeshObstacle>() is { } obstacle) obstacle.Enabled = false;
        if (guardian.GetComponent<Collider>() is { } collider) collider.Enabled = false;
        var t = guardian.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>Switches the keeper on.</summary>
    public void ShowDK()
    {
        if (DKEnemy is { IsDestroyed: false } keeper) keeper.GameObject.SetActive(true);
    }

    /// <summary>Forgets the keeper and destroys the goal object.</summary>
    public void DestroyAll()
    {
        // The keeper's object goes with the other enemies of the floor.
        DKEnemy = null;
        if (GoalObject != null) GameObject.Destroy(GoalObject);
    }

    /// <summary>The same as <see cref="DestroyAll"/>.</summary>
    public void DestroyedDungeon() => DestroyAll();

    // The keeper's own behaviour: the first component that the game adds, past the engine's transform,
    // renderers, colliders, agents and animators.
    private Component? BehaviourOf(GameObject keeper)
    {
        scratch.Clear();
        keeper.GetComponents(scratch);
        var engine = typeof(Component).Assembly;
        Component? found = null;
        foreach (var c in scratch)
            if (c.GetType().Assembly != engine) { found = c; break; }
        scratch.Clear();
        if (found == null) Log.Warn("keeper: '" + keeper.Name + "' carries no behaviour of its own");
        return found;
    }
}

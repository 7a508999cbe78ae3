using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.World;

/// <summary>
/// Places the hero in the start room, and the keeper (hidden) and the guardian in the end room: the two rooms
/// of a floor farthest apart.
/// </summary>
public sealed class HeroAndDKSpawn : Component
{
    /// <summary>Names of the keeper templates under "Enemy/" (scene).</summary>
    public List<string> DKNameList = new();
    /// <summary>An object destroyed with the floor (scene).</summary>
    public GameObject? GoalObject;
    public GameObject? GuardianObj;
    public Vector3 startPosition;
    public Vector3 endPosition;
    /// <summary>The keeper's enemy component; its object stays off until <see cref="ShowDK"/>.</summary>
    public Component? DKEnemy;

    /// <summary>Puts the hero in the first of the two rooms farthest apart and remembers the second.</summary>
    public void SpawnHero(DungeonGenerator dungeon, DungeonModel? model) => throw new NotImplementedException();

    /// <summary>Moves the hero to a world position (raised by 0.1) and stores it as the start.</summary>
    public void TeleportPlayerTo(Vector3 position) => throw new NotImplementedException();

    /// <summary>Places a keeper, switched off, at the end position under "Enemies".</summary>
    public void SpawnDK() => throw new NotImplementedException();

    /// <summary>Places the guardian at the end position, turned about, under "DungeonItems".</summary>
    public void SpawnGuardian() => throw new NotImplementedException();

    /// <summary>Takes the guardian's obstacle, collider and looks away.</summary>
    public void HideGuadians() => throw new NotImplementedException();

    /// <summary>Switches the keeper on.</summary>
    public void ShowDK() => throw new NotImplementedException();

    /// <summary>Forgets the keeper and destroys the goal object.</summary>
    public void DestroyAll() => throw new NotImplementedException();
}

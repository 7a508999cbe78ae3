using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

// What a dungeon floor brings in the middle of play, made while it is built and kept switched off under the
// manager's node "Reserve": the exit portal the keeper's death opens. A copy nobody took waits for the next floor.
public sealed partial class Gamemanager
{
    /// <summary>The node under the manager that holds what the floors make ahead.</summary>
    public const string ReserveNodeName = "Reserve";

    private Transform? reserveNode;

    private void ReserveExitPortal()
    {
        const string path = World.ExitPortalTemplate.Path;
        if (!Templates.Exists(path)) return;
        if (reserveNode == null || reserveNode.IsDestroyed) reserveNode = new GameObject(ReserveNodeName, Transform).Transform;
        if (Templates.ReservedCount(path, reserveNode) == 0) Templates.Reserve(path, 1, reserveNode);
    }
}

using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;

namespace Ostrel.Game.Content;

/// <summary>
/// The build listener of a dungeon template: once the props stand, tints every floor tile between the look's
/// two floor colours by a hash of its grid tile, so that the floor shows its tiles and the same layout is tinted
/// the same on every build and in every copy.
/// </summary>
public sealed class DungeonLookTint : DungeonEventListener
{
    private readonly List<MeshRenderer> renderers = new();

    /// <summary>The look of the template.</summary>
    public DungeonLook? Look;

    /// <inheritdoc />
    public override void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model)
    {
        if (Look == null) return;
        foreach (var go in dungeon.SpawnedObjects)
        {
            var data = go.GetComponent<DungeonPropData>();
            if (data?.PropData?.NodeId != DungeonThemeFactory.FloorId || data.Socket == null) continue;
            var color = Colors.Lerp(Look.FloorA, Look.FloorB, TileShade(data.Socket.GridPosition));
            renderers.Clear();
            go.GetComponentsInChildren(renderers);
            foreach (var r in renderers) r.BaseColor = color;
        }
    }

    /// <summary>A fixed shade from 0 to 1 for a tile: a faint checker under a hashed variation.</summary>
    public static float TileShade(IntVector3 tile)
    {
        uint h = unchecked((uint)tile.x * 73856093u ^ (uint)tile.z * 19349663u ^ (uint)tile.y * 83492791u);
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        float noise = (h & 1023) / 1023f;
        return 0.3f * ((tile.x + tile.z) & 1) + 0.7f * noise;
    }
}

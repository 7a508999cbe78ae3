using System.Numerics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// The minimap's colours and shared meshes: flat tiles in two tones (floor and wall), stairs and doors told
/// apart by colour, the hero an arrow, the keeper a red dot, the exit a cyan ring-sized dot, the fog near black.
/// </summary>
public static class MiniMapLook
{
    /// <summary>Floor tiles.</summary>
    public static readonly Vector4 Ground = Colors.FromHex("#3b4a5c");
    /// <summary>Wall outlines.</summary>
    public static readonly Vector4 Wall = Colors.FromHex("#c9c1ae");
    /// <summary>Ledges (fences) toward lower cells.</summary>
    public static readonly Vector4 Fence = Colors.FromHex("#8a8474");
    /// <summary>Stair tiles.</summary>
    public static readonly Vector4 Stair = Colors.FromHex("#d49a3a");
    /// <summary>Door marks.</summary>
    public static readonly Vector4 Door = Colors.FromHex("#7fb069");
    /// <summary>The hero's arrow.</summary>
    public static readonly Vector4 Hero = Colors.FromHex("#7fffd4");
    /// <summary>The keeper's dot.</summary>
    public static readonly Vector4 Keeper = Colors.FromHex("#ff3b30");
    /// <summary>The wave floor's exit portal.</summary>
    public static readonly Vector4 ExitPortal = Colors.FromHex("#4cd9ff");
    /// <summary>Wave enemies.</summary>
    public static readonly Vector4 WaveEnemy = Colors.FromHex("#ff8a3d");
    /// <summary>Unexplored places and the space around the floor.</summary>
    public static readonly Vector4 Fog = Colors.FromHex("#07080c");

    /// <summary>A unit square in XZ facing up: every minimap tile, scaled by its rule.</summary>
    public static readonly Mesh Tile = BuildTile();

    /// <summary>An arrow in XZ pointing along +Z, one unit long, facing up.</summary>
    public static readonly Mesh Arrow = BuildArrow();

    private static Mesh BuildTile()
    {
        var b = new MeshBuilder();
        b.FlatQuad(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY);
        return b.Build("MinimapTile");
    }

    private static Mesh BuildArrow()
    {
        var b = new MeshBuilder();
        int tip = b.Vertex(new Vector3(0, 0, 0.6f), Vector3.UnitY);
        int left = b.Vertex(new Vector3(-0.42f, 0, -0.4f), Vector3.UnitY);
        int notch = b.Vertex(new Vector3(0, 0, -0.15f), Vector3.UnitY);
        int right = b.Vertex(new Vector3(0.42f, 0, -0.4f), Vector3.UnitY);
        b.Triangle(tip, left, notch);
        b.Triangle(tip, notch, right);
        return b.Build("MinimapArrow");
    }
}

using System.Numerics;
using Ostrel.Game.World.Rules;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.World.Minimap;

/// <summary>
/// Builds the minimap: a second, simplified build of the current floor made from the same seed with the
/// minimap themes, high above the playing area, where the minimap camera sees it under the fog of war. The
/// fog-of-war camera (child "FOWCamera" of "MiniMap/FOWQuad") draws the hero's reveal mask into a texture
/// that keeps what it was shown; the fog quad lays that texture over the tiles. Lives on the scene object
/// "MiniMap"; the floor build calls <see cref="BuildMiniMap"/>, the teardown <see cref="DestroyDungeon"/>.
/// </summary>
public sealed partial class MiniMapGenerator : Component
{
    /// <summary>The generator's height above the floor, in units of the copy's world scale y.</summary>
    public const float MapHeight = 1001f;

    /// <summary>The fog quad's height, in units of the copy's world scale y.</summary>
    public const float FogHeight = 1009f;

    /// <summary>What the fog surface grows beyond the tiles, in layout units.</summary>
    public const float FogMargin = 5f;

    /// <summary>The scale the minimap's ground rule gives ground tiles; set by each build.</summary>
    public static Vector3 minimapGroundScale
    {
        get => MiniMapTileScales.Current.minimapGroundScale;
        set => MiniMapTileScales.Current.minimapGroundScale = value;
    }

    /// <summary>The scale the minimap's wall rule gives wall tiles; set by each build of a grid floor.</summary>
    public static Vector3 minimapWallScale
    {
        get => MiniMapTileScales.Current.minimapWallScale;
        set => MiniMapTileScales.Current.minimapWallScale = value;
    }

    /// <summary>The generator of the loaded game scene, or none.</summary>
    public static MiniMapGenerator? Instance => Runtime.Current.Services.Scene<MiniMapGenerator>();

    /// <summary>The minimap themes (scene data).</summary>
    public List<DungeonTheme> miniMapThemes = new();

    /// <summary>The copy of the floor's dungeon object, or none.</summary>
    public GameObject? miniMapDungeonObject;

    /// <summary>The copy's dungeon.</summary>
    public DungeonGenerator? minimapDungeon;

    /// <summary>The scene node "MinimapItems", parent of every minimap tile.</summary>
    public Transform? miniMapRoot;

    /// <summary>The scene object "MiniMap/FOWQuad", the fog-of-war surface.</summary>
    public GameObject? FOWQuad;

    /// <summary>The camera of the fog quad's child "FOWCamera".</summary>
    public Camera? FOWCamera;


    /// <summary>Builds the minimap of the floor <paramref name="baseDungeon"/> just built; the copy's build runs over two frames.</summary>
    public void BuildMiniMap(DungeonGenerator baseDungeon)
    {
        if (miniMapDungeonObject == null || miniMapDungeonObject.IsDestroyed)
        {
            var made = baseDungeon.CreateCopy(miniMapThemes);
            made.GameObject.Name = baseDungeon.GameObject.Name + " (minimap)";
            miniMapDungeonObject = made.GameObject;
        }
        miniMapRoot = GameObject.Find("MinimapItems")?.Transform;
        FOWQuad = GameObject.Find("MiniMap/FOWQuad");
        FOWCamera = FOWQuad?.Transform.Find("FOWCamera")?.GameObject.GetComponent<Camera>();
        minimapDungeon = miniMapDungeonObject.GetComponent<DungeonGenerator>();
        if (minimapDungeon == null)
        {
            Log.Error("minimap: the copy of '" + baseDungeon.GameObject.Name + "' has no dungeon generator");
            return;
        }
        miniMapDungeonObject.Transform.Position = Transform.Position;
        // The floor template's centre markers, terrain bake and treasure rooms have no business on a map.
        // (Our generator has no landscape transformers to switch off.)
        DisableComponent<RoomMidEmitter>(miniMapDungeonObject);
        DisableComponent<TerrainBakeListener>(miniMapDungeonObject);
        DisableComponent<OverrideVolume>(miniMapDungeonObject);

        minimapDungeon.Themes = new List<DungeonTheme>(miniMapThemes);
        minimapDungeon.Config.Seed = baseDungeon.Config.Seed;
        if (miniMapRoot != null) minimapDungeon.SceneProvider.ItemParent = miniMapRoot;
        else Log.Warn("minimap: the scene has no node \"MinimapItems\"; the tiles go under the copy");

        var ws = minimapDungeon.Config.vWorldScale;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, MapHeight * ws.Y, p.Z);
        // Every floor of the generator is a grid layout.
        MiniMapTileScales.Current.SetForGrid(minimapDungeon.Config.GridCellSize);
        StartRoutine(Bulid());
    }

    /// <summary>Removes the minimap: the copy's build and object; emptying "MinimapItems" is the teardown's.</summary>
    public void DestroyDungeon()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, MapHeight, p.Z);
        if (FOWQuad != null && !FOWQuad.IsDestroyed)
        {
            FOWQuad.Transform.LocalScale = Vector3.One;
            FOWQuad.Transform.Position = new Vector3(0f, 3f, 0f);
        }
        if (miniMapRoot != null && !miniMapRoot.IsDestroyed) miniMapRoot.LocalScale = Vector3.One;
        if (minimapDungeon != null && !minimapDungeon.IsDestroyed)
        {
            minimapDungeon.DestroyDungeon();
            GameObject.Destroy(minimapDungeon.GameObject);
        }
        minimapDungeon = null;
        miniMapDungeonObject = null;
    }

    /// <summary>Switches off the component of kind <typeparamref name="T"/> on <paramref name="go"/>, when it has one.</summary>
    public static void DisableComponent<T>(GameObject go) where T : Component
    {
        var c = go.GetComponent<T>();
        if (c != null) c.Enabled = false;
    }
}

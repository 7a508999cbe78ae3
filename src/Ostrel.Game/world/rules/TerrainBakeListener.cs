using System.Diagnostics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using Ostrel.Platform.World.Terrain;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.World.Rules;

/// <summary>
/// Turns the level's terrain into plain meshes once the dungeon is built (one mesh goes on the listener's own
/// object; several go under the scene node "TerrainMesh" as ground pieces with building-only colliders), then
/// switches the terrain off. Destroying the dungeon removes the pieces again.
/// </summary>
public sealed class TerrainBakeListener : DungeonEventListener
{
    /// <summary>The scene node the terrain pieces go under.</summary>
    public const string TerrainNode = "TerrainMesh";

    /// <summary>The level's terrain, or null.</summary>
    public TerrainData? sourceTerrain;

    /// <summary>How the terrain is cut into meshes (template data).</summary>
    public TerrainConvertInfo convertInfo = new();

    /// <summary>The material given to the meshes.</summary>
    public TerrainMaterial _2TexMaterial = new("Terrain2Tex");

    /// <inheritdoc />
    public override void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model)
    {
        long stamp = Stopwatch.GetTimestamp();
        var terrain = sourceTerrain;
        if (terrain == null || terrain.IsDestroyed)
        {
            RuleNotices.Info("TerrainBakeListener.terrain", "TerrainBakeListener: the level has no terrain; no terrain meshes");
            return;
        }
        var meshes = TerrainToMesh.Convert(terrain, convertInfo);
        if (meshes != null)
        {
            GenerateMaterial_Splatmap_Legacy();
            if (meshes.Count == 1) Show(GameObject, meshes[0]);
            else Pieces(meshes, terrain);
        }
        terrain.GameObject.SetActive(false);
        Log.Info("TerrainBakeListener: " + Stopwatch.GetElapsedTime(stamp).TotalMilliseconds.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "ms");
    }

    private void Pieces(List<Mesh> meshes, TerrainData terrain)
    {
        var node = GameObject.Find(TerrainNode)?.Transform;
        if (node == null)
        {
            RuleNotices.Warn("TerrainBakeListener.node", "TerrainBakeListener: no scene node \"TerrainMesh\"; the terrain's pieces are not made");
            return;
        }
        int ground = GameLayers.Index(GameLayers.Ground);
        var origin = terrain.Transform.Position;
        foreach (var mesh in meshes)
        {
            var piece = new GameObject(mesh.Name, node) { Layer = ground };
            piece.Transform.LocalPosition = origin;
            Show(piece, mesh);
            var box = piece.AddComponent<BoxCollider>();
            box.Center = mesh.Bounds.Center;
            box.Size = mesh.Bounds.Size;
            box.IsTrigger = true;
            piece.AddComponent<TempCollider>();
        }
    }

    private void Show(GameObject go, Mesh mesh)
    {
        var renderer = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.MaterialKey = _2TexMaterial.Name;
    }

    /// <summary>
    /// Fills <see cref="_2TexMaterial"/> from the terrain: its control texture when the terrain has exactly one
    /// splat map, and each layer's texture and uv scale. None (and the material untouched) when the terrain is
    /// unpainted, uses no texture, or no legacy program blends that many textures.
    /// </summary>
    public TerrainMaterial? GenerateMaterial_Splatmap_Legacy()
    {
        var terrain = sourceTerrain;
        if (terrain == null) return null;
        var maps = TerrainToMesh.GetSplatmaps(terrain);
        if (maps == null) return null;
        var used = TerrainToMesh.GetUsedTextures(terrain);
        if (used.Count == 0 || used.Diffuse == null || used.Diffuse.Length == 0)
        {
            Log.Warn("usedTexturesCount == 0");
            return null;
        }
        if (!TerrainToMesh.HasLegacyDiffuseProgram(used.Count))
        {
            Log.Warn("Shader not found: " + TerrainToMesh.LegacyDiffuseProgramName(used.Count));
            return null;
        }
        if (TerrainToMesh.GetSplatmapCount(terrain) == 1) _2TexMaterial.ControlTexture = maps;
        for (int i = 1; i <= used.Count; i++)
        {
            _2TexMaterial.SetSplatTexture(i, used.Diffuse[i - 1]);
            _2TexMaterial.SetUvScale(i, used.UvScales[i - 1].X);
        }
        return _2TexMaterial;
    }

    /// <summary>Kept for the mobile path of the converter; meshes need no change here.</summary>
    public void CovertUV_forMobile(Mesh mesh)
    {
    }

    /// <inheritdoc />
    public override void OnDungeonDestroyed(DungeonGenerator dungeon)
    {
        var node = GameObject.Find(TerrainNode)?.Transform;
        if (node == null) return;
        node.LocalScale = System.Numerics.Vector3.One;
        var children = new List<GameObject>(node.ChildCount);
        for (int i = 0; i < node.ChildCount; i++) children.Add(node.GetChild(i).GameObject);
        // Switched off at once, so a floor rebuilt in the same frame neither sees nor collides with the old pieces.
        foreach (var child in children)
        {
            child.SetActive(false);
            GameObject.Destroy(child);
        }
    }
}

using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Floor;

// The floor's ambient colour in the vertex colours of its props, the lights waiting for the bake, and the
// batching of a node's props.
public sealed partial class Gamemanager
{
    /// <summary>A light of the floor waits to be baked by the build.</summary>
    public void AddPointLight(IBakedLight light) => pointlight.Add(light);

    /// <summary>The lights waiting to be baked are forgotten (their floor went without a bake).</summary>
    public void ForgetPointLights() => pointlight.Clear();

    /// <summary>The colour <see cref="newColor"/> paints props with from now on.</summary>
    public void UseAmbientColor(System.Numerics.Vector4 colour) => AmbientColor = colour;

    // Props drawn with a shared primitive get one coloured copy per primitive, so copies of a prop still share
    // one mesh (and are still drawn together); the copy is painted again when the floor's colour changes.
    private readonly Dictionary<Mesh, Mesh> coloredPrimitives = new();

    /// <summary>Writes the floor's ambient colour into the vertex colours of <paramref name="obj"/> and its descendants.</summary>
    public void newColor(GameObject obj)
    {
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) newColor(t.GetChild(i).GameObject);
        var renderer = obj.GetComponent<MeshRenderer>();
        var mesh = renderer?.Mesh;
        if (mesh == null) return;
        // Meshes are shared between copies of a prop: the first one coloured marks it done.
        if (mesh.VertexCount > 0 && mesh.Colors[0] == AmbientColor) return;
        if (mesh.IsReadOnly)
        {
            if (!coloredPrimitives.TryGetValue(mesh, out var copy))
            {
                copy = mesh.Copy(mesh.Name + " (floor colour)");
                coloredPrimitives.Add(mesh, copy);
            }
            renderer!.Mesh = copy;
            mesh = copy;
            if (mesh.VertexCount > 0 && mesh.Colors[0] == AmbientColor) return;
        }
        mesh.SetColor(AmbientColor);
    }

    /// <summary>Batches the direct children of a node (breakable and hero-only props excepted).</summary>
    public void CombineMesh(string strNodeName, float gridSize, bool bMinimap)
    {
        var node = SceneNode(strNodeName)?.Transform;
        if (node != null && node.ChildCount > 0)
        {
            int breakable = Layers.NameToLayer("BreakableObj");
            int playerOnly = Layers.NameToLayer("PlayerOnly");
            var places = new GameObject?[node.ChildCount];
            for (int i = 0; i < places.Length; i++)
            {
                var child = node.GetChild(i).GameObject;
                // Breakable props and what only the hero collides with keep their own meshes.
                if (child.Layer == breakable || child.Layer == playerOnly) continue;
                places[i] = child;
            }
            Services.DungeonCombineMeshes(places, gridSize);
        }
        if (!bMinimap) return;
        var minimap = SceneNode("MinimapItems")?.Transform;
        if (minimap == null || minimap.ChildCount == 0) return;
        var tiles = new GameObject[minimap.ChildCount];
        for (int i = 0; i < tiles.Length; i++) tiles[i] = minimap.GetChild(i).GameObject;
        Services.MinimapCombineMeshes(tiles);
    }
}

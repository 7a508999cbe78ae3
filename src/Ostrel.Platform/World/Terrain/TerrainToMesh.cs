using System.Numerics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Platform.World.Terrain;

/// <summary>Settings of a terrain conversion: chunks per side and vertices per chunk side.</summary>
public sealed record TerrainConvertInfo(int ChunkCountX = 2, int ChunkCountZ = 2, int VertexCountPerChunk = 33);

/// <summary>The textures a terrain uses: their count, diffuse names and tilings.</summary>
public sealed record TerrainTextures(int Count, string[] Diffuse, Vector2[] UvScales);

/// <summary>Turns a terrain into plain meshes with the splat colours baked into the vertices.</summary>
public static class TerrainToMesh
{
    /// <summary>The terrain as chunk meshes named "Terrain_x_z", in terrain-local coordinates; null without heights.</summary>
    public static List<Mesh>? Convert(TerrainData terrain, TerrainConvertInfo info)
    {
        if (terrain.Heights.GetLength(0) < 2 || terrain.Heights.GetLength(1) < 2) return null;
        int cx = Math.Max(1, info.ChunkCountX), cz = Math.Max(1, info.ChunkCountZ);
        int n = Math.Clamp(info.VertexCountPerChunk, 2, 255);
        var meshes = new List<Mesh>(cx * cz);
        for (int iz = 0; iz < cz; iz++)
            for (int ix = 0; ix < cx; ix++)
                meshes.Add(Chunk(terrain, ix, iz, cx, cz, n));
        return meshes;
    }

    private static Mesh Chunk(TerrainData t, int ix, int iz, int cx, int cz, int n)
    {
        var verts = new Vector3[n * n];
        var normals = new Vector3[n * n];
        var colors = new Vector4[n * n];
        float du = 1f / cx / (n - 1), dv = 1f / cz / (n - 1);
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float u = (float)ix / cx + x * du, v = (float)iz / cz + z * dv;
                int i = z * n + x;
                verts[i] = new Vector3(u * t.Size.X, t.SampleHeight(u, v), v * t.Size.Z);
                // Normal from the height differences around the point.
                float hl = t.SampleHeight(u - du, v), hr = t.SampleHeight(u + du, v);
                float hd = t.SampleHeight(u, v - dv), hu = t.SampleHeight(u, v + dv);
                normals[i] = Vector3.Normalize(new Vector3((hl - hr) / (2 * du * t.Size.X), 1f, (hd - hu) / (2 * dv * t.Size.Z)));
                colors[i] = t.SampleColor(u, v);
            }
        var idx = new int[(n - 1) * (n - 1) * 6];
        int k = 0;
        for (int z = 0; z < n - 1; z++)
            for (int x = 0; x < n - 1; x++)
            {
                int a = z * n + x, b = a + 1, c = a + n, d = c + 1;
                idx[k++] = a; idx[k++] = c; idx[k++] = b;
                idx[k++] = b; idx[k++] = c; idx[k++] = d;
            }
        return new Mesh($"Terrain_{ix}_{iz}", verts, normals, colors, idx);
    }

    /// <summary>Most layers one splat map weighs; a terrain with more layers has several maps.</summary>
    public const int LayersPerSplatmap = 4;

    /// <summary>Most textures the legacy diffuse programs blend.</summary>
    public const int MaxLegacyDiffuseTextures = 4;

    /// <summary>The terrain's splat maps, or null when it is unpainted.</summary>
    public static float[,,]? GetSplatmaps(TerrainData terrain) => terrain.Alphamaps;

    /// <summary>How many splat maps the terrain's weights make up (one per four layers); 0 when it is unpainted.</summary>
    public static int GetSplatmapCount(TerrainData terrain)
    {
        var maps = terrain.Alphamaps;
        if (maps == null) return 0;
        int layers = maps.GetLength(2);
        return layers == 0 ? 0 : (layers + LayersPerSplatmap - 1) / LayersPerSplatmap;
    }

    /// <summary>Name of the legacy diffuse surface program that blends <paramref name="textureCount"/> textures.</summary>
    public static string LegacyDiffuseProgramName(int textureCount) => $"Terrain/Legacy/Diffuse {textureCount} Textures";

    /// <summary>Whether a legacy diffuse surface program for that many textures exists (1 to <see cref="MaxLegacyDiffuseTextures"/>).</summary>
    public static bool HasLegacyDiffuseProgram(int textureCount) => textureCount >= 1 && textureCount <= MaxLegacyDiffuseTextures;

    /// <summary>The textures the terrain's layers use.</summary>
    public static TerrainTextures GetUsedTextures(TerrainData terrain)
    {
        var names = new string[terrain.Layers.Count];
        var scales = new Vector2[terrain.Layers.Count];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = terrain.Layers[i].Texture;
            var tile = terrain.Layers[i].TileSize;
            scales[i] = new Vector2(tile.X == 0 ? 1 : terrain.Size.X / tile.X, tile.Y == 0 ? 1 : terrain.Size.Z / tile.Y);
        }
        return new TerrainTextures(names.Length, names, scales);
    }
}

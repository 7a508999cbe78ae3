/*
 * Checks how a terrain becomes vertex-coloured mesh chunks and how its layers map onto textures,
 * splat maps and a ground material. All tests but the one on program names create a HeadlessHost,
 * then take the terrain from Slope, a 100 x 100 square rising by 10 along x with two painted
 * layers. Some then replace its heights or alphamaps before calling TerrainToMesh, so the order of
 * those changes decides what each assertion sees.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.World.Terrain;

namespace Ostrel.Platform.Tests.World.Terrain;

public class TerrainToMeshTests
{
    private static TerrainData Slope(HeadlessHost host)
    {
        var t = new GameObject("terrain").AddComponent<TerrainData>();
        t.Size = new Vector3(100, 10, 100);
        // The first index is z and the second x; values are fractions of Size.Y, so 1 means a
        // height of 10.
        t.Heights = new float[,] { { 0f, 1f }, { 0f, 1f } }; // rises along x
        t.Layers.Add(new TerrainLayer("grass", new Vector4(0, 1, 0, 1), new Vector2(10, 10)));
        t.Layers.Add(new TerrainLayer("rock", new Vector4(0.5f, 0.5f, 0.5f, 1), Vector2.Zero));
        t.Alphamaps = new float[2, 2, 2];
        t.Alphamaps[0, 0, 0] = 1; t.Alphamaps[1, 0, 0] = 1; // left half grass
        t.Alphamaps[0, 1, 1] = 1; t.Alphamaps[1, 1, 1] = 1; // right half rock
        return t;
    }

    [Fact]
    public void ChunksFollowTheHeightsAndBakeTheSplatColours()
    {
        using var host = new HeadlessHost();
        var t = Slope(host);
        // Two by two chunks with 5 vertices a side give 4 meshes of 25 vertices, each 50 x 50.
        // Vertices run along x first, so index 4 ends the first row.
        var meshes = TerrainToMesh.Convert(t, new TerrainConvertInfo(2, 2, 5))!;
        Assert.Equal(4, meshes.Count);
        Assert.Equal("Terrain_1_0", meshes[1].Name);
        var first = meshes[0];
        Assert.Equal(25, first.VertexCount);
        Assert.Equal(0f, first.Vertices[0].Y, 4);
        Assert.Equal(5f, first.Vertices[4].Y, 4); // x = 50: half way up
        Assert.Equal(new Vector4(0, 1, 0, 1), first.Colors[0]);
        // Vertex 4 of the chunk to the right sits at x = 100, where rock has the full weight.
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1), meshes[1].Colors[4]);
        Assert.True(first.Normals[0].X < 0); // the slope faces back down the x axis
    }

    [Fact]
    public void UsedTexturesAndMissingPaint()
    {
        using var host = new HeadlessHost();
        var t = Slope(host);
        var used = TerrainToMesh.GetUsedTextures(t);
        Assert.Equal(2, used.Count);
        Assert.Equal(new Vector2(10, 10), used.UvScales[0]);
        t.Alphamaps = null;
        Assert.Null(TerrainToMesh.GetSplatmaps(t));
        t.Heights = new float[1, 1];
        Assert.Null(TerrainToMesh.Convert(t, new TerrainConvertInfo()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    public void SplatMapsHoldFourLayersEach(int layers, int maps)
    {
        using var host = new HeadlessHost();
        var t = Slope(host);
        // The count follows the array's third dimension, not the two entries in Layers, and rounds
        // up: 5 layers need 2 maps.
        t.Alphamaps = new float[2, 2, layers];
        Assert.Equal(maps, TerrainToMesh.GetSplatmapCount(t));
        t.Alphamaps = null;
        Assert.Equal(0, TerrainToMesh.GetSplatmapCount(t));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void LegacyDiffuseProgramsBlendOneToFourTextures(int textures, bool exists)
    {
        Assert.Equal(exists, TerrainToMesh.HasLegacyDiffuseProgram(textures));
        // A name is formed even for counts without a program, such as 0 and 5, so the name alone
        // does not show that one exists.
        Assert.Contains(textures.ToString(), TerrainToMesh.LegacyDiffuseProgramName(textures));
        Assert.NotEqual(TerrainToMesh.LegacyDiffuseProgramName(2), TerrainToMesh.LegacyDiffuseProgramName(3));
    }

    [Fact]
    public void AMaterialKeepsItsProgramAndTakesTheTerrainsTexturesPerSlot()
    {
        using var host = new HeadlessHost();
        var t = Slope(host);
        var material = new TerrainMaterial("Ground2Tex") { SurfaceProgram = "Custom" };
        var used = TerrainToMesh.GetUsedTextures(t);
        material.ControlTexture = TerrainToMesh.GetSplatmaps(t);
        for (int i = 1; i <= used.Count; i++)
        {
            // Slots count from 1 but the lists from 0, hence i - 1.
            material.SetSplatTexture(i, used.Diffuse[i - 1]);
            material.SetUvScale(i, used.UvScales[i - 1].X);
        }
        // The material holds the terrain's own alphamap array, not a copy, so later writes to that
        // array reach both.
        Assert.Same(t.Alphamaps, material.ControlTexture);
        Assert.Equal("grass", material.GetSplatTexture(1));
        Assert.Equal("rock", material.GetSplatTexture(2));
        Assert.Null(material.GetSplatTexture(3));
        Assert.Equal(10f, material.GetUvScale(1));
        Assert.Equal(1f, material.GetUvScale(2)); // an untiled layer covers the terrain once
        Assert.Equal("Custom", material.SurfaceProgram);
    }
}

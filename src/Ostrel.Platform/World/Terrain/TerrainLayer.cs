using System.Numerics;

namespace Ostrel.Platform.World.Terrain;

/// <summary>One painted layer of a terrain: its texture name, the colour it shows as, and its tiling.</summary>
public sealed record TerrainLayer(string Texture, Vector4 Color, Vector2 TileSize);

/*
 * Turns an arena's character map into props in a single pass: Build visits each cell, lays its
 * tile, raises a wall wherever a neighbour is not floor, then adds a pillar or brazier according
 * to the cell's mark. No state is kept between calls; the props hang under the items node that the
 * caller passes in. WaveScenes collects navigation sources from that node right afterwards, so
 * solid sizes chosen here feed the walkable ground. Heights count from the floor plane, which is
 * the top of the tile boxes.
 */
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

/// <summary>
/// Builds an arena's props under its "WaveItems" node from primitives in the arena's colours: a solid tile
/// per floor cell (on the ground layer, so drops land on it) with its top stone, a wall on every edge toward
/// nothing (low on the camera's side, so it sees into the arena), the pillars and the braziers with their lights.
/// </summary>
public static class WaveArenaBuilder
{
    /// <summary>The height of the walls on the near (south) side, which the camera looks over.</summary>
    public const float LowWallHeight = 1.2f;

    /// <summary>
    /// TileHeight reaches down from the floor plane, so changing it leaves the walking surface
    /// where it is. StoneInset comes off the stone's whole width, so half of it shows on each side.
    /// </summary>
    private const float WallThickness = 0.6f, TileHeight = 0.4f, StoneInset = 0.3f;

    /// <summary>Builds the props of <paramref name="arena"/> under <paramref name="items"/>.</summary>
    public static void Build(WaveArena arena, Transform items)
    {
        // A negative layer index is raised to 0, the layer the walls and pillars use, so the tiles
        // still get a valid one.
        int ground = Math.Max(Layers.NameToLayer(GameLayers.Ground), 0);
        var map = arena.Map;
        for (int r = 0; r < map.Length; r++)
            for (int c = 0; c < map[r].Length; c++)
            {
                // Skipping empty cells means a wall is only ever raised from the floor side of its
                // edge, so no edge gets two.
                if (!arena.IsFloor(c, r)) continue;
                var at = arena.CellCentre(c, r);
                // Neighbours differ in parity, which gives a checkerboard: (4, 2) takes Floor, (3,
                // 2) takes FloorAlt.
                Tile(arena, items, at, (c + r) % 2 == 0, ground);
                // IsFloor is also false outside the map, so border cells get their walls without a
                // bounds check. Rows count toward -Z, so north is +Z: cell (5, 10) has its centre
                // at (18, 0, -38) and its north edge at z = -36.
                if (!arena.IsFloor(c, r - 1)) Wall(arena, items, at + new Vector3(0, 0, WaveArena.CellSize / 2), true, arena.WallHeight);
                if (!arena.IsFloor(c, r + 1)) Wall(arena, items, at - new Vector3(0, 0, WaveArena.CellSize / 2), true, LowWallHeight);
                if (!arena.IsFloor(c - 1, r)) Wall(arena, items, at - new Vector3(WaveArena.CellSize / 2, 0, 0), false, arena.WallHeight);
                if (!arena.IsFloor(c + 1, r)) Wall(arena, items, at + new Vector3(WaveArena.CellSize / 2, 0, 0), false, arena.WallHeight);
                // Other marks get no prop here beyond their tile; WaveScenes turns the start,
                // chest, exit and portal marks into scene nodes.
                switch (map[r][c])
                {
                    case 'P': Pillar(arena, items, at); break;
                    case 'L': Brazier(arena, items, at); break;
                }
            }
    }

    /// <summary>
    /// The box is in the seam colour and the smaller stone on top hides all but its rim. With
    /// 4-unit cells the stone is 3.7 wide, leaving 0.15 on each side, so a seam of 0.3 shows
    /// between two tiles.
    /// </summary>
    private static void Tile(WaveArena arena, Transform items, Vector3 at, bool even, int layer)
    {
        float s = WaveArena.CellSize;
        var tile = SolidBox("Floor", items, at - new Vector3(0, TileHeight / 2, 0), new Vector3(s, TileHeight, s), arena.Seam, layer);
        // The solid box's renderer is looked up on its first child, so this depends on the child
        // order SolidBox leaves.
        if (arena.SeamsGlow) Glow(tile.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!, arena.Seam);
        Part(tile.Transform, "Stone", PrimitiveType.Cube, new Vector3(0, TileHeight / 2 + 0.03f, 0), new Vector3(s - StoneInset, 0.06f, s - StoneInset),
            even ? arena.Floor : arena.FloorAlt);
    }

    // A wall on a cell edge, a little longer than the edge so corners close, with a cap in the trim colour.
    private static void Wall(WaveArena arena, Transform items, Vector3 edge, bool alongX, float height)
    {
        // Half a thickness extra at each end: 4.6 units for a 4-unit edge, so two walls meeting at
        // a corner fill its square.
        float length = WaveArena.CellSize + WallThickness;
        var size = alongX ? new Vector3(length, height, WallThickness) : new Vector3(WallThickness, height, length);
        var wall = SolidBox("Wall", items, edge + new Vector3(0, height / 2, 0), size, arena.Wall, 0);
        // Half the wall's height plus half the cap's 0.16 sets the cap exactly on top; it
        // overhangs by 0.05 on each side.
        Part(wall.Transform, "Cap", PrimitiveType.Cube, new Vector3(0, height / 2 + 0.08f, 0), size with { Y = 0.16f } + new Vector3(0.1f, 0, 0.1f), arena.Trim);
    }

    /// <summary>
    /// Each case lifts its root by half the solid's height so that it stands on the floor: 1.6 for
    /// 3.2, 1.3 for 2.6, 1.5 for 3. Part offsets count from that raised centre, so a new height
    /// means moving the parts too.
    /// </summary>
    private static void Pillar(WaveArena arena, Transform items, Vector3 at)
    {
        switch (arena.Pillar)
        {
            case ArenaPillar.Obsidian:
            {
                var block = SolidBox("Pillar", items, at + new Vector3(0, 1.6f, 0), new Vector3(1.8f, 3.2f, 1.8f), arena.PillarColor, 0);
                Part(block.Transform, "Base", PrimitiveType.Cube, new Vector3(0, -1.45f, 0), new Vector3(2.3f, 0.3f, 2.3f), arena.Trim);
                Glow(Part(block.Transform, "Crown", PrimitiveType.Cube, new Vector3(0, 1.75f, 0), new Vector3(1.3f, 0.3f, 1.3f), arena.Glow), arena.Glow);
                Glow(Part(block.Transform, "Ember", PrimitiveType.Sphere, new Vector3(0, 2.15f, 0), new Vector3(0.7f), arena.Glow), arena.Glow);
                break;
            }
            case ArenaPillar.Crystal:
            {
                var cluster = Node("Pillar", items, at + new Vector3(0, 1.3f, 0), 0);
                // One upright box stands for the whole cluster; the lean of the side crystals does
                // not affect it.
                cluster.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 2.6f, 1.8f);
                Crystal(cluster.Transform, arena, new Vector3(0, 0.4f, 0), new Vector3(1.1f, 3.4f, 1.1f), 0f);
                Crystal(cluster.Transform, arena, new Vector3(0.6f, -0.3f, 0.3f), new Vector3(0.6f, 2f, 0.6f), 18f);
                Crystal(cluster.Transform, arena, new Vector3(-0.55f, -0.45f, -0.25f), new Vector3(0.55f, 1.7f, 0.55f), -22f);
                Part(cluster.Transform, "Drift", PrimitiveType.Cylinder, new Vector3(0, -1.25f, 0), new Vector3(2.4f, 0.1f, 2.4f), arena.Wall);
                break;
            }
            default:
            {
                var trunk = Node("Pillar", items, at + new Vector3(0, 1.5f, 0), 0);
                // Only the trunk is solid, 1.3 wide and 3 high; the crown, centred 4.7 above the
                // floor, spreads well past it.
                trunk.AddComponent<BoxCollider>().Size = new Vector3(1.3f, 3f, 1.3f);
                Part(trunk.Transform, "Trunk", PrimitiveType.Cylinder, new Vector3(0, 0.4f, 0), new Vector3(1.1f, 2.3f, 1.1f), arena.PillarColor);
                Part(trunk.Transform, "Roots", PrimitiveType.Cone, new Vector3(0, -1.2f, 0), new Vector3(2f, 0.6f, 2f), Shade(arena.PillarColor, 0.8f));
                var leaves = Shade(arena.Trim, 1.15f);
                Part(trunk.Transform, "Crown", PrimitiveType.Sphere, new Vector3(0, 3.2f, 0), new Vector3(3.6f, 2.4f, 3.6f), leaves);
                Part(trunk.Transform, "CrownTop", PrimitiveType.Sphere, new Vector3(0.5f, 4.2f, -0.3f), new Vector3(2.2f, 1.6f, 2.2f), Shade(leaves, 1.15f));
                for (int i = 0; i < 4; i++)
                {
                    // Four fruits a quarter turn apart, started 0.4 radians off the axes; the
                    // first lands near x 0.58, z 1.38.
                    float a = i * MathF.Tau / 4 + 0.4f;
                    Glow(Part(trunk.Transform, "Fruit", PrimitiveType.Sphere, new Vector3(MathF.Sin(a) * 1.5f, 2.5f, MathF.Cos(a) * 1.5f), new Vector3(0.3f), arena.Glow), arena.Glow);
                }
                break;
            }
        }
    }

    private static void Crystal(Transform parent, WaveArena arena, Vector3 at, Vector3 scale, float lean)
    {
        var r = Part(parent, "Crystal", PrimitiveType.Cone, at, scale, arena.PillarColor, Roll(lean));
        r.RimColor = arena.Glow;
        r.Alpha = 0.9f;
    }

    // A bowl of fire on a short stand; its light is baked into the arena's props around it when the floor loads.
    private static void Brazier(WaveArena arena, Transform items, Vector3 at)
    {
        var stand = SolidBox("Brazier", items, at + new Vector3(0, 0.5f, 0), new Vector3(0.9f, 1f, 0.9f), arena.Trim, 0);
        Part(stand.Transform, "Bowl", PrimitiveType.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(1.4f, 0.2f, 1.4f), Shade(arena.Trim, 0.7f));
        Glow(Part(stand.Transform, "Fire", PrimitiveType.Sphere, new Vector3(0, 0.95f, 0), new Vector3(0.9f, 0.7f, 0.9f), arena.Glow), arena.Glow);
        Glow(Part(stand.Transform, "Flame", PrimitiveType.Cone, new Vector3(0, 1.45f, 0), new Vector3(0.55f, 0.8f, 0.55f), arena.Glow), arena.Glow);
        // The light must hang under the items node, because WaveLookScene gathers the lights to
        // bake from that node's children.
        VertexColor_PointLight.Create(items, at + new Vector3(0, 2.5f, 0), arena.LightColor, arena.LightRange, arena.LightIntensity);
    }
}

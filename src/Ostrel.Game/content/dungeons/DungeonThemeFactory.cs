using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Dungeon;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

/// <summary>
/// Builds the theme of a dungeon look: floors, walls with caps, ledge rails, door frames and stairs that shape
/// the navigation mesh (the affects-navigation flag and box or sphere colliders), and pillars on room walls;
/// light props, rubble and themed dressing that do not. Every prop is made of primitives in the look's colours.
/// Marker frames: +X points out of the cell through a wall or door edge, +Z points up a stair.
/// </summary>
public static partial class DungeonThemeFactory
{
    /// <summary>The prop names of the navigation props, as they appear on the placed objects.</summary>
    public const string FloorId = "Floor", WallId = "Wall", LowWallId = "LowWall", FenceId = "Fence", DoorId = "Door", LowDoorId = "LowDoor",
        StairId = "Stair", PillarId = "Pillar";

    /// <summary>The prop names of the props that do not shape navigation.</summary>
    public const string LightId = "Light", RubbleId = "Rubble";

    /// <summary>The height of the walls that face away from the top-down camera, so it sees over them.</summary>
    public const float LowWallHeight = 1.2f;

    /// <summary>The theme of <paramref name="look"/>; layers "Ground" and "Stair" are used when the run names them.</summary>
    public static DungeonTheme Create(DungeonLook look)
    {
        var cell = look.CellSize;
        int ground = LayerOr("Ground"), stair = LayerOr("Stair");
        var theme = new DungeonTheme(look.Name);

        theme.Add(DungeonMarkerNames.Ground, Prop(FloorId, true, parent => Floor(parent, look, ground), Translate(0, -0.2f, 0), consume: false));
        theme.Add(DungeonMarkerNames.Ground, Prop(RubbleId, false, parent => Rubble(parent, look), rule: new LookSelectorRule(), affinity: look.RubbleChance,
            scatter: new ScatterRule { Spread = 1.2f }));
        foreach (var kind in look.DressingKinds)
            theme.Add(DungeonMarkerNames.Ground, Prop(kind.ToString(), false, parent => Dressing(parent, kind, look),
                rule: new LookSelectorRule { RoomBorderOnly = true }, affinity: look.DressingChance, scatter: new ScatterRule { Spread = 0.9f }));

        // Breakable props come from their own templates, on their own layer; they never shape navigation.
        foreach (var path in look.Breakables)
            theme.Add(DungeonMarkerNames.Ground, new PropTemplateData
            {
                NodeId = path[(path.LastIndexOf('/') + 1)..],
                TemplatePath = path,
                AffectsNavigation = false,
                Affinity = look.BreakableChance,
                SelectionRule = new LookSelectorRule { RoomBorderOnly = true },
                TransformRule = new ScatterRule { Spread = 0.8f, MinScale = 1f, MaxScale = 1f },
            });

        theme.Add(DungeonMarkerNames.Wall, Prop(WallId, true, parent => Wall(parent, WallId, look, look.WallHeight), Translate(0, look.WallHeight / 2, 0),
            rule: new LookSelectorRule { Facing = WallFacing.Open }, consume: false));
        theme.Add(DungeonMarkerNames.Wall, Prop(LowWallId, true, parent => Wall(parent, LowWallId, look, LowWallHeight), Translate(0, LowWallHeight / 2, 0),
            rule: new LookSelectorRule { Facing = WallFacing.Blocking }, consume: false));
        theme.Add(DungeonMarkerNames.Wall, Prop(PillarId, true, parent => Pillar(parent, look), Translate(-0.75f, 0, 0),
            rule: new LookSelectorRule { RoomOnly = true }, affinity: look.PillarChance));
        theme.Add(DungeonMarkerNames.Wall, Prop(LightId, false, parent => LightProp(parent, look), rule: new LookSelectorRule { Facing = WallFacing.Open },
            affinity: look.LightChance));

        theme.Add(DungeonMarkerNames.Fence, Prop(FenceId, true, parent => Fence(parent, look), Translate(0, 0.5f, 0)));
        theme.Add(DungeonMarkerNames.Door, Prop(DoorId, true, parent => Door(parent, look, look.WallHeight, true), rule: new LookSelectorRule { Facing = WallFacing.Open }));
        theme.Add(DungeonMarkerNames.Door, Prop(LowDoorId, true, parent => Door(parent, look, LowWallHeight + 0.4f, false)));
        theme.Add(DungeonMarkerNames.Stair, Prop(StairId, true, parent => Stair(parent, look, stair)));
        return theme;
    }

    private static int LayerOr(string name)
    {
        int layer = Layers.NameToLayer(name);
        return layer < 0 ? 0 : layer;
    }

    private static Matrix4x4 Translate(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static PropTemplateData Prop(string id, bool navigation, Func<Transform?, GameObject> build, Matrix4x4? offset = null,
        SelectorRule? rule = null, float affinity = 1f, bool consume = true, TransformationRule? scatter = null) => new()
        {
            NodeId = id,
            AffectsNavigation = navigation,
            Builder = build,
            Offset = offset ?? Matrix4x4.Identity,
            SelectionRule = rule,
            Affinity = affinity,
            ConsumeOnAttach = consume,
            TransformRule = scatter,
        };

    // A rail along a ledge toward a lower cell, so nothing walks off it.
    private static GameObject Fence(Transform? parent, DungeonLook look)
    {
        float length = look.CellSize.Z + 0.35f;
        var go = SolidBox(FenceId, parent, Vector3.Zero, new Vector3(0.35f, 1f, length), Shade(look.Wall, 0.9f), 0);
        Part(go.Transform, "Cap", PrimitiveType.Cube, new Vector3(0, 0.58f, 0), new Vector3(0.5f, 0.16f, length + 0.05f), look.Trim);
        return go;
    }

    // A door frame: two solid jambs at the ends of the edge; the tall one has a lintel and an open leaf lying
    // against the room's wall, the low one (facing the camera) stays low so it does not hide the room.
    private static GameObject Door(Transform? parent, DungeonLook look, float height, bool tall)
    {
        var go = new GameObject(tall ? DoorId : LowDoorId, parent);
        float half = look.CellSize.Z / 2 - 0.3f;
        SolidBox("JambL", go.Transform, new Vector3(0, height / 2, -half), new Vector3(0.7f, height, 0.6f), look.Trim, 0);
        SolidBox("JambR", go.Transform, new Vector3(0, height / 2, half), new Vector3(0.7f, height, 0.6f), look.Trim, 0);
        Part(go.Transform, "Sill", PrimitiveType.Cube, new Vector3(0, 0.03f, 0), new Vector3(0.8f, 0.06f, half * 2), Shade(look.Trim, 0.8f));
        if (tall)
        {
            Part(go.Transform, "Lintel", PrimitiveType.Cube, new Vector3(0, height - 0.25f, 0), new Vector3(0.8f, 0.5f, half * 2 + 0.6f), look.Trim);
            Part(go.Transform, "Leaf", PrimitiveType.Cube, new Vector3(-0.35f, 1.2f, half + 1.1f), new Vector3(0.15f, 2.4f, 1.6f), look.Door);
        }
        return go;
    }

    // A stair over one tile: an invisible ramp that the navigation mesh and bodies walk on, under drawn steps.
    private static GameObject Stair(Transform? parent, DungeonLook look, int layer)
    {
        var cell = look.CellSize;
        var go = new GameObject(StairId, parent) { Layer = layer };
        float pitch = -MathF.Atan2(cell.Y, cell.Z);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        var ramp = Node("Ramp", go.Transform, new Vector3(0, cell.Y / 2, 0) + Vector3.Transform(new Vector3(0, -0.1f, 0), tilt), layer);
        ramp.Transform.LocalRotation = tilt;
        ramp.AddComponent<BoxCollider>().Size = new Vector3(cell.X, 0.2f, MathF.Sqrt(cell.Y * cell.Y + cell.Z * cell.Z) + 0.3f);
        const int steps = 5;
        float depth = cell.Z / steps;
        for (int i = 0; i < steps; i++)
        {
            float top = (i + 1) * cell.Y / steps;
            var color = i % 2 == 0 ? look.FloorB : Shade(look.FloorB, 0.85f);
            Part(go.Transform, "Step", PrimitiveType.Cube, new Vector3(0, (top - 0.2f) / 2, -cell.Z / 2 + (i + 0.5f) * depth),
                new Vector3(cell.X - 0.1f, top + 0.2f, depth), color);
            Part(go.Transform, "Nose", PrimitiveType.Cube, new Vector3(0, top, -cell.Z / 2 + i * depth + 0.08f), new Vector3(cell.X - 0.05f, 0.08f, 0.16f), look.Trim);
        }
        return go;
    }
}

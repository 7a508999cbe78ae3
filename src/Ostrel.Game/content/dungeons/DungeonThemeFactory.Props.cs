/*
 * Builds the structural props of a dungeon look: the pillar, the wall light and the loose rubble.
 * Each method makes a root object named by its prop id, picks a shape from the look where there is
 * a choice, and adds parts in the look's colours through DungeonPropKit. Only the pillar gets
 * colliders; lights and rubble are drawn parts. Heights count up from the root's origin at floor
 * level, and for lights negative X is the side away from the wall, since +X is the marker's
 * outward axis.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

public static partial class DungeonThemeFactory
{
    // A pillar standing against a room wall (its marker's origin is moved 0.75 inward). It shapes navigation;
    // the rock column does so through a sphere collider at its foot.
    private static GameObject Pillar(Transform? parent, DungeonLook look)
    {
        // Pillars rise 0.3 above the wall; a wall height of 4 gives h = 4.3 and a shaft centred at
        // 2.15.
        float h = look.WallHeight + 0.3f;
        var c = look.Pillar;
        var trim = look.Trim;
        var go = new GameObject(PillarId, parent);
        switch (look.PillarShape)
        {
            case PillarShape.Round:
            {
                // The collider sits on a node at half height because the navigation build ignores
                // a collider's centre offset. SolidBox would draw a cube, so the box is added by
                // hand here and a cylinder drawn over it.
                var shaft = Node("Shaft", go.Transform, new Vector3(0, h / 2, 0), 0);
                shaft.AddComponent<BoxCollider>().Size = new Vector3(0.9f, h, 0.9f);
                // A cylinder is two units tall at scale 1, so h / 2 fills the collider's full
                // height h.
                Part(shaft.Transform, "View", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.85f, h / 2, 0.85f), c);
                Part(go.Transform, "Base", PrimitiveType.Cube, new Vector3(0, 0.15f, 0), new Vector3(1.15f, 0.3f, 1.15f), trim);
                // Its top is flush with h. Base and capital reach 0.125 past the collider on each
                // side without widening what navigation sees.
                Part(go.Transform, "Capital", PrimitiveType.Cube, new Vector3(0, h - 0.15f, 0), new Vector3(1.15f, 0.3f, 1.15f), trim);
                break;
            }
            case PillarShape.Rock:
            {
                // A radius of 1.1 centred at 0.7 meets the floor in a circle of about 0.85, since
                // the square root of 1.21 - 0.49 is 0.85. Moving the foot up or down therefore
                // changes the blocked area.
                var foot = Node("Foot", go.Transform, new Vector3(0, 0.7f, 0), 0);
                foot.AddComponent<SphereCollider>().Radius = 1.1f;
                // Child of the foot, so its centre is at 0.5 above the floor, not at -0.2.
                Part(foot.Transform, "Boulder", PrimitiveType.Sphere, new Vector3(0, -0.2f, 0), new Vector3(1.6f, 1.1f, 1.5f), Shade(c, 0.85f));
                Part(go.Transform, "Spire", PrimitiveType.Cone, new Vector3(0, h * 0.45f, 0), new Vector3(1.2f, h * 0.9f, 1.2f), c);
                // Turned upside down to hang from above, with its point at h - 0.6. For h = 4.3
                // that is 3.7, below the spire's tip at 3.87, so the two cones run into each other
                // and read as one column.
                Part(go.Transform, "Drip", PrimitiveType.Cone, new Vector3(0, h + 0.1f, 0), new Vector3(0.9f, 1.4f, 0.9f), c, Roll(180));
                break;
            }
            case PillarShape.Timber:
            {
                SolidBox("Post", go.Transform, new Vector3(0, h / 2, 0), new Vector3(0.5f, h, 0.5f), c, 0);
                // Only the post is solid. The beam spans 0.9 of a cell along Z, its top flush with
                // the post's.
                Part(go.Transform, "Beam", PrimitiveType.Cube, new Vector3(0.3f, h - 0.2f, 0), new Vector3(0.45f, 0.4f, look.CellSize.Z * 0.9f), c);
                // The turn lifts the +Z end: the brace climbs from about h - 1.19 beside the post
                // to h - 0.41 at Z 1.0, just under the beam's underside at h - 0.4.
                Part(go.Transform, "Brace", PrimitiveType.Cube, new Vector3(0.1f, h - 0.8f, 0.55f), new Vector3(0.2f, 0.2f, 1.2f), Shade(c, 0.85f), Roll(-40));
                break;
            }
            // Any other shape gets a square shaft, where collider and view share one size and
            // SolidBox can make both.
            default:
            {
                SolidBox("Shaft", go.Transform, new Vector3(0, h / 2, 0), new Vector3(0.9f, h, 0.9f), c, 0);
                Part(go.Transform, "Base", PrimitiveType.Cube, new Vector3(0, 0.15f, 0), new Vector3(1.2f, 0.3f, 1.2f), trim);
                // Its top ends 0.025 above h, so it covers the shaft's top face instead of sharing
                // a plane with it.
                Part(go.Transform, "Capital", PrimitiveType.Cube, new Vector3(0, h - 0.1f, 0), new Vector3(1.2f, 0.25f, 1.2f), trim);
                break;
            }
        }
        return go;
    }

    // The light prop of a tall wall: drawn with a glowing part and a light marker where the light comes from.
    private static GameObject LightProp(Transform? parent, DungeonLook look)
    {
        var go = new GameObject(LightId, parent);
        var t = go.Transform;
        var glow = look.Glow;
        var metal = Shade(look.Trim, 0.6f);
        switch (look.LightShape)
        {
            // A floor-standing light 1.1 out from the marker. The parts overlap upward (stand to
            // 0.9, bowl 0.83 to 1.07, embers from 0.925, flame 1.15 to 1.85), and the light sits
            // inside the flame.
            case LightShape.Brazier:
                Part(t, "Stand", PrimitiveType.Cylinder, new Vector3(-1.1f, 0.45f, 0), new Vector3(0.22f, 0.45f, 0.22f), metal);
                Part(t, "Foot", PrimitiveType.Cylinder, new Vector3(-1.1f, 0.05f, 0), new Vector3(0.7f, 0.05f, 0.7f), metal);
                Part(t, "Bowl", PrimitiveType.Cylinder, new Vector3(-1.1f, 0.95f, 0), new Vector3(1f, 0.12f, 1f), metal);
                Glow(Part(t, "Embers", PrimitiveType.Sphere, new Vector3(-1.1f, 1.1f, 0), new Vector3(0.8f, 0.35f, 0.8f), glow), glow);
                Glow(Part(t, "Flame", PrimitiveType.Cone, new Vector3(-1.1f, 1.5f, 0), new Vector3(0.5f, 0.7f, 0.5f), glow), glow);
                Light(t, new Vector3(-1.1f, 1.7f, 0), look);
                break;
            case LightShape.Crystal:
                Part(t, "Foot", PrimitiveType.Cube, new Vector3(-0.9f, 0.2f, 0), new Vector3(0.8f, 0.4f, 0.8f), look.Trim);
                // Starts at 0.4, on top of the foot, and ends near 1.8; the light at 1.4 is within
                // it.
                Glow(Part(t, "Crystal", PrimitiveType.Cube, new Vector3(-0.9f, 1.1f, 0), new Vector3(0.4f, 1.4f, 0.4f), glow, Yaw(45) * Pitch(8)), glow);
                Glow(Part(t, "Shard", PrimitiveType.Cube, new Vector3(-0.65f, 0.7f, 0.3f), new Vector3(0.22f, 0.7f, 0.22f), glow, Yaw(20) * Roll(-25)), glow);
                Light(t, new Vector3(-0.9f, 1.4f, 0), look);
                break;
            // Hung from the arm at 2.5: chain 2.1 to 2.5, hood 1.95 to 2.15, lamp 1.61 to 1.99,
            // with the light at the lamp's centre. Moving one piece means moving those below it.
            case LightShape.Lantern:
                Part(t, "Arm", PrimitiveType.Cube, new Vector3(-0.35f, 2.5f, 0), new Vector3(0.7f, 0.08f, 0.08f), metal);
                Part(t, "Chain", PrimitiveType.Cylinder, new Vector3(-0.65f, 2.3f, 0), new Vector3(0.04f, 0.2f, 0.04f), metal);
                Part(t, "Hood", PrimitiveType.Cone, new Vector3(-0.65f, 2.05f, 0), new Vector3(0.42f, 0.2f, 0.42f), metal);
                Glow(Part(t, "Lamp", PrimitiveType.Cube, new Vector3(-0.65f, 1.8f, 0), new Vector3(0.3f, 0.38f, 0.3f), glow), glow);
                Light(t, new Vector3(-0.65f, 1.8f, 0), look);
                break;
            default:
                Part(t, "Bracket", PrimitiveType.Cube, new Vector3(-0.3f, 1.8f, 0), new Vector3(0.3f, 0.12f, 0.12f), metal);
                // The lean carries the handle's top away from the wall, from the bracket to about
                // (-0.51, 2.29), which is inside the flame.
                Part(t, "Handle", PrimitiveType.Cylinder, new Vector3(-0.42f, 2.0f, 0), new Vector3(0.12f, 0.3f, 0.12f), Shade(look.Door, 0.8f), Pitch(18));
                Glow(Part(t, "Flame", PrimitiveType.Sphere, new Vector3(-0.5f, 2.4f, 0), new Vector3(0.32f, 0.5f, 0.32f), glow), glow);
                Light(t, new Vector3(-0.5f, 2.4f, 0), look);
                break;
        }
        return go;
    }

    // A few broken stones, anywhere on the floor.
    private static GameObject Rubble(Transform? parent, DungeonLook look)
    {
        var go = new GameObject(RubbleId, parent);
        var t = go.Transform;
        // Each stone's Y is half its height, so it rests on the floor; the second is also tipped
        // by 12 degrees, which sinks its lower edge slightly.
        Part(t, "Stone", PrimitiveType.Cube, new Vector3(0.2f, 0.18f, 0.1f), new Vector3(0.45f, 0.36f, 0.4f), look.Rubble, Yaw(20));
        Part(t, "Stone", PrimitiveType.Cube, new Vector3(-0.35f, 0.13f, 0.3f), new Vector3(0.3f, 0.26f, 0.34f), Shade(look.Rubble, 0.85f), Yaw(55) * Roll(12));
        // Shade caps each channel at 1, so a very light rubble colour gains less than the full
        // tenth: 0.95 becomes 1, not 1.045.
        Part(t, "Stone", PrimitiveType.Cube, new Vector3(0.05f, 0.1f, -0.4f), new Vector3(0.25f, 0.2f, 0.22f), Shade(look.Rubble, 1.1f), Yaw(-30));
        return go;
    }
}

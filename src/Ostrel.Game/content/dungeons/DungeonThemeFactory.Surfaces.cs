using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

// The floor tiles and walls of a look: a solid bed that shapes navigation under drawn stones, and walls whose
// top and face follow the look's wall style. The stones are named "Stone" so the look's listener can tint them one by one.
public static partial class DungeonThemeFactory
{
    /// <summary>The name of the drawn stones of a floor tile, tinted stone by stone once the floor stands.</summary>
    public const string StoneName = "Stone";

    /// <summary>The name of a wall's drawn body, shaded wall by wall once the floor stands.</summary>
    public const string WallBodyName = "View";

    private const float Joint = 0.1f, StoneHeight = 0.08f;

    // A floor tile: the collider's box drawn in the joint colour, the stones of the look's pattern laid on it.
    private static GameObject Floor(Transform? parent, DungeonLook look, int layer)
    {
        var size = new Vector3(look.CellSize.X, 0.4f, look.CellSize.Z);
        var go = SolidBox(FloorId, parent, Vector3.Zero, size, look.Grout, layer);
        if (look.GroutGlows) Glow(go.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!, look.Grout);
        var t = go.Transform;
        float w = size.X, d = size.Z, top = size.Y / 2 + StoneHeight / 2 - 0.03f;
        switch (look.FloorPattern)
        {
            case FloorPattern.Sheet:
                Stone(t, 0, 0, w - 0.5f, d - 0.5f, top + 0.02f, 0);
                Part(t, "Rim", PrimitiveType.Cube, new Vector3(0, top - 0.01f, 0), new Vector3(w - 0.12f, StoneHeight, d - 0.12f), Shade(look.FloorB, 1.08f));
                break;
            case FloorPattern.Bricks:
                for (int row = 0; row < 4; row++)
                {
                    float z = -d / 2 + (row + 0.5f) * d / 4;
                    if (row % 2 == 0)
                        for (int i = 0; i < 2; i++) Stone(t, -w / 4 + i * w / 2, z, w / 2 - Joint, d / 4 - Joint, top, 0);
                    else
                    {
                        Stone(t, -3 * w / 8, z, w / 4 - Joint, d / 4 - Joint, top, 0);
                        Stone(t, 0, z, w / 2 - Joint, d / 4 - Joint, top, 0);
                        Stone(t, 3 * w / 8, z, w / 4 - Joint, d / 4 - Joint, top, 0);
                    }
                }
                break;
            case FloorPattern.Cobbles:
                for (int i = 0; i < 9; i++)
                {
                    float x = -w / 3 + (i % 3) * w / 3, z = -d / 3 + (i / 3) * d / 3;
                    float turn = (i * 37 % 23) - 11;
                    Stone(t, x + ((i * 13) % 5 - 2) * 0.05f, z + ((i * 7) % 5 - 2) * 0.05f, w / 3 - 0.3f, d / 3 - 0.3f, top, turn);
                }
                break;
            case FloorPattern.Planks:
                for (int i = 0; i < 5; i++) Stone(t, -w / 2 + (i + 0.5f) * w / 5, 0, w / 5 - 0.06f, d - 0.04f, top, 0);
                break;
            case FloorPattern.Earth:
                Stone(t, -0.7f, 0.6f, 1.3f, 1.0f, top - 0.02f, 18);
                Stone(t, 0.9f, -0.5f, 1.0f, 0.8f, top - 0.02f, -25);
                Stone(t, -0.2f, -1.2f, 0.7f, 0.6f, top - 0.02f, 40);
                break;
            default:
                for (int i = 0; i < 4; i++) Stone(t, (i % 2 - 0.5f) * w / 2, (i / 2 - 0.5f) * d / 2, w / 2 - Joint, d / 2 - Joint, top, 0);
                break;
        }
        return go;
    }

    private static void Stone(Transform tile, float x, float z, float width, float depth, float y, float turnDegrees)
        => Part(tile, StoneName, PrimitiveType.Cube, new Vector3(x, y, z), new Vector3(width, StoneHeight, depth), Vector4.One,
            turnDegrees != 0 ? Yaw(turnDegrees) : null);

    // A wall on a tile edge, a little longer than the edge so corners close. Its top and face follow the look's
    // wall style; a tall wall (one the camera looks at) has its face detail, a low one only its top.
    private static GameObject Wall(Transform? parent, string id, DungeonLook look, float height)
    {
        float length = look.CellSize.Z + 0.4f;
        var go = SolidBox(id, parent, Vector3.Zero, new Vector3(0.4f, height, length), look.Wall, 0);
        var t = go.Transform;
        bool tall = height > LowWallHeight + 0.01f;
        float top = height / 2;
        switch (look.WallStyle)
        {
            case WallStyle.Rough:
                // Rock lumps along the top and bulging from the room side of the face.
                Part(t, "Cap", PrimitiveType.Sphere, new Vector3(0, top, -length * 0.22f), new Vector3(0.75f, 0.45f, length * 0.55f), look.Trim);
                Part(t, "Cap", PrimitiveType.Sphere, new Vector3(0.05f, top + 0.05f, length * 0.25f), new Vector3(0.7f, 0.5f, length * 0.5f), Shade(look.Trim, 0.9f));
                if (tall)
                {
                    Part(t, "Lump", PrimitiveType.Sphere, new Vector3(-0.2f, -height * 0.18f, -length * 0.2f), new Vector3(0.5f, height * 0.55f, length * 0.4f), Shade(look.Wall, 1.1f));
                    Part(t, "Lump", PrimitiveType.Sphere, new Vector3(-0.2f, height * 0.12f, length * 0.22f), new Vector3(0.45f, height * 0.5f, length * 0.35f), Shade(look.Wall, 0.9f));
                    if (look.GroutGlows) Glow(Part(t, "Seam", PrimitiveType.Cube, new Vector3(-0.21f, -top + 0.12f, 0), new Vector3(0.04f, 0.08f, length * 0.9f), look.Grout), look.Grout);
                }
                break;
            case WallStyle.Timber:
                Part(t, "Cap", PrimitiveType.Cube, new Vector3(0, top + 0.08f, 0), new Vector3(0.6f, 0.16f, length + 0.1f), look.Trim);
                if (tall)
                {
                    for (int i = 1; i < 4; i++)
                        Part(t, "Board", PrimitiveType.Cube, new Vector3(-0.21f, -top + i * height / 4, 0), new Vector3(0.04f, 0.05f, length), Shade(look.Wall, 0.65f));
                    foreach (float z in new[] { -length / 2 + 0.35f, length / 2 - 0.35f })
                        Part(t, "Post", PrimitiveType.Cube, new Vector3(-0.2f, 0, z), new Vector3(0.3f, height, 0.3f), look.Pillar);
                }
                break;
            case WallStyle.Overgrown:
                Part(t, "Cap", PrimitiveType.Cube, new Vector3(0, top + 0.08f, 0), new Vector3(0.6f, 0.16f, length + 0.1f), Shade(look.Wall, 1.1f));
                Part(t, "Moss", PrimitiveType.Sphere, new Vector3(0, top + 0.2f, -length * 0.2f), new Vector3(0.8f, 0.4f, length * 0.5f), look.Trim);
                if (tall)
                {
                    Part(t, "Course", PrimitiveType.Cube, new Vector3(-0.02f, 0, 0), new Vector3(0.46f, 0.07f, length), Shade(look.Wall, 0.72f));
                    Part(t, "Ivy", PrimitiveType.Cube, new Vector3(-0.22f, top * 0.35f, length * 0.18f), new Vector3(0.05f, height * 0.6f, length * 0.35f), look.DressingAccent);
                }
                break;
            default:
                Part(t, "Cap", PrimitiveType.Cube, new Vector3(0, top + 0.1f, 0), new Vector3(0.7f, 0.2f, length + 0.1f), look.Trim);
                if (tall)
                {
                    var band = Shade(look.Wall, 0.72f);
                    Part(t, "Course", PrimitiveType.Cube, new Vector3(-0.02f, -height / 6, 0), new Vector3(0.46f, 0.07f, length), band);
                    Part(t, "Course", PrimitiveType.Cube, new Vector3(-0.02f, height / 6, 0), new Vector3(0.46f, 0.07f, length), band);
                    Part(t, "Plinth", PrimitiveType.Cube, new Vector3(-0.05f, -top + 0.2f, 0), new Vector3(0.52f, 0.4f, length), Shade(look.Trim, 0.7f));
                }
                break;
        }
        return go;
    }
}

using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

// The floor tiles and walls of a look: a solid bed that shapes navigation under drawn stones, and walls with
// caps, courses and a plinth. The stones are named "Stone" so the look's listener can tint them one by one.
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

    // A wall on a tile edge, a little longer than the edge so corners close, with a cap of the trim colour; a
    // tall wall also has two courses and a plinth, so the camera sees its height.
    private static GameObject Wall(Transform? parent, string id, DungeonLook look, float height)
    {
        float length = look.CellSize.Z + 0.4f;
        var go = SolidBox(id, parent, Vector3.Zero, new Vector3(0.4f, height, length), look.Wall, 0);
        var t = go.Transform;
        Part(t, "Cap", PrimitiveType.Cube, new Vector3(0, height / 2 + 0.1f, 0), new Vector3(0.7f, 0.2f, length + 0.1f), look.Trim);
        if (height > LowWallHeight + 0.01f)
        {
            var band = Shade(look.Wall, 0.72f);
            Part(t, "Course", PrimitiveType.Cube, new Vector3(-0.02f, -height / 6, 0), new Vector3(0.46f, 0.07f, length), band);
            Part(t, "Course", PrimitiveType.Cube, new Vector3(-0.02f, height / 6, 0), new Vector3(0.46f, 0.07f, length), band);
            Part(t, "Plinth", PrimitiveType.Cube, new Vector3(-0.05f, -height / 2 + 0.2f, 0), new Vector3(0.52f, 0.4f, length), Shade(look.Trim, 0.7f));
        }
        return go;
    }
}

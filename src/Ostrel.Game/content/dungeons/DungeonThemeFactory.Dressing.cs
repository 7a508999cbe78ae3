/*
 * Builds the themed ornament for a room's border tile: one object named after its kind, with
 * primitive parts hung under it through the DungeonPropKit helpers. The look supplies a main and
 * an accent colour, so one shape serves several looks, and Shade varies those two where parts need
 * telling apart. Heights are measured from the object's origin at floor level. Cubes, spheres and
 * cones are laid out as one unit tall at scale 1 and cylinders as two, so a cube resting on the
 * floor has a Y position of half its Y scale, while a cylinder has the two equal.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using static Ostrel.Game.Content.DungeonPropKit;

namespace Ostrel.Game.Content;

public static partial class DungeonThemeFactory
{
    // Themed dressing on the border tiles of rooms: drawn parts only, no collider, so it never shapes navigation.
    private static GameObject Dressing(Transform? parent, DressingKind kind, DungeonLook look)
    {
        // The name is the enum member's own text, the same text DungeonRuleWiring matches prop ids
        // against with nameof. Part copies this object's layer as each part is made, so a layer
        // set on the object later does not reach the parts.
        var go = new GameObject(kind.ToString(), parent);
        var t = go.Transform;
        var a = look.Dressing;
        var b = look.DressingAccent;
        switch (kind)
        {
            case DressingKind.Stalagmite:
                // Centre 0.9 with height 1.8 puts the base at 0 and the tip at 1.8; the two
                // smaller spikes follow the same half-height rule.
                Part(t, "Spike", PrimitiveType.Cone, new Vector3(0, 0.9f, 0), new Vector3(0.8f, 1.8f, 0.8f), a);
                Part(t, "Spike", PrimitiveType.Cone, new Vector3(0.55f, 0.55f, 0.3f), new Vector3(0.5f, 1.1f, 0.5f), Shade(a, 0.85f));
                Part(t, "Spike", PrimitiveType.Cone, new Vector3(-0.45f, 0.35f, -0.3f), new Vector3(0.35f, 0.7f, 0.35f), b);
                break;
            case DressingKind.Mushroom:
                Part(t, "Stem", PrimitiveType.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(0.2f, 0.35f, 0.2f), a);
                // The cap spans 0.575 to 0.925 and the stem ends at 0.7, so the stem's top is
                // hidden inside the cap. Glow replaces the colour given to Part with the boosted
                // one.
                Glow(Part(t, "Cap", PrimitiveType.Sphere, new Vector3(0, 0.75f, 0), new Vector3(0.8f, 0.35f, 0.8f), b), b);
                Part(t, "Stem", PrimitiveType.Cylinder, new Vector3(0.5f, 0.2f, 0.35f), new Vector3(0.12f, 0.2f, 0.12f), a);
                Glow(Part(t, "Cap", PrimitiveType.Sphere, new Vector3(0.5f, 0.42f, 0.35f), new Vector3(0.45f, 0.2f, 0.45f), b), b);
                break;
            case DressingKind.Grave:
                Part(t, "Slab", PrimitiveType.Cube, new Vector3(0, 0.12f, 0), new Vector3(0.9f, 0.24f, 1.8f), a);
                Part(t, "Stone", PrimitiveType.Cube, new Vector3(0, 0.6f, 0.9f), new Vector3(0.9f, 1.2f, 0.22f), b);
                // At 0.26 deep against the stone's 0.22, the bar stands 0.02 proud of both faces;
                // at equal depth the faces would coincide and flicker.
                Part(t, "Cross", PrimitiveType.Cube, new Vector3(0, 0.85f, 0.9f), new Vector3(0.6f, 0.16f, 0.26f), Shade(b, 0.8f));
                break;
            case DressingKind.Bones:
                Part(t, "Skull", PrimitiveType.Sphere, new Vector3(0, 0.16f, 0), new Vector3(0.32f, 0.3f, 0.36f), a);
                Part(t, "Bone", PrimitiveType.Capsule, new Vector3(0.4f, 0.06f, 0.1f), new Vector3(0.12f, 0.25f, 0.12f), a, Roll(90));
                // The right-hand turn of a product applies first: Roll lays the upright capsule
                // flat, then Yaw swings it on the ground. Swapped, the yaw would only spin the
                // capsule about its own long axis.
                Part(t, "Bone", PrimitiveType.Capsule, new Vector3(-0.2f, 0.06f, 0.4f), new Vector3(0.1f, 0.2f, 0.1f), b, Yaw(60) * Roll(90));
                break;
            case DressingKind.Roots:
                Part(t, "Stump", PrimitiveType.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.3f, 0.8f), a);
                // Three roots at 120 degree steps. The same yaw turns both the offset and the
                // part, so each root points away from the stump: for i = 1 the offset (0.75, 0.12,
                // 0) becomes about (-0.375, 0.12, -0.65). Pitch(-80) comes first and tips the
                // upright cylinder outward to 10 degrees off flat.
                for (int i = 0; i < 3; i++)
                    Part(t, "Root", PrimitiveType.Cylinder, Vector3.Transform(new Vector3(0.75f, 0.12f, 0), Yaw(i * 120)), new Vector3(0.22f, 0.7f, 0.22f), Shade(a, 0.85f),
                        Yaw(i * 120) * Pitch(-80));
                Part(t, "Moss", PrimitiveType.Sphere, new Vector3(0, 0.62f, 0), new Vector3(0.7f, 0.15f, 0.7f), b);
                break;
            case DressingKind.Bush:
                Part(t, "Leaves", PrimitiveType.Sphere, new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 1.2f), a);
                Part(t, "Leaves", PrimitiveType.Sphere, new Vector3(0.55f, 0.35f, 0.3f), new Vector3(0.8f, 0.7f, 0.8f), b);
                break;
            case DressingKind.IceCrystal:
                // Glow overwrites the base colour, so the two glowing crystals show the accent b
                // and not the a handed to Part.
                Glow(Part(t, "Crystal", PrimitiveType.Cube, new Vector3(0, 0.8f, 0), new Vector3(0.35f, 1.8f, 0.35f), a, Yaw(45) * Pitch(10)), b);
                Glow(Part(t, "Crystal", PrimitiveType.Cube, new Vector3(0.4f, 0.5f, 0.2f), new Vector3(0.25f, 1.1f, 0.25f), a, Yaw(30) * Pitch(-22)), b);
                Part(t, "Crystal", PrimitiveType.Cube, new Vector3(-0.3f, 0.35f, -0.25f), new Vector3(0.2f, 0.7f, 0.2f), b, Roll(25));
                break;
            case DressingKind.Snowdrift:
                // Mostly sunk: centre 0.05 and height 0.4 leave a mound 0.25 high above the floor
                // and 0.15 below it.
                Part(t, "Drift", PrimitiveType.Sphere, new Vector3(0, 0.05f, 0), new Vector3(1.9f, 0.4f, 1.4f), a);
                Part(t, "Drift", PrimitiveType.Sphere, new Vector3(0.6f, 0.05f, 0.4f), new Vector3(1f, 0.3f, 0.8f), b);
                break;
            case DressingKind.LavaPool:
                Part(t, "Crust", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(2.5f, 0.02f, 2.1f), a);
                // The lava's top is at 0.06 and the crust's at 0.04, and the lava is narrower, so
                // the crust shows as a rim around it. Raising the crust by 0.02 or more would bury
                // the lava.
                Glow(Part(t, "Lava", PrimitiveType.Cylinder, new Vector3(0, 0.04f, 0), new Vector3(2f, 0.02f, 1.7f), b), b);
                // The one dressing kind that also carries a light, held above the surface so that
                // it reaches the props around the pool.
                Light(t, new Vector3(0, 0.6f, 0), look);
                break;
            case DressingKind.Obsidian:
                // This tilt is built into the shape; the leaning rule in DungeonRuleWiring tips
                // the whole prop by up to ShardLean on top of it.
                Part(t, "Shard", PrimitiveType.Cube, new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.9f, 0.4f), a, Yaw(25) * Roll(12));
                Part(t, "Shard", PrimitiveType.Cube, new Vector3(0.4f, 0.25f, 0.3f), new Vector3(0.35f, 0.5f, 0.3f), a, Yaw(-35) * Pitch(-15));
                Glow(Part(t, "Vein", PrimitiveType.Cube, new Vector3(0.05f, 0.08f, -0.1f), new Vector3(0.9f, 0.05f, 0.12f), b, Yaw(10)), b);
                break;
            case DressingKind.Urn:
                Part(t, "Body", PrimitiveType.Sphere, new Vector3(0, 0.45f, 0), new Vector3(0.7f, 0.8f, 0.7f), a);
                Part(t, "Neck", PrimitiveType.Cylinder, new Vector3(0, 0.9f, 0), new Vector3(0.35f, 0.12f, 0.35f), a);
                // Slightly wider than the body (0.72 against 0.7), or the sphere would swallow the
                // band.
                Part(t, "Band", PrimitiveType.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.72f, 0.05f, 0.72f), b);
                break;
            case DressingKind.Obelisk:
                Part(t, "Plinth", PrimitiveType.Cube, new Vector3(0, 0.15f, 0), new Vector3(0.9f, 0.3f, 0.9f), b);
                // The shaft runs from 0.25 to 2.35, starting inside the plinth (top 0.3) and
                // ending where the tip begins, so a change of its height has to move the tip too.
                Part(t, "Shaft", PrimitiveType.Cube, new Vector3(0, 1.3f, 0), new Vector3(0.55f, 2.1f, 0.55f), a);
                Part(t, "Tip", PrimitiveType.Cone, new Vector3(0, 2.6f, 0), new Vector3(0.55f, 0.5f, 0.55f), b);
                break;
            case DressingKind.Puddle:
                Part(t, "Edge", PrimitiveType.Cylinder, new Vector3(0, 0.015f, 0), new Vector3(2f, 0.015f, 1.5f), a);
                // Layered like the lava pool, with the water's top at 0.045 over an edge at 0.03.
                // The water gets a rim colour instead of Glow, so its base colour stays unboosted.
                Part(t, "Water", PrimitiveType.Cylinder, new Vector3(0, 0.03f, 0), new Vector3(1.7f, 0.015f, 1.25f), b).RimColor = new Vector4(0.8f, 0.95f, 1f, 0.6f);
                break;
            case DressingKind.Coral:
                // Four branches a quarter turn apart, even ones in a and odd ones in b, so
                // opposite branches match. Pitch(-20) leans each outward from near the centre: its
                // lower end is about 0.05 from the axis and its upper end about 0.35, at height
                // 0.82.
                for (int i = 0; i < 4; i++)
                    Part(t, "Branch", PrimitiveType.Cylinder, Vector3.Transform(new Vector3(0.2f, 0.4f, 0), Yaw(i * 90)), new Vector3(0.14f, 0.45f, 0.14f), i % 2 == 0 ? a : b,
                        Yaw(i * 90) * Pitch(-20));
                Part(t, "Foot", PrimitiveType.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.6f, 0.3f, 0.6f), Shade(a, 0.8f));
                break;
            case DressingKind.Crystal:
                Glow(Part(t, "Crystal", PrimitiveType.Cube, new Vector3(0, 0.6f, 0), new Vector3(0.4f, 1.3f, 0.4f), b, Yaw(45) * Roll(8)), b);
                Glow(Part(t, "Crystal", PrimitiveType.Cube, new Vector3(0.35f, 0.4f, -0.2f), new Vector3(0.28f, 0.85f, 0.28f), b, Yaw(15) * Roll(-28)), b);
                Part(t, "Ore", PrimitiveType.Sphere, new Vector3(-0.1f, 0.12f, 0.2f), new Vector3(0.9f, 0.35f, 0.8f), a);
                break;
            case DressingKind.Cart:
                Part(t, "Box", PrimitiveType.Cube, new Vector3(0, 0.65f, 0), new Vector3(1.3f, 0.6f, 0.85f), a);
                // Centred on the box's top at 0.95, so only the upper half of the heap shows.
                Part(t, "Load", PrimitiveType.Sphere, new Vector3(0, 0.95f, 0), new Vector3(1.1f, 0.3f, 0.7f), b);
                // One wheel per corner. The quarter turn about X points the cylinder's axis along
                // Z, and a centre height of 0.25 with a diameter of 0.5 makes the wheels touch the
                // floor.
                foreach (var (x, z) in new[] { (-0.4f, -0.45f), (0.4f, -0.45f), (-0.4f, 0.45f), (0.4f, 0.45f) })
                    Part(t, "Wheel", PrimitiveType.Cylinder, new Vector3(x, 0.25f, z), new Vector3(0.5f, 0.05f, 0.5f), Shade(a, 0.6f),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
                break;
        }
        // A kind without a case above comes back as a bare object with no parts, not as null.
        return go;
    }
}

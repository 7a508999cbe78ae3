/*
 * Assembles the guardian in code: the root carries the GuardianMenu, the navigation obstacle and
 * the touch trigger, while the figure is made of child shapes added through Part. HeroAndDKSpawn
 * instantiates it by Path at the floor's end position and can later hide it by disabling the
 * root's obstacle and collider and switching off the direct children. The split matters: a shape
 * placed on the root itself would stay visible after that.
 */
using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.World;

/// <summary>
/// The guardian of every floor: a robed, winged figure with a halo, standing on a navigation obstacle, with a
/// touch trigger a little wider than the obstacle so the hero, who walks round it, can still reach it.
/// </summary>
public static class GuardianTemplate
{
    /// <summary>The template's resource path.</summary>
    public const string Path = "Dungeons/GuadiansAngel";

    private static readonly Vector4 Robe = new(0.92f, 0.93f, 0.98f, 1f);
    private static readonly Vector4 Trim = new(0.55f, 0.68f, 0.95f, 1f);
    private static readonly Vector4 Skin = new(0.96f, 0.84f, 0.72f, 1f);
    private static readonly Vector4 Gold = new(1f, 0.84f, 0.3f, 1f);
    private static readonly Vector4 Feather = new(0.97f, 0.97f, 1f, 1f);

    /// <summary>Builds one guardian under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform? parent)
    {
        // The guardian shares the portal's layer, so only colliders on the Player layer set off
        // its touch.
        var go = new GameObject("GuadiansAngel", parent) { Layer = GameLayers.Index(GameLayers.Portal) };
        go.AddComponent<GuardianMenu>();
        var obstacle = go.AddComponent<NavMeshObstacle>();
        obstacle.Shape = NavObstacleShape.Capsule;
        obstacle.Radius = 0.7f;
        obstacle.Height = 2.6f;
        obstacle.Center = new Vector3(0, 1.3f, 0);
        // Carving cuts the obstacle out of the walkable mesh, so paths lead round the figure.
        obstacle.Carving = true;
        var touch = go.AddComponent<CapsuleCollider>();
        touch.IsTrigger = true;
        // Reaches 0.6 beyond the obstacle's 0.7, so a hero stopped at the obstacle's edge is still
        // within the trigger.
        touch.Radius = 1.3f;
        touch.Height = 2.6f;
        touch.Center = new Vector3(0, 1.3f, 0);

        var body = Part("Robe", go.Transform, PrimitiveType.Cone, new Vector3(0, 0.8f, 0), new Vector3(1.1f, 1.6f, 1.1f), Robe);
        body.RimColor = new Vector4(0.6f, 0.75f, 1f, 1f);
        Part("Sash", go.Transform, PrimitiveType.Cylinder, new Vector3(0, 1.25f, 0), new Vector3(0.62f, 0.08f, 0.62f), Trim);
        Part("Chest", go.Transform, PrimitiveType.Capsule, new Vector3(0, 1.55f, 0), new Vector3(0.55f, 0.45f, 0.45f), Robe);
        Part("Head", go.Transform, PrimitiveType.Sphere, new Vector3(0, 2.1f, 0), new Vector3(0.42f), Skin);
        var halo = Part("Halo", go.Transform, PrimitiveType.Cylinder, new Vector3(0, 2.48f, 0), new Vector3(0.5f, 0.03f, 0.5f), Gold);
        halo.RimColor = Gold;
        halo.FlashAmount = 0.4f;
        for (int side = -1; side <= 1; side += 2)
        {
            var wing = Part(side < 0 ? "WingL" : "WingR", go.Transform, PrimitiveType.Cube, new Vector3(0.45f * side, 1.7f, -0.28f), new Vector3(0.9f, 1.1f, 0.06f), Feather);
            // The product applies its right factor first: the wing tilts about Z, then turns about
            // Y. For side 1 that lowers the outer end by 0.35 radians and swings it back by 0.45;
            // side -1 mirrors it.
            wing.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.45f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.35f);
            wing.Alpha = 0.9f;
        }
        return go;
    }

    private static MeshRenderer Part(string name, Transform parent, PrimitiveType shape, Vector3 position, Vector3 scale, Vector4 color)
        => PrimitiveParts.Add(parent, name, shape, position, scale, color);
}

using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// The looks of the loot in the world, registered over the pools' stand-in rows: the dropped item (a rarity
/// orb inside its kind's silhouette: blade, gun, staff, armour, jewel or charm, over a tinted disc; Unique, Set
/// and relics also raise a beam of their colour), the gold coin (a flat gold disc), the gem (a blue diamond),
/// the ruby (a red ball, larger) and the item's name label (dark plate, name, icon).
/// </summary>
public static class LootTemplates
{
    /// <summary>The coin's, gem's and ruby's mass: their burst is a strong push, so they are heavy.</summary>
    public const float PickupMass = 40f;

    /// <summary>The dropped item's mass.</summary>
    public const float ItemMass = 1.5f;

    /// <summary>The sensing sphere's radius around a pickup.</summary>
    public const float SenseRadius = 1.5f;

    /// <summary>How much larger than their parts' sizes the kinds' silhouettes are drawn.</summary>
    public const float SilhouetteScale = 1.7f;

    /// <summary>The dropped item's collider while it falls (its trigger after landing is five times this).</summary>
    public static readonly Vector3 ItemCollSize = new(0.36f, 0.24f, 0.36f);

    /// <summary>Registers the loot templates at the pools' paths, unless templates are there already.</summary>
    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        Add(t, "DropItem_Armor", DroppedItem);
        Add(t, "DropItem_Coin01", parent => Pickup("DropItem_Coin01", parent, PrimitiveType.Cylinder, new Vector3(0.32f, 0.04f, 0.32f), EffectColors.Gold, Quaternion.Identity));
        Add(t, "DropItem_Gem", parent => Pickup("DropItem_Gem", parent, PrimitiveType.Cube, new Vector3(0.2f),
            new Vector4(0.3f, 0.65f, 1f, 1f), Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 4f, MathF.PI / 4f)));
        Add(t, "DropItem_Ruby", parent => Pickup("DropItem_Ruby", parent, PrimitiveType.Sphere, new Vector3(0.26f),
            new Vector4(0.95f, 0.12f, 0.22f, 1f), Quaternion.Identity));
        string label = PoolTable.Texts[2].TemplatePath(PoolTable.Folder);
        if (!t.Exists(label)) t.Register(label, Label);
    }

    private static void Add(TemplateRegistry t, string row, Func<Transform?, GameObject> make)
    {
        string path = PoolTable.Folder + "/" + row;
        if (!t.Exists(path)) t.Register(path, make);
    }

    // A prop-kit part whose rim is its colour half-way to white, so loot glints on the floor.
    private static MeshRenderer Part(Transform parent, string name, PrimitiveType type, Vector3 position, Vector3 scale, Vector4 color,
        Quaternion? rotation = null)
    {
        var renderer = DungeonPropKit.Part(parent, name, type, position, scale, color, rotation);
        renderer.RimColor = Vector4.Lerp(color, Vector4.One, 0.5f);
        return renderer;
    }

    private static GameObject Pickup(string name, Transform? parent, PrimitiveType shape, Vector3 size, Vector4 color, Quaternion tilt)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Index(GameLayers.Fotune) };
        go.SetActive(false);
        Part(go.Transform, "Body", shape, Vector3.Zero, size, color, tilt);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = PickupMass;
        rb.Drag = 0.5f;
        rb.AngularDrag = 2f;
        go.AddComponent<BoxCollider>().Size = Vector3.Max(size, new Vector3(0.12f));
        var sense = new GameObject("HeroColl", go.Transform) { Layer = GameLayers.Index(GameLayers.PlayerOnly) };
        var sphere = sense.AddComponent<SphereCollider>();
        sphere.Radius = SenseRadius;
        sphere.IsTrigger = true;
        go.AddComponent<FotuneEffectDisable>().HeroColl = sphere;
        return go;
    }

    // One template for every item kind: the silhouettes are all there and the item shows its own.
    private static GameObject DroppedItem(Transform? parent)
    {
        var go = new GameObject("DropItem_Armor", parent) { Layer = GameLayers.Index(GameLayers.DropItem) };
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = ItemMass;
        rb.AngularDrag = 1f;
        go.AddComponent<BoxCollider>().Size = ItemCollSize;
        var t = go.Transform;
        var orb = Part(t, "Body", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.22f), Vector4.One);
        var steel = new Vector4(0.72f, 0.74f, 0.8f, 1f);
        var dark = new Vector4(0.3f, 0.28f, 0.3f, 1f);
        var wood = new Vector4(0.55f, 0.38f, 0.22f, 1f);
        var blade = Kind(t, DropItemLook.Blade);
        Part(blade, "Blade", PrimitiveType.Cube, new Vector3(0, 0, 0.18f), new Vector3(0.09f, 0.03f, 0.6f), steel);
        Part(blade, "Guard", PrimitiveType.Cube, new Vector3(0, 0, -0.12f), new Vector3(0.28f, 0.05f, 0.05f), dark);
        var gun = Kind(t, DropItemLook.Gun);
        Part(gun, "Frame", PrimitiveType.Cube, new Vector3(0, 0, 0.06f), new Vector3(0.12f, 0.1f, 0.4f), dark);
        Part(gun, "Grip", PrimitiveType.Cube, new Vector3(0, -0.06f, -0.12f), new Vector3(0.09f, 0.16f, 0.08f), wood);
        var staff = Kind(t, DropItemLook.Staff);
        Part(staff, "Shaft", PrimitiveType.Cylinder, new Vector3(0, 0, 0.05f), new Vector3(0.05f, 0.3f, 0.05f), wood, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));
        Part(staff, "Tip", PrimitiveType.Sphere, new Vector3(0, 0, 0.36f), new Vector3(0.12f), new Vector4(0.6f, 0.5f, 1f, 1f));
        var armour = Kind(t, DropItemLook.Armour);
        Part(armour, "Plate", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.34f, 0.1f, 0.3f), steel);
        Part(armour, "Rim", PrimitiveType.Cube, new Vector3(0, 0.02f, 0.16f), new Vector3(0.36f, 0.06f, 0.05f), dark);
        var jewel = Kind(t, DropItemLook.Jewel);
        Part(jewel, "Band", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(0.26f, 0.03f, 0.26f), EffectColors.Gold);
        var charm = Kind(t, DropItemLook.Charm);
        Part(charm, "Charm", PrimitiveType.Cone, Vector3.Zero, new Vector3(0.2f, 0.26f, 0.2f), new Vector4(0.85f, 0.8f, 0.65f, 1f));
        orb.GameObject.AddComponent<DropItemVisibility>();

        var item = go.AddComponent<DropItemDisable>();
        item.effect_NormalRare = Effect(t, "effect_NormalRare", Vector4.One, beam: false);
        item.effect_Unique = Effect(t, "effect_Unique", new Vector4(1f, 0.5f, 0f, 0.55f), beam: true);
        item.effect_Relic = Effect(t, "effect_Relic", new Vector4(1f, 0.15f, 0f, 0.55f), beam: true);
        item.effect_Set = Effect(t, "effect_Set", new Vector4(0f, 1f, 0f, 0.55f), beam: true);
        item.Orb = orb;
        return go;
    }

    private static Transform Kind(Transform parent, DropItemLook look)
    {
        var go = new GameObject(DropItemDisable.LookName(look), parent) { Layer = parent.GameObject.Layer };
        // Drawn larger than the collider: a kind must read at a glance from the camera's height.
        go.Transform.LocalScale = new Vector3(SilhouetteScale);
        go.SetActive(false);
        return go.Transform;
    }

    // A disc on the floor ("Plane", tinted by the item) and, for the rare kinds, a thin beam of light above it.
    private static GameObject Effect(Transform parent, string name, Vector4 color, bool beam)
    {
        var go = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        Part(go.Transform, "Plane", PrimitiveType.Cylinder, new Vector3(0, -0.1f, 0), new Vector3(0.9f, 0.01f, 0.9f), color);
        if (beam) Part(go.Transform, "Beam", PrimitiveType.Cylinder, new Vector3(0, 1.2f, 0), new Vector3(0.06f, 1.3f, 0.06f), color);
        go.SetActive(false);
        return go;
    }

    // The label: a dark plate (its root), the name (first child) and the kind's icon ("Icon"), in one world canvas.
    private static GameObject Label(Transform? parent)
    {
        var go = UIBuilder.WorldCanvas(parent, "ItemNameToolTip", new Vector2(220, 30)).GameObject;
        go.SetActive(false);
        UIBuilder.On(go).Image(DropItemDisable.blackZero, sprite: UIShapes.Round);
        UIBuilder.Element(go, "Name").Size(220, 30).Text("", 20).Colour(Vector4.One);
        UIBuilder.Element(go, "Icon").Size(24, 24).Image(Vector4.One);
        go.AddComponent<ItemNameDisable>();
        return go;
    }
}

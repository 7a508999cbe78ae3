using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Items;

/// <summary>
/// A dropped item lying in the world (the pool "DropItem_Armor" serves every kind): thrown by physics, it lands
/// on the floor or a stair as a trigger five times its size, takes a name label and a rarity effect, and ends
/// picked up into the inventory or sold to the advanced porter. Split over DropItemDisable.*.cs: the throw and
/// the landing here, the label and its zoom, the pick-up rules and the sale.
/// </summary>
public sealed partial class DropItemDisable : PooledObject, IDroppedItem, IEatableDrop
{
    /// <summary>The eight throw directions before they are normalised; the first leans 0.12 across, not 0.15.</summary>
    public static readonly Vector3[] ThrowDirections =
    [
        new(0.12f, 1f, -0.15f), new(0f, 1f, 0.15f), new(0.15f, 1f, 0.15f), new(-0.15f, 1f, 0f),
        new(-0.15f, 1f, 0.15f), new(0.15f, 1f, 0f), new(-0.15f, 1f, -0.15f), new(0f, 1f, -0.15f),
    ];

    /// <summary>Force units per unit of a dropper's throw force.</summary>
    public const float ForcePerUnit = 500f;

    /// <summary>How far below its throw an item may fall before it counts as lost under the floor.</summary>
    public const float LostDepth = 12f;

    /// <summary>Where the item was last thrown from: a lost item is put back there.</summary>
    public Vector3 dropPoint;

    public Rigidbody? rg;
    public BoxCollider? ItemColl;
    public Vector3 ItemCollOrgSize;

    /// <summary>The landing sound of the item's kind, played when it lands; none for kinds without one.</summary>
    public string? sound;

    /// <summary>The name label taken after landing; none before landing and after it is given back.</summary>
    public GameObject? TooltipOBJ;

    public float orgPostionY;
    public ItemBase? Item;
    public bool IsZoominTooltip, IsZoomoutTooltip;
    public float fTooltipMinSize = 0.25f, fTooltipMaxSize = 0.35f;

    /// <summary>The throw directions, normalised when the object is made.</summary>
    public readonly Vector3[] DirForce = new Vector3[8];

    public GameObject? effect_NormalRare, effect_Unique, effect_Relic, effect_Set;
    public bool bHide;
    public Vector3 InitTooltipSize = new(0.25f, 0.25f, 1f);
    public static readonly Vector4 blackZero = new(0f, 0f, 0f, 0f);
    public static readonly Vector4 blackOne = new(0f, 0f, 0f, 1f);

    /// <inheritdoc />
    public bool bDropEnd { get; private set; }

    private ItemNameDisable? label;

    private static _CharacterInfo? Character => MyInfo.Instance.currentCharInfo;

    private static bool IsAutoMode => Character?.nMode == 1;

    /// <inheritdoc />
    protected override void Awake()
    {
        rg = GameObject.GetComponent<Rigidbody>();
        ItemColl = GameObject.GetComponent<BoxCollider>();
        if (ItemColl != null) ItemCollOrgSize = ItemColl.Size;
        for (int i = 0; i < DirForce.Length; i++) DirForce[i] = Vector3.Normalize(ThrowDirections[i]);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        bHide = false;
        HideEffect();
        bDropEnd = false;
        InitRigidbody();
    }

    /// <inheritdoc />
    protected override void OnReturned()
    {
        bHide = false;
        if (ItemColl != null) ItemColl.Enabled = true;
        HideEffect();
        TooltipOBJ = null;
        label = null;
        IsZoominTooltip = IsZoomoutTooltip = false;
    }

    /// <summary>Falling again: dynamic, gravity on, awake, on "DropItem", a solid collider of its first size.</summary>
    public void InitRigidbody()
    {
        if (rg != null)
        {
            rg.IsKinematic = false;
            rg.UseGravity = true;
            rg.WakeUp();
        }
        GameObject.Layer = GameLayers.Index(GameLayers.DropItem);
        if (ItemColl != null)
        {
            ItemColl.IsTrigger = false;
            ItemColl.Size = ItemCollOrgSize;
        }
    }

    /// <summary>
    /// The push of one throw: the force times 500, varied by up to a tenth either way, along one of the eight
    /// directions; <paramref name="index"/> and <paramref name="spread"/> (-1 to 1) are the two draws.
    /// </summary>
    public Vector3 ThrowForce(float fDropForce, int index, float spread)
    {
        float f = fDropForce * ForcePerUnit;
        return DirForce[index] * (f + spread * 0.1f * f);
    }

    /// <summary>Throws the item: the push along a random direction, a tumble when <paramref name="bTorque"/>, the drop sound.</summary>
    public void Drop(ItemBase itemdata, string? dropsound, bool bTorque, float fDropForce)
    {
        Item = itemdata;
        orgPostionY = Transform.Position.Y;
        dropPoint = Transform.Position;
        sound = dropsound;
        Dress();
        if (ItemColl != null) ItemColl.Enabled = true;
        var random = ItemManager.Instance.Random;
        float f = fDropForce * ForcePerUnit;
        float r = random.Range(-0.1f * f, 0.1f * f);
        int index = random.Range(0, 8);
        rg?.AddForce(DirForce[index] * (f + r));
        if (bTorque) rg?.AddTorque(new Vector3(random.Range(0f, 1f), random.Range(0f, 0.5f), random.Range(0f, 1f)) * 1000f);
        SoundManager.Instance?.PlaySound(SoundNames.Item_Drop, true);
        RunRoutine(WatchFall());
    }

    // While it falls: an item that found no floor under it (thrown past a ledge or a wall) would fall for ever
    // and be out of reach; it is put back where it was thrown, to land there.
    private System.Collections.IEnumerator WatchFall()
    {
        while (!bDropEnd)
        {
            if (Transform.Position.Y < orgPostionY - LostDepth)
            {
                LogOnce.Warn("items", "dropped item lost", "a dropped item fell past the floor; it is put back where it was thrown");
                Transform.Position = dropPoint;
                if (rg != null) rg.Velocity = Vector3.Zero;
            }
            yield return null;
        }
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        int layer = collision.GameObject.Layer;
        if (layer == GameLayers.Index(GameLayers.Stair) || (layer == GameLayers.Index(GameLayers.Ground) && !bDropEnd)) Land();
    }

    private void Land()
    {
        if (sound != null) SoundManager.Instance?.PlaySound(sound, false);
        if (rg != null)
        {
            rg.Sleep();
            rg.IsKinematic = true;
            rg.UseGravity = false;
        }
        bDropEnd = true;
        GameObject.Layer = GameLayers.Index(GameLayers.PlayerOnly);
        if (ItemColl != null)
        {
            ItemColl.IsTrigger = true;
            ItemColl.Size *= 5f;
        }
        // The auto-mode hero walks to what it picks up: the item is put on the walkable floor.
        if (IsAutoMode && NavMesh.SamplePosition(Transform.Position, out var hit, 5f)) Transform.Position = hit.Position;
        Gamemanager.Instance?.InitDropedItem(this);
        RunRoutine(DrawTooltip());
    }

    /// <inheritdoc />
    public void SetItemCollEnabled(bool enabled)
    {
        if (ItemColl != null) ItemColl.Enabled = enabled;
    }

    /// <inheritdoc />
    public void SetTooltipScale(Vector3 scale)
    {
        if (TooltipOBJ != null) TooltipOBJ.Transform.LocalScale = scale;
    }

    /// <summary>Whether the item's collider is on (it can be touched).</summary>
    public bool IsCollEnabled => ItemColl is { Enabled: true };

    /// <summary>The label's horizontal scale, or 0 without a label.</summary>
    public float TooltipScale => TooltipOBJ?.Transform.LocalScale.X ?? 0f;
}

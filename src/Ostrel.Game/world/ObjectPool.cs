using System.Reflection;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>
/// The run-long holder of the game's 65 named pools (fields by group in the ObjectPool.*.cs files, sizes and
/// looks in <see cref="PoolTable"/>). The first copy made in a run survives scene loads; a copy a later scene
/// brings destroys itself at once. Its child "MagicianObjectPool" and the hit-effect pools live with it.
/// </summary>
public sealed partial class ObjectPool : Component
{
    /// <summary>The scene object's name.</summary>
    public const string ObjectName = "ObjectPool";

    /// <summary>Where the game scene keeps the combat-text pool.</summary>
    public const string CombatTextPath = "Canvas(HealthBar)/CombatText";

    /// <summary>Where the game scene keeps the gain-text pool.</summary>
    public const string AnimTextPath = "Canvas(HealthBar)/AnimText";

    /// <summary>Where the game scene keeps the item-label pool.</summary>
    public const string ItemNameToolTipPath = "Canvas(HealthBar)/ItemNameToolTip";

    // The pool fields in table order, found once: the teardown walks them, tests and tools ask by name.
    private static readonly FieldInfo[] Slots = FindSlots();
    private static readonly Dictionary<string, int> SlotByName = Slots.Select((f, i) => (f.Name, i)).ToDictionary(p => p.Name, p => p.i, StringComparer.Ordinal);

    private bool built;

    /// <summary>The service, looked up again once the cached one is gone.</summary>
    public static ObjectPool? Instance => Runtime.Current.Services.Scene<ObjectPool>();

    /// <summary>Whether a copy has claimed the role in this run (never cleared).</summary>
    public static bool created => Runtime.Current.Services.Get<ObjectPoolKeeping>().created;

    /// <summary>The magician's pools on the child "MagicianObjectPool".</summary>
    public MagicianObjectPool? magicianPools;

    /// <summary>The hit-effect pools kept with this object.</summary>
    public HitEffectPool? hitEffects;

    /// <inheritdoc />
    protected override void Awake()
    {
        var keeping = Runtime.Services.Get<ObjectPoolKeeping>();
        if (keeping.created)
        {
            // The run already has its pools: this copy, and everything under it, goes at once.
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        keeping.created = true;
        Runtime.Services.SetScene(this);
    }

    /// <summary>
    /// Fills the pools of the table under this object, with the magician's and the hit effects' children;
    /// a template registered at a row's path beforehand is used in place of the stand-in. Once only.
    /// </summary>
    public void BuildPools()
    {
        if (built || IsDestroyed) return;
        built = true;
        foreach (var row in PoolTable.ObjectPoolRows)
            if (row.Kind != null) Slots[SlotByName[row.Name]].SetValue(this, PoolTemplates.Fill(row, PoolTable.Folder, Transform));
        var magician = new GameObject(MagicianObjectPool.ObjectName, Transform);
        magicianPools = magician.AddComponent<MagicianObjectPool>();
        magicianPools.BuildPools();
        var hits = new GameObject(HitEffectPool.ObjectName, Transform);
        hitEffects = hits.AddComponent<HitEffectPool>();
        hitEffects.BuildPools();
    }

    /// <summary>The pool field named <paramref name="name"/>, or none (also for an unknown name).</summary>
    public Pool? GetPool(string name) => SlotByName.TryGetValue(name, out int i) ? (Pool?)Slots[i].GetValue(this) : null;

    /// <summary>The names of the 65 pool fields, in the teardown's order.</summary>
    public static IEnumerable<string> PoolNames => Slots.Select(f => f.Name);

    /// <summary>Rebinds the three text pools to the canvas of the game scene just entered.</summary>
    public void SetObjectsInGame()
    {
        CombatTextPool = Bind(CombatTextPath);
        AnimTextPool = Bind(AnimTextPath);
        ItemNameToolTip = Bind(ItemNameToolTipPath);
    }

    private Pool? Bind(string path)
    {
        var pool = PoolObject.At(path);
        if (pool == null) Runtime.Log.Warn($"{ObjectName}: no pool at '{path}'");
        return pool;
    }

    /// <summary>
    /// Switches off every copy of every pool: the hit effects, then the hero's magician pools (this object's
    /// own when the hero has none), then the 65 pools in table order. Everything stays made and bound.
    /// </summary>
    public void AllDisablePoolObject()
    {
        var hits = HitEffectPool.Instance;
        hits?.AllDisablePoolObject();
        if (hitEffects != null && hitEffects != hits && !hitEffects.IsDestroyed) hitEffects.AllDisablePoolObject();

        var heroPools = (FloorHooks.Instance.Hero as IMagicianPoolOwner)?.heroObjectPool;
        if (heroPools != null && !heroPools.IsDestroyed) heroPools.AllDisablePoolObject();
        // The hero takes these very pools; before it has, nothing else switches them off.
        if (magicianPools != null && magicianPools != heroPools && !magicianPools.IsDestroyed) magicianPools.AllDisablePoolObject();

        for (int i = 0; i < Slots.Length; i++) PoolTakes.DisableAllOf((Pool?)Slots[i].GetValue(this));
    }

    private static FieldInfo[] FindSlots()
    {
        var rows = PoolTable.ObjectPoolRows;
        var slots = new FieldInfo[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var f = typeof(ObjectPool).GetField(rows[i].Name, BindingFlags.Public | BindingFlags.Instance);
            slots[i] = f != null && f.FieldType == typeof(Pool) ? f : throw new InvalidOperationException($"pool row '{rows[i].Name}' has no pool field");
        }
        return slots;
    }
}

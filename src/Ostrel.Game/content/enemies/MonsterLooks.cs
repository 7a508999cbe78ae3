using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Content;

/// <summary>What <see cref="MonsterLooks.BuildBody"/> made: the body, its measures and the weapon boxes' places.</summary>
public sealed record MonsterBody(GameObject Model, MonsterSize Size, Vector3 WeaponCentre, Vector3 WeaponSize, Vector3 HealthBarOffset);

/// <summary>
/// The looks of the monster kinds: their bodies built from primitives and their animator controllers. A look
/// is found by the kind's behaviour class ("Enemy_Wolf") or by that name without its "Enemy_" prefix.
/// <para>
/// The body comes under the root's child "Model", with these children made directly under the root: the blob
/// shadow "shadow"; the weapon points "Coll_Weapon" (and "Coll_Skill01" where the kind has a second attack
/// collider), empty and switched off, in front of the body where its blow lands, for the template to give a
/// trigger collider of <see cref="MonsterBody.WeaponSize"/> and its hit descriptor; the launch points the kind
/// shoots from ("dummy", "Dummy", "MagicStartPos", "ArrowStartPos"); "StatusPos" over the head for stun
/// effects and "InfoTextPos" for combat texts.
/// </para>
/// <para>
/// The controller maps the animator integer "state" to the kind's clips: idles from 0, the walk at 10, attacks
/// from 20 and skills from 30 (tagged "Attack"), the ranged attack at 40 and the special attacks at 50 to 90
/// (tagged "Attack"), hits from 100 (tagged "Hit") and deaths from 1000 (tagged "Die"). The clips belong to the
/// controller, so two kinds' clips of one name ("attack1") stay apart; the floats "MoveSpeed" and
/// "AttackSpeed" scale the walk and the attacks. The controller is made once per run and kept in the run's
/// animation library, so events placed on its clips stay for the run.
/// </para>
/// </summary>
public static partial class MonsterLooks
{
    /// <summary>The prefix of every behaviour class name.</summary>
    public const string FamilyPrefix = "Enemy_";

    /// <summary>The controller names' prefix: "Monster/" + the kind's behaviour class.</summary>
    public const string ControllerPrefix = "Monster/";

    /// <summary>Animator tags of the monster states.</summary>
    public const string TagAttack = "Attack", TagHit = "Hit", TagDie = "Die";

    /// <summary>The look of a kind by its behaviour class or by that name without "Enemy_", or null.</summary>
    public static MonsterLook? Find(string kind)
    {
        var table = ByFamily;
        if (table.TryGetValue(kind, out var look)) return look;
        return table.TryGetValue(FamilyPrefix + kind, out look) ? look : null;
    }

    /// <summary>The look of a kind, or an exception naming the kind that has none.</summary>
    public static MonsterLook Get(string kind) => Find(kind) ?? throw new ArgumentException($"no monster look for '{kind}'", nameof(kind));

    // Built on first use: the table lives in another part of this class, whose initialisers may run later.
    private static Dictionary<string, MonsterLook>? byFamily;

    private static Dictionary<string, MonsterLook> ByFamily => byFamily ??= All.Concat(Uniques).ToDictionary(l => l.Family, StringComparer.Ordinal);

    /// <summary>
    /// Builds the body of <paramref name="kind"/> under <paramref name="root"/> (feet at the root's origin,
    /// facing +Z) with its named children; see the class remarks. <paramref name="attackReach"/> is the
    /// distance between centres from which the kind strikes (the root of its greatest attack range; when 0,
    /// taken from the kind's row of the enemy table); its weapon boxes reach that far past the target's near
    /// side, and at least as far as its arms or weapon do.
    /// </summary>
    public static MonsterBody BuildBody(GameObject root, string kind, float attackReach = 0f)
    {
        var look = Get(kind);
        if (attackReach <= 0f && KindTables.Instance.Enemies.TryGet(look.Family, out var row)) attackReach = MathF.Sqrt(row.fAttackMaxRange);
        var model = new GameObject(MonsterRig.ModelName, root.Transform);
        var size = MonsterBodies.Build(look, model.Transform);
        model.Transform.LocalScale = new Vector3(look.Scale);
        var t = root.Transform;
        float height = size.Height;

        ShadowPlane.Create(t, Math.Clamp(size.Radius * 0.3f, 0.12f, 0.32f));

        // The blow lands in front of the body, from knee to chest height, a little wider than the body, from the
        // chest out to past the arm's (or the weapon's) reach and to where a target at striking distance stands.
        float low = look.Plan == MonsterPlan.Flier ? look.Hover * look.Scale - 0.6f : 0.1f;
        float top = MathF.Max(low + 1f, MathF.Min(height, 2.4f));
        float near = size.Radius * 0.5f;
        float far = MathF.Max(size.Reach + 0.6f, attackReach + 0.2f);
        var weaponSize = new Vector3(MathF.Max(1.2f, size.Radius * 2.4f), top - MathF.Max(0f, low), far - near);
        var weaponCentre = new Vector3(0f, (MathF.Max(0f, low) + top) * 0.5f, (near + far) * 0.5f);
        if (look.WeaponCollider) Point(t, MonsterRig.Coll_Weapon, weaponCentre).SetActive(false);
        if (look.SkillCollider) Point(t, MonsterRig.Coll_Skill01, weaponCentre + new Vector3(0f, 0f, 0.2f)).SetActive(false);

        foreach (var name in look.LaunchPoints) Point(t, name, LaunchPoint(look, size, name));
        Point(t, MonsterRig.StatusPos, new Vector3(0f, height + 0.25f, 0f));
        Point(t, MonsterRig.InfoTextPos, new Vector3(0f, height + 0.6f, 0f));
        return new MonsterBody(model, size, weaponCentre, weaponSize, new Vector3(0f, height + 0.45f, 0f));
    }

    private static Vector3 LaunchPoint(MonsterLook look, MonsterSize size, string name)
    {
        float s = look.Scale;
        return look.Gear switch
        {
            // Thrown from the raised hand, fired from the staff's orb, loosed from the bow at the eyes' height.
            MonsterGear.Satchel => new Vector3(0.35f * s, size.Height * 0.95f, 0.3f * s),
            MonsterGear.Staff => new Vector3(0.45f * s, size.Height * 0.85f, 0.45f * s),
            MonsterGear.Bow => new Vector3(0f, size.Height * 0.72f, size.Radius + 0.35f),
            _ when look.Plan == MonsterPlan.Flier => new Vector3(0f, look.Hover * s + 0.1f, size.Radius * 0.5f),
            // A caster's spell rises over its head.
            _ when name == "dummy" => new Vector3(0f, size.Height + 0.4f, 0.3f * s),
            _ => new Vector3(0f, size.Height * 0.7f, size.Radius + 0.3f),
        };
    }

    private static GameObject Point(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go;
    }

    /// <summary>The bake every body of <paramref name="kind"/> is built from: its parts, pivots and renderers.</summary>
    public static PartsBake BodyBake(string kind) => MonsterBodies.BakeOf(Get(kind));

    /// <summary>The controller of <paramref name="kind"/> in the current run.</summary>
    public static AnimatorController Controller(string kind) => Controller(kind, Runtime.Current.Services.Get<AnimationLibrary>());

    /// <summary>The controller of <paramref name="kind"/>, made and added to <paramref name="library"/> the first time.</summary>
    public static AnimatorController Controller(string kind, AnimationLibrary library)
    {
        var look = Get(kind);
        string name = ControllerPrefix + look.Family;
        if (library.FindController(name) is { } existing) return existing;
        var c = new AnimatorController(name) { TransitionSeconds = 0.08f };
        c.Floats["MoveSpeed"] = 1f;
        c.Floats["AttackSpeed"] = 1f;
        for (int i = 0; i < look.Idles.Length; i++) c.AddState("Idle" + i, Clip(c, look, look.Idles[i]), i);
        c.AddState("Walk", Clip(c, look, look.Walk), 10).SpeedParameter = "MoveSpeed";
        for (int i = 0; i < look.Attacks.Length; i++) c.AddState("Attack" + i, Clip(c, look, look.Attacks[i]), 20 + i, TagAttack).SpeedParameter = "AttackSpeed";
        for (int i = 0; i < look.Skills.Length; i++) c.AddState("Skill" + i, Clip(c, look, look.Skills[i]), 30 + i, TagAttack).SpeedParameter = "AttackSpeed";
        // A ranged or special attack of a kind without its own clip plays its first attack, so the state still ends.
        c.AddState("RangeAttack", look.Attacks[0].Name, 40, TagAttack).SpeedParameter = "AttackSpeed";
        string special = look.Special is { } sp ? Clip(c, look, sp) : look.Attacks[0].Name;
        for (int i = 0; i < 5; i++) c.AddState("Special" + (i + 1), i == 0 ? special : look.Attacks[0].Name, 50 + 10 * i, TagAttack);
        for (int i = 0; i < look.Hits.Length; i++) c.AddState("Hit" + i, Clip(c, look, look.Hits[i]), 100 + i, TagHit);
        for (int i = 0; i < look.Dies.Length; i++) c.AddState("Die" + i, Clip(c, look, look.Dies[i]), 1000 + i, TagDie);
        var e = new AnimationEvent();
        foreach (var row in look.Events)
        {
            e.Time = row.Time;
            e.FunctionName = row.Handler;
            e.IntParameter = row.Int;
            c.FindClip(row.Clip)!.AddEvent(e);
        }
        library.Add(c);
        return c;
    }

    private static string Clip(AnimatorController c, MonsterLook look, MonsterClip recipe)
    {
        if (c.FindClip(recipe.Name) == null) c.AddClip(MonsterClips.Build(look, recipe));
        return recipe.Name;
    }
}

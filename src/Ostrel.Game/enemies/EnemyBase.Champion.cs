using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Enemies;

// Champions and juniors: the promotion of a freshly made enemy, its escort, the rim light, the champion
// skills it is given and the routine that runs them while it fights.
public abstract partial class EnemyBase
{
    /// <summary>The child holding the debris of the kinds that burst at death; its parts never wear a rim and such enemies get no rim fade.</summary>
    public const string FragmentsName = "Fragments";

    /// <summary>The rim light's colour and strength on champions and rimmed juniors.</summary>
    public static readonly Vector4 ChampionRimColor = new(0f, 0f, 1f, 1f);
    public const float ChampionRimPower = 1.5f;

    /// <summary>Number of junior offsets round a champion.</summary>
    public const int JuniorOffsetCount = 24;

    /// <summary>The scale of a champion (a junior's is <see cref="JuniorScale"/>).</summary>
    public const float ChampionScale = 1.6f, JuniorScale = 1.1f;

    private const float JuniorSpacing = 1.5f;

    /// <summary>
    /// Offset <paramref name="k"/> of a champion's juniors: the cells of a 5 x 5 grid of spacing 1.5 without its
    /// centre, row by row from z = 3 down to z = -3, each row from x = -3 up to x = 3.
    /// </summary>
    public static Vector3 JuniorOffset(int k)
    {
        int cell = k < 12 ? k : k + 1; // the centre cell (12 of 25) is the champion's own place
        int row = cell / 5, col = cell % 5;
        return new Vector3((col - 2) * JuniorSpacing, 0f, (2 - row) * JuniorSpacing);
    }

    /// <summary>Juniors an escort of <paramref name="nNumJunior"/> brings: n x 1.4, truncated.</summary>
    public static int EscortSize(int nNumJunior) => Math.Max(nNumJunior, 0) * 14 / 10;

    /// <summary>
    /// Promotes this enemy, set up and still switched off, to a champion: bigger and stronger, better loot,
    /// champion skills, the blue rim, the large orange bar and an escort of <paramref name="juniorTemplate"/>.
    /// With a waypoint the juniors wake with its other enemies; without one they stay switched off.
    /// </summary>
    public void ChangeChampionMonster(string juniorTemplate, Waypoint? way, int nNumJunior)
    {
        Transform.LocalScale = new Vector3(ChampionScale);
        obstacle?.ReserveCarving();
        stat.nAttackPower = (decimal)((float)stat.nAttackPower * 1.1f);
        stat.nMaxHP = (decimal)((float)stat.nMaxHP * ((Character?.nMode ?? 0) != 0 ? 5f : 4f));
        stat.fHitResist = 0.5f;
        fFindRange *= 1.2f;

        TC = EnemyDropTable.Leader(TC);

        stat.fXpRatio = 10f;
        nNumTCPick = 5;

        CreateSkills(true);
        ApplyRimLight();

        if (HealthBar != null)
        {
            HealthBar.SetChampionBar();
            HealthBarOffset.Y *= 1.5f;
            HealthBar.SetSize(HealthBarSize * 2f);
        }

        CreateJuniors(juniorTemplate, nNumJunior);

        if (way == null) return;
        foreach (var junior in juniorList)
        {
            junior.SetActive(false);
            way.AddEnemy(junior);
        }
    }

    /// <summary>
    /// Makes the escort: n x 1.4 juniors of <paramref name="juniorTemplate"/> on the junior offsets in order,
    /// each on the navigation mesh within 1 of its offset (an offset without one is skipped), switched off.
    /// </summary>
    public void CreateJuniors(string juniorTemplate, int nNumJunior)
    {
        int count = EscortSize(nNumJunior);
        if (count > JuniorOffsetCount)
        {
            // More juniors than there are offsets round a champion: the escort fills the offsets and stops.
            LogOnce.Info("enemies", "juniors-cap", "an escort of " + count + " juniors is cut to the " + JuniorOffsetCount + " places round its champion");
            count = JuniorOffsetCount;
        }
        if (count == 0) return;
        if (!Templates.Exists(juniorTemplate))
        {
            LogOnce.Info("enemies", "junior-template:" + juniorTemplate, "no template \"" + juniorTemplate + "\" for a champion's juniors; the champion goes without");
            return;
        }
        var parent = GameObject.Find(GameScenePaths.Enemies)?.Transform;
        var at = Transform.Position;
        for (int k = 0; k < count; k++)
        {
            bool found = false;
            var p = GetValidPointOnNavMesh(at + JuniorOffset(k), ref found);
            if (!found)
            {
                Log.Info("enemies: no place on the navigation mesh for junior " + k + " of a champion at " + at);
                continue;
            }
            var junior = Templates.Instantiate(juniorTemplate, p, Quaternion.Identity, parent);
            if (junior.GetComponent<EnemyBase>() is { } e)
            {
                e.EnsureSetUp();
                e.ChangeJuniorMonster(true);
            }
            junior.SetActive(false);
            juniorList.Add(junior);
        }
    }

    /// <summary>Makes this enemy a junior: a little bigger, stronger, longer-sighted and faster, two drop rolls.</summary>
    public void ChangeJuniorMonster(bool bRimLight)
    {
        Transform.LocalScale = new Vector3(JuniorScale);
        obstacle?.ReserveCarving();
        stat.nAttackPower = (decimal)((float)stat.nAttackPower * 1.05f);
        stat.nMaxHP = (decimal)((float)stat.nMaxHP * 1.5f);
        fFindRange *= 1.2f;
        SetSpeed(1.3f);
        stat.fXpRatio = 2f;
        nNumTCPick = 2;
        if (bRimLight) ApplyRimLight();
    }

    /// <summary>
    /// Puts the blue rim on every material of the flashed renderers (parts under "Fragments" keep their look,
    /// the shadow and particles are cleared from the list) and records it as the enemy's own program.
    /// </summary>
    public void ApplyRimLight()
    {
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (r == null || r.IsDestroyed) continue;
            var owner = r.GameObject;
            if (owner.Transform.Parent?.GameObject.Name == FragmentsName) continue;
            if (owner.Name == ShadowName || owner.GetComponent<ParticleSystem>() != null)
            {
                renderers[i] = null;
                continue;
            }
            if (r.Material is not { } m) continue;
            m.Shader = SurfacePrograms.RimLight;
            m.SetFloat("_RimPower", ChampionRimPower);
            m.SetColor("_RimColor", ChampionRimColor);
        }
        useRimShader = DirectChild(FragmentsName) == null;
        SetOrgShaers();
    }

    /// <summary>The active champion skills' templates, in the order a pick draws from.</summary>
    public static readonly string[] ActiveSkillTemplates =
    [
        EnemySkillTemplates.ElectroBall, EnemySkillTemplates.ElectroBeam, EnemySkillTemplates.FireShield,
        EnemySkillTemplates.Frost, EnemySkillTemplates.GroundFire,
    ];

    /// <summary>The passive buffs' templates.</summary>
    public static readonly string[] PassiveSkillTemplates =
        [EnemySkillTemplates.HealthUP, EnemySkillTemplates.PowerUP, EnemySkillTemplates.SpeedUP];

    /// <summary>
    /// Gives the enemy its champion skills: in control mode one active skill, and with <paramref name="bPassive"/>
    /// one passive buff. The enemy counts as a skill holder even when it got none (a boss in auto mode).
    /// </summary>
    public void CreateSkills(bool bPassive)
    {
        var rng = Rng.Shared;
        if ((Character?.nMode ?? 0) == 0) AddSkill(ActiveSkillTemplates[rng.Range(0, ActiveSkillTemplates.Length)]);
        if (bPassive) AddSkill(PassiveSkillTemplates[rng.Range(0, PassiveSkillTemplates.Length)]);
        useChampSkill = true;
    }

    private void AddSkill(string template)
    {
        if (!Templates.Exists(template))
        {
            LogOnce.Info("enemies", "skill-template:" + template, "no template \"" + template + "\"; the enemy goes without that skill");
            return;
        }
        var go = Templates.Instantiate(template, Transform);
        if (go.GetComponent<EnemySkillBase>() is not { } skill)
        {
            LogOnce.Info("enemies", "skill-component:" + template, "the template \"" + template + "\" carries no champion skill");
            return;
        }
        skill.Init(this);
        Skills.Add(skill);
    }

    private ChampSkillLoop? champSkillLoop;
    private Routine? champSkillRoutine;

    /// <summary>
    /// Starts the champion-skill routine (the chase's begin calls it while none runs). Every chase starts it
    /// again, so its loop and its routine handle are kept and reused rather than made anew each time.
    /// </summary>
    protected void StartChampSkills() => champSkillRoutine = StartRoutine(ChampSkillProcess(), champSkillRoutine);

    /// <summary>
    /// Runs the skills every frame while the hero can fight; when the enemy dies or leaves combat the skills get
    /// that frame still, the next frame ends them and the routine stops. The next chase starts it again. The
    /// loop is this enemy's one reused object, started over by each call.
    /// </summary>
    public IEnumerator ChampSkillProcess()
    {
        champSkillLoop ??= new ChampSkillLoop(this);
        champSkillLoop.Reset();
        return champSkillLoop;
    }

    /// <summary>The champion-skill loop as a reusable object (see <see cref="ChampSkillProcess"/>).</summary>
    private sealed class ChampSkillLoop(EnemyBase enemy) : StepRoutine
    {
        private bool stop;

        protected override void OnBegin() => stop = false;

        protected override bool Step()
        {
            if (Stage == 0)
            {
                Stage = 1;
                enemy.bChampSkillProcess = true;
            }
            else if (stop)
            {
                for (int i = 0; i < enemy.Skills.Count; i++) enemy.Skills[i].End();
                enemy.bChampSkillProcess = false;
                return Finish();
            }
            var hero = Hero.Instance;
            if (hero != null && !hero.bDie && !hero.bNonAttacking)
            {
                stop = enemy.state == eEnemyState.State_Die || !enemy.bCombating;
                for (int i = 0; i < enemy.Skills.Count; i++) enemy.Skills[i].Process();
            }
            return NextFrame();
        }
    }
}

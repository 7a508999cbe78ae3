using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// The champion skills' templates: each an empty object carrying its skill component (what it looks like in
/// play is the pooled object it casts or the aura it shows).
/// </summary>
public static class EnemySkillTemplates
{
    public const string ElectroBall = "Enemy/SKills/EnemySkill_ElectroBall";
    public const string ElectroBeam = "Enemy/SKills/EnemySkill_ElectroBeam";
    public const string FireShield = "Enemy/SKills/EnemySkill_FireShield";
    public const string Frost = "Enemy/SKills/EnemySkill_Frost";
    public const string GroundFire = "Enemy/SKills/EnemySkill_GroundFire";
    public const string HealthUP = "Enemy/SKills/EnemySkill_HealthUP";
    public const string PowerUP = "Enemy/SKills/EnemySkill_PowerUP";
    public const string SpeedUP = "Enemy/SKills/EnemySkill_SpeedUP";

    /// <summary>Registers the eight templates with the run, and those of the pools they cast from (those already there are kept).</summary>
    public static void Register(Runtime rt)
    {
        EnemySkillObjectTemplates.Register(rt.Templates);
        Add<EnemySkill_ElectroBall>(rt, ElectroBall);
        Add<EnemySkill_ElectroBeam>(rt, ElectroBeam);
        Add<EnemySkill_FireShield>(rt, FireShield);
        Add<EnemySkill_Frost>(rt, Frost);
        Add<EnemySkill_GroundFire>(rt, GroundFire);
        Add<EnemySkill_HealthUP>(rt, HealthUP);
        Add<EnemySkill_PowerUP>(rt, PowerUP);
        Add<EnemySkill_SpeedUP>(rt, SpeedUP);
    }

    private static void Add<T>(Runtime rt, string path) where T : EnemySkillBase, new()
    {
        if (rt.Templates.Exists(path)) return;
        string name = path[(path.LastIndexOf('/') + 1)..];
        rt.Templates.Register(path, parent =>
        {
            var go = new GameObject(name, parent);
            go.AddComponent<T>();
            return go;
        });
    }
}

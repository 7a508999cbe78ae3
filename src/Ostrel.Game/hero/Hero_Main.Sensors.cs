using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.World;
using Ostrel.Game.World.Breakables;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Heroes;

// Sensors, target queries and wall tests.
public partial class Hero_Main
{
    /// <summary>The wall layer's mask (layer 17), the layer of every line-of-fire and wall ray.</summary>
    public const int WallMask = 0x20000;

    /// <summary>Finds the skill sensors among the hero's children by name.</summary>
    public void BindSensors()
    {
        CollSkillTargets_EarthQuake ??= Sensor("CollSkillTargets_EarthQuake");
        CollSkillTargets_PillarFire ??= Sensor("CollSkillTargets_PillarFire");
        CollSkillTargets_WhirlWind ??= Sensor("CollSkillTargets_WhirlWind");
        CollSkillTargets_Turret ??= Sensor("CollSkillTargets_Turret");
        CollSkillTargets_Generade ??= Sensor("CollSkillTargets_Generade");
        CollSkillTargets_JumpAttack ??= Sensor("CollSkillTargets_JumpAttack");
        CollSkillTargets_Nansa ??= Sensor("CollSkillTargets_Nansa");
        CollSkillTargets_Orb ??= Sensor("CollSkillTargets_Orb");
        CollSkillTargets_Eagle ??= Sensor("CollSkillTargets_Eagle");
        CollSkillTargets_Hydra ??= Sensor("CollSkillTargets_Hydra");
        CollSkillTargets_Meteor ??= Sensor("CollSkillTargets_Meteor");
        CollSkillTargets_Avoid ??= Sensor("CollSkillTargets_Avoid");
    }

    private CollTargets? Sensor(string name) => Transform.Find(name)?.GameObject.GetComponent<CollTargets>();

    /// <summary>Whether a wall lies between the hero and <paramref name="point"/>.</summary>
    public bool WallCheck(Vector3 point)
    {
        var from = Transform.Position;
        var d = point - from;
        float len = d.Length();
        return len > 0f && Physics.Raycast(from, d, len, WallMask);
    }

    /// <summary>
    /// Whether both line-of-fire rays, from the left and from the right check point toward the target taken at
    /// the left point's height, are free of walls. Without check points the hero's own position serves for both.
    /// </summary>
    public bool CanRangeAttack(Vector3 target)
    {
        var left = dummy_CanRangeAttLeft is { IsDestroyed: false } l ? l.Transform.Position : Transform.Position;
        var right = dummy_CanRangeAttRight is { IsDestroyed: false } r ? r.Transform.Position : Transform.Position;
        var t = new Vector3(target.X, left.Y, target.Z);
        return !Blocked(left, t) && !Blocked(right, t);
    }

    private static bool Blocked(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        return len > 0f && Physics.Raycast(from, d, len, WallMask);
    }

    /// <summary>
    /// The nearest usable target within the squared distance <paramref name="fRange"/>, or none. On a wave floor
    /// the nearest active living enemy of the wave; on a dungeon floor the nearest object of the possible-target
    /// list, living enemies first: a breakable prop counts only while no living enemy is listed.
    /// </summary>
    public GameObject? FindCloseEnemy(float fRange)
    {
        var from = Transform.Position;
        GameObject? best = null;
        float bestD = 999999f;
        var manager = Gamemanager.Instance;
        if (manager != null && manager.currentGameMode != GameMode.GameMode_Floor)
        {
            var wave = HeroAutoHooks.Instance.Services.WaveEnemies;
            for (int i = 0; i < wave.Count; i++)
            {
                var e = wave[i];
                if (e == null || e.IsDestroyed || !e.GameObject.ActiveInHierarchy || e.IsDead) continue;
                float d = (e.Transform.Position - from).LengthSquared();
                if (d < bestD) { bestD = d; best = e.GameObject; }
            }
            return best != null && bestD <= fRange ? best : null;
        }

        if (PossibleTarget.Count == 0) return null;
        bool living = false;
        for (int i = 0; i < PossibleTarget.Count && !living; i++)
            living = PossibleTarget[i] is { IsDestroyed: false } go && go.GetComponent<EnemyBase>() is { IsDead: false };
        for (int i = 0; i < PossibleTarget.Count; i++)
        {
            var go = PossibleTarget[i];
            if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) continue;
            if (living && go.GetComponent<BreakableObject>() != null) continue;
            if (go.GetComponent<EnemyBase>() is { IsDead: true }) continue;
            float d = (go.Transform.Position - from).LengthSquared();
            if (d < bestD) { bestD = d; best = go; }
        }
        return best != null && bestD <= fRange ? best : null;
    }
}

using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Skills;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

// What the melee states ask of the hero's targeting: the nearest living enemy in reach, a clear line, the
// skill sensors' counts, and the combo meteor of a unique weapon.
public partial class Hero_Main
{
    /// <summary>The nearest living enemy of the target sphere within the squared reach, or none.</summary>
    public GameObject? CloseEnemyInReach(float squaredReach)
    {
        GameObject? best = null;
        float bestD = squaredReach;
        var from = Transform.Position;
        for (int i = 0; i < PossibleTarget.Count; i++)
        {
            var go = PossibleTarget[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy || !Hero_Paladin_State_NormalAttack.IsLivingEnemy(go)) continue;
            float d = Vector3.DistanceSquared(go.Transform.Position, from);
            if (d <= bestD)
            {
                bestD = d;
                best = go;
            }
        }
        return best;
    }

    /// <summary>Whether no wall stands between the hero and a point.</summary>
    public bool ClearLineTo(Vector3 point) => !WallCheck(point);

    /// <summary>Whether a sensor holds a volume with at least <paramref name="count"/> enemies.</summary>
    public bool SensorVolume(CollTargets sensor, int count) => SensorVolumeAt(sensor, count) != null;

    /// <summary>Where the sensor's volume with the most enemies (at least <paramref name="count"/>) lies, or none.</summary>
    public Vector3? SensorVolumeAt(CollTargets sensor, int count)
    {
        HeroLog.NotYet("counting enemies in the skill sensors' volumes");
        return null;
    }

    /// <summary>Whether a sensor holds a champion enemy.</summary>
    public bool SensorChampion(CollTargets sensor)
    {
        HeroLog.NotYet("finding champions in the skill sensors");
        return false;
    }

    /// <summary>A combo step's chance of a meteor with the unique option on the weapon in hand.</summary>
    public void UniqueMeteoOption()
    {
        if (MyInfo.Instance.IsUniqueOption(eItemUniquePropertyType.eItemUniquePropertyType_ComboMeteo))
            HeroLog.NotYet("the combo meteor of the unique weapon option");
    }
}

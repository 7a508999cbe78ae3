using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Heroes;

// The auto pass's attacks: the normal attack, the charge, the whirlwind and the chain's skills.
public partial class Hero_State_Idle
{
    // Step 8: the normal attack or a melee charge; returns the whirlwind's sensor when it must be tested first.
    private CollTargets? AttackBegin(bool melee, out bool reserved)
    {
        reserved = false;
        var t = target!;
        float d = DistanceSq(t);
        var at = t.Transform.Position;
        bool inReach = d < hero.fRange_NormalAttack && hero.CanRangeAttack(at);
        if (!melee)
        {
            if (inReach) NormalAttack();
            return null;
        }
        if (inReach)
        {
            var sensor = WhirlwindBegin(out reserved);
            if (sensor == null && !bCanAttack) NormalAttack();
            return sensor;
        }
        if (d < ChargeMax && d > ChargeMin && Time.GameTime - fLastChargingTime > ChargeGap && hero.CanRangeAttack(at))
        {
            fLastChargingTime = Time.GameTime;
            var charge = hero.state_Charging as IAutoChargeState;
            if (charge == null) LogOnce.NotYet("hero", "aiming the melee charge", "the hero skips it");
            if (charge != null) charge.fForce = d / ChargeMax * ChargeForce;
            StopAgent();
            hero.NextState = hero.state_Charging;
            LookAt(at);
            if (charge != null) charge.vTarget = new Vector3(at.X, hero.Transform.Position.Y, at.Z);
            bCanAttack = true;
            NextSkill = null;
        }
        return null;
    }

    private void NormalAttack()
    {
        StopAgent();
        hero.OnDown_NormalAttack();
        bCanAttack = true;
        NextSkill = null;
    }

    private bool Launch(int slot) => slot switch
    {
        1 => hero.OnDown_Skill01(false),
        2 => hero.OnDown_Skill02(false),
        3 => hero.OnDown_Skill03(false),
        4 => hero.OnDown_Skill04(false),
        _ => hero.OnDown_Skill05(false),
    };

    private void Launched()
    {
        StopAgent();
        bCanAttack = true;
    }

    // The whirlwind inside reach (row M4). A reserved one that cannot be used loses its reservation; the
    // non-reserved try needs more than 50 mana. Returns the sensor switched on for its physics step, or none.
    private CollTargets? WhirlwindBegin(out bool reserved)
    {
        reserved = false;
        var s = hero.state_Whirlwind;
        var sensor = hero.CollSkillTargets_WhirlWind;
        if (!s.CanSkill())
        {
            if (ReserveSkill == s) ReserveSkill = null;
            return null;
        }
        if (sensor == null)
        {
            LogOnce.Info("hero", "sensor whirlwind", "the hero has no whirlwind sensor; the auto loop skips the whirlwind");
            return null;
        }
        if (ReserveSkill == s)
        {
            reserved = true;
            sensor.GameObject.SetActive(true);
            return sensor;
        }
        if (ReserveSkill != null || (NextSkill != null && NextSkill != s)) return null;
        if (MyInfo.Instance.currentCharInfo is not { } info || info.stat.fCurMP <= 50f) return null;
        NextSkill = null;
        sensor.GameObject.SetActive(true);
        return sensor;
    }

    // After the whirlwind sensor's physics step: launch (the sensor stays on for the whirlwind state) or attack.
    private void WhirlwindEnd(CollTargets sensor, bool reserved)
    {
        if (reserved)
        {
            Launch(Whirlwind.Slot);
            ReserveSkill = null;
            Launched();
            return;
        }
        var chosen = sensor.GetTargetObj(Whirlwind.Min);
        if (chosen == null || hero.WallCheck(chosen.Transform.Position))
        {
            sensor.GameObject.SetActive(false);
            if (target is { IsDestroyed: false }) NormalAttack();
            return;
        }
        Launch(Whirlwind.Slot);
        Launched();
    }

    // The first half of a chain entry: steps 1 to 4. Launches at once (reserved, or without a sensor) or
    // returns the entry's sensor switched on; none to go on with the next entry.
    private CollTargets? SkillBegin(Entry e)
    {
        var s = e.State(hero);
        if (!s.CanSkill()) return null;
        if (s == hero.state_Earthquake && hero.state_PillarFire is IPillarFireState { IsPillarStanding: true }) return null;
        if (ReserveSkill == s)
        {
            if (e.Face && target is { IsDestroyed: false } t) LookAt(t.Transform.Position);
            Launch(e.Slot);
            ReserveSkill = null;
            if (e.Sensor == null) NextSkill = null;
            Launched();
            return null;
        }
        if (ReserveSkill != null || (NextSkill != null && NextSkill != s)) return null;
        // The fury goes on only when a normal attack asked for it.
        if (s == hero.state_PillarFire && NextSkill != s) return null;

        NextSkill = null;
        if (e.Sensor == null)
        {
            Launch(e.Slot);
            Launched();
            return null;
        }
        var sensor = e.Sensor(hero);
        if (sensor == null)
        {
            if (!toldMissingSensor) LogOnce.Info("hero", "auto sensor", "the hero lacks the sensor of " + s.GetType().Name + "; the auto loop skips such skills");
            toldMissingSensor = true;
            return null;
        }
        sensor.GameObject.SetActive(true);
        return sensor;
    }

    // The second half, after the sensor's physics step: the query, the check and the launch.
    private void SkillEnd(Entry e, CollTargets sensor)
    {
        var s = e.State(hero);
        var chosen = sensor.GetTargetObj(e.Min);
        if (e.Champions && chosen == null) chosen = sensor.GetInculdeCampEnemy()?.GameObject;
        GameObject? aim = chosen != null && s == hero.state_Grenade ? sensor.GetCloseEnemyFromColl(chosen, hero) : null;
        sensor.GameObject.SetActive(false);
        if (chosen == null) return;
        var at = chosen.Transform.Position;
        if (e.Check == Check.NoWall && hero.WallCheck(at)) return;
        if (e.Check == Check.RangeAttack && !hero.CanRangeAttack(at)) return;
        if (s == hero.state_Grenade)
        {
            if (hero.state_Grenade is IAutoAimedState grenade) grenade.vTarget = aim?.Transform.Position ?? hero.Transform.Position;
            else LogOnce.NotYet("hero", "aiming the grenade", "the hero skips it");
        }
        if (e.Face) LookAt(at);
        Launch(e.Slot);
        Launched();
    }
}

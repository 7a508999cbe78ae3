using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.World.Effects;

namespace Ostrel.Game.Skills;

/// <summary>
/// The melee charge ("state" 19, clip tag "Charging"): a dash at the target the normal attack found. Its
/// collider comes on at the clip's event; its end (sound, look off, stop, collider off, camera shake) plays
/// once, when the clip first reaches its end or at the latest when idle follows at one and a half lengths.
/// </summary>
public class Hero_Paladin_State_Charging(Hero_Main hero) : ClassSkillState(hero, ClassSkillRules.MeleeCharge), IAutoChargeState
{
    /// <summary>The dash force.</summary>
    public float fForce { get; set; } = 2600f;
    /// <summary>The end of the charge has been played.</summary>
    public bool bEndCharging;
    /// <summary>Where to charge (written by the normal attack's targeting).</summary>
    public Vector3 vTarget { get; set; }

    /// <summary>The scene's sound objects of the charge and of its end.</summary>
    public const string ChargeSound = "Managers/UISound/Charging", EndSound = "Managers/UISound/ChargingExplo";

    /// <summary>How many ends were played (read by tests of the once-only rule).</summary>
    public int EndsPlayed { get; private set; }

    /// <inheritdoc />
    public override void InitState()
    {
        Play(ChargeSound);
        hero.Effect_Charging?.SetActive(true);
        hero.AnimatorControl?.SetInteger("state", Row.AnimState);
        if (Hero.IsAutoMode) hero.SetAgentEnabled(false);
        var at = vTarget;
        at.Y = hero.Transform.Position.Y;
        if (Vector3.DistanceSquared(at, hero.Transform.Position) > 1e-8f) hero.Transform.LookAt(at);
        hero.rg?.AddForce(hero.Transform.Forward * fForce);
        bEndCharging = false;
    }

    /// <inheritdoc />
    public override void UpdateState()
    {
        var animator = hero.AnimatorControl;
        if (animator == null) return;
        var info = hero.ReadStateInfo(animator);
        if (!info.IsTag("Charging")) return;
        if (info.NormalizedTime >= 1f && !bEndCharging)
        {
            EndCharging();
            bEndCharging = true;
        }
        if (info.NormalizedTime >= 1.5f) hero.RequestState(hero.state_Idle);
    }

    /// <summary>The end of the charge: its sound, the look off, the hero stopped, the colliders off and a shake.</summary>
    private void EndCharging()
    {
        EndsPlayed++;
        Play(EndSound);
        hero.Effect_Charging?.SetActive(false);
        if (hero.rg != null) hero.rg.Velocity = Vector3.Zero;
        hero.Disable_Coll_Charging();
        Camera.Main?.GameObject.GetComponent<CameraShake>()?.ShakeOnce(1.5f, 3f, 0.1f, 0.4f, new Vector3(0.25f), Vector3.One);
    }

    /// <inheritdoc />
    public override void EndState()
    {
        if (Hero.IsAutoMode) hero.SetAgentEnabled(true);
    }

    private static void Play(string path) => GameObject.Find(path)?.GetComponent<AudioSource>()?.Play();
}

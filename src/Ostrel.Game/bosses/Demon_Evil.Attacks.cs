using System.Collections;
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Bosses;

// The evil demon's clip handlers: its blade, its swing sounds, the warning circle and the whirlwind's three
// pulses, the devil horse under its target and the war cry.
public sealed partial class Demon_Evil
{
    /// <summary>The whirlwind collider's pulse: on and off every 0.14 s, three times.</summary>
    public const float PulseGap = 0.14f;
    /// <summary>How many times the whirlwind collider opens per whirlwind.</summary>
    public const int Pulses = 3;
    /// <summary>The warning circle under the whirlwind: its hold and its size on the ground.</summary>
    public const float CircleHold = 1f, CircleSize = 2.3f;
    /// <summary>The devil horse: seconds until its hand shows, until it strikes, and how long the strike hurts.</summary>
    public const float HorseHandAfter = 1.5f, HorseStrikeAfter = 0.5f, HorseStrikeTime = 0.1f;
    /// <summary>Seconds from the war cry's event to its red-orange rim.</summary>
    public const float WarCryTintAfter = 1f;
    /// <summary>The rim colour of the war cry.</summary>
    public static readonly Vector4 RageRim = new(1f, 0.227f, 0f, 1f);

    // The horse whose strike is open, so the keeper's death can close it.
    private GameObject? horseColl;

    /// <summary>The blade's collider on, unless dying.</summary>
    public void Enable_Coll_NormalAttack() => EnableCollider(Coll_Weapon);

    /// <summary>The blade's collider off, in every state.</summary>
    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);

    /// <summary>One of the three swing sounds, by 1, 2 or 3; any other number plays nothing.</summary>
    public void SwingSound(int index)
    {
        switch (index)
        {
            case 1: Play(sound_Swing01); break;
            case 2: Play(sound_Swing02); break;
            case 3: Play(sound_Swing03); break;
        }
    }

    /// <summary>The warning circle round the keeper before its whirlwind; with none free the whirlwind comes unannounced.</summary>
    public void StartWhirlWind()
    {
        var sign = ObjectPool.Instance?.Sign_Magic.TakeOrNone(Transform.Position, Quaternion.Identity);
        var fade = sign?.GetComponent<FadeDisable>();
        if (fade == null) return;
        fade.SetHold(CircleHold);
        fade.SetSize(CircleSize);
    }

    /// <summary>Raises the spike row along the keeper's facing.</summary>
    public void Spike() => spike?.Boom();

    /// <summary>The whirlwind: its effect, and its collider opening three times.</summary>
    public void WhirlWind()
    {
        Play(effect_WhirlWind);
        RunRoutine(WhirlWindPulses());
    }

    private IEnumerator WhirlWindPulses()
    {
        for (int i = 0; i < Pulses; i++)
        {
            yield return Wait.Seconds(PulseGap);
            Coll_WhirlWind?.SetActive(true);
            yield return Wait.Seconds(PulseGap);
            Coll_WhirlWind?.SetActive(false);
        }
    }

    /// <summary>A devil horse rises where the target stands now and strikes 2 s later.</summary>
    public void DevilHorse() => StartRoutine(DevilHorseAttack());

    private IEnumerator DevilHorseAttack()
    {
        if (!HasTarget) yield break;
        // With every horse out the attack is skipped; the keeper fights on.
        var horse = ObjectPool.Instance?.DevilHorse.TakeOrNone(Target!.Position, Quaternion.Identity);
        if (horse == null) yield break;
        var hand = KeeperChildren.Child(horse.Transform, DevilHorseLife.HandName);
        var coll = KeeperChildren.Child(horse.Transform, DevilHorseLife.CollName);
        hand?.SetActive(false);
        coll?.SetActive(false);
        var info = coll?.GetComponent<EnemyWeaponInfo>();
        if (info != null) info.SetAttacker(this);
        yield return Wait.Seconds(HorseHandAfter);
        hand?.SetActive(true);
        yield return Wait.Seconds(HorseStrikeAfter);
        coll?.SetActive(true);
        horseColl = coll;
        yield return Wait.Seconds(HorseStrikeTime);
        coll?.SetActive(false);
        horseColl = null;
    }

    /// <summary>The war cry: its sound now, the red-orange rim and its effect a second later.</summary>
    public void Rage()
    {
        Play(sound_WarCry);
        RunRoutine(WarCry());
    }

    private IEnumerator WarCry()
    {
        yield return Wait.Seconds(WarCryTintAfter);
        KeeperChildren.TintRim(renderers, RageRim);
        Play(effect_WarCry);
    }

    // The blade, the whirlwind and a horse's open strike go off with the keeper.
    private void CloseColliders()
    {
        Disable_Coll_NormalAttack();
        Coll_WhirlWind?.SetActive(false);
        horseColl?.SetActive(false);
        horseColl = null;
    }
}

using System.Collections;
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Bosses;

// The frozen mage's clip handlers: its one collider for both blows, its voice, and the meteor shower that
// marks the hero's spot blue and drops an ice meteor on it.
public sealed partial class Demon_FrozenMage
{
    /// <summary>Seconds from the shower's event to its first meteor, and between meteors.</summary>
    public const float ShowerDelay = 0.2f, MeteorGap = 0.8f;
    /// <summary>Meteors of one shower in control mode; auto mode drops one.</summary>
    public const int ControlMeteors = 6, AutoMeteors = 1;
    /// <summary>How long the blue mark under a meteor holds.</summary>
    public const float MarkHold = 0.5f;

    /// <summary>The meteors the running shower has dropped.</summary>
    public int nNum;

    /// <summary>The collider on for a normal blow, unless dying.</summary>
    public void Enable_Coll_NormalAttack() => EnableCollider(Coll_Weapon);

    /// <summary>The collider off, in every state.</summary>
    public void Disable_Coll_NormalAttack() => Coll_Weapon?.SetActive(false);

    /// <summary>The same collider on for the slash, unless dying.</summary>
    public void Enable_Coll_SlashAttack() => EnableCollider(Coll_Weapon);

    /// <summary>The collider off after the slash, in every state.</summary>
    public void Disable_Coll_SlashAttack() => Coll_Weapon?.SetActive(false);

    /// <summary>Raises the row of ice spikes along the mage's facing.</summary>
    public void IceLineAttack() => spike?.Boom();

    /// <summary>The mage's voice: 1 and 2 its growls, 3 its roar; another number is silent.</summary>
    public void sound(int nNum)
    {
        string? name = nNum switch
        {
            1 => SoundNames.Werwolf_Attack1,
            2 => SoundNames.Werwolf_Attack2,
            3 => SoundNames.Minotaur_Attack1,
            _ => null,
        };
        if (name != null) SoundManager.Instance?.PlaySound(name, true);
    }

    /// <summary>The meteor shower: six meteors in control mode, one in auto mode, then back to idle.</summary>
    public void IceMeteo() => StartRoutine(_IceMeteo());

    private IEnumerator _IceMeteo()
    {
        yield return Wait.Seconds(ShowerDelay);
        nNum = 0;
        bool auto = Character?.nMode == 1;
        while (true)
        {
            DropMeteor();
            if (auto)
            {
                yield return Wait.Seconds(MeteorGap);
                break;
            }
            nNum++;
            if (nNum >= ControlMeteors) break;
            yield return Wait.Seconds(MeteorGap);
        }
        // The shower may outlast its clip: whatever the keeper does now, it thinks again.
        if (state != eEnemyState.State_Die) state = eEnemyState.State_Idle;
    }

    // One meteor on the hero's spot of this moment, under a blue mark. A pool with none free skips its part:
    // the mark without a meteor still warns, a meteor without a mark still falls.
    private void DropMeteor()
    {
        var hero = Hero.Instance;
        if (hero == null) return;
        var p = hero.Transform.Position;
        var pools = ObjectPool.Instance;
        var sign = pools?.Sign_Magic.TakeOrNone(p, Quaternion.Identity)?.GetComponent<FadeDisable>();
        if (sign != null)
        {
            sign.SetHold(MarkHold);
            sign.SetColor(FadeDisable.SignColor.SignColor_BLUE);
        }
        var meteor = pools?.Demon_IceMeteo.TakeOrNone(new Vector3(p.X, p.Y + DemonMeteoDisable.FallHeight, p.Z), Quaternion.Identity);
        if (meteor == null) return;
        var info = KeeperChildren.Child(meteor.Transform, DemonMeteoDisable.CollName)?.GetComponent<EnemyWeaponInfo>();
        if (info != null) info.SetAttacker(this);
    }
}

using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Enemies;

/// <summary>The twin-bladed knight: two slashing combos, a whirl of both blades and a leap that lands in a blast.</summary>
public sealed class Enemy_DK_DualBlade : EnemyDKBase
{
    /// <summary>The blast of the leap's landing, with its hit descriptor.</summary>
    public GameObject? effect_JumpAttack;

    /// <summary>The blast's hit sphere.</summary>
    public Collider? coll_JumpAttack;

    /// <summary>Sound objects of the three swings and the leap, each sounding when switched on.</summary>
    public GameObject? sound_Swing01, sound_Swing02, sound_Swing03, sound_JumpAttack;

    /// <summary>The whirl's sound, sounding while switched on.</summary>
    public GameObject? sound_Whirl;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }

    /// <summary>A swing's sound (1 to 3) or the leap's (4); any other index sounds nothing.</summary>
    public void sound(int nIndex)
    {
        var which = nIndex switch
        {
            1 => sound_Swing01,
            2 => sound_Swing02,
            3 => sound_Swing03,
            4 => sound_JumpAttack,
            _ => null,
        };
        Restart(which);
    }

    /// <summary>The whirl's sound on.</summary>
    public void sound_startWhirl() => sound_Whirl?.SetActive(true);

    /// <summary>The whirl's sound off.</summary>
    public void sound_EndWhiel() => sound_Whirl?.SetActive(false);

    /// <summary>The leap lands: the blast shows and its sphere hurts.</summary>
    public void StartJumpAttack()
    {
        Restart(effect_JumpAttack);
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = true;
    }

    // The whirl's sound stops with the attack it belongs to, and the blast stops hurting.
    /// <inheritdoc />
    protected override void End_Attack()
    {
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
        sound_EndWhiel();
    }

    /// <inheritdoc />
    public override void Disable_Coll()
    {
        base.Disable_Coll();
        if (coll_JumpAttack != null) coll_JumpAttack.Enabled = false;
    }
}

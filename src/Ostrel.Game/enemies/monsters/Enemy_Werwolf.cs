using Ostrel.Game.Shell;

namespace Ostrel.Game.Enemies;

/// <summary>The werwolf: a slash and a long leap with its second collider; its attack sounds come from its clips.</summary>
public sealed class Enemy_Werwolf : EnemyMonster
{
    /// <summary>The first attack clip's snarl.</summary>
    public void Attack1_Sound() => PlayKindSound(SoundNames.Werwolf_Attack1);

    /// <summary>The second attack clip's howl.</summary>
    public void Attack2_Sound() => PlayKindSound(SoundNames.Werwolf_Attack2);
}

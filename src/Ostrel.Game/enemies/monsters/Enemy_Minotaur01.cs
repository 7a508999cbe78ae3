using Ostrel.Game.Shell;

namespace Ostrel.Game.Enemies;

/// <summary>The minotaur: two and three axe blows; its attack sounds come from its clips, not its attack start.</summary>
public sealed class Enemy_Minotaur01 : EnemyMonster
{
    /// <summary>The first attack clip's roar.</summary>
    public void Attack1_sound() => PlayKindSound(SoundNames.Minotaur_Attack1);

    /// <summary>The second attack clip's roar.</summary>
    public void Attack2_sound() => PlayKindSound(SoundNames.Minotaur_Attack2);
}

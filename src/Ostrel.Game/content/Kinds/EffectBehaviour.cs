namespace Ostrel.Game.Content;

/// <summary>How a pooled effect ends itself: the self-ending effect classes a template carries.</summary>
public enum EffectBehaviour
{
    TimedHitDisable = 0,
    ArmorPiercingDisable = 1,
    Explosion01Disable = 2,
    FadeDisable = 3,
    FlashDisable = 4,
    ProjectileShotDisable = 5,
    MonsterDie = 6,
    SelfParticleSystemDisable = 7,
}

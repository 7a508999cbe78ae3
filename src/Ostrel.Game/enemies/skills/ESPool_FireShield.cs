using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Enemies;

/// <summary>
/// A fire shield round its caster, sized to its body: the caster cannot be hurt while the shield and its glow
/// go through their fades; when both have faded out the shield lifts the protection and goes back to its pool.
/// It holds the caster without testing it: a caster that died meanwhile still gets its flag cleared.
/// </summary>
public sealed class ESPool_FireShield : EnemySkillObject
{
    public SkillFade? Shield, Glow;
    public EnemyBase? Enemy;
    public float fHeight;
    public Vector3 scale;

    // Whether this shield set the protection and has not lifted it yet.
    private bool holding;

    /// <inheritdoc />
    public override void StartSkill(EnemyBase caster, Vector3 dir) => StartSkill(caster);

    /// <summary>Wraps <paramref name="enemy"/> in the shield and makes it invulnerable.</summary>
    public void StartSkill(EnemyBase enemy)
    {
        Shield?.Restart();
        Glow?.Restart();
        var s = enemy.Transform.LocalScale;
        var (height, _, center) = Capsule(enemy);
        fHeight = s.Y * center.Y;
        scale = s * height;
        if (Shield != null) Shield.Transform.LocalScale = scale;
        if (Glow != null) Glow.Transform.LocalScale = scale;
        Enemy = enemy;
        enemy.Invincible = true;
        holding = true;
        Follow();
    }

    private void Follow()
    {
        if (Enemy != null && !Enemy.IsDestroyed) Transform.Position = Enemy.Transform.Position + new Vector3(0f, fHeight, 0f);
    }

    private bool Faded => (Shield?.IsFadeOutComplete ?? true) && (Glow?.IsFadeOutComplete ?? true);

    /// <inheritdoc />
    protected override void Update()
    {
        Follow();
        if (!Faded) return;
        Lift();
        Disable();
    }

    private void Lift()
    {
        if (holding && Enemy != null && !Enemy.IsDestroyed) Enemy.Invincible = false;
        holding = false;
    }

    /// <inheritdoc />
    // A shield taken away before its fades ended (the floor's pools switched off) never leaves its caster invulnerable.
    protected override void OnReturned()
    {
        Lift();
        Enemy = null;
    }
}

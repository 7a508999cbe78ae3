using Ostrel.Platform.Core;

namespace Ostrel.Game.Bosses;

/// <summary>
/// A keeper's effect child (the staff strike's flare, the wolf's death mist): switching it on shows its look
/// from the start, and it switches itself off after <see cref="fLifeTime"/> seconds, ready to show again.
/// </summary>
public sealed class BossEffectObject : Component
{
    /// <summary>Seconds it shows.</summary>
    public float fLifeTime = 1f;

    private float age;

    /// <inheritdoc />
    protected override void OnEnable() => age = 0f;

    /// <inheritdoc />
    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= fLifeTime) GameObject.SetActive(false);
    }
}

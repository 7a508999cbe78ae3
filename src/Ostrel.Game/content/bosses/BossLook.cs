using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Content;

/// <summary>
/// One pose of a keeper's animator beyond its idles and its run: the animator "state" value, the clip (its
/// motion and length), the tag that ends the state ("Attack") and the float that scales it.
/// </summary>
public sealed record BossPose(int Value, MonsterClip Clip, string Tag = BossLooks.TagAttack, string? Speed = BossLooks.AttackSpeed)
{
    /// <summary>The pose entered when this one's clip has played once (a leap's landing), or none to hold.</summary>
    public string? ExitTo { get; init; }
}

/// <summary>A weapon collider's box under the keeper's root: its centre and size (face toward +Z).</summary>
public sealed record BossWeapon(string Name, Vector3 Centre, Vector3 Size);

/// <summary>A sound child of a keeper, named as its class finds it, and the sound it plays when switched on.</summary>
public sealed record BossSound(string Child, string Sound);

/// <summary>
/// The look of one keeper: its body from the monsters' primitives (<see cref="Body"/>, built larger than any
/// monster) with its own features added by <see cref="Dress"/>, its poses, the boxes of its weapon colliders,
/// its sound children, where its spike row starts and which spikes it raises, and the class that fights in it.
/// </summary>
public sealed record BossLook
{
    /// <summary>The keeper's id, its row of the boss table.</summary>
    public required string Id { get; init; }

    /// <summary>The body's build, colours and gear; its idles, run ("state" 10), hits and deaths.</summary>
    public required MonsterLook Body { get; init; }

    /// <summary>Attacks (20 and up), skill attacks (30 and up) and the specials (50 to 90).</summary>
    public required BossPose[] Poses { get; init; }

    /// <summary>The weapon colliders' boxes; a collider of the kind row without one gets a box in front.</summary>
    public BossWeapon[] Weapons { get; init; } = [];

    /// <summary>The sound children.</summary>
    public BossSound[] Sounds { get; init; } = [];

    /// <summary>The keeper's own features on its built body (the model's child "Model", its size).</summary>
    public Action<Transform, MonsterSize>? Dress { get; init; }

    /// <summary>The spike row's origin in front of the keeper, and its spikes' template.</summary>
    public Vector3 SpikeOffset { get; init; } = new(0f, 0f, 2.5f);
    public string SpikeTemplate { get; init; } = BossSpikeTemplates.Earth;

    /// <summary>Adds the keeper's class to its root.</summary>
    public required Func<GameObject, DemonBase> Behaviour { get; init; }
}

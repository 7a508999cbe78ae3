using System.Numerics;

namespace Ostrel.Game.Content;

/// <summary>The build of a monster's body: which parts it has and how its clips move them.</summary>
public enum MonsterPlan
{
    /// <summary>Upright on two legs, two arms, a head (orc, skeleton, yeti ...).</summary>
    Biped,

    /// <summary>On four legs with the body held level (hound, wolf, pig, cow).</summary>
    Quadruped,

    /// <summary>A round body low between eight jointed legs.</summary>
    Spider,

    /// <summary>A flat body on six legs with two claws in front and a tail curled over its back.</summary>
    Scorpion,

    /// <summary>No legs: a body that floats over the ground (the lich's robe, the flying golem's stones).</summary>
    Floater,

    /// <summary>A small body held up by two flapping wings.</summary>
    Flier,
}

/// <summary>What a monster holds in its striking hand (or the other one).</summary>
public enum MonsterGear { None, Blade, Axe, Sword, Club, Staff, Bow, Satchel, Claws, TwinBlades, Trident }

/// <summary>Features added to the body; several at once.</summary>
[Flags]
public enum MonsterTrait
{
    None = 0,
    Horns = 1 << 0,
    Tusks = 1 << 1,
    Wings = 1 << 2,
    Tail = 1 << 3,
    Mask = 1 << 4,
    Crown = 1 << 5,
    Hood = 1 << 6,
    Mane = 1 << 7,
    Leaves = 1 << 8,
    Patches = 1 << 9,
    Ribs = 1 << 10,
    Ears = 1 << 11,
    Shield = 1 << 12,
    Spikes = 1 << 13,
    Armour = 1 << 14,
    Cracks = 1 << 15,
    Blocky = 1 << 16,
    Snout = 1 << 17,
    Fur = 1 << 18,
    Stones = 1 << 19,
    FishTail = 1 << 20,
}

/// <summary>How a clip moves the body.</summary>
public enum MonsterMotion
{
    Idle, Walk, Swing, Chop, Bite, Slam, Punch, Round, Charge, Gore, Sting, Claw, Cast, Shoot, Throw, Spit, Spin, Guard, Defense,
    Hit, HitSide, Die, DieSide,

    /// <summary>A long breath: the body rears, the head thrusts forward and shakes while the flames pour out.</summary>
    Breath,

    /// <summary>A leap: up into the air and forward, landing on the strike.</summary>
    Leap,

    /// <summary>A whirl: the body turns round and round with the arms out for the whole clip.</summary>
    Whirl,
}

/// <summary>
/// One clip of a monster: its name (the name clip events use), its length, its motion, when its blow lands or
/// its shot leaves, and when a second blow of the same clip lands (0 for none).
/// </summary>
public sealed record MonsterClip(string Name, float Length, MonsterMotion Motion, float Strike = 0f, bool Loop = false, float Strike2 = 0f);

/// <summary>An event a monster's clip is authored with: the clip, seconds from its start, the handler called and its integer argument.</summary>
public sealed record MonsterEvent(string Clip, float Time, string Handler, int Int = 0);

/// <summary>
/// The look of one monster kind, by its behaviour class (<see cref="Family"/>, e.g. "Enemy_Wolf"): its build,
/// size, colours, gear and features, its clips for every animator band, and where its named points sit. Sizes
/// are in world units with the feet at the origin and the face toward +Z.
/// </summary>
public sealed record MonsterLook
{
    /// <summary>The behaviour class the look dresses.</summary>
    public required string Family { get; init; }

    public required MonsterPlan Plan { get; init; }

    /// <summary>Overall scale of the body (1 is a man's size for a biped).</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Width multiplier of the trunk and limbs (broad orc, thin skeleton).</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>Length multiplier of a four-legged or crawling body (the hound is long).</summary>
    public float Length { get; init; } = 1f;

    /// <summary>Leg length multiplier (a low hound, a tall yeti).</summary>
    public float Legs { get; init; } = 1f;

    /// <summary>Head size multiplier.</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>Forward lean of an upright trunk, degrees.</summary>
    public float Hunch { get; init; }

    /// <summary>Height of a floating or flying body above the ground.</summary>
    public float Hover { get; init; }

    public required Vector4 Main { get; init; }
    public required Vector4 Second { get; init; }
    public required Vector4 Accent { get; init; }
    public Vector4 Eye { get; init; } = new(1f, 0.9f, 0.3f, 1f);

    /// <summary>The colour of the face and hands where it differs from <see cref="Main"/>.</summary>
    public Vector4? Skin { get; init; }

    /// <summary>The colour of horns and tusks.</summary>
    public Vector4 Horn { get; init; } = new(0.93f, 0.9f, 0.78f, 1f);

    /// <summary>How strongly the accent parts glow (lava cracks, a lich's fire); 0 for none.</summary>
    public float Glow { get; init; }

    public MonsterGear Gear { get; init; }
    public MonsterTrait Traits { get; init; }

    /// <summary>Idle clips, animator "state" 0 and up.</summary>
    public required MonsterClip[] Idles { get; init; }

    /// <summary>The walk of chase and patrol, "state" 10.</summary>
    public required MonsterClip Walk { get; init; }

    /// <summary>Attack clips, "state" 20 and up.</summary>
    public required MonsterClip[] Attacks { get; init; }

    /// <summary>Skill clips played in place of an attack, "state" 30 and up.</summary>
    public MonsterClip[] Skills { get; init; } = [];

    /// <summary>The special-attack clip of "state" 50 (the scorpion's stance); the first attack when null.</summary>
    public MonsterClip? Special { get; init; }

    /// <summary>Hit reactions, "state" 100 and up.</summary>
    public required MonsterClip[] Hits { get; init; }

    /// <summary>Deaths, "state" 1000 and up.</summary>
    public required MonsterClip[] Dies { get; init; }

    /// <summary>Events the clips come with (those a kind does not place itself).</summary>
    public MonsterEvent[] Events { get; init; } = [];

    /// <summary>Names of the launch points the kind shoots or throws from ("dummy", "Dummy", "MagicStartPos", "ArrowStartPos").</summary>
    public string[] LaunchPoints { get; init; } = [];

    /// <summary>Whether the kind has the second weapon collider "Coll_Skill01".</summary>
    public bool SkillCollider { get; init; }

    /// <summary>Whether the kind strikes with a weapon collider "Coll_Weapon".</summary>
    public bool WeaponCollider { get; init; } = true;
}

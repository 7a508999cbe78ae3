using static Ostrel.Game.Content.MonsterMotion;
using static Ostrel.Game.Content.MonsterTrait;

namespace Ostrel.Game.Content;

public static partial class MonsterLooks
{
    /// <summary>
    /// The unique elites' looks. Each is bigger than any regular monster of its build, of a silhouette no regular
    /// kind has (wings on a beast, two blades, a fish tail, a winged singer in a crown), strongly glowing, and it
    /// stands in the glow of its own aura (added by its template). Clip names and the events they come with are
    /// those the kinds' handlers answer; the gargoyle's, the mermaid's and the singer's are placed by the
    /// clip-event table instead.
    /// </summary>
    public static readonly IReadOnlyList<MonsterLook> Uniques =
    [
        // A black-scaled dragon on four legs, wings spread, horns and a spine of embers: bites, breathes fire,
        // leaps on its wings.
        new()
        {
            Family = "Enemy_DK_DarkDragon", Plan = MonsterPlan.Quadruped, Scale = 1.9f, Bulk = 1.35f, Length = 1.45f, Legs = 0.9f, HeadSize = 1.2f,
            Main = C("#2A1A2E"), Second = C("#5A1E24"), Accent = C("#FF6A14"), Eye = C("#FFD23A"), Horn = C("#E8D2A0"), Glow = 1.1f,
            Traits = Wings | Horns | Spikes | Snout,
            Idles = Idle(1.8f), Walk = Walk(1.0f),
            Attacks = [new("attack", 1.2f, Bite, 0.62f)],
            Skills = [new("fire", 2.6f, Breath, 0.4f), new("jump", 1.8f, Leap, 1.0f)],
            Hits = Hits(false), Dies = Dies(DieSide, 1.6f),
            Events =
            [
                new("attack", 0.55f, "Enable_Coll_NormalAttack"), new("attack", 0.72f, "Disable_Coll_NormalAttack"),
                new("fire", 0.4f, "StartFire"), new("fire", 2.45f, "EndFire"),
                new("jump", 0.15f, "WingSound"), new("jump", 1.0f, "StartJumpAttack"),
            ],
        },
        // A tall knight in black and crimson steel with a long blade in each hand and a horned helm.
        new()
        {
            Family = "Enemy_DK_DualBlade", Plan = MonsterPlan.Biped, Scale = 1.8f, Bulk = 1.1f, Legs = 1.05f, HeadSize = 0.95f, Hunch = 6f,
            Main = C("#26262E"), Second = C("#8A1020"), Accent = C("#FF2E4A"), Eye = C("#FF3A3A"), Skin = C("#26262E"), Glow = 1.0f,
            Gear = MonsterGear.TwinBlades, Traits = Armour | Horns | Spikes,
            Idles = Idle(1.4f), Walk = Walk(0.8f),
            Attacks = [new("attack1", 1.0f, Swing, 0.55f), new("attack2", 1.3f, Swing, 0.52f, Strike2: 0.92f)],
            Skills = [new("whirl", 2.0f, Whirl, 0.4f), new("jump", 1.6f, Leap, 0.9f)],
            Hits = Hits(), Dies = Dies(length: 1.5f),
            Events =
            [
                new("attack1", 0.3f, "sound", 1), new("attack1", 0.5f, "Enable_Coll_NormalAttack"), new("attack1", 0.65f, "Disable_Coll_NormalAttack"),
                new("attack2", 0.3f, "sound", 2), new("attack2", 0.47f, "Enable_Coll_NormalAttack"), new("attack2", 0.6f, "Disable_Coll_NormalAttack"),
                new("attack2", 0.75f, "sound", 3), new("attack2", 0.87f, "Enable_Coll_NormalAttack"), new("attack2", 1.0f, "Disable_Coll_NormalAttack"),
                new("whirl", 0.1f, "sound_startWhirl"), new("whirl", 0.3f, "Enable_Coll_NormalAttack"), new("whirl", 1.7f, "Disable_Coll_NormalAttack"),
                new("whirl", 1.8f, "sound_EndWhiel"),
                new("jump", 0.2f, "sound", 4), new("jump", 0.9f, "StartJumpAttack"),
            ],
        },
        // The great gargoyle: bigger than the champion, pale green-black stone veined with poison green, wings wide.
        new()
        {
            Family = "Enemy_DK_Gargoyle", Plan = MonsterPlan.Biped, Scale = 1.8f, Bulk = 1.3f, Legs = 0.85f, Hunch = 22f, HeadSize = 1.1f,
            Main = C("#2E3A34"), Second = C("#1E2622"), Accent = C("#6BFF4A"), Eye = C("#B8FF40"), Horn = C("#D8E0C8"), Glow = 1.0f,
            Gear = MonsterGear.Claws, Traits = Wings | Horns | Tail | Spikes | Cracks,
            Idles = Idle(1.8f), Walk = Walk(1.1f), Attacks = [new("attack", 1.6f, Slam, 1.2f)], Hits = Hits(), Dies = Dies(length: 1.6f),
        },
        // A huge brown bear standing upright, shaggy, with a pale muzzle, glowing amber eyes and war paint.
        new()
        {
            Family = "Enemy_DK_HumanBear", Plan = MonsterPlan.Biped, Scale = 1.75f, Bulk = 1.75f, Legs = 0.85f, HeadSize = 1.15f, Hunch = 15f,
            Main = C("#6A4326"), Second = C("#C8A070"), Accent = C("#FFB02E"), Eye = C("#FFC83A"), Skin = C("#4A2E1A"), Glow = 0.9f,
            Gear = MonsterGear.Claws, Traits = Fur | Snout | Ears | Mane,
            Idles = Idle(1.6f), Walk = Walk(0.95f),
            Attacks = [new("attack1", 1.1f, Claw, 0.62f), new("attack2", 1.2f, Slam, 0.67f)], Skills = [new("jump", 1.6f, Leap, 0.9f)],
            Hits = Hits(), Dies = Dies(length: 1.6f),
            Events =
            [
                new("attack1", 0.55f, "Enable_Coll_NormalAttack"), new("attack1", 0.7f, "Disable_Coll_NormalAttack"),
                new("attack2", 0.6f, "Enable_Coll_NormalAttack"), new("attack2", 0.75f, "Disable_Coll_NormalAttack"),
                new("jump", 0.9f, "StartJumpAttack"),
            ],
        },
        // A sea-green mermaid with a turquoise tail and fins, coral crown and a golden trident that strikes twice.
        new()
        {
            Family = "Enemy_DK_Mermaid", Plan = MonsterPlan.Floater, Scale = 1.55f, Bulk = 1.0f, Hover = 0.1f, HeadSize = 1.05f,
            Main = C("#18A89A"), Second = C("#0E6A78"), Accent = C("#FF5A8A"), Eye = C("#F0FFFF"), Skin = C("#B8E8D8"), Glow = 0.9f,
            Gear = MonsterGear.Trident, Traits = FishTail | Crown,
            Idles = Idle(1.6f), Walk = Walk(1.0f), Attacks = [new("attack", 1.8f, Swing, 0.72f, Strike2: 1.38f)], Hits = Hits(false), Dies = Dies(length: 1.6f),
        },
        // A pale singer in a midnight-blue gown with moth wings and a silver crown, glowing violet, hovering.
        new()
        {
            Family = "Enemy_DK_NightSinger", Plan = MonsterPlan.Floater, Scale = 1.5f, Bulk = 0.95f, Hover = 0.35f, HeadSize = 1.05f,
            Main = C("#1C2270"), Second = C("#10143E"), Accent = C("#B070FF"), Eye = C("#E0B8FF"), Skin = C("#E8E4F4"), Glow = 1.2f,
            Traits = Crown | Wings,
            Idles = Idle(1.8f), Walk = Walk(1.2f), Attacks = [new("attack", 1.2f, Cast, 0.25f)], Hits = Hits(false), Dies = Dies(length: 1.6f),
        },
    ];
}

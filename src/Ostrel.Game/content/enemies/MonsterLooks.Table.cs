using System.Numerics;
using static Ostrel.Game.Content.MonsterMotion;
using static Ostrel.Game.Content.MonsterTrait;

namespace Ostrel.Game.Content;

public static partial class MonsterLooks
{
    private static Vector4 C(string hex) => Ostrel.Platform.Rendering.Colors.FromHex(hex);

    private static MonsterClip[] Idle(float length = 1.4f) => [new("idle", length, MonsterMotion.Idle, Loop: true)];
    private static MonsterClip Walk(float length = 0.8f, string name = "walk") => new(name, length, MonsterMotion.Walk, Loop: true);
    private static MonsterClip[] Hits(bool two = true) => two ? [new("hit", 0.45f, Hit), new("hit2", 0.45f, HitSide)] : [new("hit", 0.45f, Hit)];
    private static MonsterClip[] Dies(MonsterMotion motion = Die, float length = 1.4f) => [new("die", length, motion)];

    /// <summary>
    /// Every monster kind's look. Each stands apart from the others by at least two of size, build, colour and
    /// motion, and from the hero (gold on a pale ring) and the floors (greys and browns) by its saturated colours
    /// and coloured rim. Clip names are those the kinds' clip events name.
    /// </summary>
    public static readonly IReadOnlyList<MonsterLook> All =
    [
        // Low and long, charcoal with a mane and spine of embers; bites twice.
        new()
        {
            Family = "Enemy_HellHound", Plan = MonsterPlan.Quadruped, Scale = 1.05f, Bulk = 0.95f, Length = 1.5f, Legs = 0.65f, HeadSize = 1.05f,
            Main = C("#2B1B1E"), Second = C("#4A2424"), Accent = C("#FF5A1A"), Eye = C("#FFB020"), Glow = 0.9f, Traits = Mane | Spikes | Snout | Ears,
            Idles = Idle(1.2f), Walk = Walk(0.55f, "run"), SkillCollider = true,
            Attacks = [new("attack1", 1.1f, Bite, 0.41f, Strike2: 0.88f), new("attack2", 1.1f, Bite, 0.88f)],
            Hits = Hits(false), Dies = Dies(DieSide),
        },
        // Broad green orc in a bone mask with a cleaver.
        new()
        {
            Family = "Enemy_MaskedOrc", Plan = MonsterPlan.Biped, Scale = 1.12f, Bulk = 1.45f, Legs = 0.9f, HeadSize = 1.1f, Hunch = 10f,
            Main = C("#3E9A30"), Second = C("#5A3A22"), Accent = C("#EDE5CC"), Eye = C("#FF3020"), Skin = C("#3E9A30"), Gear = MonsterGear.Blade, Traits = Mask | Tusks,
            Idles = Idle(), Walk = Walk(0.85f), Attacks = [new("attack01", 1.0f, Swing, 0.62f)], Hits = Hits(), Dies = Dies(),
        },
        // A squat pink boar with tusks and a dark bristle ridge; gores, then charges.
        new()
        {
            Family = "Enemy_MatPig", Plan = MonsterPlan.Quadruped, Scale = 1.0f, Bulk = 1.4f, Length = 0.95f, Legs = 0.65f, HeadSize = 1.15f,
            Main = C("#D9868A"), Second = C("#A85A60"), Accent = C("#4A2A20"), Eye = C("#2A0A0A"), Traits = Tusks | Ears | Spikes, SkillCollider = true,
            Idles = Idle(1.1f), Walk = Walk(0.6f),
            Attacks = [new("Attack1", 1.0f, Gore, 0.65f), new("Attack2", 2.2f, Charge, 1.4f)], Hits = Hits(false), Dies = Dies(DieSide),
        },
        // The biggest brute: a brown bull-headed giant with ivory horns and a great axe.
        new()
        {
            Family = "Enemy_Minotaur01", Plan = MonsterPlan.Biped, Scale = 1.5f, Bulk = 1.35f, Legs = 0.95f, HeadSize = 1.15f, Hunch = 12f,
            Main = C("#7A4A2C"), Second = C("#4A2E1C"), Accent = C("#C0A070"), Eye = C("#FF4020"), Gear = MonsterGear.Axe, Traits = Horns | Snout | Tail,
            Idles = Idle(1.6f), Walk = Walk(1.0f),
            Attacks = [new("Attack1", 1.2f, Chop, 0.65f, Strike2: 0.9f), new("Attack2", 2.0f, Round, 0.98f, Strike2: 1.68f)], Hits = Hits(), Dies = Dies(length: 1.6f),
        },
        // Thin, bone white, blue-eyed, with a sword.
        new()
        {
            Family = "Enemy_Skeleton01", Plan = MonsterPlan.Biped, Scale = 1.0f, Bulk = 0.8f, HeadSize = 1.05f,
            Main = C("#ECE6D0"), Second = C("#ECE6D0"), Accent = C("#5A7A9A"), Eye = C("#40E0FF"), Glow = 0.4f, Gear = MonsterGear.Sword, Traits = Ribs,
            Idles = Idle(1.2f), Walk = Walk(0.75f), Attacks = [new("Attack", 1.2f, Swing, 0.9f)], Hits = Hits(false), Dies = Dies(length: 1.0f),
            Events = [new("Attack", 0.3f, "Attack_Sound")],
        },
        // Eight-legged, purple-black with a red mark on its back.
        new()
        {
            Family = "Enemy_Spider", Plan = MonsterPlan.Spider, Scale = 1.1f,
            Main = C("#34283F"), Second = C("#56456A"), Accent = C("#E02030"), Eye = C("#FF3030"), Glow = 0.3f,
            Idles = Idle(1.0f), Walk = Walk(0.5f),
            Attacks = [new("attack1", 0.7f, Bite, 0.31f), new("attack2", 0.7f, Bite, 0.28f)], Hits = Hits(false), Dies = Dies(length: 1.2f),
        },
        // A tall walking tree: bark brown trunk, crown of leaves, glowing eyes.
        new()
        {
            Family = "Enemy_TreeMonster", Plan = MonsterPlan.Biped, Scale = 1.5f, Bulk = 1.25f, Legs = 0.8f, HeadSize = 0.9f,
            Main = C("#6B4A2E"), Second = C("#4E3520"), Accent = C("#52A838"), Eye = C("#FFE040"), Skin = C("#5A3E26"), Traits = Leaves | Spikes,
            Idles = Idle(1.8f), Walk = Walk(1.1f), Attacks = [new("attack", 1.2f, Slam, 0.62f)], Hits = Hits(false), Dies = Dies(length: 1.6f),
            Events = [new("attack", 0.55f, "Enable_Coll_NormalAttack"), new("attack", 0.72f, "Disable_Coll_NormalAttack")],
        },
        // Amber scorpion with red pincers and a raised sting; its second idle drops into a guarded stance.
        new()
        {
            Family = "Enemy_TreeScorpion", Plan = MonsterPlan.Scorpion, Scale = 1.15f, Length = 1.1f,
            Main = C("#D07A2A"), Second = C("#7A3E18"), Accent = C("#E03A20"), Eye = C("#30FF60"), Glow = 0.2f,
            Idles = [new("idle", 1.2f, MonsterMotion.Idle, Loop: true), new("idle_Defense", 0.6f, Defense, Loop: true)], Walk = Walk(0.6f),
            Special = new("defense", 1.0f, Guard, Loop: true),
            Attacks = [new("attack", 1.0f, Sting, 0.65f)], Hits = Hits(false), Dies = Dies(length: 1.2f),
        },
        // Hunched teal corpse in rusty armour with a sword and a round shield.
        new()
        {
            Family = "Enemy_UndeadWarrior", Plan = MonsterPlan.Biped, Scale = 1.1f, Bulk = 1.1f, Hunch = 18f,
            Main = C("#3E5A52"), Second = C("#86A890"), Accent = C("#9A6A3A"), Eye = C("#B0FF40"), Skin = C("#9AB8A0"), Glow = 0.3f,
            Gear = MonsterGear.Sword, Traits = Armour | Shield,
            Idles = Idle(1.6f), Walk = Walk(1.0f), Attacks = [new("Undead_Attack_Melee", 1.0f, Swing, 0.65f)], Hits = Hits(), Dies = Dies(),
        },
        // Black basalt giant split by glowing lava cracks; punches.
        new()
        {
            Family = "Enemy_Vulcan", Plan = MonsterPlan.Biped, Scale = 1.3f, Bulk = 1.4f, Legs = 0.9f,
            Main = C("#3A2A26"), Second = C("#2A1E1A"), Accent = C("#FF6A10"), Eye = C("#FFD040"), Glow = 1.0f, Traits = Cracks | Spikes,
            Idles = Idle(1.3f), Walk = Walk(0.95f),
            Attacks = [new("punch", 1.0f, Punch, 0.65f), new("punch_round", 1.2f, Round, 0.65f)], Hits = Hits(), Dies = Dies(),
        },
        // A hunched wolf-man with a muzzle, a mane and claws; his second blow is a rush.
        new()
        {
            Family = "Enemy_Werwolf", Plan = MonsterPlan.Biped, Scale = 1.25f, Bulk = 1.15f, Legs = 0.95f, Hunch = 25f,
            Main = C("#8A7866"), Second = C("#4E4038"), Accent = C("#F0EAE0"), Eye = C("#FFD020"), Gear = MonsterGear.Claws, Traits = Snout | Ears | Tail | Mane,
            Idles = Idle(1.2f), Walk = Walk(0.7f), SkillCollider = true,
            Attacks = [new("Attack1", 1.0f, Claw, 0.65f), new("Attack2", 2.2f, Charge, 1.4f)], Hits = Hits(), Dies = Dies(),
            Events = [new("Attack1", 0.2f, "Attack1_Sound"), new("Attack2", 0.3f, "Attack2_Sound")],
        },
        // A lean blue-grey wolf with a pale belly and a bushy tail.
        new()
        {
            Family = "Enemy_Wolf", Plan = MonsterPlan.Quadruped, Scale = 0.95f, Bulk = 1.0f, Length = 1.1f, Legs = 0.95f,
            Main = C("#8C96A8"), Second = C("#DDE1E8"), Accent = C("#DDE1E8"), Eye = C("#FFE060"), Traits = Snout | Ears | Fur,
            Idles = Idle(1.2f), Walk = Walk(0.5f), Attacks = [new("Bite Attack", 1.0f, Bite, 0.66f)], Hits = Hits(false), Dies = Dies(DieSide),
        },
        // A huge white-furred ape with a blue face and hands.
        new()
        {
            Family = "Enemy_Yeti", Plan = MonsterPlan.Biped, Scale = 1.4f, Bulk = 1.55f, Legs = 0.85f, HeadSize = 0.95f, Hunch = 10f,
            Main = C("#F4F6FA"), Second = C("#E2E8F0"), Accent = C("#8CC8F0"), Eye = C("#2090FF"), Skin = C("#6E9CC8"), Glow = 0.3f, Traits = Fur,
            Idles = Idle(1.5f), Walk = Walk(0.95f),
            Attacks = [new("attack1", 1.0f, Slam, 0.65f), new("attack2", 1.1f, Claw, 0.65f)], Hits = Hits(), Dies = Dies(),
        },
        // A big white cow with black patches and horns.
        new()
        {
            Family = "Enemy_Cow", Plan = MonsterPlan.Quadruped, Scale = 1.25f, Bulk = 1.35f, Length = 1.15f, Legs = 0.95f, HeadSize = 1.1f,
            Main = C("#F0ECE4"), Second = C("#E8C8C0"), Accent = C("#26242A"), Eye = C("#401010"), Traits = Patches | Horns | Ears,
            Idles = Idle(1.8f), Walk = Walk(0.9f), Attacks = [new("Attack01", 1.0f, Gore, 0.65f)], Hits = Hits(false), Dies = Dies(DieSide),
        },
        // Grey stone on bat wings, horned, with red eyes.
        new()
        {
            Family = "Enemy_Gargoyle", Plan = MonsterPlan.Biped, Scale = 1.05f, Bulk = 1.05f, Legs = 0.85f, Hunch = 20f,
            Main = C("#8E8E98"), Second = C("#6E6E78"), Accent = C("#B4B4C0"), Eye = C("#FF4040"), Gear = MonsterGear.Claws, Traits = Wings | Horns | Tail,
            Idles = Idle(1.4f), Walk = Walk(0.8f), Attacks = [new("attack", 1.0f, Claw, 0.52f)], Hits = Hits(false), Dies = Dies(),
            Events = [new("attack", 0.45f, "Enable_Coll_NormalAttack"), new("attack", 0.6f, "Disable_Coll_NormalAttack")],
        },
        // A blocky sandstone giant with glowing runes.
        new()
        {
            Family = "Enemy_Golem", Plan = MonsterPlan.Biped, Scale = 1.5f, Bulk = 1.5f, Legs = 0.75f, HeadSize = 0.8f,
            Main = C("#A8946A"), Second = C("#7A6C52"), Accent = C("#40E0A0"), Eye = C("#60FFC0"), Glow = 0.7f, Traits = Blocky, SkillCollider = true,
            Idles = Idle(1.8f), Walk = Walk(1.2f),
            Attacks = [new("Attack1", 0.8f, Slam, 0.41f), new("Attack2", 1.2f, Punch, 0.81f)], Hits = Hits(false), Dies = Dies(length: 1.6f),
        },
        // Blue stones around a cyan core, hovering with stones circling beneath.
        new()
        {
            Family = "Enemy_FlyingGolem", Plan = MonsterPlan.Floater, Scale = 1.0f, Bulk = 1.1f, Hover = 0.9f,
            Main = C("#5A7AB0"), Second = C("#465E8C"), Accent = C("#60E8FF"), Eye = C("#B0F8FF"), Glow = 1.0f, Traits = Blocky | Stones, SkillCollider = true,
            Idles = Idle(1.6f), Walk = Walk(1.0f),
            Attacks = [new("Attack(1)", 1.0f, Punch, 0.65f), new("Attack(2)", 1.0f, Spin, 0.65f)], Hits = Hits(false), Dies = Dies(length: 1.0f),
        },
        // A short red bomber with a bag of bombs, one lit in his hand.
        new()
        {
            Family = "Enemy_Bomber", Plan = MonsterPlan.Biped, Scale = 0.85f, Bulk = 1.25f, Legs = 0.75f, HeadSize = 1.35f,
            Main = C("#D0502A"), Second = C("#4A3628"), Accent = C("#7A5228"), Eye = C("#FFF0A0"), Skin = C("#E0A878"), Gear = MonsterGear.Satchel, Traits = Ears,
            Idles = Idle(1.0f), Walk = Walk(0.6f), LaunchPoints = ["dummy"],
            Attacks = [new("throw", 1.0f, Throw, 0.5f)], Skills = [new("attack", 0.9f, Punch, 0.45f)], Hits = Hits(false), Dies = Dies(),
            Events = [new("throw", 0.5f, "Bomb"), new("attack", 0.4f, "Enable_Coll_NormalAttack"), new("attack", 0.55f, "Disable_Coll_NormalAttack")],
        },
        // A horned knight in dark steel glowing violet; strikes, or calls down a missile.
        new()
        {
            Family = "Enemy_FallenGuardian", Plan = MonsterPlan.Biped, Scale = 1.35f, Bulk = 1.25f, Legs = 0.95f,
            Main = C("#3E4A6A"), Second = C("#2E3650"), Accent = C("#A060FF"), Eye = C("#D090FF"), Skin = C("#2E3650"), Glow = 0.8f,
            Gear = MonsterGear.Sword, Traits = Armour | Horns, LaunchPoints = ["dummy"],
            Idles = Idle(1.6f), Walk = Walk(1.0f),
            Attacks = [new("attack", 1.1f, Swing, 0.55f)], Skills = [new("magic", 1.2f, Cast, 0.5f)], Hits = Hits(), Dies = Dies(),
            Events = [new("attack", 0.5f, "Enable_Coll_NormalAttack"), new("attack", 0.65f, "Disable_Coll_NormalAttack"), new("magic", 0.5f, "MagicShot")],
        },
        // A floating skull in a purple hooded robe with a green-fire staff.
        new()
        {
            Family = "Enemy_Lich", Plan = MonsterPlan.Floater, Scale = 1.1f, Hover = 0.35f,
            Main = C("#5A2E80"), Second = C("#3A1E58"), Accent = C("#60FF90"), Eye = C("#60FF90"), Glow = 0.9f, Gear = MonsterGear.Staff, Traits = Hood | Ribs,
            Idles = Idle(1.8f), Walk = Walk(1.2f), WeaponCollider = false,
            Attacks = [new("attack", 1.0f, Cast, 0.666f)], Hits = Hits(false), Dies = Dies(length: 1.4f),
        },
        // A tall crimson queen in a long gown with a violet crown and gauzy wings.
        new()
        {
            Family = "Enemy_Queen", Plan = MonsterPlan.Floater, Scale = 1.1f, Bulk = 0.9f, Hover = 0.05f, HeadSize = 1.05f,
            Main = C("#B01850"), Second = C("#700E38"), Accent = C("#E0B0FF"), Eye = C("#FF60C0"), Skin = C("#F2D8E2"), Glow = 0.6f, Traits = Crown | Wings,
            Idles = Idle(1.6f), Walk = Walk(1.1f), WeaponCollider = false, LaunchPoints = ["MagicStartPos"],
            Attacks = [new("attack", 1.0f, Cast, 0.5f)], Hits = Hits(false), Dies = Dies(),
            Events = [new("attack", 0.5f, "Shot")],
        },
        // A small bright red bat flapping high over the floor.
        new()
        {
            Family = "Enemy_RedBat", Plan = MonsterPlan.Flier, Scale = 1.0f, Hover = 1.6f,
            Main = C("#D42020"), Second = C("#7A1010"), Accent = C("#B01818"), Eye = C("#FFF060"), Traits = Ears,
            Idles = Idle(0.8f), Walk = Walk(0.6f), WeaponCollider = false, LaunchPoints = ["Dummy"],
            Attacks = [new("attack", 0.8f, Spit, 0.4f)], Hits = Hits(false), Dies = Dies(length: 1.0f),
            Events = [new("attack", 0.4f, "Shot")],
        },
        // A tiny green goblin in a blue robe with a pointed hat and a staff with a magenta orb.
        new()
        {
            Family = "Enemy_GoblinWizard", Plan = MonsterPlan.Biped, Scale = 0.72f, Bulk = 0.9f, Legs = 0.7f, HeadSize = 1.4f,
            Main = C("#3A58C8"), Second = C("#2A3E90"), Accent = C("#FF50F0"), Eye = C("#FFF040"), Skin = C("#7AB040"), Glow = 0.8f,
            Gear = MonsterGear.Staff, Traits = Ears | Hood,
            Idles = Idle(1.1f), Walk = Walk(0.6f), WeaponCollider = false, LaunchPoints = ["Dummy"],
            Attacks = [new("Attack01", 0.6f, Cast, 0.22f), new("Attack02", 0.6f, Cast, 0.19f)], Hits = Hits(false), Dies = Dies(),
        },
        // A green-clad archer in a red hood with a bow.
        new()
        {
            Family = "Enemy_BraveArcher", Plan = MonsterPlan.Biped, Scale = 1.0f, Bulk = 0.95f,
            Main = C("#3E7A3A"), Second = C("#6A4A2A"), Accent = C("#C83030"), Eye = C("#202020"), Skin = C("#E0B090"), Gear = MonsterGear.Bow, Traits = Hood,
            Idles = Idle(1.4f), Walk = Walk(0.75f), WeaponCollider = false, LaunchPoints = ["ArrowStartPos"],
            Attacks = [new("Attack1", 0.9f, Shoot, 0.5f), new("Attack2", 1.1f, Shoot, 0.666f)], Hits = Hits(), Dies = Dies(),
        },
        // The champion gargoyle: bigger, dark stone, red-glowing spikes and eyes, one slow heavy blow.
        new()
        {
            Family = "Enemy_Champ_Gargoyle", Plan = MonsterPlan.Biped, Scale = 1.4f, Bulk = 1.2f, Legs = 0.85f, Hunch = 20f,
            Main = C("#4A4656"), Second = C("#34303E"), Accent = C("#FF3A3A"), Eye = C("#FF2020"), Glow = 0.8f, Gear = MonsterGear.Claws,
            Traits = Wings | Horns | Tail | Spikes,
            Idles = Idle(1.6f), Walk = Walk(1.0f), Attacks = [new("attack", 1.5f, Slam, 1.2f)], Hits = Hits(), Dies = Dies(),
        },
    ];
}

using System.Numerics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The auto-mode logic's commands: the logic steers and holds buttons whenever it decides (the walk and
/// the held buttons stay until changed), and asks for presses that the hero sees on its next read.
/// </summary>
public sealed class AutoCommandSource : IHeroCommandSource
{
    private HeroCommand held;
    private bool pickUp, back;

    /// <summary>Walks along <paramref name="move"/> (longer than 1 is shortened to 1) until told otherwise.</summary>
    public void Steer(Vector2 move) => held.Move = move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;

    /// <summary>Holds or releases the attack button.</summary>
    public void HoldAttack(bool down = true) => held.Attack = down;

    /// <summary>Holds skill slot <paramref name="slot"/> (1 to 5), or releases the skill buttons with 0.</summary>
    public void HoldSkill(int slot)
    {
        if ((uint)slot > HeroCommands.SkillSlots) throw new ArgumentOutOfRangeException(nameof(slot), slot, "skill slots are 1 to 5, 0 for none");
        held.Skill = slot;
    }

    /// <summary>Presses pick-up once.</summary>
    public void PressPickUp() => pickUp = true;

    /// <summary>Presses back once.</summary>
    public void PressBack() => back = true;

    /// <summary>Lets go of everything: no walk, no button, no pending press.</summary>
    public void Release()
    {
        held = default;
        pickUp = back = false;
    }

    /// <inheritdoc />
    public HeroCommand Read()
    {
        var c = held;
        c.PickUp = pickUp;
        c.Back = back;
        pickUp = back = false;
        return c;
    }
}

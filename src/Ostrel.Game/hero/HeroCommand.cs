using System.Numerics;

namespace Ostrel.Game.Heroes;

/// <summary>
/// What the hero is told to do this frame, whoever tells it (the player's devices or the auto-mode logic).
/// Attack and skills are held like the on-screen buttons they stand for; pick-up and back are presses.
/// </summary>
public struct HeroCommand
{
    /// <summary>Where to walk: x to the right, y forward (up on the stick); length 0 to 1.</summary>
    public Vector2 Move;

    /// <summary>Whether the attack button is held.</summary>
    public bool Attack;

    /// <summary>The skill slot held, 1 to <see cref="HeroCommands.SkillSlots"/>; 0 for none.</summary>
    public int Skill;

    /// <summary>Whether the pick-up button was pressed this frame.</summary>
    public bool PickUp;

    /// <summary>Whether back was pressed this frame.</summary>
    public bool Back;

    /// <summary>Whether the command asks for nothing at all.</summary>
    public readonly bool IsIdle => Move == Vector2.Zero && !Attack && Skill == 0 && !PickUp && !Back;

    /// <inheritdoc />
    public override readonly string ToString() => $"move {Move} attack {Attack} skill {Skill} pick-up {PickUp} back {Back}";
}

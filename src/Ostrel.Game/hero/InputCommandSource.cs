using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The player's commands, read through the input map: the axes "Horizontal" and "Vertical" (keys, gamepad
/// stick, on-screen stick), the actions "Attack", "Skill1" to "Skill5", "PickUp" and "Back". The bindings
/// live in the map, so rebinding or a new device never touches this class.
/// </summary>
public sealed class InputCommandSource : IHeroCommandSource
{
    private readonly InputState? fixedState;
    private readonly int[] skills = new int[HeroCommands.SkillSlots];
    private InputMap? resolved;
    private int horizontal, vertical, attack, pickUp, back;

    /// <summary>Reads the current runtime's input, or <paramref name="state"/> when given.</summary>
    public InputCommandSource(InputState? state = null) => fixedState = state;

    /// <inheritdoc />
    public HeroCommand Read()
    {
        var s = fixedState ?? Runtime.Current.Input;
        if (!ReferenceEquals(s.Map, resolved)) Resolve(s.Map);
        var move = new Vector2(Axis(s, horizontal), Axis(s, vertical));
        // Two keys held at once give a diagonal of length √2; a walk is never faster than full stick.
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        var c = new HeroCommand
        {
            Move = move,
            Attack = attack >= 0 && s.GetButton(attack),
            PickUp = pickUp >= 0 && s.GetButtonDown(pickUp),
            Back = back >= 0 && s.GetButtonDown(back),
        };
        for (int i = 0; i < skills.Length; i++)
            if (skills[i] >= 0 && s.GetButton(skills[i])) { c.Skill = i + 1; break; }
        return c;
    }

    private static float Axis(InputState s, int id) => id >= 0 ? s.GetAxis(id) : 0f;

    private void Resolve(InputMap map)
    {
        // Ids are looked up once per map; a name the map lacks reads as released.
        horizontal = map.FindAxis(InputMap.Horizontal)?.Id ?? -1;
        vertical = map.FindAxis(InputMap.Vertical)?.Id ?? -1;
        attack = map.FindAction(InputMap.Attack)?.Id ?? -1;
        pickUp = map.FindAction(InputMap.PickUp)?.Id ?? -1;
        back = map.FindAction(InputMap.Back)?.Id ?? -1;
        for (int i = 0; i < skills.Length; i++)
            skills[i] = i < InputMap.SkillNames.Count ? map.FindAction(InputMap.SkillNames[i])?.Id ?? -1 : -1;
        resolved = map;
    }
}

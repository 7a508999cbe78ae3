using System.Numerics;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>A stand-in for the hero: walks by its commands and counts what it was told, read by two readers per frame.</summary>
internal sealed class CommandWalker : Component
{
    public HeroCommands Commands = null!;
    public float Speed = 6f;
    public int AttackFrames, PickUps, Backs, SecondReaderPresses;
    public readonly List<int> SkillFrames = [];

    protected override void Awake() => Commands = GameObject.GetComponent<HeroCommands>() ?? GameObject.AddComponent<HeroCommands>();

    protected override void Update()
    {
        var c = Commands.Current;
        Transform.Position += new Vector3(c.Move.X, 0f, c.Move.Y) * Speed * Time.DeltaTime;
        if (c.Attack) AttackFrames++;
        if (c.Skill != 0) SkillFrames.Add(c.Skill);
        if (c.PickUp) PickUps++;
        if (c.Back) Backs++;
        // A state reading the same frame's command sees the same presses.
        var again = Commands.Current;
        if (again.PickUp) SecondReaderPresses++;
        if (again.Back) SecondReaderPresses++;
    }

    public static CommandWalker Make(string name = "Hero")
    {
        var go = new GameObject(name);
        go.AddComponent<HeroCommands>();
        return go.AddComponent<CommandWalker>();
    }
}

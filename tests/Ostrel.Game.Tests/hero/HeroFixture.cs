using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The hero's commands as a test scripts them: what <see cref="Next"/> holds is read every frame.</summary>
internal sealed class ScriptedCommands : IHeroCommandSource
{
    public HeroCommand Next;
    public HeroCommand Read() => Next;
}

/// <summary>A state that counts what the hero runs of it.</summary>
internal sealed class ProbeState : IHeroState
{
    public int Entered, Left, Updates, Steps;
    public override void InitState() => Entered++;
    public override void EndState() => Left++;
    public override void UpdateState() => Updates++;
    public override void PhysicsStep() => Steps++;
}

/// <summary>The real hero with its potion counted, so the frame step's potion rule can be seen.</summary>
internal sealed class CountingHero : Hero_Main
{
    public int Potions;
    public override void UseHealingPostion() => Potions++;
}

/// <summary>
/// A headless run with one physics step a frame, a camera looking straight down (screen up is world +z), the
/// current character in a chosen mode and the game's hero object carrying <see cref="CountingHero"/>; the
/// hero reads scripted commands. No floor and no manager: what the hero does on its own.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const float Frame = 0.02f;

    public HeadlessHost Host { get; }
    public CountingHero Hero { get; }
    public ScriptedCommands Commands { get; } = new();
    public _CharacterInfo Info => MyInfo.Instance.currentCharInfo!;

    public HeroFixture(int nMode = 0)
    {
        Host = new HeadlessHost(Frame);
        Host.Runtime.FixedDeltaTime = Frame;
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = nMode, nLevel = 1, nCurrentFloor = 2, nMaxFloor = 2 };
        MyInfo.Instance.UpdateStat();

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 30, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();
        eye.AddComponent<GrayscaleEffect>().Enabled = false;

        var go = HeroBody.Build();
        Hero = go.AddComponent<CountingHero>();
        Hero.Commands = Commands;
        Host.RunFrames(2);
    }

    public ref heroStat Stat => ref Info.stat;

    public void Dispose() => Host.Dispose();
}

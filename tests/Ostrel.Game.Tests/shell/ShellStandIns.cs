using System.Numerics;
using Ostrel.Game.Shell;

namespace Ostrel.Game.Tests.Shell;

/// <summary>The game scene's manager as far as the options window sees it, recording what it is asked.</summary>
internal sealed class RecordingGameScene : IShellGameScene
{
    public readonly List<TestDroppedItem> Items = new();
    public readonly List<IDroppedItem> Removed = new();
    public readonly List<bool> JoystickFixes = new();
    public float Speed = 1f;
    public int FortuneUpdates;

    public float GetTS() => Speed;
    public void UpdateFotuneText() => FortuneUpdates++;
    public void Joystick_Fix(bool bFix) => JoystickFixes.Add(bFix);
    public void InitDropedItem(IDroppedItem item) => Removed.Add(item);
    public void GetActiveDroppedItems(List<IDroppedItem> into) => into.AddRange(Items);
}

/// <summary>A dropped item whose filter answer is set by the test.</summary>
internal sealed class TestDroppedItem(bool visible, bool landed) : IDroppedItem
{
    public bool Visible = visible;
    public bool CollEnabled = true;
    public Vector3 LabelScale = Vector3.One;

    public bool bDropEnd { get; } = landed;
    public bool CheckItemNameVisable() => Visible;
    public void SetItemCollEnabled(bool enabled) => CollEnabled = enabled;
    public void SetTooltipScale(Vector3 scale) => LabelScale = scale;
}

/// <summary>A game service whose sign-in answer is set by the test.</summary>
internal sealed class TestGameService(bool succeeds) : IShellGameService
{
    public bool IsAuthenticated { get; set; }
    public string UserName => succeeds ? "LocalPlayer" : "";
    public void SignIn(Action<bool> done) => done(succeeds);
}

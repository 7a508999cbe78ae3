using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.World;

/// <summary>
/// The way off a cleared floor. In control mode standing in it shows the next-floor button and stepping out
/// hides it; in auto mode the hero walks in and opens the result window by itself, so the portal shows nothing.
/// On the first floor an arrow over the portal points it out shortly after it appears.
/// </summary>
public sealed class ExitPortal : Component
{
    /// <summary>The object name by which the camera pan and the teardown find the portal.</summary>
    public const string ObjectName = "ExitPortal";

    /// <summary>The hint over the portal, a child of it.</summary>
    public const string ArrowName = "Arrow";

    /// <summary>Game seconds after the portal appears on the first floor until the arrow shows.</summary>
    public const float ArrowDelay = 2f;

    // The floor counter is twice the floor shown: 2 is the first floor.
    private const int FirstFloorCounter = 2;

    // Counted from when the portal appears: a portal made ahead while the floor was built is switched on then.
    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (MyInfo.Instance.currentCharInfo?.nCurrentFloor == FirstFloorCounter) Invoke(nameof(ShowArrow), ArrowDelay);
    }

    /// <summary>Switches the child "Arrow" on.</summary>
    public void ShowArrow()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Name == ArrowName) { child.SetActive(true); return; }
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other) => SetButton(true);

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other) => SetButton(false);

    /// <inheritdoc />
    protected override void OnDisable() => HideButton();

    /// <inheritdoc />
    protected override void OnDestroy() => HideButton();

    private static void SetButton(bool show)
    {
        // The template's layer lets only the hero in; what entered is not checked again here.
        if (IsAutoMode()) return;
        var button = Button();
        if (button != null) button.SetActive(show);
    }

    private static void HideButton() => Button()?.SetActive(false);

    // None once the game scene is being left: then nothing is touched.
    private static GameObject? Button()
    {
        var button = Gamemanager.Instance?.NextLevelButton;
        return button == null || button.IsDestroyed ? null : button;
    }

    private static bool IsAutoMode() => MyInfo.Instance.currentCharInfo?.nMode == 1;
}

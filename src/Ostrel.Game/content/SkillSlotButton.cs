using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Content;

/// <summary>
/// An on-screen button of the input map: held while the pointer presses it, it holds its on-screen slot, so
/// the action bound to that slot (attack, a skill, pick-up) is held exactly as by its key or gamepad button.
/// It lights up while its action is held by any device, so a key press shows on the button it stands for.
/// A click quicker than a frame still holds the slot for one frame, so the hero sees the press and its release.
/// </summary>
public sealed class SkillSlotButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private int actionId = -1;
    private bool pressed, releaseLater;
    private int pressedFrame = -1;

    /// <summary>The on-screen slot (0 attack, 1 to 5 the skills, 6 pick-up).</summary>
    public int Slot;

    /// <summary>The action the slot stands for, whose state lights the button.</summary>
    public string Action = InputMap.Attack;

    /// <summary>The button's face.</summary>
    public UIImage? Face;

    /// <summary>The face's colour at rest; held, it is brightened.</summary>
    public Vector4 Colour = Vector4.One;

    /// <summary>Whether the pointer holds the slot now.</summary>
    public bool IsPressed => pressed;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => Hold(true);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Hold(false);

    /// <inheritdoc />
    protected override void OnDisable() => Release();

    /// <inheritdoc />
    protected override void Update()
    {
        if (releaseLater && Runtime.FrameCount != pressedFrame) Release();
        if (Face == null) return;
        if (actionId < 0) actionId = Runtime.Input.Map.FindAction(Action)?.Id ?? int.MaxValue;
        bool held = pressed || (actionId != int.MaxValue && Runtime.Input.GetButton(actionId));
        var c = held ? Vector4.Lerp(Colour, Vector4.One, 0.45f) : Colour;
        c.W = Colour.W;
        Face.Color = c;
    }

    private void Hold(bool down)
    {
        if (down) releaseLater = false;
        if (pressed == down) return;
        // The slot is read at the start of the next frame: a release in the frame of its press would undo the
        // press before anything saw it, so it waits for the next frame's update.
        if (!down)
        {
            if (Runtime.FrameCount == pressedFrame) releaseLater = true;
            else Release();
            return;
        }
        pressed = true;
        pressedFrame = Runtime.FrameCount;
        Runtime.Input.SetOnScreenButton(Slot, true);
    }

    private void Release()
    {
        releaseLater = false;
        if (!pressed) return;
        pressed = false;
        Runtime.Input.SetOnScreenButton(Slot, false);
    }
}

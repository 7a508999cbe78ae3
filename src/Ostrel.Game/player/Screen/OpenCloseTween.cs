using System.Collections;
using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

/// <summary>
/// An open and close tween: playing it opens its object when it is closed and closes it when it is open,
/// growing or shrinking it over <see cref="Duration"/> seconds of real time. A closed object is switched off.
/// </summary>
public sealed class OpenCloseTween : Component
{
    /// <summary>Seconds of real time an open or a close takes.</summary>
    public float Duration = 0.2f;

    /// <summary>Whether the object is open (or opening).</summary>
    public bool IsOpen { get; private set; }

    private Routine? running;

    /// <summary>Marks the object closed and switches it off, without animation.</summary>
    public void SetClosed()
    {
        IsOpen = false;
        Transform.LocalScale = Vector3.Zero;
        GameObject.SetActive(false);
    }

    /// <summary>Opens a closed object, closes an open one.</summary>
    public void Play()
    {
        IsOpen = !IsOpen;
        if (IsOpen) GameObject.SetActive(true);
        StopRoutine(running);
        running = GameObject.ActiveInHierarchy ? StartRoutine(Run(IsOpen)) : null;
        if (running == null && !IsOpen) GameObject.SetActive(false);
    }

    private IEnumerator Run(bool open)
    {
        float t = 0f;
        while (t < Duration)
        {
            float s = open ? t / Duration : 1f - t / Duration;
            Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
            t += Time.UnscaledDeltaTime;
        }
        Transform.LocalScale = open ? Vector3.One : Vector3.Zero;
        if (!open) GameObject.SetActive(false);
    }
}

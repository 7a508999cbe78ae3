/*
 * Logs one-off life cycle callbacks by name in Calls but only counts the per-frame ones, so a test
 * can compare the whole list whatever number of frames ran.
 */
using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Tests.Core;

/// <summary>A component that records its calls and runs a routine given by the test.</summary>
internal sealed class Probe : Component
{
    public readonly List<string> Calls = new();
    /// <summary>
    /// Read once, in Start, so it must be set before the object's first active frame; Started stays
    /// null without it.
    /// </summary>
    public Func<Probe, IEnumerator>? RoutineOnStart;
    public Routine? Started;
    public int Updates, FixedUpdates;

    protected override void Awake() => Calls.Add("Awake");
    protected override void OnEnable() => Calls.Add("OnEnable");
    protected override void Start()
    {
        Calls.Add("Start");
        if (RoutineOnStart != null) Started = StartRoutine(RoutineOnStart(this));
    }
    protected override void Update() { Updates++; }
    protected override void FixedUpdate() { FixedUpdates++; }
    protected override void OnDisable() => Calls.Add("OnDisable");
    protected override void OnDestroy() => Calls.Add("OnDestroy");

    public int Ticks;
    public void Tick() => Ticks++;
}

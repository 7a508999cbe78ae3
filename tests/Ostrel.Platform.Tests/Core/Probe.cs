using System.Collections;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Tests.Core;

/// <summary>A component that records its calls and runs a routine given by the test.</summary>
internal sealed class Probe : Component
{
    public readonly List<string> Calls = new();
    public Func<Probe, IEnumerator>? RoutineOnStart;
    public Routine? Started;
    public int Updates, FixedUpdates;

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start()
    {
        Calls.Add("Start");
        if (RoutineOnStart != null) Started = StartRoutine(RoutineOnStart(this));
    }
    protected internal override void Update() { Updates++; }
    protected internal override void FixedUpdate() { FixedUpdates++; }
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");

    public int Ticks;
    public void Tick() => Ticks++;
}

/*
 * Listens to the .NET runtime's own event source and tallies sampled allocations by type while On
 * is set.
 */
using System.Diagnostics.Tracing;

namespace Ostrel.Bench.Enemies;

/// <summary>Counts the runtime's allocation samples (one per ~100 KB) by type name while it is listening.</summary>
internal sealed class AllocationTypes : EventListener
{
    public readonly Dictionary<string, int> Counts = new();
    public bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The event name carries its version, so only this form is counted.
        if (!On || e.EventName != "GCAllocationTick_V4" || e.Payload == null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        // Events can arrive on any allocating thread; readers must take the same lock.
        lock (Counts) Counts[name] = Counts.GetValueOrDefault(name) + 1;
    }
}

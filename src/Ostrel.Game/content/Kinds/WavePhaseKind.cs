namespace Ostrel.Game.Content;

/// <summary>One phase of a wave floor: its number (1 to 5) and the wave clock's second from which it may begin.</summary>
public sealed record WavePhaseKind
{
    public int nPhase { get; init; }
    public int nSpawnSec { get; init; }
}

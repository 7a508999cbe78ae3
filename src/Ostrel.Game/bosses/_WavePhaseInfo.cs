namespace Ostrel.Game.Bosses;

/// <summary>One phase of a wave floor: its number and the wave clock's second from which it may begin.</summary>
public sealed class _WavePhaseInfo
{
    /// <summary>The phase, 1 to 5.</summary>
    public int nPhase;

    /// <summary>The second of the wave clock from which phase 1 may begin; the later phases wait for the one before only.</summary>
    public int nSpawnSec;

    /// <summary>Kept with the record; nothing on the floor reads or changes them.</summary>
    public bool bSpawn, bClear;

    public _WavePhaseInfo(int phase, int spawnSec)
    {
        nPhase = phase;
        nSpawnSec = spawnSec;
    }
}

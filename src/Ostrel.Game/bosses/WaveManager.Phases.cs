using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Random;
using Log = Ostrel.Platform.Diagnostics.Log;

namespace Ostrel.Game.Bosses;

// The wave clock and the opening of the phases.
public sealed partial class WaveManager
{
    // One wait object for the whole routine: the clock ticks every second and must not allocate each time.
    private readonly WaitForSeconds oneSecond = new(1f);

    /// <summary>
    /// The wave routine: a tick every unpaused second of game time fills the bar and opens the next phase
    /// once nothing of the earlier ones lives or still spawns; it ends at the clear after phase 5, or at the
    /// 300th second, when the hidden floor countdown runs out and loses the floor.
    /// </summary>
    private IEnumerator processWave()
    {
        yield return oneSecond;
        while (true)
        {
            while (bPause) yield return oneSecond;
            currentTimeSec++;
            float fill = (float)currentTimeSec / WaveRules.WaveSeconds;
            if (ProgressImage != null) ProgressImage.FillAmount = fill;
            if (fill >= 1f) yield break;
            if (Tick()) yield break;
            yield return oneSecond;
        }
    }

    /// <summary>One tick's phase test; true when the clear has started and the routine is done.</summary>
    private bool Tick()
    {
        int n = GetNumEnemy(currentPhase);
        switch (currentPhase)
        {
            case 0:
                var first = GetPhaseInfo(1);
                if (first != null && currentTimeSec >= first.nSpawnSec)
                {
                    Spawn_Enemy(first);
                    currentPhase = 1;
                    ProgressBar?.SetActive(true);
                    MovePhase(1);
                }
                return false;
            case >= 1 and <= 4:
                if (n != 0 || !GetEndSpawn(currentPhase)) return false;
                int next = currentPhase + 1;
                var record = GetPhaseInfo(next);
                if (record != null) Spawn_Enemy(record);
                currentPhase = next;
                MovePhase(next);
                return false;
            default:
                if (n != 0 || !GetEndSpawn(currentPhase)) return false;
                StartRoutine(_ClearWave());
                return true;
        }
    }

    /// <summary>
    /// Opens a phase: the banner announces it and portals stand at the points of one group drawn at random,
    /// as many as the floor counter allows; each starts spawning the phase's enemies at once.
    /// </summary>
    public void Spawn_Enemy(_WavePhaseInfo phaseinfo)
    {
        if (portalGroups == null || portalGroups.IsDestroyed || portalGroups.ChildCount == 0)
        {
            Log.Error("wave floor: the wave scene has no portal group; phase " + phaseinfo.nPhase + " brings nothing");
            return;
        }
        var planned = Plan != null && phaseinfo.nPhase is >= 1 and <= WaveRules.PhaseCount && Plan.Group(phaseinfo.nPhase) < portalGroups.ChildCount
            ? Plan.Portals(phaseinfo.nPhase) : null;
        var group = portalGroups.GetChild(planned != null ? Plan!.Group(phaseinfo.nPhase) : Rng.Shared.Range(0, portalGroups.ChildCount));
        Gamemanager.Instance?.WaveSpawn();
        int counter = MyInfo.Instance.currentCharInfo?.nCurrentFloor ?? 0;
        int portals = WaveRules.PortalCount(counter, phaseinfo.nPhase, group.ChildCount);
        if (portals > 0 && !Templates.Exists(enemyPortalprefab))
        {
            Log.Error("wave floor: no portal template '" + enemyPortalprefab + "'; phase " + phaseinfo.nPhase + " brings nothing");
            return;
        }
        for (int i = 0; i < portals; i++)
        {
            var point = group.GetChild(i);
            var portal = Templates.Instantiate(enemyPortalprefab, point.Position, System.Numerics.Quaternion.Identity, portalsNode);
            var spawn = portal.GetComponent<SpawnEnemyPortal>();
            if (spawn == null)
            {
                Log.Error("wave floor: template '" + enemyPortalprefab + "' carries no portal");
                GameObject.Destroy(portal);
                return;
            }
            spawn.Spawn(phaseinfo.nPhase, planned != null && i < planned.Count ? planned[i] : null);
        }
    }
}

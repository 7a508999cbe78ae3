/*
 * Plays a new auto mode character from its first floor through the wave floor and writes its
 * progress to the test output. It asserts nothing itself: the result is a report to read. The loop
 * steps one frame at a time and writes a line on a new floor, on each tenth second of a wave and
 * on a death, then ends with the log.
 */
using Ostrel.Game.Bosses;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Xunit.Abstractions;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>The wave floor played by auto mode in the real game scene.</summary>
public class WaveFloorPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, 1);
        var info = MyInfo.Instance.currentCharInfo!;
        // The tutorial flags are set before StartGame, so play begins with them already marked as
        // done.
        info.bTutorial_Movement = info.bTutorial_Attack = info.bTutorial_Loot = info.bTutorial_Cloud = true;
        info.bTutorial_WeaponSlot = info.bTutorial_OpenInven = info.bTutorial_Menu = info.bTutorial_LevelSelect = true;
        ScreenHost.StartGame(host);
        ScreenHost.PlayFloor(host);
        var gm = Gamemanager.Instance!;
        int lastFloor = 0; bool wasDead = false;
        float start = host.Runtime.GameTime;
        int lastSec = -1;
        // The floor counter runs at twice the floor number, so 12 is floor 6, the one after the
        // wave on floor 5. The frame limit ends a run that never gets there.
        for (int f = 0; f < 60 * 1800 && !(info.nCurrentFloor == 12 && gm.bStartGame); f++)
        {
            host.RunFrames(1);
            if (info.nCurrentFloor != lastFloor && gm.bStartGame) { lastFloor = info.nCurrentFloor; output.WriteLine($"floor {lastFloor / 2} at {host.Runtime.GameTime - start:F0} lvl={info.nLevel} hp={info.stat.fMaxHP:F0}"); }
            var w = WaveManager.Instance;
            // Many frames share one wave second, so lastSec lets each tenth second be written
            // once.
            if (w != null && w.currentTimeSec != lastSec && w.currentTimeSec % 10 == 0)
            {
                lastSec = w.currentTimeSec;
                output.WriteLine($"t={w.currentTimeSec} phase={w.currentPhase} alive={w.spawnEnemies.Count} hp={info.stat.fCurHP:F0}/{info.stat.fMaxHP:F0} lvl={info.nLevel} clear={gm.bClearStage}");
            }
            // The line is written only on the frame where the hero turns dead, not on each frame
            // he lies there.
            bool dead = Gamemanager.Hero is { bDie: true }; if (dead && !wasDead) output.WriteLine($"died at {host.Runtime.GameTime - start:F0} on floor {info.nCurrentFloor / 2} revivals left {Gamemanager.Hero!.nCanNumImmRevival}"); wasDead = dead;
        }
        foreach (var e in host.Log.Entries.Where(e => e.Level >= LogLevel.Info).Take(80)) output.WriteLine(e.Level + " " + e.Message.Split('\n')[0]);
        output.WriteLine("floor counter " + info.nCurrentFloor + " after " + (host.Runtime.GameTime - start));
    }
}

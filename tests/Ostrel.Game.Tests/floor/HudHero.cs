/*
 * Stands in for the hero where the floor start and countdown need one, without any combat, model
 * or bars. Time failures are counted and the last agent state is kept for tests to read, while
 * most other calls do nothing.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Floor;

/// <summary>A hero that counts the calls the floor start and the countdown make of it.</summary>
internal sealed class HudHero : Component, IFloorHero
{
    public int TimeFails;
    public bool AgentEnabled;

    public bool bDie { get; set; }
    public bool bNonAttacking { get; set; } = true;
    /// <summary>
    /// Derived from the count, so the first TimeFail turns it on and nothing in this class turns it
    /// off again; RevivalImmediate clears bDie alone.
    /// </summary>
    public bool bTimeFail => TimeFails > 0;
    public int nCanNumImmRevival => 3;
    public void ClearCombatEnemies() { }
    public void SetAgentEnabled(bool enabled) => AgentEnabled = enabled;
    public void ChangeDress(string modelPath) { }
    public void CreateHero() { }
    public void ResetData() { }
    public void RevivalImmediate() => bDie = false;
    public void SetIdle() { }
    public void TimeFail() => TimeFails++;
    public void UpdateHPBar() { }
    public void UpdateMPBar() { }
    public void Summon_Drone() { }
    public void SummonSpawn() { }
    public Vector3 GetAroundPoint(int slot) => Transform.Position;
}

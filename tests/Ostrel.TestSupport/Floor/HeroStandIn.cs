using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.TestSupport.Floor;

/// <summary>
/// A hero for tests and benches of the floor flow that need no real hero: it keeps the floor flags, stands where
/// placement puts it and answers formation points; bars, dress, states and summons are logged once and otherwise
/// skipped.
/// </summary>
public sealed class HeroStandIn : Component, IFloorHero
{

    /// <inheritdoc />
    public bool bDie { get; set; }
    /// <inheritdoc />
    public bool bNonAttacking { get; set; }
    /// <inheritdoc />
    public bool bTimeFail { get; set; }
    /// <inheritdoc />
    public int nCanNumImmRevival { get; private set; } = 3;

    /// <summary>Whether the navigation agent would be on.</summary>
    public bool AgentEnabled { get; private set; }

    /// <inheritdoc />
    public void ClearCombatEnemies() { }
    /// <inheritdoc />
    public void SetAgentEnabled(bool enabled) => AgentEnabled = enabled;
    /// <inheritdoc />
    public void ChangeDress(string modelPath) => LogOnce.NotYet("hero", "dress", "the stand-in serves it");
    /// <inheritdoc />
    public void CreateHero() => LogOnce.NotYet("hero", "set-up for the run", "the stand-in serves it");

    /// <inheritdoc />
    public void ResetData()
    {
        Transform.Position = new Vector3(1000, 0, 0);
        bNonAttacking = false;
        bTimeFail = false;
        nCanNumImmRevival = 3;
        AgentEnabled = false;
        LogOnce.NotYet("hero", "floor reset of states, bars and skills", "the stand-in serves it");
    }

    /// <inheritdoc />
    public void RevivalImmediate() => bDie = false;
    /// <inheritdoc />
    public void SetIdle() => LogOnce.NotYet("hero", "idle state", "the stand-in serves it");
    /// <inheritdoc />
    public void TimeFail()
    {
        bTimeFail = true;
        LogOnce.NotYet("hero", "time-out state and its floor choice (the floor is played again)", "the stand-in serves it");
        Invoke(nameof(ChooseFloorAfterTimeOut), TimeOutChoiceSeconds);
    }

    /// <summary>Game seconds after a time-out until the stand-in's floor choice rebuilds.</summary>
    public const float TimeOutChoiceSeconds = 3f;

    // The time-out panel's choice as the least that keeps play going: the floor just played (the best floor
    // after a challenge run, which a time-out ends), never below the first.
    private void ChooseFloorAfterTimeOut()
    {
        var manager = Gamemanager.Instance;
        var info = Ostrel.Game.Player.MyInfo.Instance.currentCharInfo;
        if (manager == null || info == null || !bTimeFail) return;
        int counter = manager.bChalangeMode ? info.nMaxFloor : info.nCurrentFloor;
        info.nCurrentFloor = Math.Max(2, counter);
        manager.bChalangeMode = false;
        manager.NextLevelButton?.SetActive(false);
        manager.BuildCurrentLevel();
    }
    /// <inheritdoc />
    public void UpdateHPBar() => LogOnce.NotYet("hero", "health bar", "the stand-in serves it");
    /// <inheritdoc />
    public void UpdateMPBar() => LogOnce.NotYet("hero", "mana bar", "the stand-in serves it");
    /// <inheritdoc />
    public void Summon_Drone() => LogOnce.NotYet("hero", "drone", "the stand-in serves it");
    /// <inheritdoc />
    public void SummonSpawn() => LogOnce.NotYet("hero", "summons", "the stand-in serves it");

    /// <inheritdoc />
    public Vector3 GetAroundPoint(int slot)
    {
        var forward = Transform.Forward;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        return slot switch
        {
            -1 => Transform.Position - forward * 4f,
            0 => Transform.Position - right * 2f,
            1 => Transform.Position + right * 2f,
            _ => Transform.Position - forward * 2f,
        };
    }
}

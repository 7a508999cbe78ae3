using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The hero until the hero's own component exists: it keeps the floor flags, stands where placement puts it
/// and answers formation points; bars, dress, states and summons are logged once and otherwise skipped.
/// </summary>
public sealed class HeroStandIn : Component, IFloorHero
{
    private readonly HeroStandInLog log = new();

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
    public void ChangeDress(string modelPath) => log.Once("hero", "dress");
    /// <inheritdoc />
    public void CreateHero() => log.Once("hero", "set-up for the run");

    /// <inheritdoc />
    public void ResetData()
    {
        Transform.Position = new Vector3(1000, 0, 0);
        bNonAttacking = false;
        bTimeFail = false;
        nCanNumImmRevival = 3;
        AgentEnabled = false;
        log.Once("hero", "floor reset of states, bars and skills");
    }

    /// <inheritdoc />
    public void RevivalImmediate() => bDie = false;
    /// <inheritdoc />
    public void SetIdle() => log.Once("hero", "idle state");
    /// <inheritdoc />
    public void TimeFail()
    {
        bTimeFail = true;
        log.Once("hero", "time-out state and its floor choice (the floor is played again)");
        Invoke(nameof(ChooseFloorAfterTimeOut), TimeOutChoiceSeconds);
    }

    /// <summary>Game seconds after a time-out until the stand-in's floor choice rebuilds.</summary>
    public const float TimeOutChoiceSeconds = 3f;

    // The time-out panel's choice as the least that keeps play going: the floor just played (the best floor
    // after a challenge run, which a time-out ends), never below the first.
    private void ChooseFloorAfterTimeOut()
    {
        var manager = Gamemanager.Instance;
        var info = Player.MyInfo.Instance.currentCharInfo;
        if (manager == null || info == null || !bTimeFail) return;
        int counter = manager.bChalangeMode ? info.nMaxFloor : info.nCurrentFloor;
        info.nCurrentFloor = Math.Max(2, counter);
        manager.bChalangeMode = false;
        manager.NextLevelButton?.SetActive(false);
        manager.BuildCurrentLevel();
    }
    /// <inheritdoc />
    public void UpdateHPBar() => log.Once("hero", "health bar");
    /// <inheritdoc />
    public void UpdateMPBar() => log.Once("hero", "mana bar");
    /// <inheritdoc />
    public void Summon_Drone() => log.Once("hero", "drone");
    /// <inheritdoc />
    public void SummonSpawn() => log.Once("hero", "summons");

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

using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The hero as the floor flow drives it: the component on the object tagged "Player", which the hero
/// implements.
/// </summary>
public interface IFloorHero
{
    /// <summary>The hero's object.</summary>
    GameObject GameObject { get; }

    /// <summary>The hero is dead.</summary>
    bool bDie { get; }

    /// <summary>True forbids attacks: set while a floor loads and when it ends, cleared when play begins.</summary>
    bool bNonAttacking { get; set; }

    /// <summary>Set by the time-out state when the countdown ran out.</summary>
    bool bTimeFail { get; }

    /// <summary>Immediate revivals still available on the floor.</summary>
    int nCanNumImmRevival { get; }

    /// <summary>Empties the list of enemies fighting the hero.</summary>
    void ClearCombatEnemies();

    /// <summary>Switches the hero's navigation agent on or off (auto mode walks with it).</summary>
    void SetAgentEnabled(bool enabled);

    /// <summary>Replaces the hero's model; "basic" is the default body of the hero's sex.</summary>
    void ChangeDress(string modelPath);

    /// <summary>Sets the hero up for the run from the current character.</summary>
    void CreateHero();

    /// <summary>Clears the hero for a new floor.</summary>
    void ResetData();

    /// <summary>Full health and mana, alive, idle.</summary>
    void RevivalImmediate();

    /// <summary>Requests the idle state.</summary>
    void SetIdle();

    /// <summary>Requests the time-out state.</summary>
    void TimeFail();

    /// <summary>Redraws the health bars.</summary>
    void UpdateHPBar();

    /// <summary>Redraws the mana bar and the skill slots' no-mana markers.</summary>
    void UpdateMPBar();

    /// <summary>Summons the drone when five worn items belong to the drone set.</summary>
    void Summon_Drone();

    /// <summary>Summons again the skeletons and the drone that were active.</summary>
    void SummonSpawn();

    /// <summary>A world position near the hero for a formation slot (-1 the porter, 0 and 1 the sides, 2 behind).</summary>
    Vector3 GetAroundPoint(int slot);
}

using System.Numerics;
using Ostrel.Game.Items;
using Ostrel.Game.Player;

namespace Ostrel.Game.Heroes;

/// <summary>Movement speed, pausing (the freeze) and the summon and drone hooks.</summary>
public abstract partial class Hero
{
    /// <summary>Speed factor 1.25 + bonus / 100, on the animator's "MoveSpeed" and, in auto mode, the agent (× 10).</summary>
    public void SetMoveSpeed(int nIncreaseRatio)
    {
        fMoveSpeed = 1.25f + nIncreaseRatio / 100f;
        AnimatorControl?.SetFloat("MoveSpeed", fMoveSpeed);
        if (IsAutoMode && agent != null) agent.Speed = fMoveSpeed * 10f;
    }

    /// <summary>Stops the hero where it stands: body, animator and, in auto mode, the agent.</summary>
    public void PauseHero()
    {
        if (rg != null) rg.Velocity = Vector3.Zero;
        bPause = true;
        if (AnimatorControl != null) AnimatorControl.Speed = 0f;
        if (IsAutoMode && agent != null)
        {
            if (agent.IsActiveAndEnabled) agent.IsStopped = true;
            agent.Velocity = Vector3.Zero;
            agent.Enabled = false;
        }
    }

    /// <summary>Lets the hero move again.</summary>
    public void UnPauseHero()
    {
        bPause = false;
        if (AnimatorControl != null) AnimatorControl.Speed = 1f;
        if (IsAutoMode && agent != null)
        {
            agent.Enabled = true;
            if (agent.IsActiveAndEnabled) agent.IsStopped = false;
        }
    }

    /// <summary>Summons every skeleton of the berserk mode.</summary>
    public void Summons_Omni()
    {
        foreach (var s in summons_Omni) s?.Summon();
    }

    /// <summary>Sends every skeleton of the berserk mode away.</summary>
    public void UnSummons_Omni()
    {
        foreach (var s in summons_Omni) s?.UnSummon();
    }

    /// <summary>Summons the drone when five or more worn items belong to the drone set.</summary>
    public void Summon_Drone()
    {
        if (drone != null && MyInfo.Instance.nNumSetItem(eItemSetType.eItemSetType_SET05) > 4) drone.Summon();
    }

    /// <summary>After a floor build: the skeletons and the drone that were out come again next to the hero.</summary>
    public void SummonSpawn()
    {
        if (summons_Omni.Length > 0 && summons_Omni[0] != null && summons_Omni[0].GameObject.ActiveSelf) Summons_Omni();
        if (drone != null && drone.GameObject.ActiveSelf) drone.Summon();
    }
}

using System.Numerics;
using Ostrel.Game.Player;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>The reset before every floor: off the floor, full health and mana, lists and flags cleared.</summary>
public abstract partial class Hero
{
    /// <summary>Where the hero waits while a floor is built.</summary>
    public static readonly Vector3 OffFloor = new(1000f, 0f, 0f);

    /// <summary>The base reset; <see cref="Hero_Main.ResetData"/> adds its own. A dead hero stays dead (revival clears it).</summary>
    protected void ResetForFloor()
    {
        GameObject.Layer = GameLayers.Index(GameLayers.Player);
        Transform.Position = OffFloor;
        PossibleTarget.Clear();
        CombatEnemies.Clear();
        FocusDropItem = null;
        Target = null;
        bNonAttacking = false;
        bTimeFail = false;
        if (IsAutoMode) state_Idle?.ClearSkillWishes();

        var info = MyInfo.Instance.currentCharInfo;
        // The stats are worked out before the fill: a maximum that grew since they last were (a bonus per level of
        // a worn item, a passive) is filled too, where worked out after it would leave the floor's start below it.
        if (info != null)
        {
            MyInfo.Instance.UpdateStat();
            ref var s = ref info.stat;
            s.fDefenceBuff = 0f;
            s.fCurHP = s.fMaxHP;
            s.fDestHP = s.fCurHP;
            s.fCurMP = s.fMaxMP;
        }
        UpdateHPBar();
        UpdateMPBar();

        if (NormalIcon != null && NormalSlot != null) NormalIcon.Sprite = NormalSlot.skillInfo.iconSprite;
        Show_SkillButtons(true);
        bPressed_NormalAttack = bPressed_Skill01 = bPressed_Skill02 = bPressed_Skill03 = bPressed_Skill04 = bPressed_Skill05 = false;

        foreach (var summon in summons_Omni) summon?.Stop();
        state_Idle?.ResetAutoMode();
    }
}

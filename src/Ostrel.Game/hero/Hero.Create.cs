using Ostrel.Game.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>The hero's set-up for the run, once per game scene after its first dress.</summary>
public abstract partial class Hero
{
    /// <summary>The HUD object holding the hero's bars.</summary>
    public const string HealthBarPath = "Canvas(Overlay)/HealthBar";

    /// <summary>The minimap mask that follows the hero.</summary>
    public const string MiniMapMaskPath = "MiniMap/MMPlayer/MMActorDot_Player/FOWPlayerMask";

    /// <summary>Icons, weapon family, bars and events for the run; the hero stands at <see cref="pos"/>.</summary>
    public void CreateHero()
    {
        // A scene whose interface was built after the hero binds it now.
        if (CanvasOverlay == null) BindHud();
        SetUISkillIcon();
        var info = MyInfo.Instance.currentCharInfo;
        if (info != null) WeaponType = info.WeaponType;
        bDie = false;
        HealthBar = GameObject.Find(HealthBarPath)?.GetComponent<HeroHealthBar>();
        GameObject.Find(MiniMapMaskPath)?.SetActive(true);
        AddEventAnimationClip();
        // The events just placed find their handlers now, not at the first step or blow in play.
        AnimatorControl?.PrepareEvents();
        AddEventTrigger();
        InitHitRimShader();
        Transform.Position = pos;
        UpdateManaCost();
        UpdateHPBar();
        UpdateMPBar();
        UpdateLevelText();
    }
}

using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

/// <summary>
/// The base of every hero state. The hero enters it (<see cref="InitState"/>), runs it once a frame and once
/// a physics step while it is current, and leaves it (<see cref="EndState"/>); states never switch
/// themselves, they write <see cref="Hero.NextState"/>. The cooldown and HUD fields serve the state's button.
/// </summary>
public partial class IHeroState
{
    /// <summary>The slot's HUD bindings and costs.</summary>
    public _SkillInfo skillInfo;
    /// <summary>Seconds left of the running cooldown; 0 when ready.</summary>
    public float fAccumCooltime;
    /// <summary>The cooldown is running.</summary>
    public bool isCoolTime;
    /// <summary>The seconds shown over the button.</summary>
    public UIText? textCoolTime;
    /// <summary>The overlay that marks the button as lacking mana.</summary>
    public GameObject? NoMana;

    /// <summary>The state is entered.</summary>
    public virtual void InitState() { }
    /// <summary>The state is left.</summary>
    public virtual void EndState() { }
    /// <summary>Once a frame while current.</summary>
    public virtual void UpdateState() { }
    /// <summary>Once a physics step while current.</summary>
    public virtual void PhysicsStep() { }
    /// <summary>Whether the skill may start now.</summary>
    public virtual bool CanSkill() => ReadyByCoolTimeAndMana();
}

/// <summary>A slot's HUD bindings and costs.</summary>
public struct _SkillInfo
{
    /// <summary>The button icon of the state.</summary>
    public string? iconSprite;
    /// <summary>The icon group of buttons 2 to 5, hidden while the skill is locked.</summary>
    public GameObject? iconNode;
    /// <summary>The lock of buttons 2 to 5.</summary>
    public GameObject? lockNode;
    /// <summary>The cooldown fill.</summary>
    public UIImage? cooltime;
    /// <summary>The cooldown length in seconds of the last use; set by the class states.</summary>
    public float fCoolTime;
    /// <summary>The mana cost.</summary>
    public int nNeedMP;
}

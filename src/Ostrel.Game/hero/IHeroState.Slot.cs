using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Heroes;

public partial class IHeroState
{
    /// <summary>Binds the cooldown seconds and the no-mana overlay of button 1 to 5 of the play mode's layout.</summary>
    public void SetSlotText(GameObject hudRoot, int nSolt)
    {
        if (nSolt < 1 || nSolt > 5) return;
        string b = Hero.ButtonRoot(Hero.IsAutoMode) + Hero.SkillButtonName(nSolt) + "/icon/";
        textCoolTime = hudRoot.Transform.Find(b + "Text")?.GameObject.GetComponent<UIText>();
        NoMana = hudRoot.Transform.Find(b + "NoMana")?.GameObject;
    }

    /// <summary>Ready when not cooling down and the whole part of the hero's mana covers the cost.</summary>
    protected bool ReadyByCoolTimeAndMana()
        => !isCoolTime && skillInfo.nNeedMP <= (int)(Player.MyInfo.Instance.currentCharInfo?.stat.fCurMP ?? 0f);
}

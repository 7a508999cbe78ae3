using Ostrel.Game.Items;

namespace Ostrel.Game.Player;

/// <summary>
/// The stat computation's scene outside the game scene: worn items come from the current character's worn
/// list, the weapon group from its saved <c>WeaponType</c>, and what would go to the hero is kept here.
/// </summary>
public sealed class StandaloneStatScene : IStatScene
{
    private readonly MyInfo owner;

    public StandaloneStatScene(MyInfo owner) => this.owner = owner;

    /// <summary>The last "ComboSpeed" set; null until a weapon was held at a recomputation.</summary>
    public float? ComboSpeed { get; private set; }

    /// <summary>The last speed factor set (movement / 100 + 1.25).</summary>
    public float MoveSpeedFactor { get; private set; } = 1.25f;

    /// <summary>How often the bars were redrawn.</summary>
    public int BarUpdates { get; private set; }

    /// <summary>How often the mercenaries' attack speed was refreshed.</summary>
    public int FriendRefreshes { get; private set; }

    public float EvaluateAttackSpeedByLevel(float x) => AttackSpeedByLevel.Default.Evaluate(x);

    public eWeaponType HeroWeaponType => owner.currentCharInfo?.WeaponType ?? eWeaponType.eWeaponType_NONE;

    public ItemBase? GetEquipItem(eEquipType slot, eWeaponType weapon)
    {
        var info = owner.currentCharInfo;
        if (info == null) return null;
        var worn = info.MyEquipedList;
        for (int i = 0; i < worn.Count; i++)
        {
            var item = worn[i];
            if (item.EquipedType != slot) continue;
            if (slot == eEquipType.eEquipType_LHand && !WeaponFamily.IsSame(item.weaponType, weapon)) continue;
            return item;
        }
        return null;
    }

    public void SetComboSpeed(float comboSpeed) => ComboSpeed = comboSpeed;

    public void SetMoveSpeed(float movement) => MoveSpeedFactor = movement / 100f + 1.25f;

    public void UpdateBars() => BarUpdates++;

    public void SetFriendsAttackSpeed() => FriendRefreshes++;
}

using Ostrel.Game.Items;
using Ostrel.Game.Player;

namespace Ostrel.Game.Floor;

/// <summary>
/// The stat computation's view of the game scene: the scene's attack-speed curve (the built-in one when the
/// scene brings none); the worn items of the scene's inventory, and the weapon group, speeds and bars of the
/// scene's hero (each when the scene has one); the mercenaries still go to the scene that served before, until
/// the companions bind their own.
/// </summary>
public sealed class GameStatScene : IStatScene
{
    private readonly Gamemanager manager;
    private readonly IStatScene rest;

    /// <summary>Serves <paramref name="manager"/>'s scene; what it does not serve goes to <paramref name="rest"/>.</summary>
    public GameStatScene(Gamemanager manager, IStatScene rest)
    {
        this.manager = manager;
        // A game scene loaded while the last one still stands must not chain onto the manager that is leaving.
        this.rest = rest is GameStatScene earlier ? earlier.Rest : rest;
    }

    /// <summary>Where everything but the curve goes.</summary>
    public IStatScene Rest => rest;

    /// <inheritdoc />
    public float EvaluateAttackSpeedByLevel(float x) => (manager.AttackSpeedByLevel_Curve ?? AttackSpeedByLevel.Default).Evaluate(x);

    /// <inheritdoc />
    /// <remarks>The scene's inventory answers while it stands; a scene without one leaves it to the scene that served before.</remarks>
    public ItemBase? GetEquipItem(eEquipType slot, eWeaponType weapon)
        => Inventory.Instance is { } inventory ? inventory.GetEquipItem(slot, weapon) : rest.GetEquipItem(slot, weapon);

    /// <inheritdoc />
    public eWeaponType HeroWeaponType => Heroes.Hero.Instance is { } hero ? hero.WeaponType : rest.HeroWeaponType;

    /// <inheritdoc />
    public void SetComboSpeed(float comboSpeed)
    {
        if (Heroes.Hero.Instance is { } hero) hero.AnimatorControl?.SetFloat("ComboSpeed", comboSpeed);
        else rest.SetComboSpeed(comboSpeed);
    }

    /// <inheritdoc />
    public void SetMoveSpeed(float movement)
    {
        if (Heroes.Hero.Instance is { } hero) hero.SetMoveSpeed((int)movement);
        else rest.SetMoveSpeed(movement);
    }

    /// <inheritdoc />
    public void UpdateBars()
    {
        if (Heroes.Hero.Instance is { } hero)
        {
            hero.UpdateHPBar();
            hero.UpdateMPBar();
        }
        else rest.UpdateBars();
    }

    /// <inheritdoc />
    public void SetFriendsAttackSpeed() => rest.SetFriendsAttackSpeed();
}

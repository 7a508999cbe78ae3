using System.Numerics;
using Ostrel.Game.Content;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;

namespace Ostrel.Game.Tests.Heroes;

/// <summary>The real hero with its press gate held open or shut, so its handlers are seen on their own.</summary>
internal sealed class GatedHero : Hero_Main
{
    public bool Open = true;
    protected override bool PressGate(int slot, bool bClick) => Open;
}

/// <summary>An inventory wearing one weapon in the left hand.</summary>
internal sealed class WornWeapon : IShellInventory
{
    public ItemBase? Weapon;
    public bool AddItem(ItemBase item, bool bRegist) => false;
    public void ShowScrollItem(ItemBase item) { }
    public ItemBase? GetEquipItem(eEquipType slot, eWeaponType type) => slot == eEquipType.eEquipType_LHand ? Weapon : null;
}

/// <summary>
/// A headless run with the game's hero body (its animator, clips and weapon parts) carrying <see cref="GatedHero"/>,
/// a character in a chosen mode, a worn weapon of a chosen type and a camera looking straight down. The hero
/// reads the player's devices: a test presses the host's scripted keys.
/// </summary>
internal sealed class MeleeHeroFixture : IDisposable
{
    public const float Frame = 0.02f;
    public HeadlessHost Host { get; }
    public GatedHero Hero { get; }
    public WornWeapon Inventory { get; } = new();
    public _CharacterInfo Info => MyInfo.Instance.currentCharInfo!;

    public MeleeHeroFixture(eWeaponType weapon = eWeaponType.eWeaponType_DoubleHand, int nMode = 0)
    {
        Host = new HeadlessHost(Frame);
        Host.Runtime.FixedDeltaTime = Frame;
        MyInfo.Instance.currentCharInfo = new _CharacterInfo { nMode = nMode, nLevel = 1, nCurrentFloor = 2, nMaxFloor = 2, WeaponType = weapon };
        MyInfo.Instance.UpdateStat();
        ShellHooks.Instance.Inventory = Inventory;
        Inventory.Weapon = new ItemBase { nItemID = 1, weaponType = weapon, WeaponSpeedType = eWeaponSpeedType.eWeaponSpeedType_Normal };

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 30, 0);
        eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        eye.AddComponent<Camera>();

        var go = HeroBody.Build();
        var sphere = new GameObject("Coll_Target", go.Transform).AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        Hero = go.AddComponent<GatedHero>();
        Hero.rg!.Drag = 0f;
        Host.RunFrames(2);
    }

    /// <summary>Runs frames until the hero's current state is <paramref name="state"/> (at most 200).</summary>
    public void RunUntil(Func<bool> done, int most = 200)
    {
        for (int i = 0; i < most && !done(); i++) Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}

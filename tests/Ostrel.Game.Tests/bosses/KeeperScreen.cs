using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Tests.Player;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>The keeper and wave tests' way into the real game scene: a new character from the character screen, in play.</summary>
internal static class KeeperScreen
{
    /// <summary>
    /// A new character of <paramref name="nMode"/> with every tutorial seen (so no step opens over play), its best and
    /// current floor set to <paramref name="floor"/> when given, started and playing its floor; with
    /// <paramref name="keeper"/> the floor's keeper is that one (the list it is drawn from while the floor is built).
    /// </summary>
    public static HeadlessHost Play(int nMode = 1, int? floor = null, string? keeper = null)
    {
        var host = ScreenHost.Create();
        ScreenHost.NewCharacter(host, nMode);
        var info = MyInfo.Instance.currentCharInfo!;
        info.bTutorial_Movement = info.bTutorial_Attack = info.bTutorial_Loot = info.bTutorial_Cloud = true;
        info.bTutorial_WeaponSlot = info.bTutorial_OpenInven = info.bTutorial_Menu = info.bTutorial_LevelSelect = true;
        if (floor is int f) info.nMaxFloor = info.nCurrentFloor = f;
        ScreenHost.StartGame(host);
        if (keeper != null)
        {
            var placement = Gamemanager.Instance!.heroAndDKSpawner!;
            placement.DKNameList.Clear();
            placement.DKNameList.Add(keeper);
        }
        ScreenHost.PlayFloor(host);
        return host;
    }
}

using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.TestSupport.Floor;

/// <summary>
/// A keeper for tests and benches of the floor flow: it stands where placement puts it and does not fight. It
/// falls when the hero, free to attack in play, comes within <see cref="ReachRadius"/>; its <see cref="Die"/>
/// clears the floor as a keeper's death does, so a floor can be finished without a fight.
/// </summary>
public sealed class KeeperStandIn : Component
{
    /// <summary>The exit portal's template.</summary>
    public const string ExitPortalTemplate = Ostrel.Game.World.ExitPortalTemplate.Path;

    /// <summary>How far from the body the portal may move to stand on the navigation mesh.</summary>
    public const float PortalSnapRadius = 5f;

    /// <summary>How close (on the ground plane) the hero comes to fell the stand-in.</summary>
    public const float ReachRadius = 2.5f;


    /// <summary>Whether it has died.</summary>
    public bool bDie { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (bDie) return;
        var manager = Gamemanager.Instance;
        if (manager == null || !manager.bStartGame) return;
        var hero = FloorHooks.Instance.Hero;
        if (hero == null || hero.bDie || hero.bNonAttacking) return;
        var d = hero.GameObject.Transform.Position - Transform.Position;
        if (d.X * d.X + d.Z * d.Z <= ReachRadius * ReachRadius) Die();
    }

    /// <summary>
    /// The keeper's death: the floor is cleared, the countdown stops, the exit portal stands where the keeper
    /// fell (on the navigation mesh when there is mesh within reach; on a dungeon floor only), the keeper's
    /// music stops and the body goes. A second call does nothing.
    /// </summary>
    public void Die()
    {
        if (bDie) return;
        bDie = true;
        LogOnce.NotYet("keeper", "fight, loot and relics", "the stand-in serves it");
        var manager = Gamemanager.Instance;
        if (manager != null)
        {
            manager.bClearStage = true;
            manager.dungeonTimer?.StopTimer();
            if (manager.currentGameMode == GameMode.GameMode_Floor) PlaceExitPortal();
        }
        GameObject.Find(Gamemanager.KeeperSoundPath)?.GetComponent<AudioSource>()?.Stop();
        GameObject.SetActive(false);
    }

    private void PlaceExitPortal()
    {
        var point = Transform.Position;
        if (NavMesh.SamplePosition(point, out var hit, PortalSnapRadius)) point = hit.Position;
        var portal = Templates.Instantiate(ExitPortalTemplate, point + new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        portal.Name = Gamemanager.ExitPortalName;
    }
}

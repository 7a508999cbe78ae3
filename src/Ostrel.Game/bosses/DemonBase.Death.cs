using System.Collections;
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Random;
using Ostrel.Platform.World.Navigation;

namespace Ostrel.Game.Bosses;

// The keeper's death: the enemy's death start, the keeper's extras, the relic roll from the fourth floor on,
// and on a dungeon floor the clear and the exit portal.
public abstract partial class DemonBase
{
    /// <summary>Seconds before the relic roll, between rolls, and between released held-back drops.</summary>
    public const float RelicFirstWait = 0.5f, RelicRollWait = 0.15f;

    /// <summary>How far from the body the portal may move to stand on the navigation mesh, and how high it stands.</summary>
    public const float PortalSnapRadius = 5f, PortalLift = 0.1f;

    /// <summary>The sound object of a keeper's fall.</summary>
    public const string BossDieSound = "Managers/UISound/Boss_Die";

    /// <summary>The keeper's own additions to its death start (its death sound).</summary>
    protected virtual void DeathExtras() { }

    /// <summary>The enemy's death start, the keeper's extras, then the relic roll and, on a dungeon floor, the exit.</summary>
    protected override void Begin_Die()
    {
        base.Begin_Die();
        DeathExtras();
        if ((Character?.nCurrentFloor ?? 0) > BossRules.RelicAbove) StartRoutine(_DropRelic());
        if ((Manager?.currentGameMode ?? GameMode.GameMode_Floor) == GameMode.GameMode_Floor) StartRoutine(SpwanExitPortal());
    }

    /// <summary>
    /// The relic roll: half a second after the fall; in a challenge run on a dungeon floor the best floor is
    /// raised to this one and the character saved first. Each roll (one on the best floor, more above it) gives
    /// the keeper's relic by the chance of <see cref="BossRules.RelicChance"/>: dropped here, or on a wave floor
    /// held back for the clear. In a challenge run on a dungeon floor the held-back drops of the floor's
    /// elites then fall here too.
    /// </summary>
    public IEnumerator _DropRelic()
    {
        yield return Wait.Seconds(RelicFirstWait);
        var info = Character;
        var gm = Manager;
        if (info == null) yield break;
        bool wave = gm?.currentGameMode == GameMode.GameMode_Wave;
        bool challengeFloor = (gm?.bChalangeMode ?? false) && !wave;
        if (challengeFloor)
        {
            // The best floor only ever rises.
            info.nMaxFloor = Math.Max(info.nMaxFloor, info.nCurrentFloor);
            MyInfo.Instance.Save_currentCharInfo();
        }
        int best = info.nMaxFloor, floor = info.nCurrentFloor;
        int chance = BossRules.RelicChance(best, floor);
        var relic = MyInfo.Instance.GetRelic(Boss.RelicKind);
        if (relic == null) LogOnce.Warn("keeper", "relic " + Boss.RelicKind, "the character has no relic record of kind " + Boss.RelicKind + "; no relic is rolled");
        int rolls = relic == null ? 0 : BossRules.RelicRolls(floor, best, relic.nStack);
        var rng = Rng.Shared;
        for (int i = 0; i < rolls; i++)
        {
            yield return Wait.Seconds(RelicRollWait);
            if (rng.Range(0, 100) >= chance) continue;
            var row = ItemManager.Instance.GetItemRow(Boss.nRelicItemID);
            var item = ItemManager.Instance.GenerateItem(row, 1, eRarity.eRarity_Unique, false);
            if (item == null)
            {
                LogOnce.Warn("keeper", "relic row " + Boss.nRelicItemID, "no relic item from row " + Boss.nRelicItemID);
                continue;
            }
            if (wave && gm != null) gm.Loot.HoldBack(item);
            else ItemManager.Instance.Drop(item, Transform.Position, DropForce);
        }
        if (challengeFloor && gm != null)
        {
            var held = gm.Loot.HeldBackDrops;
            for (int i = 0; i < held.Count; i++)
            {
                yield return Wait.Seconds(RelicRollWait);
                ItemManager.Instance.Drop(held[i], Transform.Position, DropForce);
            }
            gm.Loot.ClearHeldBack();
        }
    }

    /// <summary>
    /// The floor's clear: the flag, the countdown stopped; a second later on a dungeon floor the exit portal
    /// where the keeper fell (on the nearest mesh within 5 units), then the fall's sound and the end of the
    /// keeper's music.
    /// </summary>
    public IEnumerator SpwanExitPortal()
    {
        var gm = Manager;
        if (gm != null)
        {
            gm.Flow.ClearStage();
            gm.dungeonTimer?.StopTimer();
        }
        yield return Wait.Seconds(1f);
        if ((Manager?.currentGameMode ?? GameMode.GameMode_Floor) != GameMode.GameMode_Floor) yield break;
        var point = Transform.Position;
        if (NavMesh.SamplePosition(point, out var hit, PortalSnapRadius)) point = hit.Position;
        var portal = Templates.Instantiate(ExitPortal, point + new Vector3(0f, PortalLift, 0f), Quaternion.Identity);
        portal.Name = Gamemanager.ExitPortalName;
        yield return Wait.Seconds(0.5f);
        GameObject.Find(BossDieSound)?.GetComponent<AudioSource>()?.Play();
        yield return Wait.Seconds(0.5f);
        GameObject.Find(Gamemanager.KeeperSoundObject)?.GetComponent<AudioSource>()?.Stop();
    }
}

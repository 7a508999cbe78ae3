/*
 * Plays keepers in the real game scene that KeeperScreen.Play returns, once as the floor's own
 * keeper and once as an enemy on a wave floor. The first test calls the keeper through Gamemanager
 * and lets the auto-mode hero do the fighting; the second instantiates a keeper beside the hero
 * and fells it with one blow. Both read the static Gamemanager only after Play has built the
 * scene, step the frames themselves, and end by checking the clear flag, the exit portal and the
 * error log.
 */
using Ostrel.Game.Bosses;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>The keepers as the first floor's keeper, fought by a new auto-mode character, and as the keeper a wave brings.</summary>
public sealed class KeeperOnFloorTests
{
    [Theory]
    [InlineData("Demon_Juggernaut", typeof(Demon_Juggernaut))]
    [InlineData("Demon_Necromancer", typeof(Demon_Necromancer))]
    [InlineData("Demon_Wolf", typeof(Demon_Wolf))]
    public void Called_at_once_the_keeper_fights_the_auto_mode_hero_falls_and_opens_the_exit(string id, Type kind)
    {
        using var host = KeeperScreen.Play(keeper: id);
        var gm = Gamemanager.Instance!;
        // IsType wants the exact class, so a subclass or another keeper drawn from the name list
        // fails before the fight starts.
        Assert.IsType(kind, gm.heroAndDKSpawner!.DKEnemy);
        var keeper = (DemonBase)gm.heroAndDKSpawner.DKEnemy!;
        var hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);

        gm.DungeonKeeper_Gen(); // as the kill bar's goal does
        bool hurt = false, special = false;
        float start = host.Runtime.GameTime;
        int frames = 0;
        // Either death ends the loop, and the frame cap ends it even if game time stops advancing.
        while (!keeper.IsDead && !hero.bDie && host.Runtime.GameTime - start < 280f && frames++ < 30000)
        {
            host.RunFrames(1);
            // Both flags latch with |=, since a special seen in one frame may be over in the next.
            hurt |= keeper.currentHP < keeper.stat.nMaxHP;
            special |= keeper.state >= eEnemyState.State_SpecialAttack01 && keeper.state <= eEnemyState.State_SpecialAttack05;
        }
        // Built once before the checks, so each message describes the same final moment.
        string where = $"{keeper.state} in {keeper.phaseState}, health {keeper.currentHP:F0} of {keeper.stat.nMaxHP:F0} after {host.Runtime.GameTime - start:F0} s";
        Assert.False(hero.bDie, "the hero died: " + where);
        Assert.True(hurt, "the hero never hurt the keeper: " + where);
        Assert.True(keeper.IsDead, "the keeper still stands: " + where);
        Assert.True(special, "the keeper never used a special: " + where);
        // The fall alone is not enough: the clear flag and the portal must hold together in one
        // check, and they may come some frames after the death.
        Assert.True(host.RunUntil(() => gm.bClearStage && GameObject.Find(Gamemanager.ExitPortalName) != null, 200), "no clear and exit portal");
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    // On a wave floor (floor 5, counter 10) the keeper comes as the wave portals bring it: idle at once with the
    // hero in sight from anywhere, and its fall neither clears the floor nor places a portal (the wave does).
    [Theory]
    [InlineData("Demon_Juggernaut")]
    [InlineData("Demon_Necromancer")]
    [InlineData("Demon_Wolf")]
    [InlineData("Demon_Evil")]
    [InlineData("Demon_FrozenMage")]
    [InlineData("Demon_GatlingGiant")]
    public void On_a_wave_floor_the_keeper_fights_at_once_and_its_fall_leaves_the_clear_to_the_wave(string id)
    {
        using var host = KeeperScreen.Play(floor: 10);
        var gm = Gamemanager.Instance!;
        Assert.Equal(GameMode.GameMode_Wave, gm.currentGameMode);
        var hero = Gamemanager.Hero!.GameObject.Transform;
        var enemies = GameObject.Find(Demon_Wolf.EnemiesNode)!.Transform;

        var go = Templates.Instantiate("Enemy/" + id, hero.Position + new System.Numerics.Vector3(0, 0, 6), System.Numerics.Quaternion.Identity, enemies);
        var keeper = go.GetComponent<DemonBase>()!;
        // Checked before any frame runs, so the wide sight range has to be in place as soon as
        // Instantiate returns.
        Assert.True(keeper.fFindRange > 99999f);
        host.RunFrames(2);
        Assert.Equal(eEnemyState.State_Idle, keeper.RunningState); // no start state on a wave floor
        // Leaving both the first phase and idle shows that the keeper has engaged without being
        // called.
        Assert.True(host.RunUntil(() => keeper.phaseState != ePhaseState.PhaseState_00 && keeper.state != eEnemyState.State_Idle, 300));
        if (keeper is Demon_Wolf wolf)
        {
            // Called directly, so the test does not wait for the wolf to pick its summon.
            wolf.Summon();
            host.RunFrames(40);
            Assert.All(wolf.listSummonWolfs, w => Assert.NotEqual(eEnemyState.State_NONE, w.state)); // awake at once
        }

        // With 1 health left a single blow kills, and SetDamage delivers it without needing a
        // collision.
        keeper.currentHP = 1m;
        var sword = new GameObject("sword") { Layer = Ostrel.Game.World.GameLayers.Index(Ostrel.Game.World.GameLayers.Coll_PlayerWeapon) }
            .AddComponent<HeroWeaponInfo>();
        keeper.SetDamage(sword);
        Assert.True(keeper.IsDead);
        // Leaves time for a wrong clear or portal to show up before their absence is checked.
        host.RunFrames(120);
        Assert.False(gm.bClearStage);
        Assert.Null(GameObject.Find(Gamemanager.ExitPortalName));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}

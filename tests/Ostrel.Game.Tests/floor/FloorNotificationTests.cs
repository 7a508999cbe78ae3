/*
 * Runs the game scene headless and checks the kill and level-up notices from both ends. A private
 * listener is registered on the shared notice instances before a death or a level-up is provoked,
 * and its lists are then compared with what should have been told. The scene has to be entered and
 * played up to its start before either is provoked. The remaining test counts the floor's own
 * listeners before and after the manager is destroyed.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;

namespace Ostrel.Game.Tests.Floor;

/// <summary>The kill and level-up notifications on the game scene: who raises them, how often, and who listens.</summary>
public class FloorNotificationTests
{
    private sealed class Heard : INotifyKilled, INotifyLevelUp
    {
        public readonly List<KillNotice> Kills = new();
        public readonly List<int> Levels = new();

        public void Killed(in KillNotice kill) => Kills.Add(kill);

        public void LeveledUp(int nLevel) => Levels.Add(nLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_death_is_told_once_with_its_enemy_and_ratio_and_a_summoned_one_is_worth_no_experience(bool summon)
    {
        using var f = new GameSceneFixture(realHero: true) { Wire = g => g.stepBar = new GameObject("StepBar").AddComponent<StepBar>() };
        f.Enter();
        f.PlayFloor();
        PlainEnemyTemplate.Register(f.Host.Runtime);
        var gm = GameSceneFixture.Manager;
        gm.stepBar!.ResetStepBar(10);
        var heard = new Heard();
        KillNotices.Instance.Listeners.Listen(heard);
        var go = f.Host.Runtime.Templates.Instantiate(PlainEnemyTemplate.Path, Hero.Instance!.Transform.Position + new Vector3(0, 0, 2), Quaternion.Identity);
        go.SetActive(true);
        var e = go.GetComponent<PlainEnemy>()!;
        e.isSummon = summon;
        e.TC = default;
        e.stat.fXpRatio = 2.5f;
        f.Host.RunFrames(3);
        // Read after the enemy has settled and before the hit, so the last check compares
        // experience across the death alone.
        int xp = GameSceneFixture.Character.nXp;

        var sword = new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) }.AddComponent<HeroWeaponInfo>();
        // Health just above zero lets one hit kill; the second hit lands on an enemy already dying
        // and must not raise a second notice.
        e.currentHP = 0.0001m;
        e.SetDamage(sword);
        e.SetDamage(sword);
        f.Host.RunSeconds(5f); // through the dissolve and the switch-off

        var kill = Assert.Single(heard.Kills);
        Assert.Same(go, kill.Enemy);
        Assert.Equal((2.5f, summon), (kill.XpRatio, kill.Summoned));
        if (summon) Assert.Equal(xp, GameSceneFixture.Character.nXp);
        else Assert.True(GameSceneFixture.Character.nXp > xp);
    }

    [Fact]
    public void The_floor_stops_listening_when_its_scene_goes()
    {
        using var f = new GameSceneFixture { Wire = g => g.stepBar = new GameObject("StepBar").AddComponent<StepBar>() };
        f.Enter();
        var gm = GameSceneFixture.Manager;
        var kills = KillNotices.Instance.Listeners;
        Assert.Equal(2, kills.Count); // the experience and the kill bar
        GameObject.Destroy(gm.GameObject);
        // The count is read a frame later, giving the destroy time to take effect. The list
        // belongs to the notices, so it can still be read with the manager gone.
        f.Host.RunFrames(1);
        Assert.Equal(0, kills.Count);
    }

    [Fact]
    public void A_level_gained_is_told_once_and_the_hero_refills_on_it()
    {
        using var f = new GameSceneFixture(realHero: true);
        f.Enter();
        f.PlayFloor();
        var info = GameSceneFixture.Character;
        var heard = new Heard();
        LevelUpNotices.Instance.Listeners.Listen(heard);
        info.nLevel = 3;
        // One point short at level 3: adding 0 experience still runs the level check, and 2999
        // must neither tell nor refill. Health is set to 1 so that a refill would show.
        info.nXp = 2999;
        info.stat.fCurHP = info.stat.fDestHP = 1f;
        GameSceneFixture.Manager.AddXP(0f);
        Assert.Empty(heard.Levels);
        Assert.Equal(1f, info.stat.fCurHP);

        info.nXp = 3000;
        GameSceneFixture.Manager.AddXP(0f);
        // 3000 is enough for level 4, and the notice carries the level reached, not the one left.
        Assert.Equal([4], heard.Levels);
        Assert.Equal(info.stat.fMaxHP, info.stat.fCurHP);
        f.Host.RunSeconds(6f); // the level-up's notices and effects tell nothing more
        Assert.Equal([4], heard.Levels);
    }
}

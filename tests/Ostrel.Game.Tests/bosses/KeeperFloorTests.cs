using Ostrel.Game.Bosses;
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>
/// Each of the evil demon, the frozen mage and the gatling giant as the first floor's keeper, fought by a new
/// auto-mode character from the character screen: the kill bar calls it, the hero fells it, the floor clears and
/// the exit portal stands.
/// </summary>
public sealed class KeeperFloorTests
{
    [Theory]
    [InlineData(EvilLook.Id)]
    [InlineData(FrozenMageLook.Id)]
    [InlineData(GatlingGiantLook.Id)]
    public void An_auto_mode_hero_fells_the_keeper_on_the_first_floor_and_the_floor_clears(string id)
    {
        using var host = KeeperScreen.Play(keeper: id);
        var gm = Gamemanager.Instance!;
        var placement = gm.heroAndDKSpawner!;
        var keeper = Assert.IsAssignableFrom<DemonBase>(placement.DKEnemy);
        Assert.Equal(id, keeper.GetType().Name);
        var hero = Assert.IsType<Hero_Main>(Gamemanager.Hero);

        bool called = false, hurt = false, portal = false;
        var ran = new HashSet<Ostrel.Game.Enemies.EnemyBase.eEnemyState>();
        float start = host.Runtime.GameTime;
        int frames = 0, maxFrames = (int)(400f / host.FrameStep);
        while (host.Runtime.GameTime < start + 330f && !hero.bDie && frames++ < maxFrames && !(gm.bClearStage && portal))
        {
            host.RunFrames(1);
            called |= keeper.GameObject.ActiveInHierarchy;
            if (called) ran.Add(keeper.RunningState);
            hurt |= called && keeper.currentHP < keeper.stat.nMaxHP;
            portal |= GameObject.Find(Gamemanager.ExitPortalName) != null;
        }
        string at = $"after {host.Runtime.GameTime - start:F0} s: {keeper.state} in {keeper.phaseState}, health {keeper.currentHP:F0} of {keeper.stat.nMaxHP:F0}";
        Assert.False(hero.bDie, "the hero died " + at);
        Assert.True(called, "the keeper was never called " + at);
        Assert.True(hurt, "the hero never hurt the keeper " + at);
        Assert.True(keeper.IsDead, "the keeper stood " + at);
        // A whole fight brings attacks and special attacks, and the keeper walks up to the hero first.
        Assert.Contains(Ostrel.Game.Enemies.EnemyBase.eEnemyState.State_Attack, ran);
        Assert.Contains(ran, s => s is >= Ostrel.Game.Enemies.EnemyBase.eEnemyState.State_SpecialAttack01 and <= Ostrel.Game.Enemies.EnemyBase.eEnemyState.State_SpecialAttack05);
        Assert.True(gm.bClearStage && portal, $"cleared {gm.bClearStage}, exit portal {portal} " + at);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }
}

/*
 * Runs a real hero on a floor in play, spawns a plain enemy two units in front and strikes it
 * through SetDamage with a weapon-layer object. One test kills the enemy and compares the step bar
 * and the character's experience with readings taken before the blow; the other leaves it alive
 * and looks at the damage number and health bar. The order matters: the floor must be in play and
 * the template registered before the enemy is made, and each baseline is read just before the
 * blow.
 */
using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Heroes;
using Ostrel.Game.Tests.Floor;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public class EnemyKillRewardTests
{
    /// <summary>
    /// Runs the same kill twice, differing only in isSummon. A normal enemy must move the bar from
    /// step to step + 1 and raise the experience; a summoned one must leave both readings as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_floor_in_play_a_kill_gives_experience_once_and_one_step_of_the_kill_bar_and_a_summoned_enemy_neither(bool summon)
    {
        using var f = new GameSceneFixture(realHero: true) { Wire = g => g.stepBar = new GameObject("StepBar").AddComponent<StepBar>() };
        f.Enter();
        f.PlayFloor();
        PlainEnemyTemplate.Register(f.Host.Runtime);
        var gm = GameSceneFixture.Manager;
        gm.stepBar!.ResetStepBar(10); // this floor placed no enemies: give the bar a goal
        var hero = Hero.Instance!;
        var go = f.Host.Runtime.Templates.Instantiate(PlainEnemyTemplate.Path, hero.Transform.Position + new Vector3(0, 0, 2), Quaternion.Identity);
        go.SetActive(true);
        var e = go.GetComponent<PlainEnemy>()!;
        e.isSummon = summon;
        e.TC = default; // no loot: only the rewards are looked at
        f.Host.RunFrames(3);
        // Read after the enemy has run three frames, so anything its start may change is already
        // in the baseline and only the kill shows.
        int step = gm.stepBar!.nCurrentStep;
        int xp = GameSceneFixture.Character.nXp;

        var sword = new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) }.AddComponent<HeroWeaponInfo>();
        // So little health is left that the first blow is sure to kill.
        e.currentHP = 0.0001m;
        e.SetDamage(sword);
        // No frame runs between the two blows, so the guard against a second reward has to hold at
        // once, not from the next frame on.
        e.SetDamage(sword); // a second blow on the dead body gives nothing more
        f.Host.RunSeconds(1f);

        Assert.Equal(eEnemyState.State_Die, e.state);
        Assert.Equal(summon ? step : step + 1, gm.stepBar.nCurrentStep);
        if (summon) Assert.Equal(xp, GameSceneFixture.Character.nXp);
        else Assert.True(GameSceneFixture.Character.nXp > xp);
        // For a summoned enemy this is 0, so the second wait then checks that no late reward
        // arrives either.
        int once = GameSceneFixture.Character.nXp - xp;
        f.Host.RunSeconds(1f);
        Assert.Equal(once, GameSceneFixture.Character.nXp - xp);
    }

    /// <summary>
    /// The second and third cases each change one setting of the first, so a missing number can be
    /// put down to the mode or to power saving alone.
    /// </summary>
    [Theory]
    [InlineData(GameMode.GameMode_Floor, false, true)]
    [InlineData(GameMode.GameMode_Wave, false, false)]
    [InlineData(GameMode.GameMode_Floor, true, false)]
    public void Combat_numbers_show_only_on_dungeon_floors_without_power_saving_but_the_bar_shows_on_every_hit(
        GameMode mode, bool powerSaving, bool number)
    {
        using var f = new GameSceneFixture(realHero: true);
        f.Enter();
        f.PlayFloor();
        PlainEnemyTemplate.Register(f.Host.Runtime);
        var gm = GameSceneFixture.Manager;
        var hero = Hero.Instance!;
        var go = f.Host.Runtime.Templates.Instantiate(PlainEnemyTemplate.Path, hero.Transform.Position + new Vector3(0, 0, 2), Quaternion.Identity);
        go.SetActive(true);
        var e = go.GetComponent<PlainEnemy>()!;
        f.Host.RunFrames(3);
        if (ObjectPool.Instance!.CombatTextPool == null) // this scene has no canvas of its own for the numbers
        {
            TextPools.Build(new GameObject("Canvas(HealthBar)").Transform);
            ObjectPool.Instance.SetObjectsInGame();
        }
        var texts = ObjectPool.Instance.CombatTextPool!;
        int before = texts.LiveCount;
        // Set only after the enemy is up and running, so each case reaches the blow through the
        // same scene set-up.
        gm.currentGameMode = mode;
        gm.bPowerSavingMode = powerSaving;
        // Switched off first, so only the blow can account for the bar being on at the end.
        e.HealthBar!.GameObject.SetActive(false);
        // Maximum and current health are raised together, which keeps the bar full and lets the
        // enemy outlive the blow.
        e.stat.nMaxHP = e.currentHP = 1_000_000m;
        e.SetDamage(new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) }.AddComponent<HeroWeaponInfo>());
        Assert.Equal(number ? before + 1 : before, texts.LiveCount);
        Assert.True(e.HealthBar.GameObject.ActiveSelf);
    }
}

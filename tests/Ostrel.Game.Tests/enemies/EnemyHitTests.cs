/*
 * Checks what a hit does to an enemy: damage, flinch, stun, knock-back, cold, flash, death and the
 * number shown. Many tests take an idle enemy from Awake and a descriptor from Weapon, then call
 * SetDamage directly; the flash is a separate step, ApplyFlash, which SetDamage does not start.
 * The last tests go in through physics instead: they switch on a trigger made by Blade and run two
 * frames, so that the contact is found and both damage and flash follow from it.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.Items;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Tests.Shared;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Enemies;

public class EnemyHitTests
{
    /// <summary>An awake enemy standing 3 units from the hero, its think pauses long so only hits change its state.</summary>
    private static PlainEnemy Awake(EnemyFixture fx, Vector3? at = null)
    {
        var e = fx.Spawn(at ?? new Vector3(0, 0, 3));
        // Being idle is not enough, since hits land only once the collider is on. If 2 s pass
        // without both, the failure shows here and not later in the calling test.
        Assert.True(fx.RunUntil(() => e.state == eEnemyState.State_Idle && e.collider!.Enabled, 2f)); // awake, hittable
        e.StopAllRoutines(); // hold it where it stands: the hits alone move its state
        e.state = eEnemyState.State_Idle;
        return e;
    }

    /// <summary>A weapon of the hero's side; <paramref name="crit"/> sets the character's critical chance to always or never.</summary>
    private static HeroWeaponInfo Weapon(EnemyFixture fx, bool crit = false, bool skill = false, DeBuffType debuff = DeBuffType.DeBuffType_NONE)
    {
        // The chance belongs to the character, not to this weapon, so a later call replaces it for
        // weapons made before. At 100 each roll succeeds, at 0 none does.
        fx.Info.stat.fCritProb = crit ? 100f : 0f;
        var go = new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) };
        var w = go.AddComponent<HeroWeaponInfo>();
        w.bSkillDamage = skill;
        w.debuffType = debuff;
        return w;
    }

    [Theory]
    [InlineData(true, false, eEnemyState.State_Idle, eEnemyState.State_Hit)]
    [InlineData(true, false, eEnemyState.State_Hit, eEnemyState.State_HitNHit)]
    [InlineData(true, false, eEnemyState.State_HitNHit, eEnemyState.State_Hit)]
    [InlineData(false, false, eEnemyState.State_Idle, eEnemyState.State_Idle)]
    [InlineData(true, true, eEnemyState.State_Chase, eEnemyState.State_Chase)] // a companion's critical hit never
    public void Only_a_critical_hit_of_the_heros_side_makes_an_enemy_flinch_and_a_hit_in_a_reaction_starts_a_fresh_one(
        bool crit, bool friend, eEnemyState before, eEnemyState after)
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        var w = Weapon(fx, crit);
        w.bFriendWeapon = friend;
        // A hero's weapon gets its critical from the character's chance, while a companion's
        // brings its own flag. The flag is set by hand to show that even a critical companion hit
        // causes no flinch.
        if (friend)
        {
            w.nDamage = 1m; // no companion: its formula leaves the number as it is
            w.bCritDamage = true;
        }
        e.state = before;
        decimal hp = e.currentHP;
        e.SetDamage(w);
        Assert.Equal(after, e.state);
        Assert.True(e.currentHP < hp);
    }

    /// <summary>
    /// Resistance acts as a threshold here, not as a share: 0.99 still lets the stun in at its full
    /// length, and 1 keeps it out.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.99f, true)]
    [InlineData(1f, false)]
    public void A_stun_takes_unless_the_enemy_is_wholly_debuff_resistant_and_a_stunned_enemy_takes_a_fifth_more(float resist, bool stunned)
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        e.stat.fDebuffResist = resist;
        var w = Weapon(fx, debuff: DeBuffType.DeBuffType_Stun);
        w.fStunTime = 1.5f;
        w.fAddStunTime = 0.5f;
        e.SetDamage(w);
        decimal first = w.nDamage;
        Assert.Equal(stunned ? eEnemyState.State_Stun : eEnemyState.State_Idle, e.state);
        Assert.Equal(1.5f, w.fStunTime); // the descriptor keeps its own values
        if (!stunned) return;
        // Base and added time are summed on the enemy: 1.5 + 0.5 = 2 s here, and 3 + 0.5 = 3.5 s
        // for the second hit.
        Assert.Equal(2f, e.fStunTime);

        e.fAccumTime_Stun = 1.2f;
        w.fStunTime = 3f;
        e.SetDamage(w); // stunned again: a fresh clock, the new length, and the stunned bonus
        Assert.Equal(0f, e.fAccumTime_Stun);
        Assert.Equal(3.5f, e.fStunTime);
        // The expected value takes the same trip through float as the damage, because a purely
        // decimal product could differ in the last digits and the comparison is exact.
        Assert.Equal((decimal)((float)first * 1.2f), w.nDamage);
    }

    [Fact]
    public void A_hit_that_brings_health_exactly_to_the_damage_kills_and_hits_on_the_dead_change_nothing()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        var w = Weapon(fx, crit: true);
        // This hit on full health serves to learn the damage d; the steps below rely on later hits
        // dealing the same, with the critical chance held at 100.
        e.SetDamage(w);
        decimal d = w.nDamage;
        e.state = eEnemyState.State_Idle;
        // One ten-thousandth is left after this hit, so the enemy lives; with exactly d the rest
        // is 0 and it dies.
        e.currentHP = d + 0.0001m;
        e.SetDamage(w);
        Assert.NotEqual(eEnemyState.State_Die, e.state);
        e.currentHP = d;
        fx.Hero.CombatEnemies.Add(e);
        e.bCombating = true;
        e.SetDamage(w);
        Assert.Equal(0m, e.currentHP);
        Assert.Equal(eEnemyState.State_Die, e.state);
        Assert.DoesNotContain(e, fx.Hero.CombatEnemies);
        Assert.False(e.bCombating);
        Assert.False(e.HealthBar!.GameObject.ActiveSelf);

        e.SetDamage(w); // already dead
        Assert.Equal(0m, e.currentHP);
        Assert.Equal(eEnemyState.State_Die, e.state);
    }

    /// <summary>
    /// Here s is the squared distance. The rows of the first rule fit 1 - s / 50, so 5 units away
    /// (s = 25) gives 0.5, and the share stays 0 from 50 on. The reverse rule fits s / 13 and stops
    /// at 1, so 6.5 gives 0.5. The constant rule ignores s.
    /// </summary>
    [Theory]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance, 0f, 1f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance, 25f, 0.5f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance, 50f, 0f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance, 80f, 0f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance_Reverse, 0f, 0f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance_Reverse, 6.5f, 0.5f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance_Reverse, 13f, 1f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackByDistance_Reverse, 40f, 1f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackConstat, 0f, 1f)]
    [InlineData(DeBuffType.DeBuffType_NuckbackConstat, 400f, 1f)]
    public void Knock_backs_push_by_their_own_rule_of_the_squared_distance(DeBuffType kind, float s, float share)
        => Assert.Equal(share, KnockShare(kind, s), 4);

    [Fact]
    public void A_knock_back_throws_the_enemy_away_from_the_hero_loose_on_the_ragdoll_layer_and_puts_it_back_after_0_3_s()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx, new Vector3(0, 0, 2));
        var w = Weapon(fx, debuff: DeBuffType.DeBuffType_NuckbackConstat);
        w.fNuckBackForce = 800f;
        e.SetDamage(w);
        var body = e.GameObject.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.Equal(e.nRagdollLayer, e.GameObject.Layer);
        fx.Host.RunFrames(5);
        Assert.True(e.Transform.Position.Z > 2.2f); // pushed on along +z, away from the hero at the origin

        // Ten frames make 0.2 s, short of the 0.3 s a push lasts, so the second hit lands during
        // the first push. It sets the clock back to 0, although it is of another kind.
        w.debuffType = DeBuffType.DeBuffType_NuckbackByDistance;
        fx.Host.RunFrames(5);
        e.SetDamage(w); // a push under way only lasts longer
        Assert.Equal(0f, e.fAccumTimeRagdoll);
        Assert.True(fx.RunUntil(() => body.IsKinematic, 1f));
        // The clock keeps its last value when the push ends, so it can still be read here; the
        // extra 0.05 s allows for steps of 0.02 s.
        Assert.InRange(e.fAccumTimeRagdoll, RagdollTime, RagdollTime + 0.05f);
        Assert.Equal(e.nEnemyLayer, e.GameObject.Layer);
        Assert.False(body.UseGravity);
    }

    [Fact]
    public void A_cold_hit_slows_walk_attack_and_agent_in_the_cold_look_a_further_one_lengthens_it_and_it_ends_restored()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        fx.Info.stat.fColdEffectProb = 100f;
        var w = Weapon(fx, debuff: DeBuffType.DeBuffType_Slow);
        w.fSlowRatio = 0.5f;
        w.fSlowTime = 1f;
        w.fSlowAddTime = 0.5f;
        // Taken before the first hit, because the end of the slow has to give back this very
        // speed, even after two hits. Storing the already halved speed on the second hit would
        // show as a wrong value.
        float agent = e.agent!.Speed;
        var material = e.renderers[0]!.Material!;
        string own = material.Shader;

        e.SetDamage(w);
        Assert.True(e.isDebuf_Slow);
        Assert.Equal(agent * 0.5f, e.agent.Speed, 4);
        Assert.Equal(0.5f, e.AnimatorControl!.GetFloat(AnimAttackSpeed), 4);
        Assert.Equal(e.ColdShader, material.Shader);
        fx.Host.RunSeconds(1f);
        e.SetDamage(w); // restarts the clock: 1.5 s from here
        Assert.Equal(0f, e.fSlowAccumTime);
        fx.Host.RunSeconds(1.3f);
        // Each slow lasts 1 + 0.5 = 1.5 s. By now 2.3 s have passed since the first hit but 1.3 s
        // since the second, so it still holds only because the clock restarted; about 0.2 s
        // remain.
        Assert.True(e.isDebuf_Slow);
        Assert.True(fx.RunUntil(() => !e.isDebuf_Slow, 0.5f));
        Assert.Equal(agent, e.agent.Speed, 4);
        Assert.Equal(1f, e.AnimatorControl.GetFloat(AnimMoveSpeed), 4);
        Assert.Equal(own, material.Shader);

        fx.Info.stat.fColdEffectProb = 0f; // the cold roll fails: no slow
        e.SetDamage(w);
        Assert.False(e.isDebuf_Slow);
    }

    [Fact]
    public void The_hit_flash_shows_red_then_grey_then_gives_each_material_its_own_program_or_the_cold_one_while_slowed()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        var w = Weapon(fx);
        var material = e.renderers[0]!.Material!;
        string own = material.Shader;
        // No hit came before, so the weapon that SetDamage would have recorded is set by hand.
        e.heroWeaponInfo = w;
        e.ApplyFlash();
        Assert.True(e.isFlashing);
        Assert.Equal(e.flashShader, material.Shader);
        Assert.Equal(FlashRed, material.GetColor(HitColorProperty));
        fx.Host.RunSeconds(0.04f);
        Assert.Equal(FlashGrey, material.GetColor(HitColorProperty));
        Assert.True(fx.RunUntil(() => !e.isFlashing, 0.2f));
        Assert.Equal(own, material.Shader);

        // Five seconds outlast the flash, so at its end the material has to return to the cold
        // program and not to its own.
        e.Debuf_Slow(0.5f, 5f);
        e.ApplyFlash();
        Assert.True(fx.RunUntil(() => !e.isFlashing, 0.3f));
        Assert.Equal(e.ColdShader, material.Shader);
    }

    [Fact]
    public void A_fire_shielded_enemy_shows_immune_and_keeps_its_health_unless_the_fourth_sets_berserk_look_breaks_through()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        var w = Weapon(fx);
        e.Invincible = true;
        decimal hp = e.currentHP;
        e.SetDamage(w);
        Assert.Equal(hp, e.currentHP);
        e.ApplyFlash();
        Assert.False(e.isFlashing);

        fx.Info.MySetList.Add(eItemSetType.eItemSetType_SET04);
        fx.Info.MySetList.Add(eItemSetType.eItemSetType_SET04);
        fx.Hero.bBersekShader = true;
        e.SetDamage(w);
        Assert.True(e.currentHP < hp);
    }

    [Fact]
    public void Hits_while_the_hero_is_dead_or_may_not_attack_change_nothing()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        var w = Weapon(fx, crit: true);
        decimal hp = e.currentHP;
        // Each condition is tried alone, the first taken back before the second is set, so that
        // neither can hide a failure of the other.
        fx.Hero.bNonAttacking = true;
        e.SetDamage(w);
        fx.Hero.bNonAttacking = false;
        fx.Hero.bDie = true;
        e.SetDamage(w);
        Assert.Equal(hp, e.currentHP);
        Assert.Equal(eEnemyState.State_Idle, e.state);
        // The weapon is recorded even when the hit itself is refused.
        Assert.Same(w, e.heroWeaponInfo);
    }

    [Fact]
    public void A_skill_hit_gives_the_hero_its_shares_of_health_and_mana_capped_at_the_maxima()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        ref var s = ref fx.Info.stat;
        // Health starts at half, so a share of 0.1 of the maximum gives 0.6 and meets no cap. Mana
        // starts 1 short of full, so its share of 0.2 runs over and is cut at the maximum.
        s.fDestHP = s.fMaxHP * 0.5f;
        s.fCurMP = s.fMaxMP - 1f;
        var w = Weapon(fx, skill: true);
        w.fHitRecoveryHP = 0.1f;
        w.fHitRecoveryMP = 0.2f;
        e.SetDamage(w);
        Assert.Equal(fx.Info.stat.fMaxHP * 0.6f, fx.Info.stat.fDestHP, 2);
        Assert.Equal(fx.Info.stat.fMaxMP, fx.Info.stat.fCurMP);
    }

    [Fact]
    public void Hits_on_an_awake_enemy_allocate_nothing()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        // Health enough to outlive the rounds: hits on a dead enemy change nothing and would prove
        // nothing about the cost.
        e.stat.nMaxHP = e.currentHP = 1_000_000_000m;
        var w = Weapon(fx, crit: true, debuff: DeBuffType.DeBuffType_NuckbackConstat);
        fx.Info.stat.fColdEffectProb = 100f;
        void Round()
        {
            e.heroWeaponInfo = w;
            e.SetDamage(w);
            e.ApplyFlash();
            // Rounds alternate between the push and the slow, and 20 frames, or 0.4 s, let a push
            // of 0.3 s and the flash end before the next round.
            w.debuffType = w.debuffType == DeBuffType.DeBuffType_Slow ? DeBuffType.DeBuffType_NuckbackConstat : DeBuffType.DeBuffType_Slow;
            fx.Host.RunFrames(20);
        }
        // Three rounds take both debuffs at least once, so that the one-time costs of a first use
        // are not counted.
        for (int i = 0; i < 3; i++) Round();
        Assert.Equal(0, Allocations.Least(Round));
    }

    /// <summary>The game's pools with the combat texts under their canvas.</summary>
    private static ObjectPool Pools()
    {
        var pools = ObjectPoolTree.Build()!;
        TextPools.Build(new GameObject("Canvas(HealthBar)").Transform);
        pools.SetObjectsInGame();
        return pools;
    }

    [Theory]
    [InlineData(false, 1f, true, true)]
    [InlineData(true, 1f, false, true)]   // numbers hidden by the player: the bar still shows
    [InlineData(false, 0f, false, false)] // a collider of factor 0 shows neither, though it still hurts
    public void A_hit_shows_its_number_over_the_enemy_unless_hidden_and_reveals_the_bar_unless_its_factor_is_0(
        bool hidden, float factor, bool number, bool bar)
    {
        using var fx = new EnemyFixture();
        var pools = Pools();
        var e = Awake(fx);
        fx.Info.bDamgeHide = hidden;
        var w = Weapon(fx);
        w.fWeaponDmgRatio = factor;
        e.HealthBar!.GameObject.SetActive(false);
        decimal hp = e.currentHP;
        e.SetDamage(w);
        Assert.Equal(number ? 1 : 0, pools.CombatTextPool!.LiveCount);
        Assert.Equal(bar, e.HealthBar.GameObject.ActiveSelf);
        Assert.True(factor == 0f ? e.currentHP <= hp : e.currentHP < hp);
    }

    /// <summary>A heavy-gun bullet: it counts the times an enemy stopped it.</summary>
    private sealed class Bullet : Component, IHeavyGunBullet
    {
        public int Stops;
        public void StopAtHit() => Stops++;
    }

    /// <summary>A trigger on <paramref name="layer"/> that enters the enemy at once when switched on.</summary>
    private static GameObject Blade(Vector3 at, string layer, bool descriptor)
    {
        var go = new GameObject("blade") { Layer = GameLayers.Index(layer) };
        // Off while it is being set up, so that place, radius and descriptor are ready before a
        // contact can be reported; the caller switches it on.
        go.SetActive(false);
        go.Transform.Position = at;
        var c = go.AddComponent<SphereCollider>();
        c.IsTrigger = true;
        c.Radius = 0.5f;
        if (descriptor) go.AddComponent<HeroWeaponInfo>();
        return go;
    }

    [Theory]
    [InlineData(GameLayers.Coll_PlayerWeapon, true, true)]
    [InlineData(GameLayers.Coll_PlayerWeapon, false, false)] // no descriptor
    [InlineData(GameLayers.Coll_EnemyWeapon, true, false)]   // the wrong side
    public void The_hit_trigger_takes_only_a_player_side_weapon_with_its_descriptor(string layer, bool descriptor, bool hits)
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        decimal hp = e.currentHP;
        var blade = Blade(e.Transform.Position + new Vector3(0, 1, 0), layer, descriptor);
        blade.SetActive(true);
        fx.Host.RunFrames(2);
        Assert.Equal(hits, e.currentHP < hp);
        Assert.Equal(hits, e.isFlashing);
    }

    [Fact]
    public void A_heavy_gun_volley_hits_an_enemy_once_and_a_late_bullet_of_an_older_volley_blocks_the_newer_one()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        e.stat.nMaxHP = e.currentHP = 1_000_000m;
        // A bullet counts only with a weapon in the hero's hand, so one of the hero's own weapon
        // type is equipped.
        fx.Info.MyEquipedList.Add(new ItemBase
        {
            ItemType = eItemType.eItemType_Weapon, weaponType = fx.Hero.WeaponType, EquipedType = eEquipType.eEquipType_LHand,
            nWeaponDmgMin = 5, nWeaponDmgMax = 5, nThroughRatio = 0,
        });
        var at = e.Transform.Position + new Vector3(0, 1, 0);
        int hitsTaken = 0;
        decimal hp = e.currentHP;
        Bullet Fire()
        {
            var b = Blade(at, GameLayers.Coll_PlayerWeapon, true);
            var bullet = b.AddComponent<Bullet>();
            b.SetActive(true);
            fx.Host.RunFrames(2);
            if (e.currentHP < hp) hitsTaken++;
            hp = e.currentHP;
            return bullet;
        }

        fx.Hero.nIndex_HeavyGun = 1;
        var first = Fire();
        Fire(); // the same volley
        Assert.Equal(1, hitsTaken);
        Assert.Equal(1, first.Stops); // a pierce chance of 0 stops every bullet that hits

        // The bullets carry no volley number; the enemy notes the hero's current one. The late
        // bullet gets in because 3 differs from the noted 1, the note becomes 3, and the next
        // bullet finds its number already used.
        fx.Hero.nIndex_HeavyGun = 3; // two more volleys fired; a bullet of volley 2 arrives first
        Fire();
        Fire(); // volley 3's bullet: blocked by the late one
        Assert.Equal(2, hitsTaken);
        Assert.Equal(3u, e.nHeavyGun_Index);

        fx.Info.MyEquipedList.Clear();
        // A new number, so the volley rule would let this bullet in and the empty hand alone turns
        // it away.
        fx.Hero.nIndex_HeavyGun = 4;
        fx.Host.RunSeconds(0.3f); // the last flash is over
        Fire(); // no weapon in hand: ignored
        Assert.Equal(2, hitsTaken);
        Assert.False(e.isFlashing);
    }

    [Fact]
    public void A_blade_that_meets_the_body_and_the_enemys_own_live_weapon_at_once_hits_once()
    {
        using var fx = new EnemyFixture();
        var e = Awake(fx);
        e.Transform.Forward = Vector3.UnitZ;
        e.WeaponOn(); // its blow is out: a trigger of its own, in front of it
        // The blade sits 0.8 ahead with a radius of 0.6, so it reaches from 0.2 to 1.4 in front of
        // the enemy, where the body and the live weapon can both meet it.
        var blade = Blade(e.Transform.Position + new Vector3(0, 1, 0.8f), GameLayers.Coll_PlayerWeapon, true);
        blade.GetComponent<SphereCollider>()!.Radius = 0.6f;
        fx.Info.stat.fCritProb = 0f;
        decimal hp = e.currentHP;
        blade.SetActive(true);
        fx.Host.RunFrames(2);
        decimal one = blade.GetComponent<HeroWeaponInfo>()!.nDamage;
        // Damage above 0 shows that a hit took place, so the exact difference below means one hit
        // and not none; a second would have taken 2 * one.
        Assert.True(one > 0m);
        Assert.Equal(hp - one, e.currentHP);
    }
}

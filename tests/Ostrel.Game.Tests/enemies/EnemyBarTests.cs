/*
 * Checks the two health displays of an enemy: the bar that hangs over it and the separate top
 * panel. The first three tests drive the hanging bar by direct calls and read its transform, image
 * and active flag. The others start from Shown, which wakes an enemy and hands it to a panel wired
 * up by TopBarParts; they then change currentHP and run frames while the panel follows. Expected
 * times rest on the fixture's frame of 0.02 s.
 */
using System.Numerics;
using Ostrel.Game.Enemies;
using Ostrel.Game.Heroes;
using Ostrel.Game.World;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Enemies;

public sealed class EnemyBarTests
{
    [Fact]
    public void A_bar_switched_on_faces_the_camera_at_once_and_one_switched_off_is_not_turned()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(5, 0, 0), active: false);
        var bar = e.HealthBar!;
        var eye = GameObject.FindWithTag(Ostrel.Platform.Rendering.Camera.MainCameraTag)!.Transform;
        var before = bar.Transform.Rotation;
        bar.Billboard();
        Assert.Equal(before, bar.Transform.Rotation);
        // No frame runs and Billboard is not called again, so the turn has to come from the
        // switching on itself.
        bar.GameObject.SetActive(true);
        // Two axes are compared because a matching forward vector alone would leave the bar free
        // to roll about it. A dot product above 0.999 allows about 2.5 degrees of error.
        Assert.True(Vector3.Dot(bar.Transform.Forward, eye.Forward) > 0.999f);
        Assert.True(Vector3.Dot(bar.Transform.Up, eye.Up) > 0.999f);
    }

    [Fact]
    public void Size_sets_the_width_only_and_colours_tell_the_kind()
    {
        using var fx = new EnemyFixture();
        var bar = fx.Spawn(new Vector3(5, 0, 0), active: false).HealthBar!;
        var rt = bar.GameObject.GetComponent<RectTransform>()!;
        float height = rt.SizeDelta.Y;
        bar.SetSize(2.2f);
        Assert.Equal(new Vector2(2.2f, height), rt.SizeDelta);
        bar.SetChampionBar();
        Assert.Equal(new Vector4(1f, 0.5f, 0f, 1f), bar.HealthImage!.Color);
        bar.SetFriendBar();
        Assert.Equal(new Vector4(0.3f, 0.3f, 1f, 1f), bar.HealthImage.Color);
        bar.SetHPRatio(0.25f);
        Assert.Equal(0.25f, bar.HealthImage.FillAmount);
    }

    [Fact]
    public void The_enemy_keeps_its_bar_over_its_head_once_a_blow_shows_it_and_takes_it_along_when_destroyed()
    {
        using var fx = new EnemyFixture();
        var e = fx.Spawn(new Vector3(5, 0, 3));
        Assert.True(fx.RunUntil(() => e.state == EnemyBase.eEnemyState.State_Idle && e.collider!.Enabled, 2f));
        e.StopAllRoutines();
        var bar = e.HealthBar!;
        bar.GameObject.SetActive(false);
        void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual}, not {expected}");

        // Hidden, it stays where it was while the enemy walks.
        var hidden = bar.Transform.Position;
        e.Transform.Position = new Vector3(9, 0, -2);
        e.BillboardHealthBar();
        Near(hidden, bar.Transform.Position);

        // The first blow shows it over the head, wherever the enemy walked meanwhile; then it follows.
        var sword = new GameObject("sword") { Layer = GameLayers.Index(GameLayers.Coll_PlayerWeapon) }.AddComponent<HeroWeaponInfo>();
        // No frame runs between the blow and the checks, so SetDamage itself has to place the bar
        // at (9, 0, -2) plus the offset.
        e.SetDamage(sword);
        Assert.True(bar.GameObject.ActiveSelf);
        Near(e.Transform.Position + e.HealthBarOffset, bar.Transform.Position);
        e.Transform.Position = new Vector3(1, 0, 6);
        e.BillboardHealthBar();
        Near(e.Transform.Position + e.HealthBarOffset, bar.Transform.Position);

        GameObject.Destroy(e.GameObject);
        fx.Host.RunFrames(1);
        Assert.True(bar.GameObject.IsDestroyed);
    }

    private sealed class TopBarParts
    {
        public readonly EnemyTopBar Bar;
        public readonly UIImage Front, Back;
        public readonly GameObject Root;

        public TopBarParts()
        {
            Root = new GameObject("TopBar");
            // The component sits on an object of its own, not under Root, so hiding Root does not
            // switch the component off with it.
            var holder = new GameObject("TopBarHolder");
            Bar = holder.AddComponent<EnemyTopBar>();
            Front = new GameObject("HP", Root.Transform).AddComponent<UIImage>();
            Back = new GameObject("HPBack", Root.Transform).AddComponent<UIImage>();
            Bar.HealthBar = Front;
            Bar.HealthBarBack = Back;
            Bar.MonsterName = new GameObject("Name", Root.Transform).AddComponent<UIText>();
            Bar.root = Root;
            Root.SetActive(false);
        }
    }

    // An awake enemy shown on a new top bar.
    private static (EnemyBase Enemy, TopBarParts Top) Shown(EnemyFixture fx)
    {
        var e = fx.Spawn(new Vector3(20, 0, 0));
        fx.Host.RunFrames(2);
        var top = new TopBarParts();
        top.Bar.SetEnemy(e);
        return (e, top);
    }

    [Fact]
    public void The_back_bar_catches_up_with_a_tenth_of_the_health_in_about_a_seventh_of_a_second()
    {
        using var fx = new EnemyFixture();
        var (e, top) = Shown(fx);
        Assert.True(top.Root.ActiveSelf);
        Assert.Equal("Plain", top.Bar.MonsterName!.Text);
        Assert.Equal((1f, 1f), (top.Front.FillAmount, top.Back.FillAmount));

        e.currentHP = e.stat.nMaxHP * 0.9m;
        float start = fx.Host.Runtime.GameTime;
        // Both fills start at 1, so back <= front holds already; asking for front < 1 as well
        // keeps the wait from ending before the drop. At about 0.7 of the bar a second, the
        // missing 0.1 takes about 0.14 s.
        Assert.True(fx.RunUntil(() => top.Front.FillAmount < 1f && top.Back.FillAmount <= top.Front.FillAmount, 1f));
        Assert.InRange(fx.Host.Runtime.GameTime - start, 0.12f, 0.18f);
        Assert.Equal(0.9f, top.Front.FillAmount, 3);
    }

    [Fact]
    public void A_killing_blow_empties_the_front_at_once_and_hides_the_panel_about_1_4_seconds_later()
    {
        using var fx = new EnemyFixture();
        var (e, top) = Shown(fx);
        e.currentHP = 0m;
        fx.Host.RunFrames(1);
        Assert.Equal(0f, top.Front.FillAmount);
        float start = fx.Host.Runtime.GameTime;
        // The back bar has the whole width to cover: at the same 0.7 a second, 1 / 0.7 gives about
        // 1.43 s.
        Assert.True(fx.RunUntil(() => !top.Root.ActiveSelf, 3f));
        Assert.InRange(fx.Host.Runtime.GameTime - start, 1.35f, 1.5f);
        Assert.Null(top.Bar.enemy);
        Assert.False(top.Bar.bUpdate);
    }

    [Fact]
    public void An_enemy_destroyed_while_shown_is_let_go()
    {
        using var fx = new EnemyFixture();
        var (e, top) = Shown(fx);
        // Half the health leaves the back bar still on its way down after two frames, so the enemy
        // goes while the panel is in the middle of its work.
        e.currentHP = e.stat.nMaxHP * 0.5m;
        fx.Host.RunFrames(2);
        GameObject.Destroy(e.GameObject);
        fx.Host.RunFrames(2);
        Assert.Null(top.Bar.enemy);
        Assert.False(top.Bar.bUpdate);
    }

    [Fact]
    public void Handing_over_the_enemy_already_shown_restarts_nothing()
    {
        using var fx = new EnemyFixture();
        var (e, top) = Shown(fx);
        e.currentHP = e.stat.nMaxHP * 0.5m;
        fx.Host.RunSeconds(0.2f);
        float back = top.Back.FillAmount;
        // After 0.2 s the back bar should stand near 0.86, which shows that it is moving; a
        // restart by SetEnemy would show as a jump from this value.
        Assert.True(back < 1f && back > 0.5f);
        top.Bar.SetEnemy(e);
        Assert.Equal(back, top.Back.FillAmount);
        // Null does not clear the panel either while an enemy is shown.
        top.Bar.SetEnemy(null);
        Assert.Same(e, top.Bar.enemy);
    }
}

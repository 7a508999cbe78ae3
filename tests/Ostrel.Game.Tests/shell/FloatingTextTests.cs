/*
 * Plays pooled floating texts in a headless host and checks their look, movement and lifetime.
 * Combat texts show one hit in a single label, while letter texts animate up to nine separate
 * letters over a followed target. A test takes a copy from its pool, calls one of the setters,
 * runs frames and compares the result with the copy's own curves at its own clock. Finished copies
 * switch themselves off and return to the pool, so several tests also check that nothing of the
 * previous use remains.
 */
using System.Numerics;
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Shell;

public class FloatingTextTests
{
    /// <summary>
    /// Holds three copies, so a free count of 3 means that all are back.
    /// </summary>
    private static Pool CombatPool() => new("CombatTextPool", parent =>
    {
        var go = new GameObject("CombatText", parent);
        go.AddComponent<UIText>();
        go.AddComponent<CombatTextDisable>();
        return go;
    }, 3);

    /// <summary>
    /// Nine letters a copy, one more than the level-up text fills, and two copies in the pool.
    /// </summary>
    private static Pool LetterPool() => new("FloatingTextPool", parent =>
    {
        var go = new GameObject("AnimText", parent);
        for (int i = 0; i < 9; i++) ShellScene.Text("Letter" + i, go.Transform);
        go.AddComponent<AnimTextDisable>();
        return go;
    }, 2);

    [Fact]
    public void A_combat_text_lives_1_2_seconds_of_game_time_and_stands_still_while_it_is_stopped()
    {
        using var host = ShellHost.Create();
        var pool = CombatPool();
        var text = pool.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<CombatTextDisable>()!;
        text.SetDamage(50m, false);

        // Three stopped seconds are well past the 1.2 second life, yet must not count. Afterwards
        // 1.1 s is still within it and 1.25 s is beyond it.
        Time.TimeScale = 0f;
        host.RunSeconds(3f);
        Assert.True(text.GameObject.ActiveSelf);
        Assert.Equal(0f, text.fAccumtime);

        Time.TimeScale = 1f;
        host.RunSeconds(1.1f);
        Assert.True(text.GameObject.ActiveSelf);
        host.RunSeconds(0.15f);
        Assert.False(text.GameObject.ActiveSelf);
        Assert.Equal(3, pool.FreeCount);
    }

    [Fact]
    public void A_copy_last_used_for_a_critical_hit_runs_the_normal_curves_in_red_for_hero_damage()
    {
        using var host = ShellHost.Create();
        var pool = CombatPool();
        // Two copies are taken out first, so the critical hit goes to the last one of the three.
        pool.Take(Vector3.Zero, Quaternion.Identity);
        pool.Take(Vector3.Zero, Quaternion.Identity);
        var go = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var text = go.GetComponent<CombatTextDisable>()!;
        text.SetDamage(1500m, true);
        var label = go.GetComponent<UIText>()!;
        Assert.Equal(CombatTextDisable.CritColor.X, label.Color.X);
        Assert.Equal("1.5K", label.Text);
        host.RunSeconds(1.3f);
        Assert.False(go.ActiveSelf);

        var again = pool.Take(new Vector3(0, 2, 0), Quaternion.Identity)!;
        // It has to be the same copy, or the test would say nothing about state left over from the
        // critical hit.
        Assert.Same(go, again);
        text.SetHeroDamage(999m);
        host.RunSeconds(0.5f);

        Assert.Equal("999", label.Text);
        Assert.Equal(new Vector4(1, 0, 0, 1), label.Color);
        Assert.False(text.bCrit);
        float t = text.fAccumtime;
        // The height is the 2 it was taken at plus the rise curve times 17, and the scale below
        // has no extra factor for a critical hit. Time is read from the copy itself, so frame
        // rounding does not matter.
        Assert.Equal(2f + text.heightScale.Evaluate(t) * 17f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(text.InitScale.X * text.AlphaScale.Evaluate(t), go.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Immune_and_dodge_are_green_words_with_their_own_size_and_rise()
    {
        using var host = ShellHost.Create();
        var pool = CombatPool();
        var immune = pool.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<CombatTextDisable>()!;
        var dodge = pool.Take(Vector3.Zero, Quaternion.Identity)!.GetComponent<CombatTextDisable>()!;
        immune.SetInvincible();
        // The critical hit comes first to leave its flag and colour on the copy that then becomes
        // a dodge.
        dodge.SetDamage(10m, true);
        dodge.SetHeroAvoid();
        host.RunSeconds(0.4f);

        Assert.Equal("IMMUNE", immune.CombatText!.Text);
        Assert.Equal("Dodge", dodge.CombatText!.Text);
        Assert.Equal(new Vector4(0, 1, 0, 1), dodge.CombatText.Color);
        float t = immune.fAccumtime;
        Assert.Equal(immune.InitScale.X * immune.AlphaScale.Evaluate(t) * 0.45f, immune.Transform.LocalScale.X, 4);
        // A dodge ignores the critical flag it may still carry.
        Assert.Equal(dodge.heightScale.Evaluate(dodge.fAccumtime) * 17f - 1.5f, dodge.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_combat_text_faces_the_way_the_main_camera_looks()
    {
        using var host = ShellHost.Create();
        var cam = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        // The camera is turned before the copy is taken, and no frame runs afterwards, so the text
        // must already face the right way when it leaves the pool.
        cam.Transform.Rotation = MathEx.Euler(20f, 35f, 0f);
        var pool = CombatPool();
        var go = pool.Take(Vector3.Zero, Quaternion.Identity)!;
        var forward = go.Transform.Forward;
        Assert.True(Vector3.Distance(cam.Transform.Forward, forward) < 1e-4f, forward.ToString());
    }

    [Fact]
    public void Level_up_letters_read_left_to_right_and_the_copy_ends_with_letter_one()
    {
        using var host = ShellHost.Create();
        var hero = new GameObject("Hero");
        hero.Transform.Position = new Vector3(3, 0, 4);
        var pool = LetterPool();
        var go = pool.TakeUnder(hero.Transform)!;
        var text = go.GetComponent<AnimTextDisable>()!;
        text.LevelUp();

        // Letters are stored from right to left: slot 0 holds the final P, slot 7 the first L, and
        // slot 8 is not needed.
        Assert.Equal("P", text.animText[0].Text);
        Assert.Equal("L", text.animText[7].Text);
        Assert.False(text.animText[8].GameObject.ActiveSelf);
        Assert.Equal(text.InitLocalScale * 3f, go.Transform.LocalScale);
        // Yellow with zero alpha, so a letter is invisible at the start.
        Assert.Equal(new Vector4(1, 1, 0, 0), text.animText[3].Color);

        // Moving the hero after the start shows that the text follows him and is not just placed
        // once.
        hero.Transform.Position = new Vector3(5, 0, 4);
        host.RunSeconds(1.5f);
        Assert.Equal(hero.Transform.Position, go.Transform.Position);

        // Letter 1 (nIndex 7) waits 7 × 0.15 s and then runs 2 s: the copy ends about 3.05 s in.
        float start = Time.RealTimeSinceStartup - 1.5f;
        Assert.True(host.RunUntil(() => !go.ActiveSelf, 400));
        Assert.InRange(Time.RealTimeSinceStartup - start, 3.0f, 3.15f);
        // Clock 7 has finished its 2 seconds and clock 8 has not, so the copy does not wait for
        // the last one.
        Assert.True(text.fAccumtime[7] >= 2f);
        Assert.True(text.fAccumtime[8] < 2f);
        // The returned copy lets go of the hero, so it no longer follows him from the pool.
        Assert.Null(text.FollowTarget);
        Assert.Equal(2, pool.FreeCount);
    }

    [Fact]
    public void A_one_letter_gain_text_switches_itself_off_when_its_letter_has_run()
    {
        using var host = ShellHost.Create();
        var hero = new GameObject("Hero");
        var pool = LetterPool();
        var go = pool.TakeUnder(hero.Transform)!;
        var text = go.GetComponent<AnimTextDisable>()!;
        text.SetString("7");
        text.SetColorGold();
        Assert.Equal(text.Gold, text.animText[0].Color);

        // A single letter has no long row of delays before it, so 1.3 s is enough, against about 3
        // s for the level-up text.
        host.RunSeconds(1.3f);

        Assert.False(go.ActiveSelf);
        Assert.Equal(2, pool.FreeCount);
    }

    [Fact]
    public void Gain_letter_delays_wait_on_game_time_while_their_animation_runs_on_real_time()
    {
        using var host = ShellHost.Create();
        var pool = LetterPool();
        var text = pool.TakeUnder(new GameObject("Hero").Transform)!.GetComponent<AnimTextDisable>()!;
        text.SetString("+25");
        // With game time stopped, two real seconds pass and no letter starts, because the delays
        // count game time.
        Time.TimeScale = 0f;
        host.RunSeconds(2f);
        Assert.All(text.fAccumtime, t => Assert.Equal(0f, t));
        Assert.True(text.GameObject.ActiveSelf);

        Time.TimeScale = 1f;
        host.RunSeconds(0.5f);
        // Stopped again once the letter runs: its clock must still gain nearly the whole 0.3 s,
        // with 0.05 s left for frame steps.
        Time.TimeScale = 0f;
        float before = text.fAccumtime[1];
        host.RunSeconds(0.3f);
        Assert.True(before > 0f);
        Assert.True(text.fAccumtime[1] > before + 0.25f, "letters animate while game time is stopped");
    }

    [Fact]
    public void A_gain_text_returned_mid_flight_is_reused_clean_with_none_of_its_old_letters_running()
    {
        using var host = ShellHost.Create();
        var pool = LetterPool();
        var hero = new GameObject("Hero").Transform;
        var text = pool.TakeUnder(hero)!.GetComponent<AnimTextDisable>()!;
        text.SetString("+250");
        host.RunSeconds(0.8f);
        Assert.True(text.fAccumtime[1] > 0f);
        // Returned by hand while letters are still running, not by reaching its end.
        text.Disable();
        Assert.Equal(2, pool.FreeCount);

        Assert.Same(text.GameObject, pool.TakeUnder(hero));
        // Checked before any new text is set, so the clearing must happen on return or on taking.
        Assert.All(text.fAccumtime, t => Assert.Equal(0f, t));
        Assert.All(text.animText, l => Assert.False(l.GameObject.ActiveSelf));
        text.SetString("7");
        host.RunSeconds(0.5f);

        // Only the new letter's clock runs: the old text's letter routines ended with its return.
        Assert.True(text.fAccumtime[1] > 0f);
        Assert.All(text.fAccumtime.Skip(2), t => Assert.Equal(0f, t));
        Assert.Equal("7", text.animText[0].Text);
        Assert.False(text.animText[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Hits_and_letter_texts_allocate_nothing_once_warm()
    {
        using var host = ShellHost.Create();
        var canvas = new GameObject("WorldCanvas");
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        var combat = new Pool("CombatTextPool", parent =>
        {
            var go = new GameObject("CombatText", parent);
            go.AddComponent<UIText>();
            go.AddComponent<CombatTextDisable>();
            return go;
        }, 8, parent: canvas.Transform);
        var letters = LetterPool();
        var hero = new GameObject("Hero").Transform;
        // One value for each way of shortening a number: plain, K, M and B. 2,345,678 must read
        // "2.34M", so digits are cut off; rounding would give 2.35M.
        decimal[] damages = [7m, 999m, 1500m, 2_345_678m, 12_000_000_000m];

        void Hit(int i)
        {
            // A text is asked for every frame from a pool of eight, so an empty pool is allowed
            // for and that hit is skipped.
            var text = combat.Take(new Vector3(i % 5, 1.5f, 0), Quaternion.Identity)?.GetComponent<CombatTextDisable>();
            if (i % 3 == 0) text?.SetHeroDamage(damages[i % damages.Length]);
            else text?.SetDamage(damages[i % damages.Length], i % 2 == 0);
            if (i % 40 == 0) letters.TakeUnder(hero)?.GetComponent<AnimTextDisable>()!.LevelUp();
            host.RunFrames(1);
        }

        // The first 300 hits warm everything up; the same 300 are then measured and must allocate
        // nothing.
        for (int i = 0; i < 300; i++) Hit(i);
        Assert.Equal(0, Allocations.Least(() => { for (int i = 0; i < 300; i++) Hit(i); }));
        var all = new List<CombatTextDisable>();
        // Copies back in the pool are inactive, so they are included. Finding the shortened
        // numbers proves that the measured hits really wrote text.
        combat.Root.GetComponentsInChildren(all, includeInactive: true);
        var shown = all.Select(c => c.CombatText!.Text).ToHashSet();
        Assert.Contains("12B", shown);
        Assert.Contains("2.34M", shown);
    }
}

/*
 * Covers three small components: the frame rate text, the shadow disc under a character and the
 * sound tied to an animator state. Each test opens a WorldFixture, adds the component to a
 * GameObject and steps the host by frames or seconds. The fixture's frame step decides the frame
 * rate the text should show, so the tests change it to provoke a new reading.
 */
using System.Numerics;
using Ostrel.Game.World;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.World;

public class SmallWorldPartsTests
{
    /// <summary>
    /// Text and counter share one object, and FPSText is set before any frame runs, so the counter
    /// has its target from its first update.
    /// </summary>
    private static UIText FpsText(out FPSDisplay fps)
    {
        var go = new GameObject("FPS");
        var text = go.AddComponent<UIText>();
        fps = go.AddComponent<FPSDisplay>();
        fps.FPSText = text;
        return text;
    }

    [Theory]
    [InlineData(60, "60 fps")]
    [InlineData(30, "30 fps")]
    [InlineData(20, "20 fps")]
    public void The_frame_rate_settles_on_the_frame_step(int rate, string expected)
    {
        using var world = new WorldFixture(frameStep: 1f / rate);
        var text = FpsText(out _);
        // Three seconds span several refreshes, so a first reading taken during start-up no longer
        // shows.
        world.Host.RunSeconds(3);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void The_reading_is_refreshed_twice_a_second_and_the_text_is_not_made_anew_each_frame()
    {
        using var world = new WorldFixture(frameStep: 1f / 60f);
        var text = FpsText(out var fps);
        world.Host.RunSeconds(3);
        string shown = text.Text;
        world.Host.FrameStep = 1f / 30f;
        // Five frames of 1/30 s are about 0.17 s.
        world.Host.RunFrames(5); // less than half a second: the reading stands
        // Compares the reference and not the characters, so building an equal string every frame
        // would fail too.
        Assert.Same(shown, text.Text);
        world.Host.RunSeconds(3);
        Assert.Equal("30 fps", text.Text);
        Assert.Equal(30, fps.nLastFps);
    }

    [Fact]
    public void While_game_time_is_stopped_the_text_keeps_its_last_reading()
    {
        using var world = new WorldFixture(frameStep: 1f / 60f);
        var text = FpsText(out _);
        world.Host.RunSeconds(2);
        Assert.Equal("60 fps", text.Text);
        // Host frames go on while game time stands still. A counter that measured real frame time
        // would drop to 15 fps during the next five seconds.
        Time.TimeScale = 0;
        world.Host.FrameStep = 1f / 15f;
        world.Host.RunSeconds(5);
        Assert.Equal("60 fps", text.Text);
    }

    [Fact]
    public void A_shadow_lies_flat_under_its_character_at_its_size_even_when_set_after_it_was_added()
    {
        using var world = new WorldFixture();
        var character = new GameObject("Goblin");
        var made = ShadowPlane.Create(character.Transform);
        Assert.Equal(new Vector3(0.2f, 1, 0.2f), made.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 0.15f, 0), made.Transform.LocalPosition);
        var renderer = made.GameObject.GetComponent<MeshRenderer>()!;
        // Dark and partly see-through, so the floor stays visible beneath the disc.
        Assert.True(renderer.BaseColor.W < 1 && renderer.BaseColor.X < 0.1f);
        // The disc's rim fades out: its outer ring is fully transparent.
        var colors = renderer.Mesh!.Colors;
        Assert.Contains(colors.ToArray(), c => c.W == 0);
        Assert.Contains(colors.ToArray(), c => c.W == 1);
        // Under the play camera, in a window 1080 pixels high, even the largest monster's shadow takes the
        // coarse copy (all shadows of a crowd then share one mesh); a close view takes the fine one. Both fade out.
        float playPixelsPerUnit = 1080f / (2f * TopCamera.NormalOrthoSize);
        var disc = renderer.Mesh!;
        var largest = Matrix4x4.CreateScale(0.32f, 1f, 0.32f);
        float largestRadius = PrimitiveDetail.Radius(largest, disc.Bounds.Extents) * playPixelsPerUnit;
        var coarse = disc.ForScreenRadius(largestRadius);
        Assert.NotSame(disc, coarse);
        Assert.True(coarse.TriangleCount < disc.TriangleCount);
        Assert.Same(disc, disc.ForScreenRadius(largestRadius * 3f));
        Assert.Contains(coarse.Colors.ToArray(), c => c.W == 0);
        // Equal bounds mean that swapping the copies does not change the shadow's extent.
        Assert.Equal(disc.Bounds, coarse.Bounds);

        var other = new GameObject("shadow", character.Transform).AddComponent<ShadowPlane>();
        other.fSize = 0.35f;
        other.fOffset = 0.05f;
        // Size and offset were set after AddComponent, so they need a frame to reach the
        // transform.
        world.Host.RunFrames(1);
        Assert.Equal(new Vector3(0.35f, 1, 0.35f), other.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 0.05f, 0), other.Transform.LocalPosition);
    }

    [Fact]
    public void The_state_sound_plays_once_per_entry_into_its_state()
    {
        using var world = new WorldFixture();
        var audio = AudioSystem.Of(world.Host.Runtime);
        // The sound is longer than the whole test, so no voice ends early and the number of voices
        // equals the number of times it was played.
        audio.Bank.Register("Swing", new SoundRecipe { Length = 10f });
        var library = world.Host.Runtime.Services.Get<AnimationLibrary>();
        library.Add(new AnimationClip("IdleClip", 1f, loop: true));
        // Lasts half a second and loops, so it repeats about three times within the 1.5 s wait
        // below without leaving its state.
        library.Add(new AnimationClip("AttackClip", 0.5f, loop: true));
        var controller = new AnimatorController("Fighter") { TransitionSeconds = 0 };
        controller.AddState("Idle", "IdleClip", 0);
        controller.AddState("Attack", "AttackClip", 20);
        var actor = new GameObject("Fighter");
        var animator = actor.AddComponent<Animator>();
        animator.Controller = controller;
        var sound = actor.AddComponent<PlaySoundScript>();
        sound.soundClip = "Swing";
        sound.stateName = "Attack";
        int Played() => audio.Voices.Count(v => v.Name == "Swing");

        world.Host.RunFrames(10);
        Assert.Equal(0, Played());
        // 20 is the number the Attack state was added with, and 0 that of Idle.
        animator.SetInteger("state", 20);
        world.Host.RunFrames(3);
        Assert.Equal(1, Played());
        world.Host.RunSeconds(1.5f); // the looping attack does not enter again
        Assert.Equal(1, Played());
        // Only going back to Idle and in again counts as a new entry, which gives the second
        // voice.
        animator.SetInteger("state", 0);
        world.Host.RunFrames(3);
        animator.SetInteger("state", 20);
        world.Host.RunFrames(3);
        Assert.Equal(2, Played());
    }
}

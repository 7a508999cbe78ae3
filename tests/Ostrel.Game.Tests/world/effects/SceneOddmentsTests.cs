/*
 * Runs four small scene behaviours, each in its own short-lived world: the scene fade and reload,
 * the stick-driven walker, the follow camera and the ejected magazine. Each test builds its
 * objects by hand, sets the component's public fields, lets the fixture's host run for a set time
 * and then reads positions, colours or sounds back. The number given to the fixture is the frame
 * step, so the waits translate directly into frame counts.
 */
using System.Numerics;
using Ostrel.Game.World.Effects;
using Ostrel.Platform.Animation;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.Physics;
using Ostrel.Platform.Rendering;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.World.Effects;

public class SceneOddmentsTests
{
    [Fact]
    public void A_scene_fade_comes_up_from_black_in_half_a_second_and_the_reset_goes_black_and_loads_the_scene_again()
    {
        using var fx = new EffectFixture(0.01f);
        int builds = 0;
        UIImage? cover = null;
        // The builder runs again on each load, so it counts the loads and points cover at the
        // newest scene's image. The image starts switched off, which makes the later ActiveSelf
        // check prove that the controller turned it on.
        fx.Host.Runtime.Scenes.Register("Arena", _ =>
        {
            builds++;
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            cover = new GameObject("Darkness", canvas.Transform).AddComponent<UIImage>();
            cover.GameObject.SetActive(false);
            new GameObject("Controller").AddComponent<gameContoller>().darkness = cover;
        });
        SceneManager.LoadScene("Arena");
        fx.Host.RunFrames(2);
        Assert.True(cover!.GameObject.ActiveSelf);
        // W is the alpha. Two frames of 0.01 s out of a half-second fade leave about 0.96.
        Assert.InRange(cover.Color.W, 0.9f, 1f);
        fx.Host.RunSeconds(0.55f);
        Assert.Equal(0f, cover.Color.W);

        GameObject.Find("Controller")!.GetComponent<gameContoller>()!.resetLevel();
        fx.Host.RunSeconds(0.55f);
        Assert.Equal(1f, cover.Color.W);
        // Black is reached before the scene is loaded again: at 0.55 s there is still one build,
        // and the second must come within the next 0.6 s.
        Assert.Equal(1, builds);
        fx.Host.RunSeconds(0.6f);
        Assert.Equal(2, builds);
    }

    [Fact]
    public void The_walker_goes_the_way_the_stick_points_as_the_camera_sees_it_and_attacks_with_state_two()
    {
        using var fx = new EffectFixture(0.02f);
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Rotation = MathEx.Euler(0, 90, 0); // looking along +X
        var walker = new GameObject("Walker");
        walker.AddComponent<Animator>();
        var w = walker.AddComponent<test>();
        fx.Host.RunFrames(5);
        Assert.Equal(Vector3.Zero, walker.Transform.Position); // no input: only the ground holds it

        fx.Host.Input.Hold(Key.W);
        fx.Host.RunSeconds(0.5f);
        // Half a second at that speed is 5 units, and the range leaves one unit either way for
        // starting up.
        Assert.InRange(walker.Transform.Position.X, 4f, 6f); // "up" is where the camera looks, 10 a second
        Assert.Equal(0f, walker.Transform.Position.Z, 3);
        Assert.True(Vector3.Distance(Vector3.UnitX, walker.Transform.Forward) < 1e-3f);

        w.attack();
        Assert.Equal(2, walker.GetComponent<Animator>()!.GetInteger("state"));
    }

    [Fact]
    public void The_follow_camera_settles_behind_and_above_its_target_and_looks_at_it()
    {
        using var fx = new EffectFixture(0.02f);
        var target = new GameObject("Target").Transform;
        target.SetPositionAndRotation(new Vector3(2, 0, 2), MathEx.Euler(0, 90, 0));
        var cam = new GameObject("Cam").AddComponent<CameraFollow>();
        cam.target = target;
        cam.distanceback = -6f;
        cam.distanceUp = 4f;
        cam.minimumHeight = 5f;
        fx.Host.RunSeconds(2f);
        // The target faces +X, so a distance of -6 puts the camera at x = 2 - 6 = -4 with z
        // unchanged. The 4 units up would give y = 4, but the minimum height of 5 wins.
        Assert.True(Vector3.Distance(new Vector3(-4, 5, 2), cam.Transform.Position) < 0.01f, cam.Transform.Position.ToString());
        var toTarget = Vector3.Normalize(target.Position - cam.Transform.Position);
        Assert.True(Vector3.Distance(toTarget, cam.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void An_ejected_magazine_clatters_on_every_contact_and_is_gone_after_its_time()
    {
        using var fx = new EffectFixture(0.02f);
        var audio = AudioSystem.Of(fx.Host.Runtime);
        audio.Bank.Register("Clatter", new SoundRecipe { Length = 0.05f });
        EffectFixture.Wall(new Vector3(0, -0.5f, 0), 10f);
        var mag = new GameObject("Magazine");
        // Kept off until the sound, timer and force are set, so the script wakes with these values
        // and not with its defaults.
        mag.SetActive(false);
        mag.Transform.Position = new Vector3(0, 1f, 0);
        mag.AddComponent<Rigidbody>();
        mag.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.2f, 0.05f);
        var sound = mag.AddComponent<AudioSource>();
        sound.Clip = "Clatter";
        var m = mag.AddComponent<MagazineScript>();
        m.impactSound = sound;
        m.despawnTimer = 2f;
        m.ejectForce = 50f;
        mag.SetActive(true);
        float top = 0f;
        bool clattered = false;
        // Fifty frames make one second. The sound lasts only 0.05 s, less than three frames, so it
        // has to be looked for after each frame and remembered.
        for (int i = 0; i < 50; i++)
        {
            fx.Host.RunFrames(1);
            top = MathF.Max(top, mag.Transform.Position.Y);
            clattered |= audio.Voices.Any(v => v.Name == "Clatter");
        }
        Assert.True(top > 1f, "not thrown up");
        Assert.True(clattered);
        // This brings the total to 2.1 s, just past the 2 s timer.
        fx.Host.RunSeconds(1.1f);
        Assert.True(mag.IsDestroyed);
    }
}

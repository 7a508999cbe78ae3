/*
 * Checks that a real pointer click reaches a button after each kind of scene change. Arrive makes
 * the change and returns the host once the new scene is ready; the test then finds the button,
 * waits until nothing covers it and plays a press and a release through the host's input. The
 * click goes through the raycast and the event system, unlike ScreenHost.Press, which calls the
 * button directly and would succeed without them.
 */
using Ostrel.Game.Content;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Tests.Player;

/// <summary>
/// After each way the game moves between its scenes, the scene on screen takes a click of the pointer: a
/// press and a release over one of its buttons, as the player makes it, with no event system added by the test.
/// </summary>
public class SceneChangeClickTests
{
    public enum Change { StartUpToScreen, ScreenToGame, GameToScreen, GameToGame }

    [Theory]
    [InlineData(Change.StartUpToScreen, "LanguageButton")]
    [InlineData(Change.ScreenToGame, "LoadingContinueBtn")]
    [InlineData(Change.GameToScreen, "LanguageButton")]
    [InlineData(Change.GameToGame, "LoadingContinueBtn")]
    public void The_scene_shown_after_a_load_answers_a_pointer_click(Change change, string buttonName)
    {
        using var host = Arrive(change);
        var button = GameObject.Find(buttonName);
        Assert.True(button != null && button.ActiveInHierarchy, buttonName + " is not shown");
        int clicks = 0;
        // The test adds its own listener, so it counts clicks without depending on what the button
        // does in the game.
        button!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        var ui = UISystem.Find(host.Runtime)!;
        // The layout is brought up to date first, as the button's screen centre is read from it on
        // the next line.
        ui.UpdateLayout();
        var at = button.GetComponent<RectTransform>()!.ScreenCenter;
        // Once the screen's fade has lifted nothing lies over the button, so a lost click is the event
        // system's fault, not the layout's.
        Assert.True(host.RunUntil(() => UISystem.GetHandler<IPointerClickHandler>(ui.Raycast(at)) == button, 600), "the button stays covered");

        host.Input.Pointer = at;
        host.Input.PointerDown = true;
        // A frame has to run while the pointer is down; if it went down and up between two frames,
        // the input would show no press at all.
        host.RunFrames(1);
        host.Input.PointerDown = false;
        host.RunFrames(1);

        Assert.Equal(1, clicks);
    }

    private static HeadlessHost Arrive(Change change)
    {
        switch (change)
        {
            case Change.StartUpToScreen:
            {
                // This case registers the scenes itself and begins at the start-up scene, because
                // ScreenHost.Create would load the character screen directly.
                var host = PlayerHost.Create();
                GameEntry.Register(host.Runtime);
                SceneManager.LoadScene(StartUpScene.SceneName);
                Assert.True(host.RunUntil(ScreenOpen, 3000), "the character screen did not open");
                return host;
            }
            case Change.ScreenToGame:
            {
                var host = ScreenHost.Create();
                ScreenHost.NewCharacter(host, 0);
                ScreenHost.StartGame(host);
                AwaitContinue(host);
                return host;
            }
            case Change.GameToScreen:
            {
                var host = ScreenHost.EnterPlay(0);
                Gamemanager.Instance!.GoCharacterSelect(true);
                // Waiting for the old scene to go as well keeps the search for the button from
                // running while both scenes are present.
                Assert.True(host.RunUntil(() => SceneManager.GetScene(GameScene.SceneName) == null && ScreenOpen(), 600),
                    "the character screen did not open");
                return host;
            }
            default:
            {
                var host = ScreenHost.EnterPlay(0);
                // The reloaded scene has the same name, so a different manager object is the sign
                // that the second load took place.
                var first = Gamemanager.Instance;
                SceneManager.LoadScene(GameScene.SceneName);
                Assert.True(host.RunUntil(() => Gamemanager.Instance != null && Gamemanager.Instance != first, 600),
                    "the game scene did not load again");
                AwaitContinue(host);
                return host;
            }
        }
    }

    /// <summary>
    /// Besides the open screen, the button must exist and no load may be running, or a click could
    /// fall into the middle of a scene change. A missing screen gives null, which counts as not
    /// open.
    /// </summary>
    private static bool ScreenOpen() => GameObject.FindObjectOfType<CharacterSelect>()?.IsOpened == true
        && GameObject.Find("LanguageButton") != null && Runtime.Current.Scenes.CurrentLoad == null;

    /// <summary>
    /// Call this only once the new scene's manager exists, since it is read once at the start. The
    /// limit of 2400 frames leaves room for the floor to be built.
    /// </summary>
    private static void AwaitContinue(HeadlessHost host)
    {
        var gm = Gamemanager.Instance!;
        Assert.True(host.RunUntil(() => gm.LoadingContinueBtn!.ActiveInHierarchy, 2400), "the floor build offered no continue");
    }
}

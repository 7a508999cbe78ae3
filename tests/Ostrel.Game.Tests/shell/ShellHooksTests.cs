/*
 * Checks that hooks bound while a scene loads are dropped with that scene, while a hook bound
 * outside any scene load survives the change.
 */
using Ostrel.Game.Shell;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Shell;

public class ShellHooksTests
{
    [Fact]
    public void The_game_scenes_hooks_fall_back_to_the_stand_ins_when_the_game_scene_unloads()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var game = new RecordingGameScene { Speed = 0.5f };
        var inventory = new ListInventory();
        var service = new TestGameService(succeeds: true);
        rt.Scenes.Register("Game", _ =>
        {
            // The game scene's manager and inventory bind themselves while the scene is made.
            ShellHooks.Instance.Game = game;
            ShellHooks.Instance.Inventory = inventory;
        });
        rt.Scenes.Register("CharacterSelect", _ => { });
        // Set outside the load callbacks, so it belongs to no scene and must outlive both loads.
        ShellHooks.Instance.GameService = service;
        rt.Scenes.Load("Game");
        host.RunFrames(1);
        Assert.Same(game, ShellHooks.Instance.Game);
        Assert.Same(inventory, ShellHooks.Instance.Inventory);
        // The binding remembers the scene being made when it was set, which ties it to that
        // scene's unloading.
        Assert.Equal("Game", ShellHooks.Instance.GameBinding.Scene!.Name);

        rt.Scenes.Load("CharacterSelect");
        host.RunFrames(1);
        Assert.IsType<DefaultShellGameScene>(ShellHooks.Instance.Game);
        Assert.IsType<DefaultShellInventory>(ShellHooks.Instance.Inventory);
        Assert.Equal(1f, ShellHooks.Instance.Game.GetTS()); // the stand-in's plain speed, not the gone manager's
        Assert.Same(service, ShellHooks.Instance.GameService); // run-wide: kept
    }
}

using System.Numerics;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Tests.Floor;

public class GameSceneTests
{
    [Fact]
    public void Entering_plays_the_best_floor_reached_on_a_black_first_frame()
    {
        using var game = new GameSceneFixture(nCurrentFloor: 2, nMaxFloor: 6);
        game.Enter();
        Assert.Equal(6, GameSceneFixture.Character.nCurrentFloor);
        var fade = GameSceneFixture.Manager.FadeImage!;
        Assert.True(fade.GameObject.ActiveSelf);
        Assert.Equal(1f, fade.Color.W);
        game.PlayFloor();
        Assert.Equal(6, GameSceneFixture.Character.nCurrentFloor);
    }
}

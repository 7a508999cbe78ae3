/*
 * Starts one special on a held keeper and reads bLookAtAttacking straight away, before any frame
 * runs, so the flag shows what the special's beginning set and not what a later step or clip event
 * did. The rows give keeper, special number and expected flag.
 */
using System.Numerics;
using Ostrel.Game.Bosses;
using Ostrel.Game.Tests.Enemies;
using Ostrel.Platform.Core;
using static Ostrel.Game.Enemies.EnemyBase;

namespace Ostrel.Game.Tests.Bosses;

/// <summary>Which of a keeper's specials keep it turning to its target from the moment the special begins.</summary>
public sealed class KeeperTurnTests
{
    [Theory]
    [InlineData("Demon_Cyclops", 1, true)]
    [InlineData("Demon_Cyclops", 2, false)]
    [InlineData("Demon_Juggernaut", 1, true)]
    [InlineData("Demon_Juggernaut", 3, false)]
    [InlineData("Demon_Necromancer", 1, true)]
    [InlineData("Demon_Necromancer", 2, false)]
    [InlineData("Demon_Necromancer", 3, false)]
    [InlineData("Demon_Wolf", 2, false)]
    [InlineData("Demon_Evil", 1, true)]
    [InlineData("Demon_Evil", 2, false)]
    [InlineData("Demon_Evil", 4, true)]
    [InlineData("Demon_FrozenMage", 1, true)]
    [InlineData("Demon_FrozenMage", 2, true)]
    [InlineData("Demon_GatlingGiant", 1, true)]
    [InlineData("Demon_GatlingGiant", 2, true)]
    public void A_special_begins_turning_the_keeper_only_where_its_kind_turns(string id, int special, bool turns)
    {
        using var fx = new EnemyFixture();
        new GameObject(Demon_Wolf.EnemiesNode);
        var k = fx.Keeper<DemonBase>(id, new Vector3(0, 0, 4f));
        // The keeper's routines are held, so the test supplies the target itself.
        k.Target = fx.Hero.Transform;
        k.AnimatorControl!.Enabled = true;
        // Cleared first, so a true afterwards can only come from starting the special.
        k.bLookAtAttacking = false;
        // Setting state only names the special; NextState starts it, and RunningState then
        // confirms that it began.
        k.state = Special(special);
        k.NextState();
        Assert.Equal(k.state, k.RunningState);
        Assert.Equal(turns, k.bLookAtAttacking);
    }

    /// <summary>
    /// A number outside 1 to 4 throws, so a mistyped row fails instead of testing another state.
    /// </summary>
    private static eEnemyState Special(int n) => n switch
    {
        1 => eEnemyState.State_SpecialAttack01,
        2 => eEnemyState.State_SpecialAttack02,
        3 => eEnemyState.State_SpecialAttack03,
        4 => eEnemyState.State_SpecialAttack04,
        _ => throw new ArgumentOutOfRangeException(nameof(n)),
    };
}

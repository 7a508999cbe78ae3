using System.Numerics;
using Ostrel.Game.Enemies;

namespace Ostrel.Game.Tests.Enemies;

public sealed class CombatListTests
{
    // Enemies join and leave the hero's combat list in any order, one of them put on the list by other code
    // and one taken off twice; the list always holds exactly those still fighting.
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(new[] { 5, 4, 3, 2, 1, 0 })]
    [InlineData(new[] { 2, 5, 0, 3, 3, 1, 4 })]
    public void The_combat_list_holds_exactly_the_enemies_still_fighting(int[] leaveOrder)
    {
        using var fx = new EnemyFixture();
        var hero = fx.Hero;
        var enemies = new List<EnemyBase>();
        for (int i = 0; i < 6; i++) enemies.Add(fx.Spawn(new Vector3(30 + i * 3, 0, 30), active: false));
        for (int i = 0; i < 5; i++) hero.JoinCombatList(enemies[i]);
        hero.CombatEnemies.Add(enemies[5]);
        var fighting = new HashSet<EnemyBase>(enemies);
        foreach (int leaving in leaveOrder)
        {
            hero.LeaveCombatList(enemies[leaving]);
            fighting.Remove(enemies[leaving]);
            Assert.Equal(fighting.Count, hero.CombatEnemies.Count);
            Assert.True(fighting.SetEquals(hero.CombatEnemies));
        }
        // Back on the list after leaving it: taken off again in one step.
        hero.JoinCombatList(enemies[2]);
        hero.JoinCombatList(enemies[0]);
        hero.LeaveCombatList(enemies[2]);
        Assert.Equal(new[] { enemies[0] }, hero.CombatEnemies);
    }
}

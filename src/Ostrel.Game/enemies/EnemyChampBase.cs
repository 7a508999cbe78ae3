namespace Ostrel.Game.Enemies;

/// <summary>
/// A monster kind that is a champion by its class: bigger and rimmed, it brings an escort of juniors of one
/// kind that it creates when its object is made. For now it fights as the monster of its kind does; its
/// escort, rim and champion look come with the champions (its set-up says so once in the log).
/// </summary>
public abstract class EnemyChampBase : EnemyMonster
{
    /// <summary>The junior kinds (template paths); one is chosen per champion.</summary>
    public string[] juniorSoldier = [];

    /// <summary>Fewest and most juniors (both included).</summary>
    public int nMinJuniorSpawn, nMaxJuniorSpawn;

    /// <summary>Length of the junior offsets.</summary>
    public int nMaxSpwanPoint = 24;

    /// <inheritdoc />
    public override void SetUp()
    {
        base.SetUp();
        MonsterLog.NotYet("champion escort", "a champion kind's own escort, rim and look come with the champions; " + Kind.Id + " fights alone");
    }
}

namespace Ostrel.Game.Enemies;

/// <summary>What a unique elite borrows from the champions: its skills and the making of its juniors.</summary>
public interface IUniqueParts
{
    /// <summary>Gives <paramref name="enemy"/> champion skills, a passive one among them when <paramref name="passive"/> is set.</summary>
    void CreateSkills(EnemyBase enemy, bool passive);

    /// <summary>Gives <paramref name="junior"/> the stats of a junior, with the juniors' own rim only when <paramref name="rim"/> is set.</summary>
    void ChangeJuniorMonster(EnemyBase junior, bool rim);
}

/// <summary>The bindings of the unique elites for the current run.</summary>
public sealed class UniqueHooks
{
    /// <summary>The bindings of the current run.</summary>
    public static UniqueHooks Instance => Ostrel.Platform.Core.Runtime.Current.Services.Get<UniqueHooks>();

    /// <summary>The champion parts the uniques call.</summary>
    public IUniqueParts Parts { get; set; } = new ChampionParts();
}

/// <summary>The champions' own skills and junior making, as the uniques use them.</summary>
public sealed class ChampionParts : IUniqueParts
{
    /// <inheritdoc />
    public void CreateSkills(EnemyBase enemy, bool passive) => enemy.CreateSkills(passive);

    /// <inheritdoc />
    public void ChangeJuniorMonster(EnemyBase junior, bool rim) => junior.ChangeJuniorMonster(rim);
}

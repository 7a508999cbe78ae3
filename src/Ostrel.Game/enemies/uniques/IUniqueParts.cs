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
    public IUniqueParts Parts { get; set; } = new UniquePartsStandIn();
}

/// <summary>The champion parts before they exist: each call logs once and the unique goes on without it.</summary>
public sealed class UniquePartsStandIn : IUniqueParts
{
    /// <inheritdoc />
    public void CreateSkills(EnemyBase enemy, bool passive) => EnemyLog.NotYet("unique champion skills");

    /// <inheritdoc />
    public void ChangeJuniorMonster(EnemyBase junior, bool rim) => EnemyLog.NotYet("junior stats of a unique's escort");
}

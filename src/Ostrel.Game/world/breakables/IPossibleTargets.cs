using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Breakables;

/// <summary>The hero's list of things it may aim at; its sensor adds props and enemies, a breaking prop leaves it.</summary>
public interface IPossibleTargets
{
    /// <summary>Removes <paramref name="target"/> from the list; nothing when it is not on it.</summary>
    void DelPossibleTarget(GameObject target);
}

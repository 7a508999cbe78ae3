using System.Collections;

namespace Ostrel.Game.Enemies;

// Death: out of every list, weapons off, splat, death pose, loot, rewards, dissolve, off.
public abstract partial class EnemyBase
{
    /// <summary>The start of death. The death work fills this body.</summary>
    protected virtual void Begin_Die()
    {
    }

    /// <summary>The death routine after <see cref="Begin_Die"/>. The death work fills this body.</summary>
    protected virtual IEnumerator Process_Die()
    {
        yield break;
    }
}

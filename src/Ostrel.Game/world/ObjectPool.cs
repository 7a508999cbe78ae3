using Ostrel.Platform.Core;
using Ostrel.Platform.Pooling;

namespace Ostrel.Game.World;

/// <summary>The run-long holder of the game's named pools.</summary>
public sealed class ObjectPool : Component
{
    /// <summary>The service, looked up again once the cached one is gone.</summary>
    public static ObjectPool? Instance => Runtime.Current.Services.Scene<ObjectPool>();

    /// <summary>Dropped items of every kind but coins and gems.</summary>
    public Pool? DropItem_Armor;

    /// <summary>Switches off every copy of every pool (hit effects and the hero's magician pools first).</summary>
    public void AllDisablePoolObject() => throw new NotImplementedException();
}

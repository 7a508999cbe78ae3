using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

/// <summary>
/// Keeps the store's and the application's version numbers (each × 10, 0 until a version request succeeds)
/// for the whole run. The first holder of a run survives every scene load; any later one removes itself at once.
/// </summary>
public sealed class VersionHolder : Component
{
    /// <summary>The store version × 10.</summary>
    public float fStoreMajorVersion;

    /// <summary>The application version × 10.</summary>
    public float fAppMajorVersion;

    /// <summary>The holder of the current run, or none when no start-up scene made one.</summary>
    public static VersionHolder? Instance
    {
        get
        {
            var slot = Runtime.Current.Services.Get<Slot>();
            return slot.Holder is { IsDestroyed: false } h ? h : null;
        }
    }

    /// <summary>True when the store version is at least 0.1 ahead of the application's, in single precision.</summary>
    public bool NeedUpdate()
    {
        float difference = fStoreMajorVersion - fAppMajorVersion;
        return difference >= 0.1f;
    }

    protected override void Awake()
    {
        var slot = Runtime.Services.Get<Slot>();
        if (slot.Created)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        slot.Created = true;
        slot.Holder = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>The run's record of the holder made first.</summary>
    public sealed class Slot
    {
        public bool Created;
        public VersionHolder? Holder;
    }
}

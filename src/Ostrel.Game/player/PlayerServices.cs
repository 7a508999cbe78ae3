using Ostrel.Platform.Core;

namespace Ostrel.Game.Player;

/// <summary>The run services of the player data that the desktop lacks, with their local stand-ins.</summary>
public static class PlayerServices
{
    /// <summary>The registered secure store, or the desktop's empty one (registered on first use).</summary>
    public static ISecureStore SecureStore
    {
        get
        {
            var services = Runtime.Current.Services;
            var store = services.Find<ISecureStore>();
            if (store != null) return store;
            store = new EmptySecureStore();
            services.Register(store);
            return store;
        }
    }
}

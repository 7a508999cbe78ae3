using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>Stands in for the game service until the online services bind one: every sign-in fails (logged).</summary>
public sealed class DefaultShellGameService : IShellGameService
{
    /// <inheritdoc />
    public bool IsAuthenticated { get; set; }

    /// <inheritdoc />
    public string UserName => "";

    /// <inheritdoc />
    public void SignIn(Action<bool> done)
    {
        Log.Warn("no game service bound: sign-in fails");
        done(false);
    }
}

namespace Ostrel.Game.Shell;

/// <summary>What the options window needs of the platform's game service; the online services bind it in <see cref="ShellHooks"/>.</summary>
public interface IShellGameService
{
    /// <summary>The signed-in flag of the game service.</summary>
    bool IsAuthenticated { get; set; }

    /// <summary>The signed-in user's name, or "" before a sign-in.</summary>
    string UserName { get; }

    /// <summary>Asks to sign the local user in; <paramref name="done"/> gets the outcome, on the main thread.</summary>
    void SignIn(Action<bool> done);
}

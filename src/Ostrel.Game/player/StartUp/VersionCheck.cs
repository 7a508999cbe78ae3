using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Ostrel.Platform.Core;
using Ostrel.Platform.Net;
using Ostrel.Platform.UI;

namespace Ostrel.Game.Player;

/// <summary>
/// The start-up's version request: shows the application version, asks the web server for the store version
/// ("GetAppVersion.php") and keeps both in the version holder. The start-up goes on whatever the outcome.
/// </summary>
public sealed class VersionCheck : Component
{
    /// <summary>The web server script that answers the store version as decimal text.</summary>
    public const string VersionScript = "GetAppVersion.php";

    // Seconds past the service's own time-out after which the start-up stops waiting for it.
    private const double GuardSeconds = 5;

    public UIText? _textVersion;
    public bool bLoadOK;
    public bool isSameStoreVersion;
    public GameObject? doNotInternet;
    public GameObject? goToUpdate;
    public UIText? goToUpdateContent;

    /// <summary>Why the last request gave no versions, or null after a success (diagnostics and tests).</summary>
    public string? LastFailure { get; private set; }

    /// <summary>The application's version text (the setting "AppVersion").</summary>
    public string AppVersionText => Runtime.Settings.GetString(PlayerSettingNames.AppVersion, PlayerSettingNames.DefaultAppVersion);

    protected override void Awake()
    {
        bLoadOK = false;
        isSameStoreVersion = false;
    }

    /// <summary>Shows "v" and the application version and starts the version request.</summary>
    public void CheckVersion()
    {
        if (_textVersion != null) _textVersion.Text = "v" + AppVersionText;
        StartRoutine(RequestVersion());
    }

    /// <summary>Opens the store page and quits.</summary>
    public void GoUpdatePage() => StorePage.OpenAndQuit();

    /// <summary>Quits the application.</summary>
    public void QuitGame() => Runtime.Quit();

    private IEnumerator RequestVersion()
    {
        WebCall? call = StartRequest(out TimeSpan limit);
        // The service bounds every request by its time-out; the wall-clock limit is a second guard, so no fault
        // of the service can hold the start-up on the logo.
        long started = Stopwatch.GetTimestamp();
        while (call != null && !call.IsDone)
        {
            if (Stopwatch.GetElapsedTime(started) > limit)
            {
                Fail("version request timed out: no answer within " + limit.TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s");
                call = null;
                break;
            }
            yield return null;
        }
        if (call != null)
        {
            try
            {
                ReadReply(call.Result);
            }
            catch (Exception e)
            {
                Fail("version request failed: " + e.Message);
            }
        }
        isSameStoreVersion = true;
        bLoadOK = true;
    }

    private WebCall? StartRequest(out TimeSpan limit)
    {
        limit = TimeSpan.FromSeconds(HttpService.MaxTimeoutSeconds + GuardSeconds);
        try
        {
            var web = Runtime.Web;
            limit = web.Timeout + TimeSpan.FromSeconds(GuardSeconds);
            return web.Get(VersionScript);
        }
        catch (Exception e)
        {
            Fail("version request could not start: " + e.Message);
            return null;
        }
    }

    private void ReadReply(WebResult result)
    {
        if (!string.IsNullOrEmpty(result.Error) || !result.Ok)
            Fail("version request failed: " + result.Error);
        else if (!VersionNumber.TryReadTimesTen(result.Text, out float store))
            Fail("version reply is not a decimal number");
        else if (!VersionNumber.TryReadTimesTen(AppVersionText, out float app))
            Fail("application version \"" + AppVersionText + "\" is not a decimal number");
        else
        {
            LastFailure = null;
            var holder = VersionHolder.Instance;
            if (holder != null)
            {
                holder.fStoreMajorVersion = store;
                holder.fAppMajorVersion = app;
            }
            Ostrel.Platform.Diagnostics.Log.Info("store version " + result.Text.Trim() + ", application " + AppVersionText);
        }
    }

    // A failed or unreadable reply leaves both versions at 0: no update is asked for and start-up goes on.
    private void Fail(string why)
    {
        LastFailure = why;
        Ostrel.Platform.Diagnostics.Log.Warn(why);
    }
}

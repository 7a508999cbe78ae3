using Ostrel.Game;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Settings;

namespace Ostrel.Desktop;

/// <summary>
/// The desktop's start-up checks, before any window or sound device opens: reads settings.json, makes the
/// runtime and loads the data the game cannot start without. Every fault goes to the log, whose warnings and
/// errors reach the terminal too; on an error the program ends with <see cref="StartUpReport.RefusedExitCode"/>.
/// </summary>
internal static class StartUpGate
{
    /// <summary>The run's runtime, or null with <paramref name="exitCode"/> when the start-up is refused.</summary>
    public static Runtime? Open(DesktopLog log, out int exitCode)
    {
        var report = new StartUpReport();
        var settings = StartUpChecks.ReadSettings(Path.Combine(AppContext.BaseDirectory, SettingNames.FileName), report);
        Runtime? runtime = null;
        if (settings != null)
        {
            runtime = new Runtime(new SystemClock(), null, log, settings);
            string? dataFolder = settings.Get(SettingNames.DataFolder);
            if (!string.IsNullOrEmpty(dataFolder)) runtime.DataFolder = dataFolder;
            GameEntry.CheckStartUp(runtime, report);
        }
        foreach (string line in report.Warnings) log.Write(LogLevel.Warn, line);
        foreach (string line in report.Errors) log.Write(LogLevel.Error, line);
        exitCode = report.ExitCode;
        if (report.Ok) return runtime;
        log.Write(LogLevel.Error, "the game cannot start: " + report.Errors.Count + " fault(s) in its settings or data, listed above");
        runtime?.Dispose();
        return null;
    }
}

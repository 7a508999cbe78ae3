using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Player;

/// <summary>The notice of last resort: written to the log, for screens that have no notice panel.</summary>
public sealed class LoggingNoticeService : INoticeService
{
    /// <summary>The keys of the last notice, or null.</summary>
    public (string Title, string Text)? Last { get; private set; }

    public void Open_Notice(string titleKey, string textKey)
    {
        Last = (titleKey, textKey);
        Log.Info("notice: " + titleKey + " / " + textKey);
    }
}

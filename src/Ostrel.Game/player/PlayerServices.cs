using Ostrel.Platform.Core;
using Ostrel.Platform.Net;

namespace Ostrel.Game.Player;

/// <summary>The run services the start-up and the character screen use, with their local stand-ins.</summary>
public static class PlayerServices
{
    /// <summary>The registered sound service, or the logging stand-in (registered on first use).</summary>
    public static IPlayerSound Sound => Find<IPlayerSound>() ?? Register<IPlayerSound>(new LoggingPlayerSound());

    /// <summary>The registered notice service, or null (the screen then uses its own panel).</summary>
    public static INoticeService? Notice => Find<INoticeService>();

    /// <summary>The registered secure store, or the desktop's empty one (registered on first use).</summary>
    public static ISecureStore SecureStore => Find<ISecureStore>() ?? Register<ISecureStore>(new EmptySecureStore());

    /// <summary>The web server client of the run, made from the settings on first use.</summary>
    public static HttpService Http
    {
        get
        {
            var rt = Runtime.Current;
            return rt.Services.Find<HttpService>() ?? Register(new HttpService(rt.Settings));
        }
    }

    /// <summary>The device volume v (0 to 1) as decibels: -80 for exactly 0, else 30 × v − 30.</summary>
    public static float ToDecibels(float v) => v == 0f ? -80f : v * 30f - 30f;

    private static T? Find<T>() where T : class => Runtime.Current.Services.Find<T>();

    private static T Register<T>(T service) where T : class
    {
        Runtime.Current.Services.Register(service);
        return service;
    }
}

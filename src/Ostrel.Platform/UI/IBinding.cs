namespace Ostrel.Platform.UI;

/// <summary>A link from an observable value to a widget, switched on and off with the widget's object.</summary>
public interface IBinding
{
    /// <summary>Whether the link is subscribed now.</summary>
    bool Attached { get; }

    /// <summary>Subscribes and pushes the current value to the widget.</summary>
    void Attach();

    /// <summary>Unsubscribes; the widget keeps what it shows.</summary>
    void Detach();
}

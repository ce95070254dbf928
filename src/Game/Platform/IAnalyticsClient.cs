namespace FourLanes.Game.Platform;

/// <summary>
/// The analytics service client as the game uses it: fire-and-forget named events with optional
/// string payloads, user attribute updates and currency grants, and what the service sends back
/// (remote resources, in-app messages, push notifications). Calls and callbacks arrive on the
/// main thread. The members past the first four have defaults so a client that only records
/// what it is sent needs nothing more.
/// </summary>
public interface IAnalyticsClient
{
    /// <summary>True once the client has finished starting up.</summary>
    bool IsInitialised { get; }

    void NamedEvent(string name, IReadOnlyDictionary<string, string>? payload);

    void UserUpdate(IReadOnlyDictionary<string, string> attributes);

    void CurrencyGiven(string currency, double amount);

    /// <summary>
    /// Asks for the user's resources (id → attribute → text). <paramref name="onResult"/> gets them
    /// and a text the game ignores; <paramref name="onError"/> is called when there are none.
    /// </summary>
    void GetUserResources(Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>, string> onResult, Action<string> onError) =>
        onError("no resources");

    /// <summary>The listener told when an in-app message is shown and dismissed.</summary>
    IAnalyticsMessageListener? GlobalMessageListener { get => null; set { } }

    /// <summary>The listener given the custom action of a tapped message button.</summary>
    IAnalyticsButtonListener? GlobalCustomButtonListener { get => null; set { } }

    /// <summary>The listener given push notifications, received or opened.</summary>
    IAnalyticsPushListener? PushNotificationListener { get => null; set { } }

    /// <summary>Writes out whatever is buffered (a save point, focus loss, the exit).</summary>
    void Flush() { }
}

namespace FourLanes.Game.Platform;

/// <summary>
/// The analytics service client as the game uses it: fire-and-forget named events with optional
/// string payloads, user attribute updates and currency grants. Calls arrive on the main thread.
/// </summary>
public interface IAnalyticsClient
{
    /// <summary>True once the client has finished starting up.</summary>
    bool IsInitialised { get; }

    void NamedEvent(string name, IReadOnlyDictionary<string, string>? payload);

    void UserUpdate(IReadOnlyDictionary<string, string> attributes);

    void CurrencyGiven(string currency, double amount);
}

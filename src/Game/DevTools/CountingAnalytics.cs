/*
 * Tallies named analytics events by name and hands each call on to an optional wrapped client.
 * Install reads the current client, wraps it and takes its place, so events sent through
 * AnalyticsClient.Current reach the tally first. With nothing to wrap, named events are still
 * counted, while the other calls do nothing or give a fixed answer.
 */
namespace FourLanes.Game.DevTools;

/// <summary>Counts the analytics events the game sends, passing them on to the client it wraps.</summary>
public sealed class CountingAnalytics(IAnalyticsClient? inner) : IAnalyticsClient
{
    public readonly SortedDictionary<string, int> Counts = new(StringComparer.Ordinal);

    /// <summary>
    /// With no wrapped client this is true, so a caller that checks it before sending still reaches
    /// the tally.
    /// </summary>
    public bool IsInitialised => inner?.IsInitialised ?? true;

    public void NamedEvent(string name, IReadOnlyDictionary<string, string>? payload)
    {
        // The first "a" stores 1, the next 2; "A" has its own count, as the keys compare
        // ordinally.
        Counts[name] = Counts.TryGetValue(name, out int n) ? n + 1 : 1;
        inner?.NamedEvent(name, payload);
    }

    public void UserUpdate(IReadOnlyDictionary<string, string> attributes) => inner?.UserUpdate(attributes);

    public void CurrencyGiven(string currency, double amount) => inner?.CurrencyGiven(currency, amount);

    public void GetUserResources(Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>, string> onResult, Action<string> onError)
    {
        // With no client the error callback runs inside this call, so the caller still gets an
        // answer.
        if (inner != null) inner.GetUserResources(onResult, onError);
        else onError("no client");
    }

    public IAnalyticsMessageListener? GlobalMessageListener
    {
        get => inner?.GlobalMessageListener;
        set { if (inner != null) inner.GlobalMessageListener = value; }
    }

    public IAnalyticsButtonListener? GlobalCustomButtonListener
    {
        get => inner?.GlobalCustomButtonListener;
        set { if (inner != null) inner.GlobalCustomButtonListener = value; }
    }

    public IAnalyticsPushListener? PushNotificationListener
    {
        get => inner?.PushNotificationListener;
        set { if (inner != null) inner.PushNotificationListener = value; }
    }

    public void Flush() => inner?.Flush();

    /// <summary>Wraps whatever client is installed now.</summary>
    public static CountingAnalytics Install()
    {
        var counting = new CountingAnalytics(AnalyticsClient.Current);
        AnalyticsClient.Current = counting;
        return counting;
    }
}

using FourLanes.Game.Platform;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>Records what the game hands to the analytics service, and plays the service's side when told.</summary>
sealed class RecordingAnalytics : IAnalyticsClient
{
    public readonly List<string> Events = new();
    /// <summary>The payload of each event, in step with <see cref="Events"/>.</summary>
    public readonly List<IReadOnlyDictionary<string, string>?> Payloads = new();
    public readonly List<(string Currency, double Amount)> Currencies = new();
    public readonly List<IReadOnlyDictionary<string, string>> UserUpdates = new();
    /// <summary>Every call in order: an event's name, "currency NAME AMOUNT" or "user {k: v, ...}".</summary>
    public readonly List<string> Calls = new();

    public bool IsInitialised { get; set; } = true;

    /// <summary>What a resource request answers; null makes it fail.</summary>
    public Dictionary<string, IReadOnlyDictionary<string, string>>? Resources { get; set; }
    public int ResourceRequests;

    public IAnalyticsMessageListener? GlobalMessageListener { get; set; }
    public IAnalyticsButtonListener? GlobalCustomButtonListener { get; set; }
    public IAnalyticsPushListener? PushNotificationListener { get; set; }

    public void NamedEvent(string name, IReadOnlyDictionary<string, string>? payload)
    {
        Events.Add(name);
        Payloads.Add(payload);
        Calls.Add(name);
    }

    public void UserUpdate(IReadOnlyDictionary<string, string> attributes)
    {
        UserUpdates.Add(attributes);
        Calls.Add("user {" + string.Join(", ", attributes.Select(p => p.Key + ": " + p.Value)) + "}");
    }

    public void CurrencyGiven(string currency, double amount)
    {
        Currencies.Add((currency, amount));
        Calls.Add("currency " + currency + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void GetUserResources(Action<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>, string> onResult, Action<string> onError)
    {
        ResourceRequests++;
        if (Resources != null) onResult(Resources, "");
        else onError("no resources");
    }

    /// <summary>The payload of the first event named <paramref name="name"/>.</summary>
    public IReadOnlyDictionary<string, string>? PayloadOf(string name) => Payloads[Events.IndexOf(name)];

    public void Clear()
    {
        Events.Clear();
        Payloads.Clear();
        Currencies.Clear();
        UserUpdates.Clear();
        Calls.Clear();
    }

    public static RecordingAnalytics Install()
    {
        var recorder = new RecordingAnalytics();
        AnalyticsClient.Current = recorder;
        return recorder;
    }
}

using FourLanes.Game.Platform;

namespace FourLanes.Game.Tests.Fakes;

/// <summary>Records what the game hands to the analytics service.</summary>
sealed class RecordingAnalytics : IAnalyticsClient
{
    public readonly List<string> Events = new();
    /// <summary>The payload of each event, in step with <see cref="Events"/>.</summary>
    public readonly List<IReadOnlyDictionary<string, string>?> Payloads = new();
    public readonly List<(string Currency, double Amount)> Currencies = new();

    public bool IsInitialised => true;

    public void NamedEvent(string name, IReadOnlyDictionary<string, string>? payload)
    {
        Events.Add(name);
        Payloads.Add(payload);
    }

    public void UserUpdate(IReadOnlyDictionary<string, string> attributes) { }

    public void CurrencyGiven(string currency, double amount) => Currencies.Add((currency, amount));

    public static RecordingAnalytics Install()
    {
        var recorder = new RecordingAnalytics();
        AnalyticsClient.Current = recorder;
        return recorder;
    }
}

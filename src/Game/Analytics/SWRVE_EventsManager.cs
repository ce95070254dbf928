using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

/// <summary>
/// The one place that names analytics events. Operations are class-wide so gameplay can report
/// whether or not the manager object exists in the scene.
/// </summary>
public class SWRVE_EventsManager : SingletonBehaviour<SWRVE_EventsManager>
{
    const string GameplayPrefix = "gameplay";

    /// <summary>The full name of the last event sent.</summary>
    public static string lastEventSended = "";

    static SWRVE_EventsManager()
    {
        ProcessState.Register(() => lastEventSended = "");
    }

    /// <summary>The player's health-pack count was set to 0.</summary>
    public static void OutOfHealth() => Send(GameplayPrefix, "out_of_health");

    static void Send(string prefix, string segment)
    {
        var name = prefix.Length == 0 ? segment : prefix + "." + segment;
        lastEventSended = name;
        if (DebugManager.SWRVE_ON) AnalyticsClient.Current?.NamedEvent(name, null);
        Log.Debug("[analytics] " + name);
    }
}

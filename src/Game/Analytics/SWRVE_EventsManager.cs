using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

/// <summary>
/// The one place that names analytics events. Operations are class-wide so gameplay can report
/// whether or not the manager object exists in the scene.
/// </summary>
public class SWRVE_EventsManager : SingletonBehaviour<SWRVE_EventsManager>
{
    const string GameplayPrefix = "gameplay";
    const string RoadBlockPrefix = "roadblock";

    /// <summary>The last road block met (crash, fuel out, ...), or "none".</summary>
    public static string last_roadblock = "none";

    /// <summary>The full name of the last event sent.</summary>
    public static string lastEventSended = "";

    static SWRVE_EventsManager()
    {
        ProcessState.Register(() =>
        {
            lastEventSended = "";
            last_roadblock = "none";
        });
    }

    /// <summary>The player's health-pack count was set to 0.</summary>
    public static void OutOfHealth() => Send(GameplayPrefix, "out_of_health");

    public static void LevelBegins() =>
        Send(GameplayPrefix, LevelsManager.CurrentMode.name + ".level_" + LevelsManager.currentLevelNumber + ".begin");

    public static void LevelEnds(int succes)
    {
        string mode = LevelsManager.CurrentMode.name;
        int n = LevelsManager.currentLevelNumber;
        Send(GameplayPrefix, mode + ".stars_" + GameSettings.lastStars + ".level_" + n + ".success");
        Send(GameplayPrefix, mode + ".level_" + n + ".success");
    }

    public static void OutOfGas()
    {
        last_roadblock = "out_of_gas";
        Send(GameplayPrefix, "out_of_gas");
    }

    public static void OutOfGasFirstTime()
    {
        last_roadblock = "out_of_gas_first_time";
        Send(GameplayPrefix, "out_of_gas_first_time");
    }

    public static void OutOfHealthToContinue() => RoadBlock("out_of_health");

    public static void OutOfHealth_WhenPlayer_TryTo_Fix() => Send(GameplayPrefix, "out_of_health_to_fix");

    public static void Crash() => RoadBlock("crash");

    /// <summary>The tutorial overlay's steps: 0 start, 1 middle, 2 end; other steps send nothing.</summary>
    public static void Tutorial(int step)
    {
        string? name = step switch { 0 => "start", 1 => "middle_step", 2 => "end", _ => null };
        if (name != null) Send("tutorial", name);
    }

    /// <summary>An interface event under the area the player is in (main menu or gameplay).</summary>
    public static void UiEvent(string eventName)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        string area = LevelsManager.IsInMainMenu ? "main_menu" : "gameplay";
        Send("ui", area + "." + eventName);
    }

    public static void RoadBlock(string url)
    {
        last_roadblock = url;
        Send(RoadBlockPrefix, last_roadblock);
    }

    public static void ActionAfterRoadBlock(string name)
    {
        if (last_roadblock == "none") return;
        Send(RoadBlockPrefix, last_roadblock + "." + name);
    }

    static void Send(string prefix, string segment)
    {
        var name = prefix.Length == 0 ? segment : prefix + "." + segment;
        lastEventSended = name;
        if (DebugManager.SWRVE_ON) AnalyticsClient.Current?.NamedEvent(name, null);
        Log.Debug("[analytics] " + name);
    }
}

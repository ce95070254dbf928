using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Analytics;

/// <summary>
/// The one place that names analytics events. Operations are class-wide so gameplay can report
/// whether or not the manager object exists in the scene.
/// </summary>
public partial class SWRVE_EventsManager : SingletonBehaviour<SWRVE_EventsManager>
{
    const string GameplayPrefix = "gameplay";
    const string RoadBlockPrefix = "roadblock";
    const string UserInterfacePrefix = "ui";

    /// <summary>The last segment of a button's interface event, written in lower case.</summary>
    public enum UiInterfaceSufix
    {
        Enter = 0,
        Exit = 1,
        Clicked = 2,
        Unlocked = 3,
    }

    /// <summary>Whether the service client has finished starting up; interface events wait for it.</summary>
    public static bool Inicialized;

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
            Inicialized = false;
        });
    }

    /// <summary>The player's health-pack count was set to 0.</summary>
    public static void OutOfHealth() => Send(GameplayPrefix, "out_of_health");

    public static void LevelBegins()
    {
        Send(GameplayPrefix, LevelsManager.CurrentMode.name + ".level_" + LevelsManager.currentLevelNumber + ".begin");
        if (LevelsManager.CurrentMode.name != "career") return;
        Log.Debug("Level Begin = " + LevelsManager.CurrentMode.name);
        // Career runs start with the lane buttons swapped.
        ButtonsControl.inverseControl = true;
    }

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

    public static void RoadBlock(string url)
    {
        last_roadblock = url;
        Send(RoadBlockPrefix, last_roadblock);
    }

    /// <summary>The wrecked car was repaired with health packs.</summary>
    public static void RepairAfterRoadblock() => ActionAfterRoadBlock("repair");

    public static void ActionAfterRoadBlock(string name)
    {
        if (last_roadblock == "none") return;
        Send(RoadBlockPrefix, last_roadblock + "." + name);
    }

    /// <summary>"main_menu" while the main menu is loaded, otherwise "gameplay".</summary>
    public static string area_in_game => LevelsManager.IsInMainMenu ? "main_menu" : "gameplay";

    /// <summary>An interface event under the current area; dropped before start-up and when the name is empty.</summary>
    public static void UiEvent(string eventName)
    {
        if (!Inicialized || string.IsNullOrEmpty(eventName)) return;
        Send(UserInterfacePrefix, area_in_game + "." + eventName);
    }

    /// <summary>An interface event with a payload; unlike <see cref="UiEvent"/> it does not wait for start-up.</summary>
    public static void UiEventWithPayload(IReadOnlyDictionary<string, string>? payload, string eventName) =>
        Send(UserInterfacePrefix, area_in_game + "." + eventName, payload);

    public static void Music(bool on) => Send(UserInterfacePrefix, "music." + TurnOnOff(on));

    public static void Vibration(bool on) => Send(UserInterfacePrefix, "vibration." + TurnOnOff(on));

    /// <summary>The control mode changed; on means swipe steering is now chosen.</summary>
    public static void Controls(bool on) => Send(UserInterfacePrefix, "swipe." + TurnOnOff(on));

    static string TurnOnOff(bool on) => on ? "turn_on" : "turn_off";

    static void Send(string prefix, string segment, IReadOnlyDictionary<string, string>? payload = null)
    {
        var name = prefix.Length == 0 ? segment : prefix + "." + segment;
        lastEventSended = name;
        if (DebugManager.SWRVE_ON) AnalyticsClient.Current?.NamedEvent(name, payload);
        Log.Debug("[analytics] " + name);
        if (payload == null) return;
        var pairs = new System.Text.StringBuilder();
        foreach (var pair in payload) pairs.Append("key: ").Append(pair.Key).Append(" v: ").Append(pair.Value);
        Log.Debug("[analytics] " + pairs);
    }
}
